using Pastimo.Pastimo;
using Pastimo.Pool.UI;

namespace Pastimo.Pool.GameModes;

/// <summary>Two players take turns. The shooter scores every ball that drops, and stays after pocketing one but not the cue ball.</summary>
public sealed class TwoPlayerGameMode(FieldView fieldView) : IGameMode
{
    private PlayerNumber _currentPlayerNumber = PlayerNumber.Player1;

    // A shot is rolling and has pocketed no object ball yet.
    private bool _checkHit;

    // The cue ball was pocketed in this shot.
    private bool _isNeedChangePlayer;

    public int FirstScore { get; set; }
    public int SecondScore { get; set; }

    /// <summary>During a shot, the seat that would shoot next if the balls stopped now.</summary>
    public PlayerNumber PlayerNumber => _checkHit || _isNeedChangePlayer ? _currentPlayerNumber.OtherPlayer() : _currentPlayerNumber;

    public void StartGame()
    {
        (FirstScore, SecondScore) = (0, 0);
        BeginTurn(PlayerNumber.Player1);
        fieldView.ShowPlayersView();
    }

    public void Hit() => _checkHit = true;

    public void BallInHole()
    {
        _checkHit = false;
        fieldView.UpdateTwoPlayerCount(_currentPlayerNumber, _currentPlayerNumber == PlayerNumber.Player1 ? ++FirstScore : ++SecondScore);
    }

    public void MainBallInHole() => _isNeedChangePlayer = true;

    public void NextTurn() => BeginTurn(PlayerNumber);

    private void BeginTurn(PlayerNumber player) => (_currentPlayerNumber, _checkHit, _isNeedChangePlayer) = (player, false, false);
}
