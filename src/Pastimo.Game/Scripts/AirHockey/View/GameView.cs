using System.Globalization;
using Pastimo.Global.UI.Buttons;

namespace Pastimo.AirHockey.View;

/// <summary>The match screen, with which the table and everything on it comes and goes.</summary>
/// <param name="gameField">The table, with the paddles and the puck below it in the tree.</param>
/// <param name="keyboardFinger">Lets the keys stand in for the second player's finger, and says so.</param>
public sealed class GameView(
    SimpleButton backButton,
    SimpleButton settingsButton,
    Node gameField,
    Node keyboardFinger,
    Label topPlayerScoreText,
    Label botPlayerScoreText) : AirHockeyViewBase
{
    private readonly SimpleButton _backButton = backButton;
    private readonly SimpleButton _settingsButton = settingsButton;
    private readonly Node _gameField = gameField;
    private readonly Node _keyboardFinger = keyboardFinger;
    private readonly Label _topPlayerScoreText = topPlayerScoreText;
    private readonly Label _botPlayerScoreText = botPlayerScoreText;

    public void SetPoints(bool isTop, int points) =>
        (isTop ? _topPlayerScoreText : _botPlayerScoreText).Text = points.ToString(CultureInfo.InvariantCulture);

    public void ResetGame() => _topPlayerScoreText.Text = _botPlayerScoreText.Text = "0";

    protected override void OnShow()
    {
        _settingsButton.ClickEvent += AirHockeyController.ShowSettingsPopup;
        _backButton.ClickEvent += AirHockeyController.ShowMainMenu;
        _keyboardFinger.IsActive = !AirHockeyController.VsAi;
        _gameField.IsActive = true;
    }

    protected override void OnHide()
    {
        _settingsButton.ClickEvent -= AirHockeyController.ShowSettingsPopup;
        _backButton.ClickEvent -= AirHockeyController.ShowMainMenu;
        _gameField.IsActive = false;
    }
}
