/*
 * Connects three buttons and a difficulty selector to the controller for as long as the screen is
 * shown. Showing sets up the selector and then adds the click handlers; hiding disposes the
 * selector and removes the same handlers. The play button reads the selector at the moment of the
 * click and starts the match with that value.
 */
using Pastimo.AirHockey.AI;
using Pastimo.Global.UI;
using Pastimo.Global.UI.Buttons;

namespace Pastimo.AirHockey.View;

/// <summary>The choice of the computer's strength, which starts from medium every time.</summary>
public sealed class DifficultySelectorView(
    SimpleButton backButton,
    SimpleButton settingsButton,
    SimpleButton playButton,
    DifficultySelector difficultySelector) : AirHockeyViewBase
{
    private readonly SimpleButton _backButton = backButton;
    private readonly SimpleButton _settingsButton = settingsButton;
    private readonly SimpleButton _playButton = playButton;
    private readonly DifficultySelector _difficultySelector = difficultySelector;

    protected override void OnShow()
    {
        _difficultySelector.Initialize((int)AiDifficulty.Medium);
        _backButton.ClickEvent += AirHockeyController.ShowMainMenu;
        _settingsButton.ClickEvent += AirHockeyController.ShowSettingsPopup;
        _playButton.ClickEvent += PlayButtonOnClick;
    }

    protected override void OnHide()
    {
        _difficultySelector.Dispose();
        // Each handler added in OnShow needs its removal here, or it would run twice per click
        // after the next show.
        _backButton.ClickEvent -= AirHockeyController.ShowMainMenu;
        _settingsButton.ClickEvent -= AirHockeyController.ShowSettingsPopup;
        _playButton.ClickEvent -= PlayButtonOnClick;
    }

    private void PlayButtonOnClick() => AirHockeyController.StartGameVsAi((AiDifficulty)_difficultySelector.Difficulty);
}
