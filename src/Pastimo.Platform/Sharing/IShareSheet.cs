namespace Pastimo.Platform.Sharing;

/// <summary>Lets the player pass something on to another app.</summary>
public interface IShareSheet
{
    void Send(ShareRequest request);
}
