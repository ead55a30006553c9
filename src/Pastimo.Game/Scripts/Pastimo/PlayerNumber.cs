namespace Pastimo.Pastimo;

/// <summary>The seats of a two-player game.</summary>
public enum PlayerNumber
{
    None = 0,
    Player1 = 1,
    Player2 = 2,
}
