/*
 * Shows who won or lost and offers a restart or the way home. The owner calls Init for the outcome
 * and SetProfiles for the name, avatar and piece colour, then adds its handlers to the two events.
 * Each button closes the popup through CloseWith, naming the event that matches the choice.
 */
using Pastimo.Global.Popup;
using Pastimo.Global.UI;
using Pastimo.Global.UI.Buttons;

namespace Pastimo.Ludo.UI.Popups;

/// <summary>The result of a match. Every way out of it either restarts the match or leads home.</summary>
public sealed class LudoEndGamePopup(
    SimpleButton closeButton,
    Node win,
    Node lose,
    IReadOnlyList<ProfileAvatarView> firstProfileViews,
    SimpleButton restartButton,
    SimpleButton homeButton,
    Sprite figureSprite) : ResultPopup(closeButton)
{
    private readonly Node _win = win;
    private readonly Node _lose = lose;
    private readonly IReadOnlyList<ProfileAvatarView> _firstProfileViews = firstProfileViews;
    private readonly SimpleButton _restartButton = restartButton;
    private readonly SimpleButton _homeButton = homeButton;
    private readonly Sprite _figureSprite = figureSprite;

    public event Action HomeClickEvent { add => Attach(value); remove => Detach(value); }
    public event Action RestartClickEvent { add => Attach(value); remove => Detach(value); }

    public void Init(bool isWin) => ShowOutcome(isWin, _win, _lose);

    public void SetProfiles(Sprite firstProfileSprite, string firstProfileName, Color playerFigureColor) =>
        ShowProfile(_firstProfileViews, firstProfileSprite, firstProfileName, (_figureSprite, playerFigureColor));

    /// <summary>
    /// The event is passed by name, so nameof keeps the two in step if the event is renamed.
    /// </summary>
    public void HomeButtonOnClick() => CloseWith(nameof(HomeClickEvent));

    public void RestartButtonOnClick() => CloseWith(nameof(RestartClickEvent));

    /// <summary>
    /// A plain close counts as going home, so the person is not left on a finished board.
    /// </summary>
    public override void Close() => HomeButtonOnClick();

    protected override void Subscribe()
    {
        Wire(_restartButton, RestartButtonOnClick);
        Wire(_homeButton, HomeButtonOnClick);
    }
}
