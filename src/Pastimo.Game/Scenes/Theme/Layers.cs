namespace Pastimo.Scenes;

/// <summary>
/// The orders of the app's overlays, from back to front. The outside services lie above them all, as a phone's own windows do.
/// </summary>
public static class Layers
{
    public const int Background = -100;

    /// <summary>A scene's interface. The world is drawn right beneath it.</summary>
    public const int Scene = 0;

    public const int Popups = 100;
    public const int Cover = 200;
    public const int Banner = 1000;
    public const int FullScreenAd = 1100;
    public const int ConsentForm = 1200;
    public const int Confirmation = 1300;
}
