using Pastimo.ADS.Integrations;

namespace Pastimo.Scenes.Pool;

/// <summary>Pales the button on its node, and shows why, for as long as there is no video for it to play.</summary>
internal sealed class VideoNotice(Fader button, Node notice) : Component, IUpdatable
{
    private const float PaleAlpha = 0.5f;

    private IAdsIntegration _ads = null!;

    [Inject]
    public void Construct(IAdsIntegration ads) => _ads = ads;

    public void Update()
    {
        notice.IsActive = !_ads.IsRewardedVideoLoaded();
        button.Alpha = notice.IsActive ? PaleAlpha : 1;
    }

    protected override void OnEnable() => Update();

    protected override void OnDisable() => notice.IsActive = false;
}
