using Pastimo.Platform.Ads;
using Pastimo.Systems.Log;

namespace Pastimo.ADS.Integrations.Mediation.AdUnits;

/// <summary>Keeps the state of one ad format, and turns the provider's events into results for the ad service.</summary>
public abstract class MediationAdUnit(IAdFormat ads, AdUnitIds ids, string logPrefix)
{
    private readonly ICustomLogger _logger = CustomLogger.GetInstance(LogLayer.Advertising);

    protected string AdUnitId => ids.Android;

    protected bool IsLoading { get; private set; }

    protected bool IsShowing { get; set; }

    public virtual void Initialize()
    {
        ads.Loaded += OnLoaded;
        ads.LoadFailed += OnLoadFailed;
    }

    /// <summary>Stops listening to the provider, so that the unit that replaces this one is alone in answering it.</summary>
    public virtual void Retire()
    {
        ads.Loaded -= OnLoaded;
        ads.LoadFailed -= OnLoadFailed;
    }

    protected void RequestLoad()
    {
        IsLoading = true;
        ads.Load(AdUnitId);
    }

    protected void RequestShow()
    {
        IsShowing = true;
        ads.Show(AdUnitId);
    }

    protected virtual void OnLoaded(AdDetails ad) => IsLoading = false;

    protected virtual void OnLoadFailed(AdFailure failure) => IsLoading = false;

    protected void Log(string message) => _logger.Info(logPrefix + message);
}
