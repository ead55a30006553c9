/*
 * Keeps remote values in three layers: defaults, fetched values and active values. A fetch parses
 * the file into the fetched layer and starts a watch that polls for edits; activation then makes
 * that layer the one that reads consult. Reads fall back from active to default to a fixed zero
 * value. Defaults should be set before a fetch, because parsing checks each value's type against
 * them, and the app must be connected first, because that sets the path.
 */
using System.Text.Json;

namespace Pastimo.Platform.AppPlatform;

/// <summary>Takes the remote values from a flat JSON object in the data folder. Editing the file pushes an update.</summary>
public sealed class RemoteConfigFile : IRemoteConfigSource
{
    public const string FileName = "remote-config.json";

    /// <summary>A flat object of a handful of keys is far smaller; a larger file is not read at all.</summary>
    public const int MaxBytes = 64 * 1024;

    private const float PollSeconds = 1;

    private readonly Renewable _watch = new();
    private Dictionary<string, object> _defaults = [];
    private Dictionary<string, object> _fetched = [];
    private Dictionary<string, object> _active = [];
    private string? _path;
    private string? _seenText;
    private (DateTime Time, long Length)? _seenStamp;

    public event Action<RemoteUpdate>? Updated;

    public FetchOutcome LastFetch { get; private set; }

    public DateTime LastFetchTime { get; private set; }

    public void Connect(PlatformApp app) => _path = Path.Combine(app.Location, FileName);

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        // Whole numbers in the file are parsed as long, so an int default must be widened:
        // otherwise the type check would reject the key and integer reads would miss the default.
        _defaults = defaults.ToDictionary(pair => pair.Key, pair => pair.Value is int number ? (long)number : pair.Value);
        return Task.CompletedTask;
    }

    public Task FetchAsync()
    {
        try
        {
            Take(_seenText = ReadFile(out _seenStamp));
            // Reached only when the file was accepted, so a failed first fetch leaves no watch
            // running.
            WatchAsync(_watch.Renew()).Forget();
            return Task.CompletedTask;
        }
        catch (Exception exception) when (IsUnreadable(exception))
        {
            LastFetch = FetchOutcome.Failure;
            return Task.FromException(new InvalidDataException($"{_path} cannot be used: {exception.Message}", exception));
        }
    }

    public Task<bool> ActivateAsync()
    {
        var hasChanged = ChangedKeys(_active, _fetched).Count > 0;
        // Both fields now share one dictionary. That works because a later fetch replaces the
        // fetched dictionary and never changes it in place.
        _active = _fetched;
        return Task.FromResult(hasChanged);
    }

    public RemoteValue<long> ReadInteger(string key) => Read(key, 0L);

    public RemoteValue<bool> ReadBool(string key) => Read(key, false);

    public RemoteValue<string> ReadText(string key) => Read(key, "");

    private static bool IsUnreadable(Exception exception) =>
        exception is JsonException or IOException or UnauthorizedAccessException or InvalidDataException;

    /// <summary>
    /// A key missing on one side reads as null there, so additions and removals count as changes.
    /// From {a:1, b:2} to {a:1, c:3} the result is c, b.
    /// </summary>
    private static List<string> ChangedKeys(Dictionary<string, object> before, Dictionary<string, object> after) =>
        [.. after.Keys.Union(before.Keys).Where(key => !Equals(before.GetValueOrDefault(key), after.GetValueOrDefault(key)))];

    private RemoteValue<T> Read<T>(string key, T zero) =>
        _active.GetValueOrDefault(key) is T remote ? new(remote, ValueOrigin.Remote)
        : _defaults.GetValueOrDefault(key) is T local ? new(local, ValueOrigin.Default)
        : new(zero, ValueOrigin.Static);

    private static (DateTime, long)? StampOf(string? path) =>
        new FileInfo(path!) is { Exists: true } file ? (file.LastWriteTimeUtc, file.Length) : null;

    private string ReadFile(out (DateTime, long)? stamp)
    {
        // Taken before the text is read, so an edit that lands in between still shows a different
        // stamp at the next poll.
        stamp = StampOf(_path);
        return stamp switch
        {
            null => "{}",
            (_, > MaxBytes) => throw new InvalidDataException($"It is larger than {MaxBytes / 1024} KB."),
            _ => File.ReadAllText(_path!),
        };
    }

    private void Take(string text)
    {
        var values = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(text) ?? throw new JsonException("It holds no object.");
        // Assigned only after every entry has converted, so one bad value leaves the earlier
        // values, outcome and time untouched.
        _fetched = values.ToDictionary(pair => pair.Key, pair => ValueOf(pair.Key, pair.Value));
        LastFetch = FetchOutcome.Success;
        LastFetchTime = App.Host.UtcNow;
    }

    private object ValueOf(string key, JsonElement element)
    {
        object value = element.ValueKind switch
        {
            JsonValueKind.Number when element.TryGetInt64(out var number) => number,
            JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
            JsonValueKind.String => element.Deserialize<string>()!,
            _ => throw new JsonException($"\"{key}\" is not a whole number, a boolean or a text."),
        };

        // A key without a default is compared with itself and passes whatever its type.
        return _defaults.GetValueOrDefault(key, value).GetType() == value.GetType()
            ? value
            : throw new JsonException($"\"{key}\" is not of the same type as its default.");
    }

    // Polled, which keeps the update on the frame loop and works however an editor saves the file. A resting loop is not woken for
    // it: an edit made meanwhile is seen at the next frame that runs.
    private async Task WatchAsync(CancellationToken token)
    {
        var clock = App.Clock;
        while (true)
        {
            var due = clock.RealTime + PollSeconds;
            await Wait.Until(() => clock.RealTime >= due, token);
            if (Poll() is { } update)
            {
                Updated?.Invoke(update);
            }
        }
    }

    private RemoteUpdate? Poll()
    {
        try
        {
            // Looking at the file's time and size costs next to nothing; reading it whole every second would not.
            if (StampOf(_path) == _seenStamp)
            {
                return null;
            }

            // The old dictionary is kept here because taking the text replaces it. The stamp is
            // stored even if reading throws, so a rejected file is reported once, not every
            // second.
            var (text, before) = (ReadFile(out _seenStamp), _fetched);
            if (text == _seenText)
            {
                return null;
            }

            Take(_seenText = text);
            // Compared with the last fetched values, not the active ones. An edit that only moves
            // whitespace changes no key and raises nothing.
            return ChangedKeys(before, _fetched) is [_, ..] keys ? new RemoteUpdate(RemoteUpdateError.None, keys) : null;
        }
        catch (Exception exception) when (IsUnreadable(exception))
        {
            return new RemoteUpdate(RemoteUpdateError.Unreadable, []);
        }
    }
}
