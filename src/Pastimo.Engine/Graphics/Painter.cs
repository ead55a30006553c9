using SkiaSharp;

namespace Pastimo.Engine.Graphics;

/// <summary>
/// What a graphic draws with. Its paints are reused, so drawing allocates nothing; each is good until the next is asked for.
/// </summary>
public sealed class Painter : IDisposable
{
    private readonly SKPaint _paint = new();
    private readonly SKRoundRect _roundRect = new();

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>The sprites that have been drawn, as pixels.</summary>
    internal RasterCache Rasters { get; } = new();

    /// <summary>The opacity of the graphic that is drawing, with all faders above it.</summary>
    public float Alpha { get; internal set; }

    /// <summary>From the coordinates of the graphic that is drawing to the window's pixels.</summary>
    internal Matrix3x2 LocalToWindow { get; private set; }

    public SKPaint Fill(Color color)
    {
        _paint.Reset();
        _paint.IsAntialias = true;
        _paint.Color = color.WithAlpha(color.A * Alpha).ToSkia();
        return _paint;
    }

    public SKPaint Fill(SKShader shader)
    {
        Fill(Color.White).Shader = shader;
        return _paint;
    }

    /// <summary>A line with round ends and joints.</summary>
    public SKPaint Stroke(Color color, float width)
    {
        Fill(color).Style = SKPaintStyle.Stroke;
        (_paint.StrokeWidth, _paint.StrokeCap, _paint.StrokeJoin) = (width, SKStrokeCap.Round, SKStrokeJoin.Round);
        return _paint;
    }

    public void Dispose()
    {
        _paint.Dispose();
        _roundRect.Dispose();
        Rasters.Dispose();
    }

    internal void BeginDraw(SKCanvas canvas, float scale)
    {
        Canvas = canvas;
        Rasters.BeginDraw(scale);
    }

    internal void EndDraw() => Rasters.EndDraw();

    internal SKImage Raster(Sprite sprite, SKSizeI size) => Rasters.Get(sprite, size);

    internal void ClipOut(Rect area, float radius)
    {
        _roundRect.SetRect(area.ToSkia(), radius, radius);
        Canvas.ClipRoundRect(_roundRect, SKClipOperation.Difference, antialias: true);
    }

    internal void Transform(Matrix3x2 localToWindow)
    {
        var m = LocalToWindow = localToWindow;
        Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }
}
