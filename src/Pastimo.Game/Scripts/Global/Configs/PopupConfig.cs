/*
 * Picks the templates whose scene flags share at least one bit with the requested scene, keeping
 * their configured order.
 */
namespace Pastimo.Global.Configs;

/// <summary>Which popups each scene uses.</summary>
public sealed class PopupConfig(IReadOnlyList<PopupAssetReference> popups)
{
    private readonly IReadOnlyList<PopupAssetReference> _popupDictionary = popups;

    public List<PopupTemplate> GetPopups(SceneName scene) =>
        [.. _popupDictionary.Where(entry => (entry.SceneName & scene) != 0).Select(entry => entry.Asset)];
}
