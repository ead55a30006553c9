/*
 * Shows one colour preset as a selectable row. Init writes the preset's name, adds a swatch cell
 * for each of its colours and hooks the button; a click then hands the name and the preset back to
 * the callback that Init was given.
 */
using Pastimo.Extensions;
using Pastimo.WaterSorter.Config;

namespace Pastimo.WaterSorter.LevelsEditor;

/// <summary>A colour preset as a row: its name and a swatch of each colour.</summary>
public sealed class ColorsPresetImage(Button selectButton, Func<Water1> cellTemplate, Label presetIndexText, Node colors) : Component
{
    private readonly Button _selectButton = selectButton;
    private readonly Label _presetIndexText = presetIndexText;
    private readonly Node _colors = colors;
    private string _presetName = "";
    private ColorPreset _preset = null!;
    private Action<string, ColorPreset>? _onSelected;

    public void Init(string presetName, ColorPreset preset, Action<string, ColorPreset>? onSelected = null)
    {
        (_presetName, _preset, _onSelected) = (presetName, preset, onSelected);
        // Init adds a handler and swatches without removing earlier ones, so it is meant to run
        // once per row.
        _selectButton.Clicked += OnSelected;
        _presetIndexText.Text = presetName;
        foreach (var color in preset.GetColors())
        {
            cellTemplate.Install(_colors, worldPositionStays: false).Init(color);
        }
    }

    public void DisableButton() => _selectButton.IsEnabled = false;

    public void OnSelected() => _onSelected?.Invoke(_presetName, _preset);
}
