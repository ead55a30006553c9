/*
 * Keeps an image enabled only while a banner is displayed. Init subscribes to the ads integration,
 * so Construct must run before it. After that the image is refreshed by each banner event and each
 * time the component is enabled.
 */
using Pastimo.ADS.Integrations;

namespace Pastimo.Global.UI;

/// <summary>Shows an image behind the banner's place while a banner is displayed.</summary>
public sealed class BannerUnderlayPanel(Graphic image) : Component
{
    private IAdsIntegration _adsIntegration = null!;
    private bool _isInited;

    [Inject]
    public void Construct(IAdsIntegration adsIntegration) => _adsIntegration = adsIntegration;

    public void Init()
    {
        _isInited = true;
        _adsIntegration.BannerStateChanged += OnBannerStateChanged;
        UpdateVisuals();
    }

    protected override void OnEnable() => UpdateVisuals();

    protected override void OnDestroy()
    {
        if (_isInited)
        {
            _adsIntegration.BannerStateChanged -= OnBannerStateChanged;
        }
    }

    private void OnBannerStateChanged(bool displayed) => UpdateVisuals();

    /// <summary>
    /// Testing _isInited first keeps an OnEnable that precedes Init from reaching the integration,
    /// which may still be null.
    /// </summary>
    private void UpdateVisuals() => image.IsEnabled = _isInited && _adsIntegration.IsBannerDisplayed;
}
