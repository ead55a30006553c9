/*
 * Builds one row for each preset and shows the chosen one as a separate image above the list. Init
 * must come first, since it stores the presets that the rows are made from, and it selects the
 * first preset so that a name is available from then on. A click on a row runs SelectPreset, which
 * swaps the shown image and closes the list.
 */
using Pastimo.Extensions;
using Pastimo.WaterSorter.Config;

namespace Pastimo.WaterSorter.LevelsEditor;

/// <summary>Picks a colour preset from a list that opens under the chosen one.</summary>
public sealed class ColorsDropdown(
    Func<ColorsPresetImage> rowTemplate,
    Button openButton,
    Node presetsDropdownList,
    Node presetsDropdownScroll,
    Node selectedPreset) : Component
{
    private readonly Button _openButton = openButton;
    private readonly Node _presetsDropdownList = presetsDropdownList;
    private readonly Node _presetsDropdownScroll = presetsDropdownScroll;
    private readonly Node _selectedPreset = selectedPreset;
    private IReadOnlyDictionary<string, ColorPreset> _presets = null!;
    private ColorsPresetImage? _selectedPresetImage;
    private bool _opened;

    public string GetSelectedPresetName { get; private set; } = "";

    public void Init(IReadOnlyDictionary<string, ColorPreset> presets)
    {
        _presets = presets;
        _openButton.Clicked += TogglePresets;
        foreach (var name in presets.Keys)
        {
            CreatePresetImage(name);
        }

        // Throws if there are no presets.
        var (firstName, firstPreset) = presets.First();
        SelectPreset(firstName, firstPreset);
    }

    public void CreatePresetImage(string presetName) =>
        rowTemplate.Install(_presetsDropdownList, worldPositionStays: false).Init(presetName, _presets[presetName], SelectPreset);

    public void SelectPreset(string presetName, ColorPreset preset)
    {
        // The first selection comes from Init with the list still closed, so there is nothing to
        // destroy or toggle. Later ones count on the list being open, because the toggle would
        // otherwise open it.
        if (_selectedPresetImage is not null)
        {
            _selectedPresetImage.Node.Destroy();
            TogglePresets();
        }

        _selectedPresetImage = rowTemplate.Install(_selectedPreset, worldPositionStays: false);
        _selectedPresetImage.Init(presetName, preset);
        _selectedPresetImage.DisableButton();
        GetSelectedPresetName = presetName;
    }

    /// <summary>
    /// The flag starts false without touching the node, so the scroll node has to start inactive to
    /// agree with it.
    /// </summary>
    public void TogglePresets() => _presetsDropdownScroll.IsActive = _opened = !_opened;
}
