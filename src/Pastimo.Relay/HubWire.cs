using System.Buffers;
using System.Text.Json;

namespace Pastimo.Relay;

/// <summary>
/// The hub's JSON messages, as docs/online.md gives them: a handshake, then calls from the client and notices from the relay, each
/// ended by <see cref="Separator"/>. Reading is strict: whatever is not a well-formed message that the relay knows throws a
/// <see cref="JsonException"/>, and the caller drops the client.
/// </summary>
internal static class HubWire
{
    public const byte Separator = 0x1E;

    public static readonly byte[] Welcome = "{}\u001e"u8.ToArray();
    public static readonly byte[] Ping = "{\"type\":6}\u001e"u8.ToArray();

    // Joins are read as they always were: names in camel case or any other.
    private static readonly JsonSerializerOptions JoinOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
    };

    private const int CallType = 1;
    private const int CompletionType = 3;
    private const int PingType = 6;
    private const int CloseType = 7;
    private const int LongestMethodName = 16;

    /// <summary>Whether the client's first message asks for the JSON protocol in version 1, the only one there is.</summary>
    public static bool IsHandshake(ReadOnlySpan<byte> message)
    {
        var reader = new Utf8JsonReader(message);
        var (protocol, version) = (false, false);
        Expect(ref reader, JsonTokenType.StartObject);
        while (Next(ref reader) == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals("protocol"u8))
            {
                Next(ref reader);
                protocol = reader.TokenType == JsonTokenType.String && reader.ValueTextEquals("json"u8);
            }
            else if (reader.ValueTextEquals("version"u8))
            {
                Next(ref reader);
                version = reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var number) && number == 1;
            }
            else
            {
                Skip(ref reader);
            }
        }

        Finish(ref reader);
        return protocol && version;
    }

    /// <summary>Reads one message. A ping, which only shows that the client is there, reads as <see cref="HubCall.None"/>.</summary>
    public static HubCall Read(ReadOnlySpan<byte> message)
    {
        var reader = new Utf8JsonReader(message);
        var (type, method, invocationId, arguments) = (0, RelayMethod.None, (string?)null, (Range?)null);
        Expect(ref reader, JsonTokenType.StartObject);
        while (Next(ref reader) == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals("type"u8))
            {
                type = ReadInt(ref reader);
            }
            else if (reader.ValueTextEquals("target"u8))
            {
                method = Next(ref reader) == JsonTokenType.String ? MethodOf(ref reader) : throw Malformed();
            }
            else if (reader.ValueTextEquals("invocationId"u8))
            {
                invocationId = Next(ref reader) == JsonTokenType.String ? reader.GetString() : throw Malformed();
            }
            else if (reader.ValueTextEquals("arguments"u8))
            {
                Expect(ref reader, JsonTokenType.StartArray);
                var start = (int)reader.TokenStartIndex;
                Skip(ref reader);
                arguments = start..(int)reader.BytesConsumed;
            }
            else if (reader.ValueTextEquals("streamIds"u8))
            {
                // A call that streams is not one of the relay's.
                Next(ref reader);
                Skip(ref reader);
                throw Malformed();
            }
            else
            {
                Skip(ref reader);
            }
        }

        Finish(ref reader);
        return type switch
        {
            CallType when method != RelayMethod.None && arguments is { } range => new HubCall(method, invocationId, range),
            PingType => HubCall.None,
            CloseType => new HubCall(RelayMethod.Close, null, default),
            _ => throw Malformed(),
        };
    }

    /// <summary>The arguments of a call, read one after another, and then <see cref="End"/>.</summary>
    public static Utf8JsonReader Arguments(ReadOnlySpan<byte> message, HubCall call)
    {
        var reader = new Utf8JsonReader(message[call.Arguments]);
        Expect(ref reader, JsonTokenType.StartArray);
        return reader;
    }

    public static int ReadInt(ref Utf8JsonReader reader) =>
        Next(ref reader) == JsonTokenType.Number && reader.TryGetInt32(out var number) ? number : throw Malformed();

    /// <summary>Null for a JSON null; a text that is no Base64 throws.</summary>
    public static byte[]? ReadBytes(ref Utf8JsonReader reader) => Next(ref reader) switch
    {
        JsonTokenType.Null => null,
        JsonTokenType.String when reader.TryGetBytesFromBase64(out var bytes) => bytes,
        _ => throw Malformed(),
    };

    public static JoinRequest? ReadJoin(ref Utf8JsonReader reader)
    {
        Next(ref reader);
        return JsonSerializer.Deserialize<JoinRequest>(ref reader, JoinOptions);
    }

    public static void End(ref Utf8JsonReader reader)
    {
        if (Next(ref reader) != JsonTokenType.EndArray)
        {
            throw Malformed();
        }
    }

    public static void WriteNotice(IBufferWriter<byte> output, Utf8JsonWriter json, Notice notice)
    {
        json.Reset(output);
        json.WriteStartObject();
        json.WriteNumber("type"u8, CallType);
        json.WriteString("target"u8, RelayApi.Notify);
        json.WriteStartArray("arguments"u8);
        JsonSerializer.Serialize(json, notice, RelayJson.Default.Notice);
        json.WriteEndArray();
        json.WriteEndObject();
        json.Flush();
        output.Write([Separator]);
    }

    /// <summary>Answers a call that the client waits on, as done. No method of the relay returns anything.</summary>
    public static byte[] Completion(string invocationId)
    {
        var output = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(output))
        {
            json.WriteStartObject();
            json.WriteNumber("type"u8, CompletionType);
            json.WriteString("invocationId"u8, invocationId);
            json.WriteEndObject();
        }

        output.Write([Separator]);
        return output.WrittenSpan.ToArray();
    }

    // Method names match without regard to case, as they always have. An escape takes at most six bytes for a character.
    private static RelayMethod MethodOf(ref Utf8JsonReader reader)
    {
        Span<char> name = stackalloc char[LongestMethodName * 6];
        if (reader.ValueSpan.Length > name.Length)
        {
            return RelayMethod.None;
        }

        name = name[..reader.CopyString(name)];
        return name switch
        {
            _ when name.Equals(RelayApi.Send, StringComparison.OrdinalIgnoreCase) => RelayMethod.Send,
            _ when name.Equals(RelayApi.Publish, StringComparison.OrdinalIgnoreCase) => RelayMethod.Publish,
            _ when name.Equals(RelayApi.Join, StringComparison.OrdinalIgnoreCase) => RelayMethod.Join,
            _ when name.Equals(RelayApi.Leave, StringComparison.OrdinalIgnoreCase) => RelayMethod.Leave,
            _ => RelayMethod.None,
        };
    }

    // Nothing but white space may follow the message.
    private static void Finish(ref Utf8JsonReader reader)
    {
        if (reader.Read())
        {
            throw Malformed();
        }
    }

    private static JsonTokenType Next(ref Utf8JsonReader reader) => reader.Read() ? reader.TokenType : throw Malformed();

    private static void Expect(ref Utf8JsonReader reader, JsonTokenType token)
    {
        if (Next(ref reader) != token)
        {
            throw Malformed();
        }
    }

    private static void Skip(ref Utf8JsonReader reader)
    {
        if (!reader.TrySkip())
        {
            throw Malformed();
        }
    }

    private static JsonException Malformed() => new("The message is no call that the relay knows.");
}
