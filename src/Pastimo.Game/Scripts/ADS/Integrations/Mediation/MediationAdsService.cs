/*
 * Stands between the games and the ad units, applying the rules on region, consent, start-up, play
 * count, limit and cooldown before a unit is asked to show anything. StartAsync waits for remote
 * configuration and consent, then ReinitService builds the units and starts the provider, whose
 * Started event triggers the first loads. ReinitService can be called again, replacing the units
 * while the cooldown and the interstitial count carry over. Results come back from the units
 * through OnRewardEnd, OnInterstitialEnd and OnBannerStateChanged.
 */
using Pastimo.ADS.Integrations.Mediation.AdUnits;
using Pastimo.ADS.UMP;
using Pastimo.Extensions;
using Pastimo.Global.Configs;
using Pastimo.Platform.Ads;
using Pastimo.Systems.Log;
using Pastimo.Systems.Services;
using Pastimo.Systems.Services.Analytics;
using Pastimo.Systems.Services.Global.RemoteConfig;
using Pastimo.Systems.Services.Global.Saves;

namespace Pastimo.ADS.Integrations.Mediation;

/// <summary>Decides which ads may be shown, and when. Without consent, or in a black-listed region, it has no ad units at all.</summary>
public sealed class MediationAdsService(
    SaveService saveService,
    AnalyticsService analyticsService,
    RemoteConfigService remoteConfigService,
    UmpService umpService,
    BlackListAdsRegionConfig blackListAdsRegionConfig,
    AppSettings settings,
    IAdProvider provider) : IAdsIntegration
{
    internal const string LogPrefix = "*** MediationIntegration *** ";

    private readonly ICustomLogger _logger = CustomLogger.GetInstance(LogLayer.Advertising);
    private MediationRewardedVideoAdUnit? _rewardedVideoAdUnit;
    private MediationInterstitialAdUnit? _interstitialAdUnit;
    private MediationBannerAdUnit? _bannerAdUnit;
    /// <summary>
    /// The moment until which interstitials are held back. It begins at the time of construction,
    /// so there is no wait before the first one.
    /// </summary>
    private DateTime _interCooldownTime = App.Host.UtcNow;
    /// <summary>
    /// Interstitials started by this instance. It is held in memory and not reset by ReinitService.
    /// </summary>
    private int _interCount;
    /// <summary>
    /// Remembers a ShowBanner call that found no unit, so that ReinitService can make up for it.
    /// </summary>
    private bool _isBannerWanted;

    public InitServiceStatus ServiceStatus { get; set; }

    public bool IsBannerDisplayed => _bannerAdUnit is { IsDisplayed: true };

    public Action<bool>? BannerStateChanged { get; set; }

    private bool IsStarted => ServiceStatus == InitServiceStatus.Completed;

    public async Task StartAsync(CancellationToken cancellation)
    {
        Log("StartAsync:: Wait Services");
        // Both waits must come before ReinitService, which reads the region from remote
        // configuration and the permission from the consent service.
        await remoteConfigService.WaitInit(cancellation);
        await umpService.WaitInit(cancellation);
        Log("Initialize");
        // Subscribed before the provider can be started, or a Started event raised during that
        // call would be missed.
        provider.Started += OnSdkInitializationCompleted;
        ReinitService();
    }

    public void ReinitService()
    {
        DropUnits();
        if (IsBlackListRegion() || !umpService.CanRequestAds)
        {
            // Running without ads counts as a finished start. The units stay null, so requests to
            // load or show return false.
            ServiceStatus = InitServiceStatus.Completed;
            return;
        }

        // The units must exist before the provider starts, because the Started handler loads
        // through these fields.
        CreateUnits();
        provider.Start();

        // A scene that asked for the banner while the units did not yet exist has not had it.
        if (_isBannerWanted)
        {
            _bannerAdUnit?.Show();
        }
    }

    /// <summary>
    /// Removing a handler that was never added does nothing, so this also holds if StartAsync did
    /// not get that far.
    /// </summary>
    public void Dispose() => provider.Started -= OnSdkInitializationCompleted;

    public bool TryLoadRewardedVideo() => TryLoad(_rewardedVideoAdUnit, "TryLoadRewardedVideo");

    public bool TryLoadInterstitial() => TryLoad(_interstitialAdUnit, "TryLoadInterstitial");

    public bool IsRewardedVideoLoaded() => !IsBlackListRegion() && IsStarted && _rewardedVideoAdUnit?.IsLoaded() == true;

    /// <summary>
    /// Does not look at IsStarted, unlike the rewarded check; for interstitials MayShowInterstitial
    /// covers that.
    /// </summary>
    public bool IsInterstitialLoaded() => !IsBlackListRegion() && _interstitialAdUnit?.IsLoaded() == true;

    public bool ShowRewardedVideo(RewardPlacementType placement, Action<RewardedVideoResult>? callback)
    {
        if (IsBlackListRegion())
        {
            return false;
        }

        if (!IsRewardedVideoLoaded())
        {
            Log($"ShowRewardedVideo rewarded video is not loaded. placement: {placement}");
            return false;
        }

        Log($"ShowRewardedVideo placement: {placement}");
        // The unit's result goes through OnRewardEnd first, which decides whether the caller hears
        // of it.
        if (_rewardedVideoAdUnit?.TryShow(placement, result => OnRewardEnd(result, callback)) != true)
        {
            return false;
        }

        // Reported when the video starts, whether or not the reward is earned later.
        analyticsService.AdRewardVideo(placement.ToString());
        return true;
    }

    public bool ShowInterstitial(Action? endCallback = null)
    {
        if (!MayShowInterstitial() || !HasInterstitialToShow())
        {
            endCallback?.Invoke();
            return false;
        }

        Log("ShowInterstitial placement: ");
        // When the unit refuses, it has already run the end action with false, and
        // OnInterstitialEnd has passed that on. Calling endCallback again in this branch would let
        // the game continue twice.
        if (_interstitialAdUnit?.TryShow(shown => OnInterstitialEnd(shown, endCallback)) != true)
        {
            return false;
        }

        analyticsService.AdInterstitialVideo("win_screen");
        // A started ad counts towards max_iv even if its display then fails, whereas the cooldown
        // is set only for one that was shown.
        _interCount++;
        return true;
    }

    public void ShowBanner()
    {
        if (!IsBlackListRegion())
        {
            _isBannerWanted = true;
            _bannerAdUnit?.Show();
        }
    }

    public void HideBanner() => _bannerAdUnit?.Hide();

    private void CreateUnits()
    {
        _rewardedVideoAdUnit = new MediationRewardedVideoAdUnit(provider.RewardedVideos, settings.RewardedVideoAdUnit);
        _interstitialAdUnit = new MediationInterstitialAdUnit(provider.Interstitials, settings.InterstitialAdUnit);
        _bannerAdUnit = new MediationBannerAdUnit(provider.Banners, settings.BannerAdUnit, OnBannerStateChanged);
        // Initialize subscribes a unit to the provider. Without it no loaded event would arrive
        // and the unit would stay in its loading state.
        _rewardedVideoAdUnit.Initialize();
        _interstitialAdUnit.Initialize();
        _bannerAdUnit.Initialize();
    }

    private void DropUnits()
    {
        // The fields are emptied before the units retire. Retiring can run a waiting end action or
        // report a hidden banner, and game code called that way may turn to this service again; it
        // then finds no unit instead of a half-retired one.
        MediationAdUnit?[] units = [_rewardedVideoAdUnit, _interstitialAdUnit, _bannerAdUnit];
        (_rewardedVideoAdUnit, _interstitialAdUnit, _bannerAdUnit) = (null, null, null);
        Array.ForEach(units, unit => unit?.Retire());
    }

    private void OnSdkInitializationCompleted()
    {
        Log("OnSdkInitializationCompleted");
        ServiceStatus = InitServiceStatus.Completed;
        Log("Load Rewarded Video on initialized");
        _rewardedVideoAdUnit?.TryLoad();
        Log("Load Interstitial on initialized");
        _interstitialAdUnit?.TryLoad();
    }

    private bool TryLoad(MediationFullScreenAdUnit? unit, string logLine)
    {
        if (IsBlackListRegion())
        {
            return false;
        }

        Log(logLine);
        // A missing unit gives null, which counts as no load requested.
        return unit?.TryLoad() == true;
    }

    // Read anew every time: remote configuration can change while the app runs.
    private bool IsBlackListRegion()
    {
        // In the editor the list does not apply, and the region is not even read.
        var isListed = App.Host.Device != DeviceKind.Editor
            && blackListAdsRegionConfig.IsContains(remoteConfigService.GetString(RemoteConfigKey.region));
        if (isListed)
        {
            Log("IsBlackListRegion");
        }

        return isListed;
    }

    /// <summary>
    /// Every condition must hold. With games_to_iv at 3 and max_iv at 2, a player with 3 plays
    /// passes the first check, and after two started interstitials the third is refused because 2
    /// &gt;= 2.
    /// </summary>
    private bool MayShowInterstitial()
    {
        var isBlackListed = IsBlackListRegion();
        var playsCount = saveService.GetSaveData<GlobalSaveData>().PlaysCount;
        var hasPlayedEnough = playsCount >= remoteConfigService.GetInt(RemoteConfigKey.games_to_iv);
        var isCoolingDown = _interCooldownTime > App.Host.UtcNow;
        var isLimitReached = _interCount >= remoteConfigService.GetInt(RemoteConfigKey.max_iv);
        Log($"ShowInterstitial:: is cooling down: {isCoolingDown}, is limit reached: {isLimitReached}");
        return IsStarted && hasPlayedEnough && !isLimitReached && !isCoolingDown && !isBlackListed;
    }

    private bool HasInterstitialToShow()
    {
        var isLoaded = IsInterstitialLoaded();
        if (!isLoaded)
        {
            Log("ShowInterstitial interstitial is not loaded. placement: ");
        }

        return isLoaded;
    }

    private void OnInterstitialEnd(bool shown, Action? endCallback)
    {
        Log($"OnInterstitialEnd: is inter shown: {shown}");
        if (shown)
        {
            UpdateInterCooldownTime(SecondsFromNow(RemoteConfigKey.iv_timer));
        }

        endCallback?.Invoke();
    }

    /// <summary>
    /// An Error goes no further than the log: the caller's callback and the cooldown are reserved
    /// for a completed video.
    /// </summary>
    private void OnRewardEnd(RewardedVideoResult result, Action<RewardedVideoResult>? callback)
    {
        Log($"OnRewardEnd: is inter shown: {result}");
        if (result == RewardedVideoResult.Completed)
        {
            callback?.Invoke(result);
            UpdateInterCooldownTime(SecondsFromNow(RemoteConfigKey.iv_after_rv));
        }
    }

    private DateTime SecondsFromNow(string remoteKey) => App.Host.UtcNow.AddSeconds(remoteConfigService.GetInt(remoteKey));

    /// <summary>
    /// Moves the cooldown forward, never back. If an interstitial has set it to 12:01:00 and a
    /// reward then proposes 12:00:30, it stays at 12:01:00.
    /// </summary>
    private void UpdateInterCooldownTime(DateTime time)
    {
        if (time > _interCooldownTime)
        {
            _interCooldownTime = time;
            Log($"UpdateInterCooldownTime:: New time: {time:u}");
        }
    }

    private void OnBannerStateChanged(bool displayed)
    {
        Log($"OnBannerStateChanged:: isDisplayed: {displayed}");
        BannerStateChanged?.Invoke(displayed);
    }

    private void Log(string message) => _logger.Info(LogPrefix + message);
}
