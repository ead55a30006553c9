using Pastimo.Global.UI;
using Pastimo.Global.UI.Buttons;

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
        _resetButton.Node.IsActive = isNeedResetButton;
        ShowOutcome(isWin, _win, _lose);
    }

    protected override void Subscribe()
    {
        base.Subscribe();
        Wire(_resetButton, () => Raise(nameof(ResetClickEvent)));
    }
}
