using System.Globalization;
using System.Text;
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

    public float Measure(ReadOnlySpan<char> text) => _font.MeasureText(Printable(text)) / ReferenceSize;

    /// <summary>A new path of the text at a size of 1, centred on the origin with y up: for text that is bent or skewed.</summary>
    public SKPath Outline(string text)
    {
        var path = _font.GetTextPath(text, new SKPoint(-Measure(text) * ReferenceSize / 2, CapHeight * ReferenceSize / 2));
        path.Transform(SKMatrix.CreateScale(1 / ReferenceSize, -1 / ReferenceSize));
        return path;
    }

    internal SKTextBlob? Shape(string text) => SKTextBlob.Create(Printable(text), _font);

    // The typeface draws nothing for a letter that it lacks, and a name made of such letters would be invisible.
    private ReadOnlySpan<char> Printable(ReadOnlySpan<char> text)
    {
        foreach (var letter in text.EnumerateRunes())
        {
            if (Lacks(letter))
            {
                return string.Concat(text.ToString().EnumerateRunes().Select(each => Lacks(each) ? new Rune('?') : each));
            }
        }

        return text;
    }

    private bool Lacks(Rune letter) => !letter.IsAscii && !Rune.IsWhiteSpace(letter)
        && Rune.GetUnicodeCategory(letter) is not (UnicodeCategory.Format or UnicodeCategory.NonSpacingMark)
        && !_font.ContainsGlyph(letter.Value);
}
