using SkiaSharp;

namespace Pastimo.Engine.Graphics;

/// <summary>Sprites as pixels, at the sizes they were shown in. Beyond its budget it drops what was used longest ago.</summary>
internal sealed class RasterCache : IDisposable
{
    private const long BudgetBytes = 48 << 20;

    private readonly Dictionary<(Sprite, SKSizeI), Entry> _entries = [];
    private long _bytes;
    private long _uses;

    public SKImage Get(Sprite sprite, SKSizeI size)
    {
        if (!_entries.TryGetValue((sprite, size), out var entry))
        {
            _bytes += Bytes(size);
            Trim();
            _entries[(sprite, size)] = entry = new Entry(sprite.Rasterise(size));
        }

        entry.LastUse = ++_uses;
        return entry.Image;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            entry.Image.Dispose();
        }

        _entries.Clear();
    }

    private static long Bytes(SKSizeI size) => 4L * size.Width * size.Height;

    private void Trim()
    {
        while (_bytes > BudgetBytes && _entries.Count > 0)
        {
            var (key, oldest) = _entries.MinBy(pair => pair.Value.LastUse);
            _entries.Remove(key);
            _bytes -= Bytes(key.Item2);
            oldest.Image.Dispose();
        }
    }

    private sealed class Entry(SKImage image)
    {
        public SKImage Image => image;
        public long LastUse { get; set; }
    }
}
