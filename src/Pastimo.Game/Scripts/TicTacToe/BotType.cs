namespace Pastimo.TicTacToe;

/// <summary>How well a computer opponent plays.</summary>
public enum BotType
{
    None = 0,
    Easy = 1,
    Medium = 2,
    Hard = 3,
}
