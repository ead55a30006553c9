/*
 * Edits the player's name and avatar and writes both to the save data. Each showing builds a grid
 * of cells from ProfileImageConfig, and each hide destroys it. A press on an open avatar chooses
 * it. A press on a locked one asks for a rewarded video, whose result arrives in OnVideoEnded, or
 * shows the bubble if no video can be had.
 */
using Pastimo.ADS;
using Pastimo.ADS.Integrations;
using Pastimo.Extensions;
using Pastimo.Global.Configs;
using Pastimo.Global.UI.Buttons;
using Pastimo.Systems.Services.Global.Saves;

namespace Pastimo.MainCatalog.UI;

/// <summary>The screen on which the player edits the name and chooses an avatar, or unlocks one by watching a video.</summary>
public sealed class ProfileView(
    SimpleButton backButton,
    SimpleButton changeNameButton,
    SimpleButton changeNameTextButton,
    TextField inputField,
    Image profileImage,
    Func<ProfileImageSelectorView> profileImageSelectorView,
    Node root,
    Node selectImage,
    ProfileBubble bubble) : MainCatalogViewBase
{
    private readonly SimpleButton _backButton = backButton;
    private readonly SimpleButton _changeNameButton = changeNameButton;
    private readonly SimpleButton _changeNameTextButton = changeNameTextButton;
    private readonly TextField _inputField = inputField;
    private readonly Image _profileImage = profileImage;
    private readonly Func<ProfileImageSelectorView> _profileImageSelectorView = profileImageSelectorView;
    private readonly Node _root = root;
    private readonly Node _selectImage = selectImage;
    private readonly ProfileBubble _bubble = bubble;
    /// <summary>
    /// The nodes of the cells now in the grid, kept so that OnHide can destroy them.
    /// </summary>
    private readonly List<Node> _views = [];
    private ProfileImageConfig _profileImageConfig = null!;
    private IAdsIntegration _adsIntegration = null!;

    private GlobalSaveData SaveData => Controller.GlobalSaveData;

    [Inject]
    public void Construct(ProfileImageConfig profileImageConfig, IAdsIntegration adsIntegration) =>
        (_profileImageConfig, _adsIntegration) = (profileImageConfig, adsIntegration);

    protected override void OnShow()
    {
        // Each handler added here is removed in OnHide. One left behind would run twice after the
        // next showing.
        Controller.InputService.HardBackButtonPressEvent += BackButtonOnClick;
        _backButton.ClickEvent += BackButtonOnClick;
        _changeNameButton.ClickEvent += ChangeNameButtonOnClick;
        _changeNameTextButton.ClickEvent += ChangeNameButtonOnClick;
        _inputField.EditEnded += InputOnEndEdit;
        _inputField.Text = Controller.PlayerProfile.Name;
        InitImages();
    }

    protected override void OnHide()
    {
        Controller.InputService.HardBackButtonPressEvent -= BackButtonOnClick;
        _backButton.ClickEvent -= BackButtonOnClick;
        _changeNameButton.ClickEvent -= ChangeNameButtonOnClick;
        _changeNameTextButton.ClickEvent -= ChangeNameButtonOnClick;
        _inputField.EditEnded -= InputOnEndEdit;

        // The marker lives in a cell, and must not be destroyed with it.
        MoveMarker(Node);
        foreach (var cell in Enumerable.Reverse(_views))
        {
            cell.Destroy();
        }

        _views.Clear();
    }

    private void InitImages()
    {
        foreach (var (index, entry) in _profileImageConfig.ProfileImages.Index())
        {
            var cell = _profileImageSelectorView.Install(_root, worldPositionStays: false);
            cell.Init(entry, IsOpen(entry));
            cell.ClickEvent += ProfileImageViewOnClickEvent;
            _views.Add(cell.Node);
            Controller.ObjectResolver.InjectTree(cell.Node);
            // Shows the current choice through ShowAsChosen and not SetImage, since opening the
            // screen has nothing to save.
            if (index == Controller.PlayerProfile.AvatarIndex)
            {
                ShowAsChosen(cell, entry);
            }
        }

        // Each showing starts without a hint, even if the last one was left in the middle of a
        // fade.
        _bubble.Clear();
    }

    /// <summary>
    /// The position in the config list is how the save identifies an avatar: PlayerImageId and
    /// UnlockPlayerImage both hold it. Reordering the list would therefore change what existing
    /// saves point to.
    /// </summary>
    private int IndexOf(ProfileImage entry) => _profileImageConfig.ProfileImages.IndexOf(candidate => candidate == entry);

    /// <summary>
    /// An avatar is open if it is Free or its index is in the unlocked list. With a null list,
    /// Contains is skipped and the result is null, which is not equal to true, so the avatar counts
    /// as locked.
    /// </summary>
    private bool IsOpen(ProfileImage entry)
    {
        if (SaveData.UnlockPlayerImage is null)
        {
            App.Log.Info("_saveData.UnlockPlayerImage ");
        }

        return entry.ProfileImageType == ProfileImageType.Free || SaveData.UnlockPlayerImage?.Contains(IndexOf(entry)) == true;
    }

    /// <summary>
    /// A false result from ShowRewardedVideo is taken to mean that no video is coming, and leads to
    /// the bubble. Otherwise the callback keeps the cell and the entry until the video ends.
    /// </summary>
    private void ProfileImageViewOnClickEvent(ProfileImageSelectorView cell, ProfileImage entry)
    {
        if (IsOpen(entry))
        {
            SetImage(cell, entry);
        }
        else if (!_adsIntegration.ShowRewardedVideo(RewardPlacementType.profile_screen, result => OnVideoEnded(result, cell, entry)))
        {
            _bubble.ShowBubble(cell.Node);
        }
    }

    /// <summary>
    /// A result other than Completed changes nothing. On completion the unlock is recorded before
    /// SetImage runs, so the one save there covers both the unlock and the choice.
    /// </summary>
    private void OnVideoEnded(RewardedVideoResult result, ProfileImageSelectorView cell, ProfileImage entry)
    {
        if (result == RewardedVideoResult.Completed)
        {
            (SaveData.UnlockPlayerImage ??= []).Add(IndexOf(entry));
            cell.UpdateView(entry, isOpen: true);
            SetImage(cell, entry);
        }
    }

    private void SetImage(ProfileImageSelectorView cell, ProfileImage entry)
    {
        // A video can end after the screen was hidden and its cells destroyed. The choice is still
        // saved then, but the marker must not move into a dead cell.
        if (!cell.IsDestroyed)
        {
            ShowAsChosen(cell, entry);
        }

        SaveData.PlayerImageId = IndexOf(entry);
        Controller.SaveService.SaveAllDataInBackground();
    }

    private void ShowAsChosen(ProfileImageSelectorView cell, ProfileImage entry)
    {
        _profileImage.Sprite = entry.Sprite;
        MoveMarker(cell.Node);
    }

    /// <summary>
    /// The single marker wanders between the cells. The parent is set first, because the sibling
    /// index and the local position are relative to it; index 0 puts the marker ahead of the cell's
    /// other children.
    /// </summary>
    private void MoveMarker(Node parent)
    {
        _selectImage.SetParent(parent);
        (_selectImage.SiblingIndex, _selectImage.LocalPosition) = (0, Vector2.Zero);
    }

    private void ChangeNameButtonOnClick() => _inputField.Select();

    /// <summary>
    /// Runs when editing ends, so there is one save for each edit and not one for each letter.
    /// </summary>
    private void InputOnEndEdit(string playerName)
    {
        SaveData.PlayerName = playerName;
        Controller.SaveService.SaveAllDataInBackground();
    }

    /// <summary>
    /// Serves both the button on the screen and the hardware one. It does nothing while a popup is
    /// open, so the screen can't change beneath it.
    /// </summary>
    private void BackButtonOnClick()
    {
        if (!Controller.PopupService.IsAnyPopup)
        {
            Controller.ProfileViewOnBackButtonClickEvent();
        }
    }
}
