/*
 * Routes four buttons to the controller while the menu is shown. Showing adds one controller
 * method to each click event and hiding removes the same four, so the two lists must stay in step.
 */
using Pastimo.Global.UI.Buttons;

namespace Pastimo.AirHockey.View;

/// <summary>The choice between the computer and a second player.</summary>
public sealed class MainMenuView(SimpleButton backButton, SimpleButton settingsButton, SimpleButton vsAiButton, SimpleButton onDeviceButton)
    : AirHockeyViewBase
{
    private readonly SimpleButton _backButton = backButton;
    private readonly SimpleButton _settingsButton = settingsButton;
    private readonly SimpleButton _vsAiButton = vsAiButton;
    private readonly SimpleButton _onDeviceButton = onDeviceButton;

    protected override void OnShow()
    {
        _backButton.ClickEvent += AirHockeyController.LoadMainScene;
        // A match against the computer goes through the difficulty screen first, while a match on
        // the device starts straight from its button.
        _vsAiButton.ClickEvent += AirHockeyController.ShowDifficultySelectorView;
        _onDeviceButton.ClickEvent += AirHockeyController.StartGameOnDevice;
        _settingsButton.ClickEvent += AirHockeyController.ShowSettingsPopup;
    }

    protected override void OnHide()
    {
        // A handler left attached would be added a second time by the next OnShow, and one click
        // would then call the controller twice.
        _backButton.ClickEvent -= AirHockeyController.LoadMainScene;
        _vsAiButton.ClickEvent -= AirHockeyController.ShowDifficultySelectorView;
        _onDeviceButton.ClickEvent -= AirHockeyController.StartGameOnDevice;
        _settingsButton.ClickEvent -= AirHockeyController.ShowSettingsPopup;
    }
}
