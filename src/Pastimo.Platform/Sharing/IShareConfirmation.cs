namespace Pastimo.Platform.Sharing;

/// <summary>Tells the player, briefly, that a text is on the clipboard.</summary>
public interface IShareConfirmation
{
    void Show(string text);
}
