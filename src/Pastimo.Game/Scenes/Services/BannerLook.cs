using Pastimo.Platform.Ads;

namespace Pastimo.Scenes.Services;

/// <summary>A promo in the strip at the bottom of the screen.</summary>
internal sealed class BannerLook : IBannerLook
{
    private Sheet? _sheet;
    private Node? _card;

    public event Action? Clicked;

    public Rect Area => new(0, 0, App.Screen.Width, Theme.BannerHeight);

    public void Show(string promo)
    {
        var card = Card(Promo.Named(promo));
        card.Add(new Button { PressedScale = 1, ShowsHand = false }).Clicked += () => Clicked?.Invoke();

        // The strip fades in once; a promo that follows another takes its place at once, as a banner does.
        if (_sheet is not null && _card?.Parent is { } strip)
        {
            _card.Destroy();
            strip.Holding(card);
        }
        else
        {
            _sheet = new Sheet(Layers.Banner, new Node("Strip").At(Place.BottomBand(0, Theme.BannerHeight)).Holding(card));
        }

        _card = card;
    }

    public void Hide()
    {
        _sheet?.CloseAsync().Forget();
        (_sheet, _card) = (null, null);
    }

    private static Node Card(Promo promo) =>
        Kit.Card("BannerCard", radius: 30).At(Place.Inset(Theme.Margin, 18, Theme.Margin, 18)).Holding(
            Kit.Card("Thumbnail", promo.Game.Color, 22).At(Place.Left(10, 150, 94)).Holding(
                new Image(promo.Game.Art).On("Art").At(Place.Inset(6))),
            Kit.Label(40, align: TextAlign.Left).Translate(promo.PitchTerm).At(Place.Inset(left: 182, right: 206)),
            Kit.Paragraph(36, align: TextAlign.Right).Translate("ad_mark").At(Place.Right(28, 170, 60)));
}
