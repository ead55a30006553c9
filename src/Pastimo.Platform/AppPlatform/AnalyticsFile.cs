using System.Buffers;
using System.Text.Json;

namespace Pastimo.Platform.AppPlatform;

/// <summary>Appends each event as a line of JSON to a file in the data folder. A full file replaces the one before it.</summary>
public sealed class AnalyticsFile(long maxFileBytes = 1 << 20) : IAnalyticsSink
{
    public const string FileName = "analytics.jsonl";
    public const string PreviousFileName = "analytics.1.jsonl";

    private bool _isCollecting;
    private bool _isFailing;

    public void StartCollecting() => _isCollecting = true;

    public void Record(string name, params IReadOnlyList<EventParameter> parameters)
    {
        if (!_isCollecting)
        {
            return;
        }

        try
        {
            Append(Line(name, parameters));
            _isFailing = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A lost event must never cost the player a game, and a file that refuses one refuses the next: it is named once.
            if (!_isFailing)
            {
                _isFailing = true;
                App.Log.Warning($"Events are not recorded until {FileName} can be written; the first lost is \"{name}\": {exception.Message}");
            }
        }
    }

    private static ReadOnlySpan<byte> Line(string name, IReadOnlyList<EventParameter> parameters)
    {
        var line = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("time", App.Host.UtcNow);
            json.WriteString("name", name);
            json.WriteStartObject("parameters");
            foreach (var parameter in parameters)
            {
                json.WritePropertyName(parameter.Name);
                WriteValue(json, parameter.Value);
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        line.Write("\n"u8);
        return line.WrittenSpan;
    }

    private static void WriteValue(Utf8JsonWriter json, object value)
    {
        switch (value)
        {
            case long integer:
                json.WriteNumberValue(integer);
                break;
            case double number when double.IsInteger(number):
                // Without a fraction it would read back as an integer.
                json.WriteRawValue(number.ToString("F1"));
                break;
            case double number when double.IsFinite(number):
                json.WriteNumberValue(number);
                break;
            default:
                json.WriteStringValue(value.ToString());
                break;
        }
    }

    private void Append(ReadOnlySpan<byte> line)
    {
        var path = Path.Combine(App.Host.DataFolder, FileName);
        if (File.Exists(path) && new FileInfo(path).Length + line.Length > maxFileBytes)
        {
            File.Move(path, Path.Combine(App.Host.DataFolder, PreviousFileName), overwrite: true);
        }

        File.AppendAllBytes(path, line);
    }
}
