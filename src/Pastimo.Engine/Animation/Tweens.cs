/*
 * Shorthands that start a tween on one property. Each hands Tween.To a node, a getter, a setter,
 * the target and the duration, and returns the resulting tween. Vectors and colours bring their
 * own Lerp, while plain numbers pass none.
 */
namespace Pastimo.Engine.Animation;

/// <summary>The everyday tweens.</summary>
public static class Tweens
{
    public static Tween MoveTo(this Node node, Vector2 worldPosition, float duration) =>
        Tween.To(node, () => node.Position, value => node.Position = value, worldPosition, duration, Vector2.Lerp);

    public static Tween MoveLocalTo(this Node node, Vector2 localPosition, float duration) =>
        Tween.To(node, () => node.LocalPosition, value => node.LocalPosition = value, localPosition, duration, Vector2.Lerp);

    public static Tween RotateTo(this Node node, float degrees, float duration) =>
        Tween.To(node, () => node.Rotation, value => node.Rotation = value, degrees, duration);

    /// <summary>
    /// One number sets both axes, so a stretched node ends up evenly scaled.
    /// </summary>
    public static Tween ScaleTo(this Node node, float scale, float duration) =>
        Tween.To(node, () => node.Scale, value => node.Scale = value, new Vector2(scale), duration, Vector2.Lerp);

    public static Tween FadeTo(this Fader fader, float alpha, float duration) =>
        Tween.To(fader.Node, () => fader.Alpha, value => fader.Alpha = value, alpha, duration);

    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) =>
        Tween.To(graphic.Node, () => graphic.Alpha, value => graphic.Alpha = value, alpha, duration);

    /// <summary>
    /// Blends alpha along with the colour, so an opaque target also undoes a fade. FadeTo writes
    /// the same Color, so the two overwrite each other if they overlap.
    /// </summary>
    public static Tween TintTo(this Graphic graphic, Color color, float duration) =>
        Tween.To(graphic.Node, () => graphic.Color, value => graphic.Color = value, color, duration, Color.Lerp);

    public static Tween ZoomTo(this Camera camera, float size, float duration) =>
        Tween.To(camera.Node, () => camera.Size, value => camera.Size = value, size, duration);
}
