/*
 * Colour lookups by preset name and index, loaded from JSON. The level check and the painting of
 * flasks both draw on it.
 */
using System.Text.Json.Serialization;

namespace Pastimo.WaterSorter.Config;

/// <summary>The colour presets, by name.</summary>
public sealed class ColorsConfig(IReadOnlyDictionary<string, ColorPreset> presets)
{
    [JsonInclude]
    private IReadOnlyDictionary<string, ColorPreset> Presets { get; } = presets;

    public static ColorsConfig Load() => App.Assets.Json<ColorsConfig>("water-sort/colors.json");

    public IReadOnlyDictionary<string, ColorPreset> GetPresets() => Presets;

    /// <summary>
    /// Throws for an unknown preset or an index outside it, so WaterData.Empty has to be filtered
    /// out beforehand.
    /// </summary>
    public Color GetColor(string presetName, int color) => Presets[presetName].GetColors()[color];

    public List<Color> GetColors(string presetName, List<int> colorIndexes) =>
        colorIndexes.ConvertAll(color => GetColor(presetName, color));
}
