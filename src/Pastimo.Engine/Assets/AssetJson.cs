/*
 * Builds the strict settings with which AssetLibrary parses its data files. Colours, vectors and
 * sprites go through small read functions wrapped in one converter type. The sprite reader calls
 * back into the library, so naming a sprite in a file loads it, or fetches it from the cache,
 * during parsing. Rules broken here raise JsonException, which the library rethrows as an
 * AssetException with the file's name.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Pastimo.Engine.Assets;

/// <summary>How data files spell things: enums by name, colours as "#RRGGBB", vectors as [x, y], sprites by their name.</summary>
internal static class AssetJson
{
    /// <summary>
    /// Func cannot express this, as the reader is a ref struct that must be passed by reference to
    /// advance.
    /// </summary>
    private delegate T ReadValue<T>(ref Utf8JsonReader reader);

    public static JsonSerializerOptions Options(AssetLibrary assets) => new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { RefuseNullElements } },
        Converters =
        {
            new JsonStringEnumConverter(allowIntegerValues: false),
            new ReadOnlyConverter<Color>(ReadColor),
            new ReadOnlyConverter<Vector2>(ReadVector),
            new ReadOnlyConverter<Sprite>((ref reader) => assets.Sprite(reader.GetString()!)),
        },
    };

    // The nullable annotations that guard fields do not reach into lists.
    private static void RefuseNullElements(JsonTypeInfo type)
    {
        // The cast to IEnumerable<object?> below relies on covariance, which works only for
        // reference types.
        if (type is { Kind: JsonTypeInfoKind.Enumerable, ElementType.IsValueType: false })
        {
            type.OnDeserialized = list =>
            {
                // IndexOf gives -1 when no element is null; a null in second place gives 1.
                if (((IEnumerable<object?>)list).ToList().IndexOf(null) is >= 0 and var index)
                {
                    throw new JsonException($"The list that ends here holds a null at index {index}.");
                }
            };
        }
    }

    private static Color ReadColor(ref Utf8JsonReader reader) =>
        Color.TryParse(reader.GetString(), out var color) ? color : throw new JsonException("A colour is written as #RRGGBB or #RRGGBBAA.");

    /// <summary>
    /// ParseValue consumes the whole value, whatever its kind. The kind is tested first because
    /// GetArrayLength throws on anything but an array; [1, 2] passes, while [1] and [1, "2"] are
    /// refused.
    /// </summary>
    private static Vector2 ReadVector(ref Utf8JsonReader reader) => JsonElement.ParseValue(ref reader) is
    { ValueKind: JsonValueKind.Array } pair && pair.GetArrayLength() == 2 && pair.EnumerateArray().All(IsNumber)
        ? new Vector2(pair[0].GetSingle(), pair[1].GetSingle())
        : throw new JsonException("A vector is written as [x, y].");

    private static bool IsNumber(JsonElement element) => element.ValueKind == JsonValueKind.Number;

    private sealed class ReadOnlyConverter<T>(ReadValue<T> read) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => read(ref reader);

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => throw new NotSupportedException();
    }
}
