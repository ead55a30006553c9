using Pastimo.Global.UI;
using Pastimo.Global.UI.Buttons;
using Pastimo.Systems.Services.Popup;
using Pastimo.Systems.Utils.Review;

namespace Pastimo.Ludo.UI.Popups;

/// <summary>The result of a match. Every way out of it either restarts the match or leads home.</summary>
public sealed class LudoEndGamePopup(
    SimpleButton closeButton,
    Node win,
    Node lose,
    IReadOnlyList<ProfileAvatarView> firstProfileViews,
    SimpleButton restartButton,
    SimpleButton homeButton,
    Sprite figureSprite) : Popup(closeButton, isCloseOnOutsideClick: false)
{
    private readonly Node _win = win;
    private readonly Node _lose = lose;
    private readonly IReadOnlyList<ProfileAvatarView> _firstProfileViews = firstProfileViews;
    private readonly SimpleButton _restartButton = restartButton;
    private readonly SimpleButton _homeButton = homeButton;
    private readonly Sprite _figureSprite = figureSprite;

    public event Action HomeClickEvent { add => Attach(value); remove => Detach(value); }
    public event Action RestartClickEvent { add => Attach(value); remove => Detach(value); }

    public void Init(bool isWin)
    {
        (_win.IsActive, _lose.IsActive) = (isWin, !isWin);
        PlayOpenAnimation(isWin);
        ReviewService.CooldownStep();
        if (isWin)
        {
            ReviewService.RequestReview();
        }
    }

    public void SetProfiles(Sprite firstProfileSprite, string firstProfileName, Color playerFigureColor)
    {
        foreach (var view in _firstProfileViews)
        {
            view.Init(firstProfileSprite, firstProfileName);
            view.InitFigure(_figureSprite, playerFigureColor);
        }
    }

    public void PlayOpenAnimation(bool isWin) => DoAnimation(isWin ? "WinOpen" : "LoseOpen").Forget();

    public void HomeButtonOnClick()
    {
        Raise(nameof(HomeClickEvent));
        BaseClose();
    }

    public void RestartButtonOnClick()
    {
        Raise(nameof(RestartClickEvent));
        BaseClose();
    }

    public override void Close() => HomeButtonOnClick();

    protected override void Subscribe()
    {
        _restartButton.ClickEvent += RestartButtonOnClick;
        _homeButton.ClickEvent += HomeButtonOnClick;
    }

    protected override void UnSubscribe()
    {
        _restartButton.ClickEvent -= RestartButtonOnClick;
        _homeButton.ClickEvent -= HomeButtonOnClick;
        NullifyEvents();
    }

    // Init has chosen the opening clip.
    protected override Task DoShowAnimation() => Task.CompletedTask;
}
