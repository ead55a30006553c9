using Pastimo.Pastimo;

namespace Pastimo.TicTacToe;

// The turn timer of the games against an online opponent.
public sealed partial class GameController : IUpdatable
{
    public const int TurnSeconds = 30;

    private bool _isTimerReset;
    private bool _isTimerStart;
    private float _timer = TurnSeconds;

    /// <summary>The current game was ended by the timer.</summary>
    public bool IsTimerEnd { get; private set; }

    public void StartTimer()
    {
        FieldView.ResetTimer();
        (IsTimerEnd, _timer, _isTimerStart) = (false, TurnSeconds, true);
    }

    /// <summary>Gives the side to move its full time, from the next frame on.</summary>
    public void ResetTimer() => _isTimerReset = true;

    public void StopTimer() => (_isTimerStart, _isTimerReset, _timer) = (false, false, TurnSeconds);

    public void SetTimer(PlayerNumber playerNumber, int time) => FieldView.SetTimer(playerNumber, time);

    /// <summary>Ends the game on time: the side to move loses.</summary>
    public async Task StopGame()
    {
        IsTimerEnd = true;
        await EndGame(Mode.ActivePlayer.OtherPlayer());
        Mode.End();
    }

    /// <summary>The timer stands still from the moment that a mark is placed, so a move made in time always counts.</summary>
    public void Update()
    {
        if (!_isTimerStart || !CanMove)
        {
            return;
        }

        var side = _isTimerReset ? Mode.ActivePlayer.OtherPlayer() : Mode.ActivePlayer;
        _timer = _isTimerReset ? TurnSeconds : _timer - App.Clock.DeltaTime;
        _isTimerReset = false;
        SetTimer(side, (int)_timer);
        if (_timer <= 0)
        {
            StopTimer();
            StopGame().Forget();
        }
    }
}
