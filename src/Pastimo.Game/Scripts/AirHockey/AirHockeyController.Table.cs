/*
 * Sets up the bodies on the table, chooses who steers each paddle and handles goals. InitBodies
 * must run first, since it gives the paddles the start positions that a reset returns them to.
 * StartGame then picks the drivers with SetControllers and lays the pieces out with ResetGame.
 * During a match the puck calls OnGoal, which counts the goal and either ends the match or keeps
 * the drivers off until the puck has faded in again.
 */
using Pastimo.AirHockey.AI;
using Pastimo.AirHockey.Config;
using Pastimo.AirHockey.Entities;
using Pastimo.AirHockey.MovementControls;
using Pastimo.AirHockey.View;
using Pastimo.Systems.Services.Global.Saves;
using Pastimo.Systems.Services.Sound;

namespace Pastimo.AirHockey;

// What happens on the table: the pieces, who drives them, and the goals.
public sealed partial class AirHockeyController
{
    private PuckConfig PuckConfig => AirHockeyConfig.GetPuckConfig;
    private Vector2 PuckStart => VsAi ? PuckConfig.GetStartPositionVsAI : PuckConfig.GetStartPosition;

    /// <summary>Where a body is after one physics step toward a target, at no more than a given speed and without overshooting.</summary>
    public static Vector2 GetNextPosition(Vector2 curPosition, Vector2 moveToPosition, float maxMoveSpeed)
    {
        // At speed 10 with a physics step of 0.02 s a body covers at most 0.2, so from (0, 0)
        // toward (3, 4) it gets to (0.12, 0.16). From only 0.1 away it lands on the target.
        var step = Math.Min(Vector2.Distance(curPosition, moveToPosition), maxMoveSpeed * Clock.FixedDeltaTime);
        return curPosition + (Direction(curPosition, moveToPosition) * step);
    }

    /// <summary>The unit vector from one point to another; zero when they all but coincide.</summary>
    public static Vector2 Direction(Vector2 from, Vector2 to) =>
        Vector2.Distance(from, to) > 1e-5f ? Vector2.Normalize(to - from) : Vector2.Zero;

    /// <param name="isTopGoal">The top player has scored.</param>
    public void OnGoal(bool isTopGoal)
    {
        // A puck that reaches a goal once the match is over scores nothing.
        if (!InGame)
        {
            return;
        }

        VibrationService.PlayVibration(HapticPreset.MediumImpact);
        SoundService.PlaySFX(SoundName.AirHockeyGoal);
        _goalParticleSystem[isTopGoal ? 1 : 0].Play(GoalClip);
        _score.IncScore(isTopGoal);
        ShowPoints(isTopGoal);
        if (IsGameFinished() is (true, var isWin))
        {
            GameEnd(isWin, isWin ? PlayerBotName : PlayerTopName);
            return;
        }

        ResetPaddles();
        // This must come before RespawnPuck: with a respawn time of 0 the callback runs inside
        // that call, and turning the drivers off afterwards would leave them off.
        UpdControllers(on: false);
        RespawnPuck(() => UpdControllers(on: true));
    }

    public void PauseGame()
    {
        _paddlePlayerBot.Pause();
        _paddlePlayerTop.Pause();
        _puck.Pause();
    }

    public void UnpauseGame()
    {
        _paddlePlayerBot.Unpause();
        _paddlePlayerTop.Unpause();
        _puck.Unpause();
    }

    public void ResetGame()
    {
        // A restart from the settings comes through here too and counts as another play.
        SaveService.GetSaveData<GlobalSaveData>().PlaysCount++;
        _score.ResetScore();
        ShowPoints(isTop: true);
        ShowPoints(isTop: false);
        ResetPaddles();
        ResetPuck();

        // The reset may have cut short a respawn that was going to do this.
        UpdControllers(on: true);
    }

    public void ResetPuck() => _puck.ResetStart(PuckStart);

    public void RespawnPuck(Action onRespawned) => _puck.Respawn(PuckStart, PuckConfig.GetRespawnTime, onRespawned);

    public void SetControllers(bool vsAi)
    {
        _ai.IsEnabled = vsAi;
        TouchControl(_paddlePlayerBot).IsEnabled = true;
        TouchControl(_paddlePlayerTop).IsEnabled = !vsAi;
    }

    public void UpdControllers(bool on)
    {
        // Touches just the driver that SetControllers chose for the top paddle, so the other one
        // stays disabled.
        Component topDriver = VsAi ? _ai : TouchControl(_paddlePlayerTop);
        topDriver.IsEnabled = on;
        TouchControl(_paddlePlayerBot).IsEnabled = on;
    }

    public void SetAiDifficulty(AiDifficulty aiDifficulty)
    {
        AiDifficulty = aiDifficulty;
        var settings = AirHockeyConfig.GetAiConfig.GetAiSettings(aiDifficulty);
        // A value outside the enum has no settings and throws here.
        _ai.SetDifficulty(settings ?? throw new ArgumentOutOfRangeException(nameof(aiDifficulty)));
    }

    /// <summary>A win is always the bottom player's, also between two players.</summary>
    public (bool IsGameFinished, bool IsWin) IsGameFinished()
    {
        // With 7 goals to win, 7:5 for the bottom player gives (true, true), 5:7 gives (true,
        // false) and 6:6 gives (false, false).
        var isWin = _score.BotPlayerScore >= AirHockeyConfig.GetGoalsToWin;
        return (isWin || _score.TopPlayerScore >= AirHockeyConfig.GetGoalsToWin, isWin);
    }

    /// <summary>
    /// The paddle's node must carry a TouchPaddleController, as callers use the result without a
    /// null check.
    /// </summary>
    private static TouchPaddleController TouchControl(Paddle paddle) => paddle.Node.Get<TouchPaddleController>()!;

    private void InitBodies()
    {
        var paddles = AirHockeyConfig.GetPaddleConfig;
        void Init(Paddle paddle, Vector2 start) =>
            paddle.Init(paddles.GetMass, paddles.GetDiameter, paddles.GetLinearDrag, paddles.GetMoveSpeed, start);

        _puck.Init(PuckConfig.GetMass, PuckConfig.GetMaxSpeed, PuckConfig.GetLinearDrag, PuckConfig.GetDiameter);
        Init(_paddlePlayerBot, paddles.GetPaddlePlayerBotStartPosition);
        Init(_paddlePlayerTop, paddles.GetPaddlePlayerTopStartPosition);
    }

    private void ResetPaddles()
    {
        _paddlePlayerBot.ResetPaddle();
        _paddlePlayerTop.ResetPaddle();
        _ai.ResetAI();
    }

    private void ShowPoints(bool isTop) => ViewService.GetView<GameView>().SetPoints(isTop, _score.GetScore(isTop));
}
