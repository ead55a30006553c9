using System.Text.Json.Serialization;

namespace Pastimo.WaterSorter.Config;

/// <summary>The colours that a level's colour indices stand for.</summary>
public sealed class ColorPreset(IReadOnlyList<Color> colors)
{
    [JsonInclude]
    private IReadOnlyList<Color> Colors { get; } = colors;

    public IReadOnlyList<Color> GetColors() => Colors;
}
