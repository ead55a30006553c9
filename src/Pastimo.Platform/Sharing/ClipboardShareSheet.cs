namespace Pastimo.Platform.Sharing;

/// <summary>A desktop has no list of apps to share with, so the text goes on the clipboard.</summary>
public sealed class ClipboardShareSheet(IShareConfirmation confirmation) : IShareSheet
{
    public void Send(ShareRequest request)
    {
        App.Host.Clipboard = request.Text;
        confirmation.Show(request.Text);
    }
}
