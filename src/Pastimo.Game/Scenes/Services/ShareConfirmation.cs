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
        var sheet = new Sheet(ServiceLayer.Confirmation, Note(text).As(out var note));
        Sheet.Pop(note, fromScale: 0.8f);
        await Task.WhenAny(Wait.RealSeconds(ShownSeconds, replaced));
        await sheet.CloseAsync();
    }

    private static Node Note(string text)
    {
        var copied = ServiceKit.Text("share_copied", 44, ServiceColors.Gold, TextAlign.Left);
        copied.Text = text;
        return new Shape(ServiceColors.Raised, 44) { Sheen = 0.08f }.On("Note").At(Place.Bottom(190, 820, 170)).Holding(
            new Shape(ServiceColors.Green, Shape.Round).On("Badge").At(Place.Left(36, 98, 98)).Holding(
                ServiceKit.Picture("icons/check", ServiceColors.Night).At(Place.Inset(20))),
            ServiceKit.Text("share_copied", 40, align: TextAlign.Left).At(Place.Inset(164, 24, 30, 86)),
            copied.At(Place.Inset(164, 84, 30, 26)));
    }
}
