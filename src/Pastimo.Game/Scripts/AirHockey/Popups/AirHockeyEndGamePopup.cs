using System.Globalization;
using Pastimo.Global.Popup;
using Pastimo.Global.UI;
using Pastimo.Global.UI.Buttons;

namespace Pastimo.AirHockey.Popups;

/// <summary>The result of a match, won or lost as the bottom player sees it.</summary>
/// <param name="wordPanels">Fits the two panels to a match against the computer (true) or between two players.</param>
public sealed class AirHockeyEndGamePopup(
    SimpleButton closeButton,
    Node win,
    Node lose,
    Action<bool> wordPanels,
    Label scoreText,
    string scoreFormat,
    SimpleButton menuButton,
    SimpleButton playAgainButton,
    IReadOnlyList<ProfileAvatarView> firstProfileViews) : ResultPopup(closeButton)
{
    private readonly Node _win = win;
    private readonly Node _lose = lose;
    private readonly Action<bool> _wordPanels = wordPanels;
    private readonly Label _scoreText = scoreText;
    private readonly string _scoreFormat = scoreFormat;
    private readonly SimpleButton _menuButton = menuButton;
    private readonly SimpleButton _playAgainButton = playAgainButton;
    private readonly IReadOnlyList<ProfileAvatarView> _firstProfileViews = firstProfileViews;

    public event Action OnMenuButtonClicked { add => Attach(value); remove => Detach(value); }
    public event Action OnPlayAgainButtonClicked { add => Attach(value); remove => Detach(value); }

    /// <summary>The player's goals come first against the computer, and the winner's between two players.</summary>
    /// <param name="wonPlayerName">Not shown here: the name comes through <see cref="SetProfiles"/>.</param>
    public void UpdateWinLoseText(bool vsAi, bool playerWon, string wonPlayerName, Score score)
    {
        _wordPanels(vsAi);
        ShowOutcome(playerWon, _win, _lose);

        var isTopFirst = !vsAi && !playerWon;
        var (first, second) = (score.GetScore(isTopFirst), score.GetScore(!isTopFirst));
        _scoreText.Text = string.Format(CultureInfo.InvariantCulture, _scoreFormat, first, second);
    }

    public void SetProfiles(Sprite firstProfileSprite, string firstProfileName) =>
        ShowProfile(_firstProfileViews, firstProfileSprite, firstProfileName);

    protected override void Subscribe()
    {
        Wire(_menuButton, () => CloseWith(nameof(OnMenuButtonClicked)));
        Wire(_playAgainButton, () => CloseWith(nameof(OnPlayAgainButtonClicked)));
    }
}
