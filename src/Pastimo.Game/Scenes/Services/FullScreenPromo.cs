/*
 * Shows a promo page on a sheet of its own and reports when the player wants to leave. ShowAsync
 * builds the page and returns a task that ends on the close button, the back key or whatever the
 * subclass's Footer ties to close. The sheet itself stays until HideAsync fades it out. Subclasses
 * supply the footer and the pace of the selling points.
 */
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
        // Several controls can call this, and more than once, so it tries to set the result and
        // ignores repeats.
        void Close() => closed.TrySetResult();

        _sheet = new Sheet(Layers.FullScreenAd, Surround(), Page(Promo.Named(promo), Close));
        _sheet.OnBack(Close);
        return closed.Task;
    }

    /// <summary>
    /// Completes at once if nothing has been shown yet.
    /// </summary>
    public Task HideAsync() => _sheet?.CloseAsync() ?? Task.CompletedTask;

    /// <summary>What lies under the selling points.</summary>
    protected abstract Node Footer(Action close);

    private static Node Surround() => Kit.Backdrop(new Shape(Theme.Night).On("Surround")).Node;

    private static Node Mark() => new Shape(Theme.Night.WithAlpha(0.55f), Shape.Round).On("Mark").Holding(
        Kit.Label(36).Translate("ad_mark").At(Place.Inset(left: 16, right: 16)));

    private static Node Showcase(Promo promo)
    {
        // Art more than twice as wide as it is high gets the low, wide tile: 500 by 200 does, 400
        // by 200 does not.
        var isWide = promo.Game.Art.Size.X > 2 * promo.Game.Art.Size.Y;
        var showcase = new Node("Showcase").Holding(
            Kit.Picture("shared/rays").At(Place.Center(1400, 1400)).As(out var rays),
            Screens.Hero(promo.Game).At(isWide ? Place.Center(960, 420) : Place.Center(760, 620)).As(out var tile));

        rays.Alpha = 0.3f;
        // A full turn at even speed ends where it began, so the loop shows no seam.
        rays.Node.RotateTo(-360, 40).Eased(Ease.Linear).Looped(Tween.Forever).InRealTime();
        // Starts at one end of the sway, which then runs between -2 and 2 degrees and back.
        tile.Rotation = -2;
        tile.RotateTo(2, 1.8f).Eased(Ease.InOutSine).Looped(Tween.Forever, yoyo: true).InRealTime();
        Sheet.Pop(tile, fromScale: 0.6f);
        return showcase;
    }

    private Node Page(Promo promo, Action close)
    {
        var page = new Node("Page").At(Place.Fill)
            .With(new Shape(Theme.Night) { TopColor = promo.Game.Color.Darker(0.45f) }, new Shield(), new Mask())
            .Holding(
                Showcase(promo).At(Place.Center(0, 0, y: 400)),
                Kit.Title(72).Translate(promo.PitchTerm).At(Place.Center(960, 120, y: -60)),
                Kit.Column(18, promo.PointTerms.Select(Point)).At(Place.Center(860, 360, y: -340)),
                Footer(close).At(Place.Center(860, Theme.ButtonHeight, y: -680)),
                Mark().At(Place.TopLeft(Theme.Margin, 68, 220, 72)),
                Kit.IconFace("CloseAd", "close", Theme.Raised).At(Place.TopRight(Theme.Margin, 44, 120, 127)).As(out var closeFace));
        closeFace.Add(new Button()).Clicked += close;
        return page;
    }

    private Node Point(string term, int index)
    {
        var point = new Shape(Color.White.WithAlpha(0.08f), 36).On("Point").At(Place.Row(104)).Holding(
            Kit.Icon("check", Theme.Green).At(Place.Left(28, 56, 56)),
            Kit.Label(42, align: TextAlign.Left).Translate(term).At(Place.Inset(left: 108, right: 20)));
        // Pop sets the scale to 0 at once, so a point is unseen until its turn. At 0.12 seconds
        // per point, the three start after 0.06, 0.18 and 0.3 seconds.
        Sheet.Pop(point, fromScale: 0, delay: secondsPerPoint * (index + 0.5f));
        return point;
    }
}
