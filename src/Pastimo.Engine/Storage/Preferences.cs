using System.Text.Json;

namespace Pastimo.Engine.Storage;

/// <summary>A small store of texts by key that outlives the run. Every change is written at once.</summary>
public sealed class Preferences(string path, AppLog log)
{
    private Dictionary<string, string> Values => field ??= Read();

    public string? Get(string key) => Values.GetValueOrDefault(key);

    public void Set(string key, string value)
    {
        Values[key] = value;
        AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(Values));
    }

    private Dictionary<string, string> Read()
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path)) ?? [] : [];
        }
        catch (JsonException exception)
        {
            log.Warning($"{path} is damaged and is started afresh: {exception.Message}");
            return [];
        }
    }
}
