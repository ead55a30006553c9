/*
 * Draws an editor flask as a column of cells built from a template. Init stores the layout and
 * fills the column from the bottom; after that AddColor and RemoveColor change one cell at a time
 * and tell the controller, whose numbers must match WaterColors index by index. Derived views
 * override these methods to add their own controls.
 */
using Pastimo.Extensions;

namespace Pastimo.WaterSorter.LevelsEditor;

/// <summary>The view of an editor flask: a column of coloured cells.</summary>
public class FlaskUI1(Func<Water1> cellTemplate) : Component
{
    public const int WATER_UP_DELTA_Y = 50;

    private int _waterWidth;
    private int _waterHeight;
    private int _xDelta;
    private int _yDelta;
    private ColorsOnLevelCounter? _colorsOnLevelCounter;
    private string _presetName = "";

    public FlaskController1 FlaskController { get; private set; } = null!;

    /// <summary>Bottom first; none where the flask is empty.</summary>
    public Water1?[] WaterColors { get; private set; } = [];

    public virtual void Init(
        ColorsOnLevelCounter? colorsOnLevelCounter,
        FlaskController1 flaskController,
        int size,
        string presetName,
        IReadOnlyList<Color> initWaterColors,
        IReadOnlyList<int> initWaterColorsIndexes,
        int waterWidth,
        int waterHeight,
        int xDelta,
        int yDelta)
    {
        (_colorsOnLevelCounter, FlaskController, _presetName) = (colorsOnLevelCounter, flaskController, presetName);
        (_waterWidth, _waterHeight, _xDelta, _yDelta) = (waterWidth, waterHeight, xDelta, yDelta);
        // Must come before the loop below, which looks for free places in this array.
        WaterColors = new Water1?[size];
        foreach (var (color, colorId) in initWaterColors.Zip(initWaterColorsIndexes))
        {
            // Leaves the controller alone, because its numbers were already set before this Init.
            // Zip stops at the shorter of the two lists.
            AddColorNotAddingIndex(color, colorId);
        }
    }

    public virtual void OnPlay()
    {
    }

    public virtual void OnFinish()
    {
    }

    /// <summary>Fills the lowest empty cell, and returns its index.</summary>
    public virtual int AddColor(Color color, int colorId)
    {
        var index = AddColorNotAddingIndex(color, colorId);
        // The controller picks its own lowest empty place, which is this same index as long as
        // both sides agree.
        FlaskController.AddIndexOnTop(colorId);
        return index;
    }

    public virtual void RemoveColor(int index)
    {
        // Cells above keep their places, so a removal below the top leaves a gap. An index that is
        // already empty is accepted.
        WaterColors[index]?.Node.Destroy();
        WaterColors[index] = null;
        FlaskController.RemoveIndexAt(index);
    }

    public int AddColorNotAddingIndex(Color color, int colorId)
    {
        // Needs a free cell: in a full flask the index is -1 and the array access below throws.
        // PourIn stays within this by limiting its amount to the free space.
        var index = GetFreeIndex();
        var at = GetWaterPosition(index);
        var cell = WaterColors[index] = GetWaterInstance(Node);
        cell.Init(_colorsOnLevelCounter, FlaskController, index, color, colorId, _presetName, at.X, at.Y, _waterWidth, _waterHeight);
        return index;
    }

    public int GetWaterIndex(Water1 cell) => Array.IndexOf(WaterColors, cell);

    /// <summary>
    /// With yDelta -85 and a height of 35, index 2 lies at -85 + 70 = -15.
    /// </summary>
    public Vector2 GetWaterPosition(int index) => new(_xDelta, _yDelta + (index * _waterHeight));

    public Water1 GetWaterInstance(Node parent) => cellTemplate.Install(parent, worldPositionStays: false);

    /// <summary>The lowest empty cell; -1 in a full flask.</summary>
    public int GetFreeIndex() => Array.IndexOf(WaterColors, null);

    /// <summary>
    /// Shifts from the current position, so each Select must be matched by one Unselect, or the
    /// flask ends up 50 too high.
    /// </summary>
    public void Select() => Node.LocalPosition += new Vector2(0, WATER_UP_DELTA_Y);

    public void Unselect() => Node.LocalPosition -= new Vector2(0, WATER_UP_DELTA_Y);
}
