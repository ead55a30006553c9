using Pastimo.Global.Configs;

namespace Pastimo.Desktop;

/// <summary>Reads assets on other threads while the window opens, so that neither the start nor a first showing waits for them.</summary>
internal static class Warmup
{
    public static void Start(AssetLibrary assets)
    {
        InBackground(() =>
        {
            _ = assets.Translations;
            var sounds = assets.Json<SoundConfig>("sounds.json");
            _ = sounds.GetAllKeys().Sum(name => sounds.GetClip(name).Samples.Length);
        });
        InBackground(() =>
        {
            assets.Sprite("logo").Prepare();
            foreach (var file in assets.Find("*.svg").OrderBy(file => !IsSeenFirst(file)))
            {
                assets.Sprite(Path.ChangeExtension(file, null)).Prepare();
            }
        });
    }

    private static bool IsSeenFirst(string file) => file.Split('/')[0] is "catalog" or "icons" or "avatars";

    private static void InBackground(Action work) => Task.Run(() =>
    {
        try
        {
            work();
        }
        catch (Exception exception) when (exception is AssetException or IOException)
        {
            // The failure is kept with the asset, and is reported where the game needs it.
        }
    });
}
