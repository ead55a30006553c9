namespace Pastimo.Engine.Hosting;

/// <summary>The logical screen, in logical pixels from its bottom-left corner.</summary>
public sealed record ScreenInfo(int Width, int Height, Rect SafeArea, ScreenOrientation Orientation = ScreenOrientation.Portrait)
{
    public static ScreenInfo Standard { get; } = new(1080, 1920, new Rect(0, 0, 1080, 1920));

    public Vector2 Size => new(Width, Height);
}
