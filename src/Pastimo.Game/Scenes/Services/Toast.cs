namespace Pastimo.Scenes.Services;

/// <summary>A note above the banner that says one thing and leaves by itself. A newer note takes the place of the one shown.</summary>
internal sealed class Toast
{
    private const float ShownSeconds = 2;

    private readonly Renewable _shown = new();

    /// <summary>A note with a badge, a heading and a line below it.</summary>
    public static Node Note(Color color, string icon, string headingTerm, Label detail) =>
        Kit.Well("Note").At(Place.Bottom(Theme.BannerHeight + 40, 840, 170)).Holding(
            new Shape(color, Theme.Radius) { Outline = 5 }.On("Rim").At(Place.Fill),
            Kit.Disc("Badge", color).At(Place.Left(36, 98, 98)).Holding(
                Kit.Icon(icon, Theme.Night).At(Place.Inset(20))),
            Kit.Label(40, align: TextAlign.Left).Translate(headingTerm).At(Place.Inset(164, 24, 30, 86)),
            detail.At(Place.Inset(164, 84, 30, 26)));

    public void Show(Node note) => ShowAsync(note, _shown.Renew()).Forget();

    private static async Task ShowAsync(Node note, CancellationToken replaced)
    {
        var sheet = new Sheet(Layers.Confirmation, note);
        Sheet.Pop(note, fromScale: 0.8f);
        await Wait.RealSeconds(ShownSeconds, replaced)
            .ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        await sheet.CloseAsync();
    }
}
