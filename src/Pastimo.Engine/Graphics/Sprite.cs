using SkiaSharp;
using Svg.Skia;

namespace Pastimo.Engine.Graphics;

/// <summary>A vector picture. It is parsed when it is first needed, or ahead of time by <see cref="Prepare"/>.</summary>
public sealed class Sprite
{
    private readonly Lazy<SKSvg> _drawing;

    internal Sprite(string file, string markup)
    {
        File = file;
        _drawing = new Lazy<SKSvg>(() => Parse(file, markup));
    }

    public string File { get; }

    /// <summary>The size that the picture was drawn in.</summary>
    public Vector2 Size => new(Picture.CullRect.Width, Picture.CullRect.Height);

    private SKPicture Picture => _drawing.Value.Picture!;

    /// <summary>Parses the picture now. Any thread may call it.</summary>
    public void Prepare() => _ = _drawing.Value;

    public SKImage Rasterise(SKSizeI size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Scale(size.Width / Size.X, size.Height / Size.Y);
        surface.Canvas.DrawPicture(Picture);
        return surface.Snapshot();
    }

    public override string ToString() => File;

    private static SKSvg Parse(string file, string markup)
    {
        try
        {
            var drawing = new SKSvg();
            return drawing.FromSvg(markup) is { CullRect.IsEmpty: false } ? drawing : throw new AssetException(file, "holds no picture");
        }
        catch (Exception exception) when (exception is not AssetException)
        {
            // The parser reports bad markup through unrelated exception types.
            throw new AssetException(file, $"is not an SVG picture: {exception.Message}", exception);
        }
    }
}
