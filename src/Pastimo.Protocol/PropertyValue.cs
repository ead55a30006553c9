using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pastimo.Protocol;

/// <summary>The value of a session property: a 32-bit integer or a text. The number 3 and the text "3" differ.</summary>
[JsonConverter(typeof(Converter))]
public readonly record struct PropertyValue
{
    private PropertyValue(int number, string? text) => (Number, Text) = (number, text);

    public int Number { get; }

    /// <summary>Null when the value is a number.</summary>
    public string? Text { get; }

    public static implicit operator PropertyValue(int number) => new(number, null);

    public static implicit operator PropertyValue(string text) => new(0, text);

    private sealed class Converter : JsonConverter<PropertyValue>
    {
        public override PropertyValue Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.String ? reader.GetString()! : reader.GetInt32();

        public override void Write(Utf8JsonWriter writer, PropertyValue value, JsonSerializerOptions options)
        {
            if (value.Text is { } text)
            {
                writer.WriteStringValue(text);
            }
            else
            {
                writer.WriteNumberValue(value.Number);
            }
        }
    }
}
