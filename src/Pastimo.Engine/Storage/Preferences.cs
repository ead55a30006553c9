using System.Text.Json;

namespace Pastimo.Engine.Storage;

/// <summary>
/// A small store of texts by key that outlives the run. Every change is written at once. A file that is there but cannot be read
/// may still hold answers the player gave, so it is never written over: the run keeps its changes in memory only.
/// </summary>
public sealed class Preferences(string path, AppLog log)
{
    /// <summary>A few short answers are far smaller; a larger file is taken as damaged and is not read at all.</summary>
    public const int MaxBytes = 64 * 1024;

    private bool _isUnreadable;

    private Dictionary<string, string> Values => field ??= Read();

    public string? Get(string key) => Values.GetValueOrDefault(key);

    /// <exception cref="IOException">The value is kept for this run only.</exception>
    public void Set(string key, string value)
    {
        Values[key] = value;
        if (_isUnreadable)
        {
            throw new IOException($"{path} cannot be read, and is left as it is.");
        }

        AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(Values));
    }

    private Dictionary<string, string> Read()
    {
        try
        {
            // A folder in the file's place holds no preferences.
            return File.Exists(path) ? Parse(ReadBounded()) : [];
        }
        catch (JsonException exception)
        {
            log.Warning($"{path} is damaged and is started afresh: {exception.Message}");
            return [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _isUnreadable = true;
            log.Warning($"{path} cannot be read ({exception.Message}). It is left as it is, and this run starts from the defaults.");
            return [];
        }
    }

    private byte[] ReadBounded()
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (file.Length > MaxBytes)
        {
            throw new JsonException($"It is larger than {MaxBytes / 1024} KB.");
        }

        var content = new byte[file.Length];
        file.ReadExactly(content);
        return content;
    }

    private static Dictionary<string, string> Parse(byte[] content) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(content) ?? [];
}
