namespace Pastimo.Scenes.Services;

/// <summary>The break between matches, which can be left at once.</summary>
internal sealed class InterstitialLook() : FullScreenPromo(secondsPerPoint: 0.12f)
{
    protected override Node Footer(Action close)
    {
        var button = ServiceKit.Button("ContinueAfterAd", "ad_continue", ServiceColors.Green);
        button.Clicked += close;
        return button;
    }
}
