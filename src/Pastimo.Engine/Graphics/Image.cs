using SkiaSharp;

namespace Pastimo.Engine.Graphics;

/// <summary>Shows a sprite, multiplied by its colour, as large as it fits into the node's rectangle.</summary>
public sealed class Image(Sprite? sprite = null) : Graphic
{
    private const float LargestRaster = 4096;
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private Matrix3x2 _lastPlacement;
    private SKSizeI _lastPixels;
    private SKSizeI _lastSharp;
    private SKColorFilter? _tint;
    private Color _tintColor = Color.White;

    public Sprite? Sprite { get; set => SetVisual(ref field, value); } = sprite;

    /// <summary>Off, the sprite is stretched over the whole rectangle.</summary>
    public bool KeepsAspect { get; init; } = true;

    /// <summary>For a picture that a camera zooms away from: it is scaled down from its largest size instead of rasterised anew.</summary>
    public bool KeepsLargestRaster { get; init; }

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is null)
        {
            return;
        }

        var area = KeepsAspect ? Fit(Sprite.Size, Node.LocalRect) : Node.LocalRect;
        var placement = new Matrix3x2(area.Width, 0, 0, -area.Height, area.X, area.Top) * painter.LocalToWindow;
        var pixels = Pixels(new Vector2(float.Hypot(placement.M11, placement.M12), float.Hypot(placement.M21, placement.M22)));
        var isResizing = pixels != _lastPixels && !_lastPixels.IsEmpty;
        var isAtRest = placement == _lastPlacement;
        (_lastPlacement, _lastPixels) = (placement, pixels);

        var rasterSize = RasterSize(pixels, isResizing);
        var raster = painter.Raster(Sprite, rasterSize);
        var paint = painter.Fill(Color.White);
        paint.ColorFilter = Tint();
        if (isAtRest && IsUpright(placement, rasterSize))
        {
            // At rest the picture is copied pixel for pixel, which is both sharpest and cheapest.
            painter.Transform(Matrix3x2.CreateTranslation(Vector2.Round(placement.Translation)));
            painter.Canvas.DrawImage(raster, 0, 0, Exact, paint);
            return;
        }

        painter.Transform(placement);
        painter.Canvas.DrawImage(raster, new SKRect(0, 0, 1, 1), Smooth, paint);
        if (!isAtRest)
        {
            Invalidate();
        }
    }

    protected override void OnDestroy() => _tint?.Dispose();

    private static Rect Fit(Vector2 size, Rect box) => Rect.Around(box.Center, size * Math.Min(box.Width / size.X, box.Height / size.Y));

    private static bool IsUpright(Matrix3x2 placement, SKSizeI pixels) =>
        placement is { M12: 0, M21: 0 } && Math.Abs(placement.M11 - pixels.Width) < 1 && Math.Abs(placement.M22 - pixels.Height) < 1;

    private static SKSizeI Pixels(Vector2 size)
    {
        var whole = Vector2.Clamp(Vector2.Round(size), Vector2.One, new Vector2(LargestRaster));
        return new SKSizeI((int)whole.X, (int)whole.Y);
    }

    // While a picture grows or shrinks it is scaled from a few fixed sizes, instead of being rasterised anew in every frame.
    private static SKSizeI Coarse(SKSizeI pixels)
    {
        static float StepUp(int length) => MathF.Pow(2, MathF.Ceiling(2 * MathF.Log2(Math.Max(length, 16))) / 2);
        return Pixels(new Vector2(StepUp(pixels.Width), StepUp(pixels.Height)));
    }

    private SKSizeI RasterSize(SKSizeI pixels, bool isResizing)
    {
        // Linear sampling stays smooth down to about half size.
        if (KeepsLargestRaster && pixels.Width <= _lastSharp.Width && pixels.Width * 2.1f >= _lastSharp.Width)
        {
            return _lastSharp;
        }

        return isResizing ? Coarse(pixels) : _lastSharp = pixels;
    }

    private SKColorFilter? Tint()
    {
        var color = Color.WithAlpha(1);
        if (color != _tintColor)
        {
            _tint?.Dispose();
            (_tintColor, _tint) =
                (color, color == Color.White ? null : SKColorFilter.CreateBlendMode(color.ToSkia(), SKBlendMode.Modulate));
        }

        return _tint;
    }
}
