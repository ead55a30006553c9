using Pastimo.Platform.Ads;

namespace Pastimo.Scenes.Services;

/// <summary>A promo in the strip at the bottom of the screen.</summary>
internal sealed class BannerLook : IBannerLook
{
    private const float Height = 150;

    private Sheet? _sheet;

    public event Action? Clicked;

    public Rect Area => new(0, 0, App.Screen.Width, Height);

    public void Show(string promo)
    {
        Hide();
        var card = Card(Promo.Named(promo));
        card.Add(new Button { PressedScale = 1, ShowsHand = false }).Clicked += () => Clicked?.Invoke();
        _sheet = new Sheet(ServiceLayer.Banner, new Node("Strip").At(Place.BottomBand(0, Height)).Holding(card));
    }

    public void Hide()
    {
        _sheet?.CloseAsync().Forget();
        _sheet = null;
    }

    private static Node Card(Promo promo) =>
        new Node("BannerCard").At(Place.Inset(48, 18, 48, 18)).With(new Shape(ServiceColors.Panel, 30) { Sheen = 0.05f }).Holding(
            new Shape(promo.Accent.Darker(0.2f), 22) { Sheen = 0.15f }.On("Thumbnail").At(Place.Left(10, 150, 94)).Holding(
                new Image(promo.Art).On("Art").At(Place.Inset(6))),
            ServiceKit.Text(promo.PitchTerm, 40, align: TextAlign.Left).At(Place.Inset(left: 186, right: 200)),
            ServiceKit.Text("ad_mark", 36, ServiceColors.Muted, TextAlign.Right).At(Place.Right(28, 160, 60)));
}
