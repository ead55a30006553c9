using System.Globalization;
using SkiaSharp;

namespace Pastimo.Engine.Graphics;

/// <summary>
/// Plain text, centred in the height of the node's rectangle. Text that wraps breaks its lines first, and a word too long for a
/// line, such as a path, breaks after a separator or else between letters; the text shrinks only while its lines still do not fit.
/// </summary>
public sealed class Label(Font font, float fontSize) : Graphic
{
    private const float LineHeight = 1.3f;
    private const float ShrinkStep = 0.95f;
    private static readonly char[] s_separators = ['/', '\\'];

    private readonly List<(string Text, SKTextBlob? Glyphs, float Width)> _lines = [];
    private (string Text, Vector2 Box, float Size, float Limit)? _laidOut;
    private ((string Text, Vector2 Box, float Size) Key, float Fitted)? _ownFit;
    private ((string Text, float Width, float Size) Key, float Height)? _fullSizeHeight;
    private Func<string>? _source;
    private string _text = "";
    private float _fittedSize;

    public Font Font => font;

    /// <summary>The text as it stands. Setting it ends any <see cref="Bind"/>.</summary>
    public string Text
    {
        get => _text;
        set
        {
            _source = null;
            SetVisual(ref _text, value);
        }
    }

    /// <summary>The size that the text has when there is room.</summary>
    public float FontSize { get; set => SetVisual(ref field, value); } = fontSize;

    /// <summary>The most that the text is drawn at, whatever its own size: labels side by side can share one size by it.</summary>
    public float SizeLimit { get; set => SetVisual(ref field, value); } = float.PositiveInfinity;

    public TextAlign Align { get; set => SetVisual(ref field, value); } = TextAlign.Center;

    /// <summary>Whether lines are broken between words, and within words too long for a line, before the text shrinks.</summary>
    public bool Wraps { get; init; }

    /// <summary>The lines that the text is drawn in.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            LayOut();
            return [.. _lines.Select(line => line.Text)];
        }
    }

    /// <summary>The height that the text's lines take in the box's width when the text keeps its own size.</summary>
    public float FullSizeHeight
    {
        get
        {
            var key = (Text: _text, Node.LocalRect.Width, Size: Math.Min(FontSize, SizeLimit));
            if (_fullSizeHeight is not { } height || height.Key != key)
            {
                height = (key, Height(Break(key.Width / key.Size)) * key.Size);
                _fullSizeHeight = height;
            }

            return height.Height;
        }
    }

    /// <summary>The size that the text is drawn in.</summary>
    public float FittedSize
    {
        get
        {
            LayOut();
            return _fittedSize;
        }
    }

    /// <summary>The size that the text would shrink to in its box with no <see cref="SizeLimit"/>.</summary>
    public float OwnFittedSize
    {
        get
        {
            var key = (_text, Node.LocalRect.Size, FontSize);
            if (_ownFit is not { } fit || fit.Key != key)
            {
                fit = (key, Shrink(FontSize, out _));
                _ownFit = fit;
            }

            return fit.Fitted;
        }
    }

    /// <summary>Shows a term's translation, now and after every change of language.</summary>
    public Label Translate(string term, params object[] arguments) =>
        Bind(() => arguments.Length == 0 ? App.Translator.Translate(term) : App.Translator.Translate(term, arguments));

    /// <summary>Shows a text that is made anew after every change of language.</summary>
    public Label Bind(Func<string> source)
    {
        _source = source;
        Refresh();
        return this;
    }

    /// <summary>The local x of the gap before a character of a one-line text.</summary>
    internal float OffsetOf(int index) => LineStart(font.Measure(_text) * FittedSize) + (font.Measure(_text.AsSpan(0, index)) * FittedSize);

    protected internal override void Draw(Painter painter)
    {
        var (size, toWindow) = (FittedSize, painter.LocalToWindow);
        var scale = size / Font.ReferenceSize;
        var baseline = Node.LocalRect.Center.Y + ((((_lines.Count - 1) * LineHeight) - font.CapHeight) * size / 2);
        var paint = painter.Fill(Color.WithAlpha(1));
        foreach (var (_, glyphs, width) in _lines)
        {
            if (glyphs is not null)
            {
                painter.Transform(new Matrix3x2(scale, 0, 0, -scale, LineStart(width * size), baseline) * toWindow);
                painter.Canvas.DrawText(glyphs, 0, 0, paint);
            }

            baseline -= LineHeight * size;
        }
    }

    protected override void OnEnable()
    {
        App.Translator.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable() => App.Translator.LanguageChanged -= Refresh;

    protected override void OnDestroy() => ForgetLines();

    private void Refresh() => SetVisual(ref _text, _source?.Invoke() ?? _text);

    private float LineStart(float width) => Node.LocalRect.X + ((Node.LocalRect.Width - width) * (int)Align / 2);

    private void LayOut()
    {
        var box = Node.LocalRect.Size;
        if (_laidOut == (_text, box, FontSize, SizeLimit))
        {
            return;
        }

        _laidOut = (_text, box, FontSize, SizeLimit);
        _fittedSize = Shrink(Math.Min(FontSize, SizeLimit), out var lines);
        ForgetLines();
        _lines.AddRange(lines.Select(line => (line, font.Shape(line), font.Measure(line))));
    }

    private float Shrink(float size, out List<string> lines)
    {
        var box = Node.LocalRect.Size;
        lines = Break(box.X / size);
        while (!Fits(lines, box / size) && size > FontSize / 8)
        {
            size *= ShrinkStep;
            lines = Break(box.X / size);
        }

        return size;
    }

    private static float Height(List<string> lines) => 1 + ((lines.Count - 1) * LineHeight);

    private bool Fits(List<string> lines, Vector2 box) =>
        Height(lines) <= box.Y && lines.TrueForAll(line => font.Measure(line) <= box.X);

    private List<string> Break(float width)
    {
        var lines = new List<string>();
        foreach (var paragraph in _text.Split('\n'))
        {
            if (Wraps)
            {
                Wrap(paragraph, width, lines);
            }
            else
            {
                lines.Add(paragraph);
            }
        }

        return lines;
    }

    private void Wrap(string paragraph, float width, List<string> lines)
    {
        string? line = null;
        foreach (var word in paragraph.Split(' '))
        {
            var longer = line is null ? word : $"{line} {word}";
            if (font.Measure(longer) <= width)
            {
                line = longer;
                continue;
            }

            if (line is not null)
            {
                lines.Add(line);
            }

            line = word;
            for (var cut = Cut(line, width); cut < line.Length; cut = Cut(line, width))
            {
                lines.Add(line[..cut]);
                line = line[cut..];
            }
        }

        lines.Add(line ?? "");
    }

    // The length of the longest head of a word that fits a line: up to a separator where there is one, and never less than a letter.
    private int Cut(string word, float width)
    {
        if (font.Measure(word) <= width)
        {
            return word.Length;
        }

        var starts = StringInfo.ParseCombiningCharacters(word);
        if (starts.Length == 1)
        {
            return word.Length;
        }

        var (fitting, tooLong) = (1, starts.Length);
        while (tooLong - fitting > 1)
        {
            var middle = (fitting + tooLong) / 2;
            (fitting, tooLong) = font.Measure(word.AsSpan(0, starts[middle])) <= width ? (middle, tooLong) : (fitting, middle);
        }

        var head = starts[fitting];
        var separator = word.AsSpan(0, head).LastIndexOfAny(s_separators);
        return separator > 0 ? separator + 1 : head;
    }

    private void ForgetLines()
    {
        _lines.ForEach(line => line.Glyphs?.Dispose());
        _lines.Clear();
    }
}
