using Pastimo.Pastimo;

namespace Pastimo.Pool.GameModes;

/// <summary>The rules of a game of pool, told what happens on the table.</summary>
public interface IGameMode
{
    /// <summary>The seat whose colour is shown.</summary>
    PlayerNumber PlayerNumber { get; }

    void StartGame();

    /// <summary>An object ball was pocketed.</summary>
    void BallInHole();

    void MainBallInHole();

    /// <summary>A shot was made.</summary>
    void Hit();

    /// <summary>Every ball has stopped.</summary>
    void NextTurn();
}
