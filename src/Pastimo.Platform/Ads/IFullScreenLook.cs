namespace Pastimo.Platform.Ads;

/// <summary>Draws a promo over the whole screen and keeps the pointer from everything below. It must animate in real time.</summary>
public interface IFullScreenLook
{
    /// <summary>Ends when the player asks to close the promo.</summary>
    Task ShowAsync(string promo);

    /// <summary>Ends when the promo has left the screen.</summary>
    Task HideAsync();
}
