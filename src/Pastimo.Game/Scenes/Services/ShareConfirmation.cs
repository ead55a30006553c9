using Pastimo.Platform.Sharing;

namespace Pastimo.Scenes.Services;

/// <summary>A note above the banner that shows what was copied, and leaves by itself.</summary>
internal sealed class ShareConfirmation : IShareConfirmation
{
    private const float ShownSeconds = 2;

    private readonly Renewable _shown = new();

    public void Show(string text) => ShowAsync(text, _shown.Renew()).Forget();

    private static async Task ShowAsync(string text, CancellationToken replaced)
    {
        var sheet = new Sheet(Layers.Confirmation, Note(text).As(out var note));
        Sheet.Pop(note, fromScale: 0.8f);
        await Wait.RealSeconds(ShownSeconds, replaced)
            .ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        await sheet.CloseAsync();
    }

    private static Node Note(string text)
    {
        var copied = Kit.Label(44, Theme.Gold, TextAlign.Left);
        copied.Text = text;
        return Kit.Well("Note").At(Place.Bottom(Theme.BannerHeight + 40, 840, 170)).Holding(
            new Shape(Theme.Green, Theme.Radius) { Outline = 5 }.On("Rim").At(Place.Fill),
            Kit.Disc("Badge", Theme.Green).At(Place.Left(36, 98, 98)).Holding(
                Kit.Icon("check", Theme.Night).At(Place.Inset(20))),
            Kit.Label(40, align: TextAlign.Left).Translate("share_copied").At(Place.Inset(164, 24, 30, 86)),
            copied.At(Place.Inset(164, 84, 30, 26)));
    }
}
