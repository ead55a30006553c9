using Pastimo.Platform.Sharing;

namespace Pastimo.Scenes.Services;

/// <summary>A note above the banner that shows what was copied, and leaves by itself.</summary>
internal sealed class ShareConfirmation : IShareConfirmation
{
    private readonly Toast _toast = new();

    public void Show(string text)
    {
        var copied = Kit.Label(44, Theme.Gold, TextAlign.Left);
        copied.Text = text;
        _toast.Show(Toast.Note(Theme.Green, "check", "share_copied", copied));
    }
}
