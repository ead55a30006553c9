using Pastimo.Platform.Ads;

namespace Pastimo.Scenes.Services;

/// <summary>The rewarded video: a bar fills while the promo plays, and then gives way to the button that claims the reward.</summary>
internal sealed class VideoLook() : FullScreenPromo(secondsPerPoint: 1.3f), IVideoLook
{
    private const float BarHeight = 36;

    private Node _progress = null!;
    private Shape _fill = null!;
    private Label _countdown = null!;
    private Button _claim = null!;

    public void ShowProgress(float secondsPlayed, float secondsInAll)
    {
        _fill.Node.AnchorMax = new Vector2(secondsPlayed / secondsInAll, 1);
        _countdown.Translate("ad_reward_in", (int)MathF.Ceiling(secondsInAll - secondsPlayed));
        if (secondsPlayed >= secondsInAll)
        {
            _progress.IsActive = false;
            _claim.Node.IsActive = true;
            Sheet.Pop(_claim, fromScale: 0.7f);
        }
    }

    protected override Node Footer(Action close)
    {
        var footer = new Node("Footer").Holding(
            new Node("Progress").At(Place.Fill).As(out _progress).Holding(
                Kit.Label(44, Theme.Gold).At(Place.TopBand(0, 70)).As(out _countdown),
                Bar().At(Place.BottomBand(20, BarHeight))),
            Sheet.Button("ClaimReward", "ad_claim_reward", Theme.Gold).At(Place.Fill).Hidden().As(out _claim));
        _claim.Clicked += close;
        return footer;
    }

    // The fill reaches half the bar's height beyond its span at each end, so that it is a disc when the span is empty.
    private Node Bar() => Kit.Disc("Bar", Color.White.WithAlpha(0.14f)).Holding(
        new Node("Span").At(Place.Inset(left: BarHeight / 2, right: BarHeight / 2)).Holding(
            Kit.Disc("Fill", Theme.Gold).At(Place.Inset(left: -BarHeight / 2, right: -BarHeight / 2)).As(out _fill)));
}
