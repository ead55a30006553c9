using Pastimo.Pastimo;

namespace Pastimo.TicTacToe.GameModes;

/// <summary>Decides who the two sides are, whose turn it is and which taps count. The controller applies the moves.</summary>
public interface IGameMode
{
    /// <summary>The side of the device's own player.</summary>
    PlayerNumber CurrentPlayer { get; set; }

    /// <summary>The side to move.</summary>
    PlayerNumber ActivePlayer { get; set; }

    Sprite? SecondProfileSprite { get; set; }
    string SecondProfileName { get; set; }

    /// <summary>For analytics.</summary>
    string RoundId { get; set; }

    /// <summary>For analytics.</summary>
    int Difficulty { get; set; }

    void Start();

    /// <summary>Begins another game, on the new board that the controller has made.</summary>
    void Restart();

    /// <summary>The game is over or the player has left. May be called more than once for one game.</summary>
    void End();

    /// <summary>Passes the turn after a move that neither won nor drew.</summary>
    void SwitchPlayer();

    /// <summary>A tap on an empty cell, while taps are accepted.</summary>
    void CellClick(Cell cell);
}
