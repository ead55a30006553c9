namespace Pastimo.Engine.Scenes;

/// <summary>
/// Where a node lies in its parent. Distances are measured inward from the named edges to the node's near edges; the pivot stays in
/// the node's middle, so that it scales and turns in place.
/// </summary>
public readonly record struct Place(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Offset, Vector2 Size)
{
    public static Place Fill => Inset(0);

    public static Place Inset(float all) => Inset(all, all, all, all);

    public static Place Inset(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        new(Vector2.Zero, Vector2.One, new Vector2(left - right, bottom - top) / 2, -new Vector2(left + right, top + bottom));

    /// <summary>The node's middle at (<paramref name="x"/>, <paramref name="y"/>) from the parent's middle, y up.</summary>
    public static Place Center(float width, float height, float x = 0, float y = 0) => Pin(0.5f, 0.5f, x, y, width, height);

    public static Place Top(float top, float width, float height, float x = 0) => Pin(0.5f, 1, x, -top, width, height);

    public static Place Bottom(float bottom, float width, float height, float x = 0) => Pin(0.5f, 0, x, bottom, width, height);

    public static Place Left(float left, float width, float height, float y = 0) => Pin(0, 0.5f, left, y, width, height);

    public static Place Right(float right, float width, float height, float y = 0) => Pin(1, 0.5f, -right, y, width, height);

    public static Place TopLeft(float left, float top, float width, float height) => Pin(0, 1, left, -top, width, height);

    public static Place TopRight(float right, float top, float width, float height) => Pin(1, 1, -right, -top, width, height);

    public static Place BottomLeft(float left, float bottom, float width, float height) => Pin(0, 0, left, bottom, width, height);

    public static Place BottomRight(float right, float bottom, float width, float height) => Pin(1, 0, -right, bottom, width, height);

    /// <summary>As wide as the parent less a margin on each side, hanging from its top.</summary>
    public static Place TopBand(float top, float height, float margin = 0) => Top(top, 0, height).Stretched(margin);

    public static Place BottomBand(float bottom, float height, float margin = 0) => Bottom(bottom, 0, height).Stretched(margin);

    /// <summary>A full-width row of a vertical stack, which decides its height on the screen.</summary>
    public static Place Row(float height) => Center(0, height).Stretched(0);

    private static Place Pin(float anchorX, float anchorY, float x, float y, float width, float height)
    {
        var (anchor, size) = (new Vector2(anchorX, anchorY), new Vector2(width, height));
        return new Place(anchor, anchor, new Vector2(x, y) + ((new Vector2(0.5f) - anchor) * size), size);
    }

    private Place Stretched(float margin) => new(AnchorMin with { X = 0 }, AnchorMax with { X = 1 }, Offset, Size with { X = -2 * margin });
}
