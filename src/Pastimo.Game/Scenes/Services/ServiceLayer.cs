namespace Pastimo.Scenes.Services;

/// <summary>The overlay orders of the outside services. Like a phone's own windows, they lie above all of the app, its cover included.</summary>
internal enum ServiceLayer
{
    Banner = 1000,
    FullScreenAd,
    ConsentForm,
    Confirmation,
}
