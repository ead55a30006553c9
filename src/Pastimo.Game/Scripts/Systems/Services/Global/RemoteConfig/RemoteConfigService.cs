/*
 * Serves typed settings from a remote source, with a local table to fall back on. StartAsync waits
 * for the app platform, runs Init to connect, fetch and activate, and then listens for updates,
 * which ActivateUpdate puts into force. ServiceStatus is the switch between the two stores: the
 * getters ask the source once it is Completed and read _defaults before that.
 */
using Pastimo.Extensions;
using Pastimo.Platform.AppPlatform;
using Pastimo.Systems.Log;

namespace Pastimo.Systems.Services.Global.RemoteConfig;

/// <summary>Tuning values that can change without a release. Until a fetch has succeeded, every key reads as its local default.</summary>
public sealed class RemoteConfigService(AppPlatformService appPlatformService, IRemoteConfigSource source) : IAsyncService
{
    private readonly ICustomLogger _configLogger = CustomLogger.GetInstance(LogLayer.RemoteConfig);

    /// <summary>
    /// The type of each value matters, because Default matches it exactly: a 30L here would make
    /// GetInt return 0.
    /// </summary>
    private readonly Dictionary<string, object> _defaults = new()
    {
        [RemoteConfigKey.games_to_iv] = 1,
        [RemoteConfigKey.iv_after_rv] = 30,
        [RemoteConfigKey.iv_timer] = 60,
        [RemoteConfigKey.max_iv] = 10,
        [RemoteConfigKey.is_bot_only] = false,
        [RemoteConfigKey.is_ump_on] = true,
        [RemoteConfigKey.region] = "ww",
    };

    public InitServiceStatus ServiceStatus { get; set; }

    public async Task StartAsync(CancellationToken cancellation)
    {
        try
        {
            await appPlatformService.WaitInit(cancellation);
            await Init();
            // Attached after Init, so no update is activated before the source is connected and
            // has its defaults. If Init throws, nothing is attached.
            source.Updated += OnUpdated;
        }
        catch (Exception exception)
        {
            Log($"Fetch Exception. {exception.Message}");
            // The exception stops here, and the getters go on serving the local defaults.
            ServiceStatus = InitServiceStatus.CompletedWithError;
        }
    }

    /// <summary>
    /// Repeats only the connection and the fetch. The Updated handler is not attached again, so
    /// updates are not handled twice.
    /// </summary>
    public void ReinitService() => Init().Forget();

    public void Dispose() => source.Updated -= OnUpdated;

    public int GetInt(string key) => IsServiceReady() ? Remote(key, Narrow(source.ReadInteger(key))) : Default<int>(key);

    public bool GetBool(string key) => IsServiceReady() ? Remote(key, source.ReadBool(key)) : Default<bool>(key);

    public string? GetString(string key) => IsServiceReady() ? Remote(key, source.ReadText(key)) : Default<string>(key);

    /// <summary>
    /// Keeps the low 32 bits without an overflow error: 4294967297 becomes 1.
    /// </summary>
    private static RemoteValue<int> Narrow(RemoteValue<long> wide) => new(unchecked((int)wide.Value), wide.Origin);

    private async Task Init()
    {
        source.Connect(appPlatformService.Instance ?? throw new InvalidOperationException("The app platform is not available."));
        // Once the service is Completed the getters no longer look at _defaults, so the source
        // needs its own copy for keys that have no remote value.
        await source.SetDefaultsAsync(_defaults);
        await source.FetchAsync();
        // Any other outcome leaves the status unchanged without throwing, and a later
        // ReinitService can try again.
        if (source.LastFetch == FetchOutcome.Success)
        {
            Log("Fetch successful. Activating remote config...");
            var hasChanged = await source.ActivateAsync();
            // Set only after the activation, so that no getter reads the source before the fetched
            // values are in force. It does not depend on hasChanged, as unchanged values are valid
            // too.
            ServiceStatus = InitServiceStatus.Completed;
            Log(hasChanged ? "RemoteConfig was activated" : "RemoteConfig was already activated");
        }
    }

    private void OnUpdated(RemoteUpdate update) => ActivateUpdate(update).Forget();

    private async Task ActivateUpdate(RemoteUpdate update)
    {
        if (update.Error != RemoteUpdateError.None)
        {
            _configLogger.Info($"Error occurred while listening: {update.Error}");
            return;
        }

        _configLogger.Info("Auto-fetch has received a new config. Updated keys: " + string.Join(", ", update.Keys));
        var fetchTime = source.LastFetchTime;
        await source.ActivateAsync();
        _configLogger.Info($"Remote data loaded and ready (last fetch time {fetchTime:u}).");
    }

    private bool IsServiceReady()
    {
        var isReady = ServiceStatus == InitServiceStatus.Completed;
        if (!isReady)
        {
            Log("Trying to get value before initialization");
        }

        return isReady;
    }

    private T Remote<T>(string key, RemoteValue<T> remote)
    {
        Log($"{key} value is {remote.Value} source is: {remote.Origin}");
        return remote.Value;
    }

    private T? Default<T>(string key)
    {
        // An unknown key, or one whose value has another type, gives the type's own default: 0,
        // false or null.
        var value = _defaults.GetValueOrDefault(key) is T local ? local : default;
        Log($"{key} value replaced by default {value}");
        return value;
    }

    private void Log(string message) => _configLogger.Info("---RemoteConfig: " + message);
}
