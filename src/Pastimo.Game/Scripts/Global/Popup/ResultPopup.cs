using Pastimo.Global.UI;
using Pastimo.Global.UI.Buttons;
using Pastimo.Systems.Utils.Review;

namespace Pastimo.Global.Popup;

/// <summary>What the games' result popups share. A press on the backdrop does not close one: it is usually the game's last tap.</summary>
public abstract class ResultPopup(SimpleButton closeButton) : Systems.Services.Popup.Popup(closeButton, isCloseOnOutsideClick: false)
{
    public const string WinClip = "WinOpen";
    public const string LoseClip = "LoseOpen";
    public const string DrawClip = "DrawOpen";

    private readonly List<(SimpleButton Button, Action Handler)> _wired = [];

    public void PlayOpenAnimation(bool isWin) => DoAnimation(isWin ? WinClip : LoseClip).Forget();

    /// <summary>Every result brings the next review prompt nearer, and a win asks for it.</summary>
    protected static void CountTowardReview(bool isWin)
    {
        ReviewService.CooldownStep();
        if (isWin)
        {
            ReviewService.RequestReview();
        }
    }

    protected static void ShowProfile(IEnumerable<ProfileAvatarView> views, Sprite avatar, string name, (Sprite, Color)? figure = null)
    {
        foreach (var view in views)
        {
            view.Init(avatar, name);
            if (figure is var (sprite, color))
            {
                view.InitFigure(sprite, color);
            }
        }
    }

    /// <summary>Shows one of the two panels, plays its opening clip and counts the result.</summary>
    protected void ShowOutcome(bool isWin, Node win, Node lose)
    {
        (win.IsActive, lose.IsActive) = (isWin, !isWin);
        PlayOpenAnimation(isWin);
        CountTowardReview(isWin);
    }

    /// <summary>Connects a button until the popup is hidden.</summary>
    protected void Wire(SimpleButton button, Action handler)
    {
        button.ClickEvent += handler;
        _wired.Add((button, handler));
    }

    /// <summary>Tells the requester what the player chose, and closes. Only the first choice counts.</summary>
    protected void CloseWith(string eventName)
    {
        if (IsShowing)
        {
            Raise(eventName);
            BaseClose();
        }
    }

    protected sealed override void UnSubscribe()
    {
        _wired.ForEach(wire => wire.Button.ClickEvent -= wire.Handler);
        _wired.Clear();
        NullifyEvents();
    }

    /// <summary>The opening clip depends on the result, so it starts when that is set.</summary>
    protected override Task DoShowAnimation() => Task.CompletedTask;
}
