/*
 * Extends the flask view with editing. Cells live in the inherited WaterColors, and
 * _createWaterButton holds the button of each empty cell by the same index, so changes to the
 * cells must be followed by an update of the buttons. A click adds a segment through AddColor, and
 * removing one closes the gap, moves the cells and rebuilds the buttons. During a test play the
 * buttons stay but cannot be pressed.
 */
using Pastimo.Extensions;

namespace Pastimo.WaterSorter.LevelsEditor;

/// <summary>The view of a flask that is being edited: each empty cell has a button that adds a segment.</summary>
public sealed class DebugFlaskUI(Func<Water1> cellTemplate, Func<CreateWater> addButtonTemplate) : FlaskUI1(cellTemplate)
{
    /// <summary>
    /// The paint of a new segment, which starts with colour number 0; an EditWater cell repaints
    /// itself from its preset in OnStart.
    /// </summary>
    private static readonly Color NewWaterColor = new(1, 0, 0);

    private readonly Dictionary<int, CreateWater> _createWaterButton = [];
    /// <summary>
    /// Kept because pours remove and add cells during a test, and buttons made then must start out
    /// disabled.
    /// </summary>
    private bool _playMode;

    public override void Init(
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
        base.Init(
            colorsOnLevelCounter, flaskController, size, presetName, initWaterColors, initWaterColorsIndexes,
            waterWidth, waterHeight, xDelta, yDelta);
        // The base fills its cells without going through AddColor, so the buttons are first made
        // here, for the cells left empty.
        UpdateWaterButtons();
    }

    public override void OnPlay() => SetPlayMode(true);

    public override void OnFinish() => SetPlayMode(false);

    /// <summary>A cell that is filled loses its button, also when a test pour fills it.</summary>
    public override int AddColor(Color color, int colorId)
    {
        var index = base.AddColor(color, colorId);
        RemoveWaterButton(index);
        return index;
    }

    public override void RemoveColor(int index)
    {
        base.RemoveColor(index);
        UpdateWaterButtons();
    }

    /// <summary>Removes a segment from anywhere in the flask; those above it sink.</summary>
    public void RemoveColor(Water1 water)
    {
        // Calls the base version and not the override above, so the buttons are rebuilt once,
        // after the cells have sunk.
        base.RemoveColor(GetWaterIndex(water));
        ShiftEmpties();
        UpdateColorsPositions();
        UpdateWaterButtons();
    }

    public void ShiftEmpties()
    {
        // Moves the filled cells to the bottom in their old order. With A, none, C, the cell C has
        // Index 2 and place 1: view and controller both swap 2 and 1, giving A, C, none.
        foreach (var (place, cell) in WaterColors.OfType<Water1>().Index().ToList())
        {
            (WaterColors[cell.Index], WaterColors[place]) = (WaterColors[place], cell);
            FlaskController.SwapIndexes(cell.Index, place);
            // Set last, because both swaps above still need the old index.
            cell.Index = place;
        }
    }

    public void UpdateColorsPositions()
    {
        foreach (var (index, cell) in WaterColors.Index())
        {
            cell?.Node.LocalPosition = GetWaterPosition(index);
        }
    }

    public void UpdateWaterButtons()
    {
        foreach (var (index, cell) in WaterColors.Index())
        {
            // Removing first keeps it at one button per empty cell, however often this runs.
            RemoveWaterButton(index);
            if (cell is null)
            {
                CreateWaterButton(index);
            }
        }
    }

    public void CreateWaterButton(int index)
    {
        // Expects no button at this index: an older one would drop out of the dictionary and stay
        // on the node.
        var button = _createWaterButton[index] = addButtonTemplate.Install(Node, worldPositionStays: false);
        button.Init(index, OnClick);
        button.SetButton(!_playMode);
    }

    public void RemoveWaterButton(int index)
    {
        if (_createWaterButton.Remove(index, out var button))
        {
            button.Node.Destroy();
        }
    }

    /// <summary>Whichever button was pressed, the new segment lands on top of the others.</summary>
    public void OnClick(CreateWater buttonClicked) => AddColor(NewWaterColor, 0);

    private void SetPlayMode(bool playMode)
    {
        _playMode = playMode;
        foreach (var button in _createWaterButton.Values)
        {
            button.SetButton(!playMode);
        }
    }
}
