/*
 * Keeps rectangles in coordinates whose y points up, so Top is the larger y, worked out from the
 * stored corner and size.
 */
using SkiaSharp;

namespace Pastimo.Engine;

/// <summary>An axis-aligned rectangle, given by its bottom-left corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public float Right => X + Width;
    public float Top => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Top);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + (Size / 2);

    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public static Rect Around(Vector2 center, Vector2 size) => new(center - (size / 2), size);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Top;

    /// <summary>
    /// An inset above half a side turns that side negative, and Contains then finds nothing: width
    /// 4 inset by 3 gives -2.
    /// </summary>
    public Rect Inset(float by) => new(X + by, Y + by, Width - (2 * by), Height - (2 * by));

    public Rect Moved(Vector2 by) => new(Min + by, Size);

    /// <summary>
    /// Skia's top gets the lower y; nothing is flipped here.
    /// </summary>
    public SKRect ToSkia() => new(X, Y, Right, Top);
}
