using Pastimo.Global.UI.Buttons;

namespace Pastimo.MainCatalog.UI;

/// <summary>The screen with the game tiles and the player's avatar.</summary>
public sealed class MainView(Image profileImage, SimpleButton profileButton) : MainCatalogViewBase
{
    private readonly Image _profileImage = profileImage;
    private readonly SimpleButton _profileButton = profileButton;

    /// <summary>For leaving the scene, whose screens are destroyed without being hidden.</summary>
    public void OnClose() => _profileButton.ClickEvent -= ProfileButtonOnClick;

    protected override void OnShow()
    {
        _profileButton.ClickEvent += ProfileButtonOnClick;
        SetProfileImage();
    }

    protected override void OnHide() => OnClose();

    private void SetProfileImage() => _profileImage.Sprite = Controller.PlayerProfile.Avatar;

    private void ProfileButtonOnClick() => Controller.ViewService.ShowView<ProfileView>();
}
