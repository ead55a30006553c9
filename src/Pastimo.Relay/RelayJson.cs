using System.Text.Json.Serialization;

namespace Pastimo.Relay;

/// <summary>How the relay writes notices: in camel case, leaving out what is null.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(Notice))]
internal sealed partial class RelayJson : JsonSerializerContext;
