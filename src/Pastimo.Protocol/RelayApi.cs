namespace Pastimo.Protocol;

/// <summary>The paths and method names of the relay. docs/online.md describes them for the author of another client.</summary>
public static class RelayApi
{
    public const string DefaultAddress = "http://127.0.0.1:7657";

    public const string HubPath = "/play";
    public const string HealthPath = "/healthz";

    public const string Join = nameof(Join);
    public const string Publish = nameof(Publish);
    public const string Send = nameof(Send);
    public const string Leave = nameof(Leave);

    /// <summary>The one method that the relay calls on a client.</summary>
    public const string Notify = nameof(Notify);
}
