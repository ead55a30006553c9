using Pastimo.Platform.Ads;
using Pastimo.Platform.AppPlatform;
using Pastimo.Platform.Consent;
using Pastimo.Platform.Network.Links;
using Pastimo.Platform.Sharing;
using Pastimo.Platform.Social;
using Pastimo.Platform.Store;
using Pastimo.Protocol;

namespace Pastimo.Platform;

/// <summary>One provider for each outside service that the app calls.</summary>
public sealed record OutsideServices(
    IAppPlatform AppPlatform,
    IAnalyticsSink Analytics,
    IRemoteConfigSource RemoteConfig,
    ISocialProvider Social,
    IConsentProvider Consent,
    IAdProvider Ads,
    IStoreReviews Reviews,
    IStoreUpdates Updates,
    IShareSheet Sharing,
    IRelayConnector Relay)
{
    /// <summary>The set that the running app has registered, for static entry points, which no scope injects.</summary>
    public static OutsideServices Current =>
        App.Local<Registration>().Services ?? throw new InvalidOperationException("This app has registered no outside services.");

    /// <summary>The providers that work on this computer alone. A set serves one app, which has its relay to itself.</summary>
    public static OutsideServices Desktop(DesktopLooks looks)
    {
        var store = new LocalStore();
        return new OutsideServices(
            new LocalAppPlatform(),
            new AnalyticsFile(),
            new RemoteConfigFile(),
            new LocalSocialProvider(),
            new LocalConsentProvider(looks.ConsentForm),
            new HouseAdProvider(looks.Ads),
            store,
            store,
            new ClipboardShareSheet(looks.ShareConfirmation),
            new MemoryConnector(new SessionDirectory()));
    }

    /// <summary>Registers each provider as its contract, and makes this set the app's <see cref="Current"/> one.</summary>
    public void Register(ScopeBuilder builder)
    {
        App.Local<Registration>().Services = this;
        builder.Instance(AppPlatform).Instance(Analytics).Instance(RemoteConfig).Instance(Social).Instance(Consent).Instance(Ads)
            .Instance(Reviews).Instance(Updates).Instance(Sharing).Instance(Relay);
    }

    private sealed class Registration
    {
        public OutsideServices? Services { get; set; }
    }
}
