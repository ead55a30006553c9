namespace Pastimo.Scenes.Services;

/// <summary>The break between matches, which can be left at once.</summary>
internal sealed class InterstitialLook() : FullScreenPromo(secondsPerPoint: 0.12f)
{
    protected override Node Footer(Action close)
    {
        var button = Sheet.Button("ContinueAfterAd", "ad_continue", Theme.Green);
        button.Clicked += close;
        return button;
    }
}
