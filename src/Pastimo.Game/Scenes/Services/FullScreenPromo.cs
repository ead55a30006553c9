using Pastimo.Platform.Ads;

namespace Pastimo.Scenes.Services;

/// <summary>A promo over the whole screen: the game's art, its pitch, its selling points one by one, and a way out.</summary>
/// <param name="secondsPerPoint">The time from one selling point to the next.</param>
internal abstract class FullScreenPromo(float secondsPerPoint) : IFullScreenLook
{
    private Sheet? _sheet;

    public Task ShowAsync(string promo)
    {
        var closed = new TaskCompletionSource();
        void Close() => closed.TrySetResult();

        _sheet = new Sheet(ServiceLayer.FullScreenAd, Page(Promo.Named(promo), Close));
        _sheet.OnBack(Close);
        return closed.Task;
    }

    public Task HideAsync() => _sheet?.CloseAsync() ?? Task.CompletedTask;

    /// <summary>What lies under the selling points.</summary>
    protected abstract Node Footer(Action close);

    private static Node Mark() => new Shape(ServiceColors.Night.WithAlpha(0.55f), Shape.Round).On("Mark").Holding(
        ServiceKit.Text("ad_mark", 36).At(Place.Inset(left: 16, right: 16)));

    private static Node Showcase(Promo promo)
    {
        var showcase = new Node("Showcase").Holding(
            ServiceKit.Picture("shared/rays", Color.White.WithAlpha(0.3f)).At(Place.Center(1400, 1400)).As(out var rays),
            new Shape(promo.Accent.Darker(0.15f), 64) { Lip = 18, Sheen = 0.2f }.On("Tile").At(Place.Fill).As(out var tile).Holding(
                new Image(promo.Art).On("Art").At(Place.Inset(44, 36, 44, 54))));

        rays.Node.RotateTo(-360, 40).Eased(Ease.Linear).Looped(Tween.Forever).InRealTime();
        tile.Node.Rotation = -2;
        tile.Node.RotateTo(2, 1.8f).Eased(Ease.InOutSine).Looped(Tween.Forever, yoyo: true).InRealTime();
        Sheet.Pop(tile, fromScale: 0.6f);
        return showcase;
    }

    private Node Page(Promo promo, Action close)
    {
        var page = new Node("Page").At(Place.Fill)
            .With(new Shape(ServiceColors.Night) { TopColor = promo.Accent.Darker(0.5f) }, new Shield(), new Mask())
            .Holding(
                Showcase(promo).At(Place.Center(760, 620, y: 400)),
                ServiceKit.Text(promo.PitchTerm, 72).At(Place.Center(984, 120, y: -60)),
                new Node("Points").At(Place.Center(860, 360, y: -340)).With(new Stack(Axis.Vertical, 18)).Holding(promo.PointTerms.Select(Point)),
                Footer(close).At(Place.Center(860, 150, y: -680)),
                Mark().At(Place.TopLeft(48, 68, 220, 72)),
                ServiceKit.IconButton("CloseAd", "close").At(Place.TopRight(48, 48, 116, 116)).As(out var closeButton));
        closeButton.Clicked += close;
        return page;
    }

    private Node Point(string term, int index)
    {
        var point = new Shape(Color.White.WithAlpha(0.08f), 36).On("Point").At(Place.Row(104)).Holding(
            ServiceKit.Picture("icons/check", ServiceColors.Green).At(Place.Left(28, 56, 56)),
            ServiceKit.Text(term, 42, align: TextAlign.Left).At(Place.Inset(left: 108, right: 20)));
        Sheet.Pop(point, fromScale: 0, delay: secondsPerPoint * (index + 0.5f));
        return point;
    }
}
