/*
 * Counts the lives of a one-player game; the win is left to the controller, which counts the
 * pocketed balls. A lost cue ball costs a life at once, but the loss is declared only in NextTurn,
 * when the balls have stopped, so a last life lost in the shot that clears the table still ends in
 * a win.
 */
using Pastimo.ADS;
using Pastimo.ADS.Integrations;
using Pastimo.Pastimo;
using Pastimo.Pool.Popups;
using Pastimo.Pool.UI;
using Pastimo.Systems.Services.Sound;

namespace Pastimo.Pool.GameModes;

/// <summary>Clear the table alone. Each pocketed cue ball costs a life, and a rewarded video brings all lives back.</summary>
public sealed class OnePlayerGameMode(PoolController controller, FieldView fieldView, IAdsIntegration adsService) : IGameMode
{
    public const int MaxLifeCount = 3;

    private int _lifeCount;
    private PoolSoloEndGamePopup? _endGamePopup;

    public PlayerNumber PlayerNumber => PlayerNumber.Player2;

    public void StartGame()
    {
        _lifeCount = MaxLifeCount;
        fieldView.ShowLifeView();
    }

    public void BallInHole() => fieldView.UpdateOnePlayerCount(controller.BallInHoleCount);

    public void MainBallInHole()
    {
        _lifeCount--;
        fieldView.RemoveLife();
    }

    public void Hit()
    {
    }

    public void NextTurn()
    {
        if (_lifeCount > 0)
        {
            return;
        }

        controller.SoundService.PlaySFX(SoundName.FinalPopupLose);
        _endGamePopup = controller.ShowSoloResult(isWin: false);
        _endGamePopup.ResetClickEvent += () => adsService.ShowRewardedVideo(RewardPlacementType.DefaultRewardedVideo, OnVideoEnded);
        App.Log.Info("LOSE");
    }

    private void OnVideoEnded(RewardedVideoResult result)
    {
        // The controller does not end the game on a loss, so refilling the lives and closing the
        // popup is enough for play to go on.
        if (result == RewardedVideoResult.Completed)
        {
            _lifeCount = MaxLifeCount;
            fieldView.ResetLife();
            _endGamePopup?.BaseClose();
        }
    }
}
