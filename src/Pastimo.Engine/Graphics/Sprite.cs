using SkiaSharp;
using Svg.Skia;

namespace Pastimo.Engine.Graphics;

/// <summary>
/// A vector picture, drawn in SVG. The build compiles each shipped one (<see cref="Compile"/>), so that the game can draw it without
/// loading the parser, which would take a seventh of its memory. It is read when first needed, or ahead of time by <see cref="Prepare"/>.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "Assets live as long as the process.")]
public sealed class Sprite
{
    private readonly Lazy<SKPicture> _drawing;

    internal Sprite(string file, string markup)
    {
        File = file;
        _drawing = new Lazy<SKPicture>(() => Parse(file, markup));
    }

    internal Sprite(string file, Func<byte[]> readCompiled)
    {
        File = file;
        _drawing = new Lazy<SKPicture>(() => Load(file, readCompiled()));
    }

    public string File { get; }

    /// <summary>The size that the picture was drawn in.</summary>
    public Vector2 Size => new(Picture.CullRect.Width, Picture.CullRect.Height);

    private SKPicture Picture => _drawing.Value;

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

    /// <summary>The SVG picture in the form that the game ships.</summary>
    public static byte[] Compile(string file, string markup)
    {
        using var picture = Parse(file, markup);
        using var data = picture.Serialize();
        return data.ToArray();
    }

    private static SKPicture Load(string file, byte[] compiled) =>
        SKPicture.Deserialize(compiled) is { CullRect.IsEmpty: false } picture ? picture : throw new AssetException(file, "was compiled wrongly");

    // Only the recorded drawing is kept: the parsed document behind it takes some thirty times its memory.
    private static SKPicture Parse(string file, string markup)
    {
        try
        {
            using var document = new SKSvg();
            if (document.FromSvg(markup) is not { CullRect.IsEmpty: false } parsed)
            {
                throw new AssetException(file, "holds no picture");
            }

            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
            return recorder.EndRecording();
        }
        catch (Exception exception) when (exception is not AssetException)
        {
            // The parser reports bad markup through unrelated exception types.
            throw new AssetException(file, $"is not an SVG picture: {exception.Message}", exception);
        }
    }
}
