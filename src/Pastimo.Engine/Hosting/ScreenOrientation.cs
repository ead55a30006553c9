namespace Pastimo.Engine.Hosting;

/// <summary>Which way up the screen is held.</summary>
public enum ScreenOrientation
{
    AutoRotation,
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}
