using Pastimo.Global.UI.Buttons;
using Pastimo.Systems.Services.Popup;
using Pastimo.Systems.Services.Sound;
using Pastimo.TicTacToe.Services.Network;

namespace Pastimo.TicTacToe.Popups;

/// <summary>Shows the player while an opponent is looked for. Closing it calls the search off.</summary>
public sealed class OnlineSearchPopup(SimpleButton closeButton, Image profileImage, Label profileName)
    : Popup(closeButton, isCloseOnOutsideClick: false)
{
    private readonly Image _profileImage = profileImage;
    private readonly Label _profileName = profileName;
    private NetworkService? _networkService;

    public void Init(NetworkService networkService, Sprite avatar, string name) =>
        (_networkService, _profileImage.Sprite, _profileName.Text) = (networkService, avatar, name);

    public override void Close()
    {
        SoundService.StopSFX();
        _networkService?.StopGame();
        base.Close();
    }

    /// <summary>Called by the popup's looping animation at each repeat.</summary>
    public void OnAnimationRepeat()
    {
        if (IsShowing)
        {
            SoundService.PlaySFX(SoundName.OpponentSearch);
        }
    }

    protected override void Subscribe()
    {
    }

    protected override void UnSubscribe()
    {
    }
}
