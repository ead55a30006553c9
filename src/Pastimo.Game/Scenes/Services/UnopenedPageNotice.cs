using Pastimo.Systems.Utils;

namespace Pastimo.Scenes.Services;

/// <summary>A note above the banner that says that a page could not be opened, and leaves by itself.</summary>
internal sealed class UnopenedPageNotice : IAddressNotice
{
    private readonly Toast _toast = new();

    public void Show() =>
        _toast.Show(Toast.Note(Theme.Red, "close", "page_not_opened", Kit.Label(40, Theme.Muted, TextAlign.Left).Translate("page_not_opened_why")));
}
