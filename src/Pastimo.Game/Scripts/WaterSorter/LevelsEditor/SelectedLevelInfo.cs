/*
 * Writes the edited level's figures into five labels, each behind a fixed caption, and can blank
 * them again.
 */
namespace Pastimo.WaterSorter.LevelsEditor;

/// <summary>The figures of the level that is being edited.</summary>
public sealed class SelectedLevelInfo(Label number, Label flasks, Label segments, Label colors, Label colorPreset) : Component
{
    private readonly Label _number = number;
    private readonly Label _flasks = flasks;
    private readonly Label _segments = segments;
    private readonly Label _colors = colors;
    private readonly Label _colorPreset = colorPreset;

    /// <summary>
    /// Each call overwrites all five labels, so nothing remains of the level shown before.
    /// </summary>
    public void SetLevelInfo(int number, int flasks, int segments, int colors, string colorPresetName)
    {
        _number.Text = $"Level number: {number}";
        _flasks.Text = $"Flasks amount: {flasks}";
        _segments.Text = $"Segments amount: {segments}";
        _colors.Text = $"Colors amount: {colors}";
        _colorPreset.Text = $"Preset name: {colorPresetName}";
    }

    /// <summary>
    /// Clears the captions along with the values, since both share one text.
    /// </summary>
    public void ClearLevelInfo() => _number.Text = _flasks.Text = _segments.Text = _colors.Text = _colorPreset.Text = "";
}
