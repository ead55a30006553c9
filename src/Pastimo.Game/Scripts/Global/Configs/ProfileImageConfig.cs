namespace Pastimo.Global.Configs;

/// <summary>The avatars. Saves and peers name one by its index, so the order never changes.</summary>
public sealed record ProfileImageConfig(IReadOnlyList<ProfileImage> ProfileImages) : ICheckedAsset
{
    /// <summary>The index to show for one from a save or a peer: itself, or 0 when it lies outside the list.</summary>
    public int ValidIndex(int index) => index >= 0 && index < ProfileImages.Count ? index : 0;

    public void Check(AssetCheck check) => check.That(ProfileImages.Count > 0, nameof(ProfileImages), "must hold an avatar");
}
