using Pastimo.ADS;
using Pastimo.ADS.Integrations.Mediation;
using Pastimo.ADS.UMP;
using Pastimo.Platform;
using Pastimo.Platform.AppPlatform;
using Pastimo.Scenes.Services;
using Pastimo.Systems.Services.Analytics;
using Pastimo.Systems.Services.Global;
using Pastimo.Systems.Services.Global.RemoteConfig;
using Pastimo.Systems.Services.Global.Saves;

namespace Pastimo.Tests.Systems;

/// <summary>The global services on the desktop providers, without any scene. Nothing has started until the first frame.</summary>
internal sealed class ServicesApp : Driver
{
    private readonly IResolver _resolver;

    public ServicesApp(string? remoteConfig = null, Func<OutsideServices, OutsideServices>? swap = null, DriverOptions? options = null)
        : base(options)
    {
        if (remoteConfig is not null)
        {
            WriteRemoteConfig(remoteConfig);
        }

        var services = DesktopServices.Create();
        var scope = new ServicesScope(swap?.Invoke(services) ?? services);
        scope.Build();
        _resolver = scope.Resolver;
    }

    public SaveService Saves => Get<SaveService>();

    public GlobalSaveData Global => Saves.GetSaveData<GlobalSaveData>();

    /// <summary>Each recorded event as its name and its parameters in JSON.</summary>
    public IEnumerable<string> Events => File.ReadLines(PathOf(AnalyticsFile.FileName))
        .Select(line => System.Text.Json.Nodes.JsonNode.Parse(line)!)
        .Select(entry => $"{entry["name"]} {entry["parameters"]!.ToJsonString()}");

    public T Get<T>() where T : notnull => _resolver.Resolve<T>();

    public string PathOf(string file) => Path.Combine(Host.DataFolder, file);

    public void WriteRemoteConfig(string json) => File.WriteAllText(PathOf(RemoteConfigFile.FileName), json);

    /// <summary>Lets the services start, as far as they can without an answer to the consent form.</summary>
    public ServicesApp Started()
    {
        Step(10);
        return this;
    }

    public ServicesApp Answering(string button)
    {
        Tap(button);
        Advance(0.5);
        return this;
    }

    private sealed class ServicesScope(OutsideServices services) : Scope
    {
        protected override void Configure(ScopeBuilder builder)
        {
            services.Register(builder);
            builder.Instance(BlackListAdsRegionConfig.Load()).Component<ApplicationLifetimeService>().EntryPoint<InputService>()
                .EntryPoint<SaveService>().EntryPoint<AppPlatformService>().EntryPoint<AnalyticsService>().EntryPoint<UmpService>()
                .EntryPoint<RemoteConfigService>().EntryPoint<SocialInitService>().EntryPoint<MediationAdsService>();
        }
    }
}
