/*
 * Carries a shot from the drag to the next turn. While a drag lasts, Update redraws the guide;
 * OnClickUpEvent turns the drag into the cue ball's speed and shuts input off. Update then polls
 * the balls until all are still and starts EndShot, which puts back a pocketed cue ball and hands
 * over the turn. _isShotUnderWay lasts until that handover, _isNeedCheckBalls only until the balls
 * have stopped.
 */
using Pastimo.Extensions;
using Pastimo.Systems.Services.Sound;

namespace Pastimo.Pool;

// One shot, from the aiming guide through the pockets to the moment when the next player may shoot.
public sealed partial class PoolController
{
    /// <summary>The cue ball lies at this depth too, which keeps the guide true on the table.</summary>
    public const float GhostDepth = -2;

    /// <summary>The first layer that the aiming guide looks through.</summary>
    public const int CueBallLayer = 3;

    /// <summary>The radius that the guide feels its way with, as a share of the cue ball's.</summary>
    public const float GhostScale = 0.8f;

    /// <summary>
    /// (1 &lt;&lt; 3) - 1 is 7, the bits of layers 0 to 2, so the cast leaves out the cue ball's
    /// own layer.
    /// </summary>
    private const int AimLayers = (1 << CueBallLayer) - 1;
    private const float LineDepth = -1;
    private const float LineWidth = 0.7f;
    private const float ZoomPerImpact = 0.1f;
    private const float ZoomBackSeconds = 0.5f;

    private static readonly Vector2 OutOfView = new(100);

    private readonly List<Ball> _ballsForCheck = [];
    private Tween? _zoomBack;
    private bool _isShotUnderWay;
    private bool _isNeedCheckBalls;
    private bool _isNeedSetMainBall;

    public void Update()
    {
        _wasPopupOverGame = GameMode is not null && PopupService.IsAnyPopup;
        if (!_isGameStart)
        {
            return;
        }

        if (InputService.IsStartTrackDirection)
        {
            DrawGuide();
        }

        if (_isNeedCheckBalls && HaveBallsStopped())
        {
            // EndShot clears _isNeedCheckBalls before its first wait, so the next frame does not
            // start it again.
            EndShot(_game.Token).Forget();
        }

        UpdateInput();
    }

    private void UpdateInput() => InputService.IsActive = _isGameStart && !_isShotUnderWay && !PopupService.IsAnyPopup;

    private void RackBalls()
    {
        _ballsForCheck.Clear();
        _ballsForCheck.AddRange([_mainBall, .. _balls]);
        foreach (var ball in _balls)
        {
            ball.Reset();
        }

        _isNeedSetMainBall = true;
        SetMainBall();
    }

    private void SetMainBall()
    {
        if (_isNeedSetMainBall)
        {
            _mainBall.Reset();
            _isNeedSetMainBall = false;
            _mainBall.ShowClickSprite().Forget();
        }
    }

    private void OnClickDownEvent()
    {
        if (_isGameStart)
        {
            _mainBall.HideClickSprite().Forget();
            _zoomBack?.Kill();
        }
    }

    // The ball is offered again for a fresh press.
    private void OnDragDroppedEvent()
    {
        StopAiming();
        _mainBall.ShowClickSprite().Forget();
    }

    private void DrawGuide()
    {
        var (from, direction, impact) = (_mainBall.Node.Position, InputService.GetDirection().AsVector2(), InputService.GetImpact());
        var to = App.Physics.CastCircle(from, _mainBall.Radius * GhostScale, direction, AimLayers)?.Center ?? from;
        // Zero degrees points along +Y: a direction of (0, 1) gives 0, and (1, 0) gives -90.
        var rotation = direction == Vector2.Zero ? 0 : MathF.Atan2(-direction.X, direction.Y).ToDegrees();
        (_ball.Position, _ball.Depth) = (to, GhostDepth);
        (_line.Position, _line.Depth) = ((from + to) / 2, LineDepth);
        (_line.Scale, _line.Rotation) = (new Vector2(LineWidth, Vector2.Distance(from, to)), rotation);
        _cue.Aim(from, rotation, impact);
        // At the largest impact, 10, the view is twice _cameraSize.
        _mainCamera.Size = ((impact * ZoomPerImpact) + 1) * _cameraSize;
    }

    private void ResetLine() => _ball.Position = _line.Position = OutOfView;

    private void StopAiming()
    {
        ResetLine();
        _cue.Release();
        _zoomBack?.Kill();
        _zoomBack = _mainCamera.ZoomTo(_cameraSize, ZoomBackSeconds);
    }

    private void OnClickUpEvent()
    {
        if (!_isGameStart)
        {
            return;
        }

        GameMode!.Hit();
        StopAiming();
        VibrationService.PlayVibration(HapticPreset.MediumImpact);
        SoundService.PlaySFX(SoundName.PoolBallClueHit);
        _mainBall.SetVelocity(InputService.GetDirection() * (InputService.GetImpact() * MainPollConfig.MaxImpactForce));
        _isShotUnderWay = _isNeedCheckBalls = true;
        // Called here and not left to the next Update, so that no second press can start during
        // this shot.
        UpdateInput();
    }

    // Asks every ball, since one that only creeps is halted even while others roll on.
    private bool HaveBallsStopped()
    {
        var haveStopped = true;
        foreach (var ball in _ballsForCheck)
        {
            haveStopped &= ball.TryHalt();
        }

        return haveStopped;
    }

    /// <summary>
    /// The mode's PlayerNumber already names the next shooter, so the colour changes before the
    /// waits and NextTurn settles the seat after them. EndGame cancels the token, and the check
    /// behind the waits keeps a finished game from acting on the one that follows.
    /// </summary>
    private async Task EndShot(CancellationToken game)
    {
        SetMainBall();
        _isNeedCheckBalls = false;
        _backColorController.SetBackColor(GameMode!.PlayerNumber);
        await _mainBall.ShowClickSprite();
        await WhilePopupIsOpen(game);
        game.ThrowIfCancellationRequested();
        _isShotUnderWay = false;
        // This may open the popup of a lost game. UpdateInput comes after it, so that input then
        // stays off.
        GameMode.NextTurn();
        UpdateInput();
    }

    private void MainBallOnInHoleEvent(Ball ball)
    {
        // Balls roll on after a return to the menu, where no rules are left to count a drop.
        if (GameMode is null)
        {
            return;
        }

        VibrationService.PlayVibration(HapticPreset.HeavyImpact);
        _isNeedSetMainBall = true;
        ball.InHoleAnimation();
        GameMode.MainBallInHole();
    }

    private void BallOnInHoleEvent(Ball ball)
    {
        if (GameMode is null)
        {
            return;
        }

        _ballsForCheck.Remove(ball);
        ball.InHoleAnimation();
        // Raised first, because the one-player mode reads this number in BallInHole. CheckWin
        // comes last, so that the final ball is scored before the game ends.
        BallInHoleCount++;
        GameMode.BallInHole();
        CheckWin();
    }
}
