namespace Pastimo.WaterSorter.Flask;

/// <summary>The contents of a flask, bottom first and without gaps, and the rules of pouring into it.</summary>
public sealed class WaterData(int[] waterColors)
{
    public const int Empty = -1;

    private readonly int[] _waterColors = waterColors;

    public int[] Colors => _waterColors;

    private int FilledCount => _waterColors.Length - GetFreeSpaceAmount();

    private bool IsOneColor => !ContainsWater() || GetTopColor().Run == FilledCount;

    public int GetFreeSpaceAmount() => _waterColors.AsSpan().Count(Empty);

    public bool IsFull() => GetFreeSpaceAmount() == 0;

    public bool ContainsWater() => FilledCount > 0;

    public bool IsCompleted() => IsFull() && IsOneColor;

    /// <summary>The top colour and how many segments of it lie together. Only for a flask that contains water.</summary>
    public (int Color, int Run) GetTopColor()
    {
        var filled = _waterColors.AsSpan(0, FilledCount);
        return (filled[^1], filled.Length - 1 - filled.LastIndexOfAnyExcept(filled[^1]));
    }

    public bool IsColorMatch(WaterData source) =>
        source.ContainsWater() && (!ContainsWater() || GetTopColor().Color == source.GetTopColor().Color);

    public bool CanPourIn(WaterData source) => !IsFull() && IsColorMatch(source);

    public int GetPourAmount(WaterData source) => Math.Min(GetFreeSpaceAmount(), source.GetTopColor().Run);

    public bool IsFullColorTransfer(WaterData source) =>
        IsColorMatch(source) && (!ContainsWater() || GetPourAmount(source) == source.GetTopColor().Run);

    public bool CanPourInFullColor(WaterData source) => !IsFull() && IsFullColorTransfer(source);

    public bool WillCompleted(WaterData source) => IsOneColor && GetPourAmount(source) == GetFreeSpaceAmount();

    /// <summary>Takes as much of the source's top run as fits. The colours are not compared: see <see cref="CanPourIn"/>.</summary>
    public void PourIn(WaterData source)
    {
        var (color, amount) = (source.GetTopColor().Color, GetPourAmount(source));
        for (var poured = 0; poured < amount; poured++)
        {
            AddColorOnTop(color);
        }

        source.RemoveLastColors(amount);
    }

    public void AddColorOnTop(int color)
    {
        if (!IsFull())
        {
            _waterColors[FilledCount] = color;
        }
    }

    public void RemoveLastColors(int amount)
    {
        for (; amount > 0 && ContainsWater(); amount--)
        {
            RemoveColorAt(FilledCount - 1);
        }
    }

    public void RemoveColorAt(int index) => _waterColors[index] = Empty;
}
