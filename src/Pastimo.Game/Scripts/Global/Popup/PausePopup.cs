/*
 * Adds restart, home and play buttons to the shared sound and vibration switches. Subscribe and
 * UnSubscribe mirror each other, so a handler added in one must be removed in the other. Restart
 * and home raise the base class's events and then close, while play only closes.
 */
using Pastimo.Global.UI;
using Pastimo.Global.UI.Buttons;

namespace Pastimo.Global.Popup;

/// <summary>The settings during a match, with the ways to go on, to start over and to leave.</summary>
public sealed class PausePopup(
    SimpleButton closeButton,
    SettingToggle soundToggle,
    SettingToggle vibrationToggle,
    SimpleButton restartButton,
    SimpleButton homeButton,
    SimpleButton playButton) : SettingsBasePopup(closeButton, soundToggle, vibrationToggle)
{
    private readonly SimpleButton _restartButton = restartButton;
    private readonly SimpleButton _homeButton = homeButton;
    private readonly SimpleButton _playButton = playButton;

    public void SetRestartButtonActive(bool isActive) => _restartButton.Node.IsActive = isActive;

    /// <summary>
    /// Init runs this, so a caller that hides the restart button must do so after Init.
    /// </summary>
    protected override void OnInit() => SetRestartButtonActive(true);

    protected override void Subscribe()
    {
        base.Subscribe();
        _restartButton.ClickEvent += RestartButtonOnClick;
        _homeButton.ClickEvent += HomeButtonOnClick;
        _playButton.ClickEvent += Close;
    }

    protected override void UnSubscribe()
    {
        base.UnSubscribe();
        _restartButton.ClickEvent -= RestartButtonOnClick;
        _homeButton.ClickEvent -= HomeButtonOnClick;
        _playButton.ClickEvent -= Close;
    }

    private void RestartButtonOnClick()
    {
        // Raised before closing, because the base UnSubscribe ends by calling NullifyEvents.
        OnRestartClickEvent();
        Close();
    }

    private void HomeButtonOnClick()
    {
        OnHomeClickEvent();
        Close();
    }
}
