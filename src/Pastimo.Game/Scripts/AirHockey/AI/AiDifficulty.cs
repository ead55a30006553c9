namespace Pastimo.AirHockey.AI;

/// <summary>How well the computer plays air hockey.</summary>
public enum AiDifficulty
{
    Easy = 0,
    Medium = 1,
    Hard = 2,
}
