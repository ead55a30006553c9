namespace Pastimo.Platform.AppPlatform;

/// <summary>Tuning values that can change without a release. Fetched values are read only once they have been activated.</summary>
public interface IRemoteConfigSource
{
    /// <summary>New values were pushed and are waiting to be activated, or listening for them failed.</summary>
    event Action<RemoteUpdate>? Updated;

    FetchOutcome LastFetch { get; }

    DateTime LastFetchTime { get; }

    void Connect(PlatformApp app);

    /// <summary>Sets what a key reads as when it has no remote value: an int, a bool or a text.</summary>
    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    Task FetchAsync();

    /// <returns>Whether any value changed.</returns>
    Task<bool> ActivateAsync();

    RemoteValue<long> ReadInteger(string key);

    RemoteValue<bool> ReadBool(string key);

    RemoteValue<string> ReadText(string key);
}
