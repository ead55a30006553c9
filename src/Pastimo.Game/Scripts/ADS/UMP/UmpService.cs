/*
 * Runs consent as a chain of callbacks: refresh the consent information, show the form if needed,
 * pass the tracking step, then settle CanRequestAds. With the is_ump_on switch off, the chain
 * begins at the tracking step. StartAsync returns once the chain is under way, so it is
 * ServiceStatus, set at the end or at a failed step, that tells when the answer is in.
 */
using Pastimo.ADS.ATT;
using Pastimo.Extensions;
using Pastimo.Platform.Consent;
using Pastimo.Systems.Log;
using Pastimo.Systems.Services;
using Pastimo.Systems.Services.Global.RemoteConfig;

namespace Pastimo.ADS.UMP;

/// <summary>Gathers the player's consent before any ad is requested. It is not ready while the form waits for an answer.</summary>
public sealed class UmpService(RemoteConfigService remoteConfig, IConsentProvider consent) : IAsyncService
{
    private readonly ICustomLogger _logger = CustomLogger.GetInstance(LogLayer.Advertising);
    private bool _isUmpEnabled;
    private bool _hasReadSwitch;

    public InitServiceStatus ServiceStatus { get; set; }

    /// <summary>
    /// False until the chain has reached its end for the first time.
    /// </summary>
    public bool CanRequestAds { get; private set; }

    /// <summary>Whether the settings must offer <see cref="ShowPrivacyOptionsForm"/>.</summary>
    public bool IsConsentRegion => _isUmpEnabled && consent.NeedsPrivacyOptions;

    public async Task StartAsync(CancellationToken cancellation)
    {
        // The switch comes from remote configuration, so it cannot be read earlier.
        await remoteConfig.WaitInit(cancellation);
        _isUmpEnabled = remoteConfig.GetBool(RemoteConfigKey.is_ump_on);
        _hasReadSwitch = true;
        ConsentUpdate();
    }

    public void ReinitService()
    {
        // An unread switch looks like one that is off, and would allow ads without asking. The start is still to come anyway.
        if (_hasReadSwitch)
        {
            ConsentUpdate();
        }
    }

    public void Dispose()
    {
    }

    /// <summary>A changed answer counts from the next run on.</summary>
    public void ShowPrivacyOptionsForm()
    {
        Log("Showing privacy options form.");
        // The handler just logs a failure; CanRequestAds keeps its value until the consent chain
        // runs again.
        consent.ShowPrivacyOptions(failure =>
        {
            if (failure is not null)
            {
                Log($"Error showing privacy options form with error: {failure.Message}");
            }
        });
    }

    private void ConsentUpdate()
    {
        if (!_isUmpEnabled)
        {
            RequestTrackingPermission();
            return;
        }

        Log("ConsentUpdate:: Started");
        consent.Refresh(AfterStep("OnConsentInfoUpdated", ShowFormIfRequired));
    }

    private void ShowFormIfRequired() => consent.AskIfNeeded(AfterStep("LoadAndShowConsentFormIfRequired", RequestTrackingPermission));

    /// <summary>
    /// Wraps a step's continuation for the provider, where a null failure means success and lets
    /// the chain go on.
    /// </summary>
    private Action<ConsentFailure?> AfterStep(string step, Action next) => failure =>
    {
        if (failure is null)
        {
            next();
            return;
        }

        // The chain ends here without touching CanRequestAds, so a failure on the first run leaves
        // it false.
        ServiceStatus = InitServiceStatus.CompletedWithError;
        Log($"{step}:: Error: {failure.Message}");
    };

    private void RequestTrackingPermission()
    {
        if (App.Host.Device == DeviceKind.Ios)
        {
            new AppTrackingTransparencyService().RequestTrackingPermission(FinalizeConsentUpdate);
        }
        else
        {
            FinalizeConsentUpdate();
        }
    }

    private void FinalizeConsentUpdate()
    {
        // With the switch off, ads are allowed without asking the provider; with it on, the
        // provider's answer decides.
        CanRequestAds = !_isUmpEnabled || consent.CanRequestAds;
        Log($"{(_isUmpEnabled ? "FinalizeConsentUpdate" : "UMP disabled")}:: CanRequestAds: {(CanRequestAds ? "true" : "false")}");
        ServiceStatus = InitServiceStatus.Completed;
    }

    private void Log(string message) => _logger.Info("UmpService:: " + message);
}
