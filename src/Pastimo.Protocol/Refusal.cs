using System.Text.Json.Serialization;

namespace Pastimo.Protocol;

/// <summary>Why a well-formed request for a seat got none.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<Refusal>))]
public enum Refusal
{
    SessionFull,
    RelayFull,
    TooManyAttempts,
}
