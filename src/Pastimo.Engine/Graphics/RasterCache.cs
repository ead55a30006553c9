using SkiaSharp;

namespace Pastimo.Engine.Graphics;

/// <summary>
/// Sprites as pixels, at the sizes they are shown in. It holds no more than its budget, dropping what was used longest ago, and it
/// lets go of the pictures made for a window scale that is no longer shown.
/// </summary>
public sealed class RasterCache : IDisposable
{
    public const long BudgetBytes = 48 << 20;

    // After the window's scale changes, every picture still on show is drawn again within a few frames, first at a passing size and
    // then at its own; what none of those frames uses was made for the old scale.
    private const int SettlingDraws = 3;

    private readonly Dictionary<(Sprite Sprite, SKSizeI Size), Entry> _entries = [];
    private long _uses;
    private long _usesBeforeDraw;
    private float _scale;
    private int _sweepsLeft;

    internal RasterCache()
    {
    }

    /// <summary>What the pictures held take, at four bytes a pixel.</summary>
    public long Bytes { get; private set; }

    public int Count => _entries.Count;

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            entry.Image.Dispose();
        }

        _entries.Clear();
        Bytes = 0;
    }

    /// <param name="scale">Window pixels per logical pixel.</param>
    internal void BeginDraw(float scale)
    {
        _usesBeforeDraw = _uses;
        if (scale != _scale)
        {
            (_scale, _sweepsLeft) = (scale, SettlingDraws);
        }
    }

    internal void EndDraw()
    {
        if (_sweepsLeft > 0)
        {
            _sweepsLeft--;
            Release([.. _entries.Where(pair => pair.Value.LastUse <= _usesBeforeDraw).Select(pair => pair.Key)]);
        }
    }

    internal SKImage Get(Sprite sprite, SKSizeI size)
    {
        var key = (sprite, size);
        if (!_entries.TryGetValue(key, out var entry))
        {
            Bytes += BytesOf(size);
            Trim();
            _entries[key] = entry = new Entry(sprite.Rasterise(size));
        }

        entry.LastUse = ++_uses;
        return entry.Image;
    }

    private static long BytesOf(SKSizeI size) => 4L * size.Width * size.Height;

    private void Trim()
    {
        while (Bytes > BudgetBytes && _entries.Count > 0)
        {
            Release([_entries.MinBy(pair => pair.Value.LastUse).Key]);
        }
    }

    private void Release(List<(Sprite, SKSizeI)> keys)
    {
        foreach (var key in keys)
        {
            if (_entries.Remove(key, out var entry))
            {
                Bytes -= BytesOf(key.Item2);
                entry.Image.Dispose();
            }
        }
    }

    private sealed class Entry(SKImage image)
    {
        public SKImage Image => image;
        public long LastUse { get; set; }
    }
}
