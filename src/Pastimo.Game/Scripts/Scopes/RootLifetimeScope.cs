/*
 * Registers the app-wide objects in one chain: first what OutsideServices adds, then the
 * ready-made configs, then the components and services that the container brings up. The configs
 * and factories arrive through required init properties, so code that creates this scope and
 * forgets one doesn't compile. The scene scopes register only what is particular to their own
 * scene.
 */
using Pastimo.ADS;
using Pastimo.ADS.Integrations.Mediation;
using Pastimo.ADS.UMP;
using Pastimo.Global;
using Pastimo.Global.Configs;
using Pastimo.Global.UI;
using Pastimo.Platform;
using Pastimo.Systems.Services;
using Pastimo.Systems.Services.Analytics;
using Pastimo.Systems.Services.Global;
using Pastimo.Systems.Services.Global.RemoteConfig;
using Pastimo.Systems.Services.Global.Saves;
using Pastimo.Systems.Services.Popup;
using Pastimo.Systems.Services.Sound;
using Pastimo.Systems.Utils;
using Pastimo.TicTacToe.Configs;

namespace Pastimo.Scopes;

/// <summary>The composition root: everything that lives for the whole run.</summary>
public sealed class RootLifetimeScope : Scope
{
    public required OutsideServices OutsideServices { get; init; }
    public required AppSettings Settings { get; init; }
    public required ScopeConfig ScopeConfig { get; init; }
    public required PopupConfig PopupConfig { get; init; }
    public required GlobalAnimationConfig GlobalAnimationConfig { get; init; }
    public required ProfileImageConfig ProfileImageConfig { get; init; }
    public required BlackListAdsRegionConfig BlackListAdsRegionConfig { get; init; }
    /// <summary>
    /// This and the next two are factories, so the scope can be constructed before the components
    /// themselves exist.
    /// </summary>
    public required Func<LoadSceneView> SceneView { get; init; }
    public required Func<PopupCanvas> PopupCanvas { get; init; }
    public required Func<SoundService> SoundService { get; init; }
    public required IAddressNotice AddressNotice { get; init; }

    // The order matters: services start in it, and every scene switch waits for them in it.
    protected override void Configure(ScopeBuilder builder)
    {
        // Comes before the chain below, so whatever it registers stands first in the order.
        OutsideServices.Register(builder);
        // AnalyticsService waits in its StartAsync for AppPlatformService and SaveService, so both
        // stand before it. A new service belongs after the ones it waits for, and before
        // LaunchAppService, which closes the list.
        builder
            .Instance(Settings)
            .Instance(ScopeConfig)
            .Instance(PopupConfig)
            .Instance(GlobalAnimationConfig)
            .Instance(ProfileImageConfig)
            .Instance(BlackListAdsRegionConfig)
            .Instance(AddressNotice)
            .Component(SceneView)
            .Component(PopupCanvas)
            .Component<ApplicationLifetimeService>()
            .EntryPoint<InputService>()
            .EntryPoint<CheckInternetConnectService>()
            .EntryPoint<SaveService>()
            .EntryPoint<AppPlatformService>()
            .EntryPoint<AnalyticsService>()
            .EntryPoint<UmpService>()
            .EntryPoint<RemoteConfigService>()
            .EntryPoint<SocialInitService>()
            .EntryPoint<MediationAdsService>()
            .EntryPoint<VibrationService>()
            .EntryPoint<PopupService>()
            .EntryPoint<ViewService>()
            .EntryPoint<PlayerProfile>()
            .Component(SoundService)
            .EntryPoint<LoadSceneService>()
            .EntryPoint<NoticeService>()
            .EntryPoint<LaunchAppService>();
    }
}
