using System.Text.Json;
using System.Text.Json.Serialization;
using Pastimo.WaterSorter.Flask;

namespace Pastimo.WaterSorter.Config;

/// <summary>What a flask holds at the start of a level. Data files write it as a bare list.</summary>
[JsonConverter(typeof(ListConverter))]
public sealed class FlaskConfig(List<int> colorsIndexes)
{
    public FlaskConfig()
        : this([])
    {
    }

    /// <summary>Positions in the level's colour preset, bottom first.</summary>
    public List<int> ColorsIndexes { get; } = colorsIndexes;

    public int[] GetWaterColors(int flaskSize) =>
        [.. ColorsIndexes, .. Enumerable.Repeat(WaterData.Empty, flaskSize - ColorsIndexes.Count)];

    private sealed class ListConverter : JsonConverter<FlaskConfig>
    {
        public override FlaskConfig Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            new(JsonSerializer.Deserialize<List<int>>(ref reader, options)!);

        public override void Write(Utf8JsonWriter writer, FlaskConfig value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value.ColorsIndexes, options);
    }
}
