using SkiaSharp;

namespace Pastimo.Engine.Graphics;

/// <summary>A rounded rectangle in the node's rectangle: a card, a button's face, a disc or a ring.</summary>
public sealed class Shape : Graphic
{
    /// <summary>A corner radius that makes a pill, or a disc.</summary>
    public const float Round = float.MaxValue;

    private const float LipShade = 0.34f;

    private SKShader? _gradient;
    private (Color Top, Color Bottom, Rect Face) _gradientKey;

    public Shape(Color color, float radius = 0) => (Color, Radius) = (color, radius);

    public float Radius { get; set => SetVisual(ref field, value); }

    /// <summary>How much lighter the face is at its top than at its bottom.</summary>
    public float Sheen { get; set => SetVisual(ref field, value); }

    /// <summary>A colour for the top of the face, in place of <see cref="Sheen"/>.</summary>
    public Color? TopColor { get; set => SetVisual(ref field, value); }

    /// <summary>The height of the darker edge under the face, inside the rectangle.</summary>
    public float Lip { get; set => SetVisual(ref field, value); }

    /// <summary>Above 0, only an outline of this width is drawn, inside the rectangle.</summary>
    public float Outline { get; set => SetVisual(ref field, value); }

    protected internal override void Draw(Painter painter)
    {
        var (area, color) = (Node.LocalRect, Color.WithAlpha(1));
        if (Outline > 0)
        {
            DrawRounded(painter, area.Inset(Outline / 2), Radius - (Outline / 2), painter.Stroke(color, Outline));
            return;
        }

        var face = area with { Y = area.Y + Lip, Height = area.Height - Lip };
        if (Lip > 0)
        {
            DrawLip(painter, area, face, color.Darker(LipShade));
        }

        var top = TopColor ?? (Sheen == 0 ? color : color.Lighter(Sheen));
        if (top != color && Radius == 0)
        {
            DrawBands(painter, face, top, color);
        }
        else
        {
            DrawRounded(painter, face, Radius, top == color ? painter.Fill(color) : painter.Fill(Gradient(top, color, face)));
        }
    }

    protected override void OnDestroy() => _gradient?.Dispose();

    private static void DrawRounded(Painter painter, Rect area, float radius, SKPaint paint)
    {
        radius = Math.Clamp(radius, 0, Math.Max(0, Math.Min(area.Width, area.Height) / 2));
        paint.IsAntialias = radius > 0 || painter.LocalToWindow.M12 != 0;
        painter.Canvas.DrawRoundRect(area.ToSkia(), radius, radius, paint);
    }

    // One flat band for each shade gives the same picture as a gradient, and without a graphics card fills a screen far faster.
    private static void DrawBands(Painter painter, Rect area, Color top, Color bottom)
    {
        var span = Vector4.Abs(new Vector4(top.R - bottom.R, top.G - bottom.G, top.B - bottom.B, top.A - bottom.A));
        var bands = 1 + (int)(255 * Math.Max(Math.Max(span.X, span.Y), Math.Max(span.Z, span.W)));
        float Edge(int band) => area.Y + (area.Height * band / bands);

        for (var band = 0; band < bands; band++)
        {
            var paint = painter.Fill(Color.Lerp(bottom, top, (band + 0.5f) / bands));
            paint.IsAntialias = false;
            painter.Canvas.DrawRect(new SKRect(area.X, Edge(band), area.Right, Edge(band + 1)), paint);
        }
    }

    // Only the strip that the face leaves bare is painted, so a large card is not filled twice.
    private void DrawLip(Painter painter, Rect area, Rect face, Color color)
    {
        var radius = Math.Min(Radius, Math.Min(face.Width, face.Height) / 2);
        var saved = painter.Canvas.Save();
        if (painter.Alpha < 1)
        {
            // The lip must not shine through a translucent face.
            painter.ClipOut(face.Inset(0.5f), radius);
        }

        DrawRounded(painter, area with { Height = Math.Min(face.Height, 2 * (radius + Lip)) }, radius, painter.Fill(color));
        painter.Canvas.RestoreToCount(saved);
    }

    private SKShader Gradient(Color top, Color bottom, Rect face)
    {
        if (_gradient is null || _gradientKey != (top, bottom, face))
        {
            _gradient?.Dispose();
            _gradientKey = (top, bottom, face);
            _gradient = SKShader.CreateLinearGradient(
                new SKPoint(0, face.Top), new SKPoint(0, face.Y), [top.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp);
        }

        return _gradient;
    }
}
