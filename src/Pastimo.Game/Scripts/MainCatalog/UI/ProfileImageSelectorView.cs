/*
 * Draws one avatar, full or dimmed, and reports a press along with the cell and its ProfileImage.
 * Init must run only once for each cell, since it adds a handler to the button. Later changes,
 * such as an unlock, go through UpdateView.
 */
using Pastimo.Global.Configs;
using Pastimo.Global.UI.Buttons;

namespace Pastimo.MainCatalog.UI;

/// <summary>One avatar in the profile's grid.</summary>
public sealed class ProfileImageSelectorView(SimpleButton button, Image profile, Graphic profileImageCircle, Node adsImage) : Component
{
    private const float LockedAlpha = 0.5f;

    private readonly SimpleButton _button = button;
    private readonly Image _profile = profile;
    private readonly Graphic _profileImageCircle = profileImageCircle;
    private readonly Node _adsImage = adsImage;
    private ProfileImage _profileImage = null!;

    public event Action<ProfileImageSelectorView, ProfileImage>? ClickEvent;

    public void Init(ProfileImage profileImage, bool isOpen)
    {
        UpdateView(profileImage, isOpen);
        // The field is read at the time of the press, so after UpdateView the event carries the
        // new image.
        _button.ClickEvent += () => ClickEvent?.Invoke(this, _profileImage);
    }

    public void UpdateView(ProfileImage profileImage, bool isOpen)
    {
        _profileImage = profileImage;
        if (isOpen)
        {
            UnLock();
        }
        else
        {
            Lock();
        }

        _profile.Sprite = profileImage.Sprite;
        // A locked avatar shows the mark only if it is not of the Free type.
        _adsImage.IsActive = !isOpen && profileImage.ProfileImageType != ProfileImageType.Free;
    }

    private void UnLock() => _profile.Alpha = _profileImageCircle.Alpha = 1;

    private void Lock() => _profile.Alpha = _profileImageCircle.Alpha = LockedAlpha;
}
