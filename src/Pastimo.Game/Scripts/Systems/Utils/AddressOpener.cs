namespace Pastimo.Systems.Utils;

/// <summary>Opens the addresses from the settings: web addresses and the pages shipped with the game, and nothing else.</summary>
public static class AddressOpener
{
    public static void Open(string address)
    {
        if ((AsWebAddress(address) ?? AsShippedPage(address)) is { } target)
        {
            App.Host.OpenAddress(target);
        }
        else
        {
            App.Log.Warning($"\"{address}\" is neither a web address nor a shipped page, and is not opened.");
        }
    }

    private static Uri? AsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : null;

    private static Uri? AsShippedPage(string address) =>
        App.Assets.Find("*.html").Contains(address) ? new Uri(Path.GetFullPath(address, App.Assets.Folder)) : null;
}
