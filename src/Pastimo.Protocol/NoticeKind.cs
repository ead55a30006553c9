/*
 * Labels notices by name in JSON, so renames change the format.
 */
using System.Text.Json.Serialization;

namespace Pastimo.Protocol;

/// <summary>What a <see cref="Notice"/> tells.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<NoticeKind>))]
public enum NoticeKind
{
    Seated,
    Refused,
    PlayerJoined,
    /// <summary>
    /// Follows PlayerJoined if already published.
    /// </summary>
    Record,
    Message,
    PlayerLeft,
}
