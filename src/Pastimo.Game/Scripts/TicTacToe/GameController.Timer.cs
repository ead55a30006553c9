using Pastimo.Pastimo;
using Pastimo.TicTacToe.GameModes;

namespace Pastimo.TicTacToe;

// The turn timer of the games against an online opponent.
public sealed partial class GameController : IUpdatable, IResting
{
    public const int TurnSeconds = 30;

    /// <summary>
    /// How long past its 30 s this device still waits for a peer's move before it ends the round on time. The peer's own clock
    /// starts one trip later than this one and stops the peer at 30 s, so an honest peer is never waited for. The grace is also
    /// longer than a link may stay silent, so a link that hides the peer's last move is found lost before the peer is found late.
    /// </summary>
    public const float PeerGraceSeconds = 10;

    /// <summary>
    /// How long past its own 30 s this device runs before it loses on time. A device that wakes from a freeze hears first whether
    /// its link outlived the freeze; if not, the peer has been told that it left, and it has no round left to lose.
    /// </summary>
    public const float WakeGraceSeconds = 0.5f;

    private bool _isTimerReset;
    private bool _isTimerStart;
    private double _turnStart;
    private float _graceRun;

    /// <summary>The current game was ended by the timer.</summary>
    public bool IsTimerEnd { get; private set; }

    /// <summary>This device is to move and its time has run out, though the frames that would end the round on time have not run.</summary>
    public bool IsOwnTimeUp => _isTimerStart && !_isTimerReset && CanMove && IsOwnTurn && TurnTimeLeft <= 0;

    /// <summary>A running turn clock counts down on screen.</summary>
    public bool IsResting => !_isTimerStart || !CanMove;

    private double TurnTimeLeft => TurnSeconds - (App.Clock.WallTime - _turnStart);

    private bool IsOwnTurn => CurrentGameMode is OnlineGameMode online && online.ActivePlayer == online.CurrentPlayer;

    private float Grace => CurrentGameMode is not OnlineGameMode ? 0 : IsOwnTurn ? WakeGraceSeconds : PeerGraceSeconds;

    public void StartTimer()
    {
        FieldView.ResetTimer();
        (IsTimerEnd, _isTimerStart) = (false, true);
        StartTurn();
    }

    /// <summary>Gives the side to move its full time, from the next frame on.</summary>
    public void ResetTimer() => _isTimerReset = true;

    public void StopTimer() => (_isTimerStart, _isTimerReset) = (false, false);

    public void SetTimer(PlayerNumber playerNumber, int time) => FieldView.SetTimer(playerNumber, time);

    /// <summary>Ends the game on time: the side to move loses.</summary>
    public async Task StopGame()
    {
        IsTimerEnd = true;
        await EndGame(Mode.ActivePlayer.OtherPlayer());
        Mode.End();
    }

    /// <summary>
    /// The turn runs on the wall clock, as the peer's does, so that a hitch here leaves the two in step. The timer stands still
    /// from the moment that a mark is placed, so a move made in time always counts.
    /// </summary>
    public void Update()
    {
        if (!_isTimerStart || !CanMove)
        {
            return;
        }

        var side = _isTimerReset ? Mode.ActivePlayer.OtherPlayer() : Mode.ActivePlayer;
        if (_isTimerReset)
        {
            StartTurn();
        }

        var left = TurnTimeLeft;
        SetTimer(side, Math.Max(0, (int)left));
        if (left <= 0 && !IsInGrace())
        {
            StopTimer();
            StopGame().Forget();
        }
    }

    private void StartTurn() => (_isTimerReset, _turnStart, _graceRun) = (false, App.Clock.WallTime, 0);

    // The grace counts frames as they are run, so a device that wakes from a freeze first hears what became of its link.
    private bool IsInGrace() => (_graceRun += App.Clock.RealDeltaTime) < Grace;
}
