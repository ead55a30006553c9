using Pastimo.Global.UI;
using Pastimo.Global.UI.Buttons;
using Pastimo.Systems.Services.Popup;

namespace Pastimo.Pool.Popups;

/// <summary>What pool's result popups share: the badge, and the ways out. Closing one in any way but by restarting goes home.</summary>
public abstract class PoolEndGamePopup(
    SimpleButton closeButton, IReadOnlyList<ProfileAvatarView> firstProfileViews, SimpleButton restartButton, SimpleButton homeButton)
    : Popup(closeButton)
{
    protected const string WinClip = "WinOpen";

    private readonly IReadOnlyList<ProfileAvatarView> _firstProfileViews = firstProfileViews;
    private readonly SimpleButton _restartButton = restartButton;
    private readonly SimpleButton _homeButton = homeButton;

    public event Action HomeClickEvent { add => Attach(value); remove => Detach(value); }
    public event Action RestartClickEvent { add => Attach(value); remove => Detach(value); }

    public void SetProfiles(Sprite firstProfileSprite, string firstProfileName)
    {
        foreach (var view in _firstProfileViews)
        {
            view.Init(firstProfileSprite, firstProfileName);
        }
    }

    public override void Close()
    {
        Raise(nameof(HomeClickEvent));
        BaseClose();
    }

    protected override void Subscribe()
    {
        _restartButton.ClickEvent += RestartButtonOnClick;
        _homeButton.ClickEvent += Close;
    }

    protected override void UnSubscribe()
    {
        _restartButton.ClickEvent -= RestartButtonOnClick;
        _homeButton.ClickEvent -= Close;
        NullifyEvents();
    }

    private void RestartButtonOnClick()
    {
        Raise(nameof(RestartClickEvent));
        BaseClose();
    }
}
