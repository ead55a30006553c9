namespace Pastimo.Engine.Hosting;

/// <summary>Where the logical screen (y up) lies in a window (y down).</summary>
public readonly record struct Viewport(Matrix3x2 ScreenToWindow)
{
    /// <summary>The screen as large as it fits, centred, on whole pixels.</summary>
    public static Viewport Fit(Vector2 screen, Vector2 window)
    {
        var scale = Math.Max(Math.Min(window.X / screen.X, window.Y / screen.Y), 1e-4f);
        var bar = Vector2.Round((window - (screen * scale)) / 2);
        return new Viewport(new Matrix3x2(scale, 0, 0, -scale, bar.X, window.Y - bar.Y));
    }

    public Vector2 ToScreen(Vector2 windowPoint)
    {
        Matrix3x2.Invert(ScreenToWindow, out var inverse);
        return Vector2.Transform(windowPoint, inverse);
    }
}
