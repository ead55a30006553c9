using Pastimo.Global.Configs;
using Pastimo.Platform.Network.Links;
using Pastimo.Relay;

namespace Pastimo.Desktop;

/// <summary>Which relay the game uses. When that is on this machine and nobody runs it, the game runs it until it quits.</summary>
internal sealed class RelayAccess(Uri address)
{
    // Typed loosely, and made in a method of its own, so that a player who never goes online never loads the web server.
    private IAsyncDisposable? _hosted;

    public bool IsOnThisMachine => address.IsLoopback;

    /// <summary>The address from the command line, or else the one in the settings file.</summary>
    public static RelayAccess For(LaunchOptions options, AssetLibrary assets) => new(
        options.Relay
        ?? ParseAddress(AppSettings.Load(assets).RelayAddress)
        ?? throw new LaunchException("relayAddress in settings.json must be an http or https address."));

    public static Uri? ParseAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri is { Scheme: "http" or "https", Query: "", Fragment: "" } ? uri : null;

    public RelayConnector CreateConnector(Runtime runtime) =>
        new(address, IsOnThisMachine && address.Scheme == Uri.UriSchemeHttp ? () => Host(runtime) : null);

    private async Task Host(Runtime runtime)
    {
        try
        {
            _hosted ??= await EmbeddedRelay.Start(address);
            runtime.Post(() => runtime.Log.Info($"Hosting the relay at {address}"));
        }
        catch (IOException)
        {
            // Another window took the address a moment earlier, and its relay serves as well.
        }
    }
}
