using SkiaSharp;

namespace Pastimo.Engine.Graphics;

/// <summary>
/// Fills its node's rectangle with a shader, which is given points in the node's own coordinates. A shader that declares them is also
/// told the rectangle's <c>float2 _Size</c>, the <c>float _Pixel</c> size on the screen and the screen's <c>float2 _Up</c> direction.
/// </summary>
public sealed class ShaderGraphic : Graphic
{
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private (SKShader Shader, Rect Area, Matrix3x2 Placement) _lastDrawn;
    private SKImage? _still;
    private Vector2 _stillCorner;

    public ShaderGraphic(ShaderProgram program) => Material = new Material(program, Invalidate);

    public Material Material { get; }

    protected internal override void Draw(Painter painter)
    {
        DescribePlacement(painter.LocalToWindow);
        var drawn = (Material.Shader, Node.LocalRect, painter.LocalToWindow);
        if (drawn != _lastDrawn)
        {
            _still?.Dispose();
            (_lastDrawn, _still) = (drawn, null);
            painter.Canvas.DrawRect(Node.LocalRect.ToSkia(), painter.Fill(Material.Shader));
            return;
        }

        // While nothing changes the shader is run once and its pixels are kept: without a graphics card it is dear.
        _still ??= TakeStill(painter.Canvas);
        painter.Transform(Matrix3x2.CreateTranslation(_stillCorner));
        painter.Canvas.DrawImage(_still, 0, 0, Exact, painter.Fill(Color.White));
    }

    protected override void OnDestroy()
    {
        _still?.Dispose();
        Material.Dispose();
    }

    private void DescribePlacement(Matrix3x2 toWindow)
    {
        var down = new Vector2(toWindow.M12, toWindow.M22);
        if (Material.Has("_Size"))
        {
            Material.SetVector("_Size", Node.LocalRect.Size);
        }

        if (Material.Has("_Up"))
        {
            Material.SetVector("_Up", -Vector2.Normalize(down));
        }

        if (Material.Has("_Pixel"))
        {
            Material.SetFloat("_Pixel", 1 / down.Length());
        }
    }

    private SKImage TakeStill(SKCanvas window)
    {
        var area = Node.LocalRect.ToSkia();
        var bounds = SKRectI.Ceiling(window.TotalMatrix.MapRect(area), outwards: true);
        var format = new SKImageInfo(Math.Max(1, bounds.Width), Math.Max(1, bounds.Height), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = window.Context is { } gpu ? SKSurface.Create(gpu, budgeted: true, format) : SKSurface.Create(format);
        using var paint = new SKPaint { Shader = Material.Shader, IsAntialias = true };
        surface.Canvas.Clear();
        surface.Canvas.Translate(-bounds.Left, -bounds.Top);
        surface.Canvas.Concat(window.TotalMatrix);
        surface.Canvas.DrawRect(area, paint);
        _stillCorner = new Vector2(bounds.Left, bounds.Top);
        return surface.Snapshot();
    }
}
