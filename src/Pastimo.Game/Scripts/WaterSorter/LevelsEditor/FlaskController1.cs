/*
 * Holds an editor flask's colour numbers and answers questions about its contents. The cells
 * themselves live in the view, and _colorIndexes runs parallel to them, so index i means the same
 * cell in both. Adding and removing go through the view, which calls back here to change the
 * number; PourIn builds a test pour from those two steps.
 */
using Pastimo.WaterSorter.Flask;

namespace Pastimo.WaterSorter.LevelsEditor;

/// <summary>A flask of the editor: the colour number of each cell, kept beside the cells of its view.</summary>
public sealed class FlaskController1(FlaskUI1 flaskUI) : Component
{
    /// <summary>
    /// Compared with a squared distance, so it allows a distance of 0.00001 between two colours.
    /// </summary>
    private const float SameColorTolerance = 1e-10f;

    private readonly FlaskUI1 _flaskUI = flaskUI;
    private int[] _colorIndexes = [];

    private IEnumerable<Water1> Cells => _flaskUI.WaterColors.OfType<Water1>();

    public void Init(
        ColorsOnLevelCounter? colorsOnLevelCounter,
        int size,
        string presetName,
        IReadOnlyList<int> colorIndexes,
        IReadOnlyList<Color> initWaterColors,
        int waterWidth,
        int waterHeight,
        int xDelta,
        int yDelta)
    {
        // Pads with empty cells or cuts to the flask's size: numbers 3 and 1 at size 4 become 3,
        // 1, empty, empty. The view adds its first cells without reporting them, so the numbers
        // must be set here.
        _colorIndexes = [.. colorIndexes.Concat(Enumerable.Repeat(WaterData.Empty, size)).Take(size)];
        _flaskUI.Init(colorsOnLevelCounter, this, size, presetName, initWaterColors, colorIndexes, waterWidth, waterHeight, xDelta, yDelta);
    }

    public void SwapIndexes(int i, int j) => (_colorIndexes[i], _colorIndexes[j]) = (_colorIndexes[j], _colorIndexes[i]);

    public void UpdateColorId(int index, int colorId) => _colorIndexes[index] = colorId;

    public void RemoveIndexAt(int index) => _colorIndexes[index] = WaterData.Empty;

    public void AddIndexOnTop(int value)
    {
        // Takes the lowest empty place, as the view does for its cell; a full flask is left
        // unchanged.
        if (Array.IndexOf(_colorIndexes, WaterData.Empty) is >= 0 and var index)
        {
            _colorIndexes[index] = value;
        }
    }

    public List<int> GetColorIndexes() => [.. _colorIndexes.Where(color => color != WaterData.Empty)];

    public bool IsFull() => GetFreeSpaceAmount() == 0;

    public bool ContainsWater() => Cells.Any();

    public int GetFreeSpaceAmount() => _flaskUI.WaterColors.Count(cell => cell is null);

    /// <summary>
    /// Each cell is compared with the lowest one, so small differences do not add up along the
    /// column.
    /// </summary>
    public bool IsCompleted() => IsFull()
        && Cells.All(cell => Vector4.DistanceSquared(Channels(cell), Channels(Cells.First())) < SameColorTolerance);

    public (Color Color, int Run, int ColorId) GetLastColor()
    {
        // Needs at least one segment, since Last throws on an empty flask; PourIn checks
        // ContainsWater first.
        var top = Cells.Last();
        // Counts equal cells from the top down: red, blue, blue from the bottom gives blue and a
        // run of 2.
        return (top.WaterColor, Cells.Reverse().TakeWhile(cell => cell.WaterColor == top.WaterColor).Count(), _colorIndexes[top.Index]);
    }

    public void RemoveLastColors(int amount)
    {
        foreach (var cell in Cells.Reverse().Take(amount).ToList())
        {
            // The view destroys the cell and calls RemoveIndexAt, so the cell and its number go
            // together.
            _flaskUI.RemoveColor(cell.Index);
        }
    }

    /// <summary>A test pour, which takes as much of the source's top run as fits, whatever colour it lands on.</summary>
    public void PourIn(FlaskController1 source)
    {
        if (IsFull() || !source.ContainsWater())
        {
            return;
        }

        var (color, run, colorId) = source.GetLastColor();
        // With room for 1 and a run of 3, one segment moves and two stay in the source.
        var amount = Math.Min(GetFreeSpaceAmount(), run);
        for (var poured = 0; poured < amount; poured++)
        {
            _flaskUI.AddColor(color, colorId);
        }

        source.RemoveLastColors(amount);
    }

    public void Select() => _flaskUI.Select();

    public void Unselect() => _flaskUI.Unselect();

    public void OnPlay() => _flaskUI.OnPlay();

    public void OnFinish() => _flaskUI.OnFinish();

    private static Vector4 Channels(Water1 cell) => new(cell.WaterColor.R, cell.WaterColor.G, cell.WaterColor.B, cell.WaterColor.A);
}
