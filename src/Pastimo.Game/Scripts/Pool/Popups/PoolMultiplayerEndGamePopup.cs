/*
 * Fills in the score line and plays the win clip for a two-player result, leaving buttons and
 * profiles to PoolEndGamePopup.
 */
using Pastimo.Global.UI;
using Pastimo.Global.UI.Buttons;

namespace Pastimo.Pool.Popups;

/// <summary>The end of a two-player game: the winner and the score.</summary>
public sealed class PoolMultiplayerEndGamePopup(
    SimpleButton closeButton,
    IReadOnlyList<ProfileAvatarView> firstProfileViews,
    SimpleButton restartButton,
    SimpleButton homeButton,
    Label scoreText,
    string scoreFormat) : PoolEndGamePopup(closeButton, firstProfileViews, restartButton, homeButton)
{
    private readonly Label _scoreText = scoreText;
    private readonly string _scoreFormat = scoreFormat;

    public void Init(int score1, int score2)
    {
        // score1 fills {0} and score2 fills {1}, so a format of "{0}:{1}" turns 8 and 5 into 8:5.
        _scoreText.Text = string.Format(_scoreFormat, score1, score2);
        CountTowardReview(isWin: true);
    }

    protected override Task DoShowAnimation() => DoAnimation(WinClip);
}
