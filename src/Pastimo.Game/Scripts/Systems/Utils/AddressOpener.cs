namespace Pastimo.Systems.Utils;

/// <summary>Opens the addresses from the settings: web addresses and the pages shipped with the game, and nothing else.</summary>
public static class AddressOpener
{
    /// <summary>Completes with whether the address was opened; why it was not is in the log.</summary>
    public static async Task<bool> Open(string address)
    {
        if ((AsWebAddress(address) ?? AsShippedPage(address)) is not { } target)
        {
            App.Log.Warning($"\"{address}\" is neither a web address nor a shipped page, and is not opened.");
            return false;
        }

        if (await App.Host.OpenAddress(target))
        {
            return true;
        }

        App.Log.Warning($"Nothing on this system opened \"{address}\".");
        return false;
    }

    private static Uri? AsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : null;

    private static Uri? AsShippedPage(string address) =>
        App.Assets.Find("*.html").Contains(address) ? new Uri(Path.GetFullPath(address, App.Assets.Folder)) : null;
}
