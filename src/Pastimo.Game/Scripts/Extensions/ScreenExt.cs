namespace Pastimo.Extensions;

/// <summary>Conversions between the screen, the interface and a camera's view. A ratio is height over width.</summary>
public static class ScreenExt
{
    public static float GetCurrentRatio() => (float)App.Screen.Height / App.Screen.Width;

    /// <summary>The factor on a camera's size that keeps in view the width it shows on a 9:16 screen: above 1 on a narrower one.</summary>
    public static float GetWidthFitScale() => 9f / 16 * App.Screen.Height / App.Screen.Width;

    public static float GetRatioScale(float defaultRatio) => defaultRatio / GetCurrentRatio();

    public static Vector2 ScreenToUI(Vector2 point, float canvasHeight) => point * canvasHeight / App.Screen.Height;

    public static Vector2 WorldToUI(Vector2 worldPos, float canvasHeight, Camera camera) =>
        ScreenToUI(camera.WorldToScreen(worldPos), canvasHeight);

    public static float GetTouchScreenFactor(float camSize) => 2 * camSize / App.Screen.Height;

    public static Vector2 GetViewRadius(float camSize) => new(camSize / GetCurrentRatio(), camSize);

    public static Rect GetViewBounds(Vector2 camPos, float camSize) => Rect.Around(camPos, 2 * GetViewRadius(camSize));

    /// <param name="fov">In radians.</param>
    public static Rect GetViewBounds(Vector2 camPos, float fov, float distance) => GetViewBounds(camPos, MathF.Tan(fov * 0.5f) * distance);
}
