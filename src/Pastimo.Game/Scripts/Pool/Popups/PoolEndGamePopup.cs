/*
 * Wires the two exits of pool's result popups on top of ResultPopup. Both events keep their
 * handlers through Attach and Detach, and each exit passes its event's name to CloseWith, so the
 * nameof decides which event a closing stands for.
 */
using Pastimo.Global.Popup;
using Pastimo.Global.UI;
using Pastimo.Global.UI.Buttons;

namespace Pastimo.Pool.Popups;

/// <summary>What pool's result popups share: the badge, and the ways out. Closing one in any way but by restarting goes home.</summary>
public abstract class PoolEndGamePopup(
    SimpleButton closeButton, IReadOnlyList<ProfileAvatarView> firstProfileViews, SimpleButton restartButton, SimpleButton homeButton)
    : ResultPopup(closeButton)
{
    private readonly IReadOnlyList<ProfileAvatarView> _firstProfileViews = firstProfileViews;
    private readonly SimpleButton _restartButton = restartButton;
    private readonly SimpleButton _homeButton = homeButton;

    public event Action HomeClickEvent { add => Attach(value); remove => Detach(value); }
    public event Action RestartClickEvent { add => Attach(value); remove => Detach(value); }

    public void SetProfiles(Sprite firstProfileSprite, string firstProfileName) =>
        ShowProfile(_firstProfileViews, firstProfileSprite, firstProfileName);

    /// <summary>
    /// The home button is wired to this same method, so pressing it and closing the popup name the
    /// same event.
    /// </summary>
    public override void Close() => CloseWith(nameof(HomeClickEvent));

    protected override void Subscribe()
    {
        // Goes to CloseWith directly, because Close would name the home event instead.
        Wire(_restartButton, () => CloseWith(nameof(RestartClickEvent)));
        Wire(_homeButton, Close);
    }
}
