using SkiaSharp;

namespace Pastimo.Engine.Graphics;

/// <summary>A typeface. Text is shaped once at a reference size and scaled from there; all measures are for a size of 1.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "Assets live as long as the process.")]
public sealed class Font
{
    internal const float ReferenceSize = 64;

    private readonly SKFont _font;

    internal Font(string file, byte[] content)
    {
        using var data = SKData.CreateCopy(content);
        var typeface = SKTypeface.FromData(data) ?? throw new AssetException(file, "is not a font");
        _font = new SKFont(typeface, ReferenceSize) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
        CapHeight = _font.Metrics.CapHeight / ReferenceSize;
    }

    internal float CapHeight { get; }

    public float Measure(ReadOnlySpan<char> text) => _font.MeasureText(text) / ReferenceSize;

    internal SKTextBlob? Shape(string text) => SKTextBlob.Create(text, _font);
}
