namespace Pastimo.Global.Configs;

/// <summary>A popup's template and the set of scenes that use it.</summary>
public sealed record PopupAssetReference(SceneName SceneName, PopupTemplate Asset)
{
    public static PopupAssetReference For<T>(SceneName scenes, Func<T> build) where T : Component =>
        new(scenes, new PopupTemplate(typeof(T), build));
}
