using Pastimo.Global.UI;
using Pastimo.Global.UI.Buttons;
using Pastimo.Systems.Utils.Review;

namespace Pastimo.Pool.Popups;

/// <summary>The end of a one-player game: won, or lost with the offer to continue.</summary>
public sealed class PoolSoloEndGamePopup(
    SimpleButton closeButton,
    Node win,
    Node lose,
    IReadOnlyList<ProfileAvatarView> firstProfileViews,
    SimpleButton restartButton,
    SimpleButton homeButton,
    SimpleButton resetButton) : PoolEndGamePopup(closeButton, firstProfileViews, restartButton, homeButton)
{
    private readonly Node _win = win;
    private readonly Node _lose = lose;
    private readonly SimpleButton _resetButton = resetButton;

    /// <summary>The continue button was pressed. The popup stays open.</summary>
    public event Action ResetClickEvent { add => Attach(value); remove => Detach(value); }

    public void Init(bool isWin, bool isNeedResetButton)
    {
        (_win.IsActive, _lose.IsActive, _resetButton.Node.IsActive) = (isWin, !isWin, isNeedResetButton);
        DoAnimation(isWin ? WinClip : "LoseOpen").Forget();
        ReviewService.CooldownStep();
        if (isWin)
        {
            ReviewService.RequestReview();
        }
    }

    protected override void Subscribe()
    {
        base.Subscribe();
        _resetButton.ClickEvent += ResetButtonOnClick;
    }

    protected override void UnSubscribe()
    {
        base.UnSubscribe();
        _resetButton.ClickEvent -= ResetButtonOnClick;
    }

    // Init starts the clip, once the outcome is known.
    protected override Task DoShowAnimation() => Task.CompletedTask;

    private void ResetButtonOnClick() => Raise(nameof(ResetClickEvent));
}
