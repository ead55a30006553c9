namespace Pastimo.Systems.Utils.ByteUtility;

/// <summary>Writes and reads the tagged binary format of save records, the cloud copy and online moves.</summary>
/// <remarks>Only the types listed in <see cref="TypeTable"/> can be written or read.</remarks>
public static class ByteUtility
{
    private const float AsyncReadSeconds = 10;

    /// <summary>The bytes name the value's own type, whatever <typeparamref name="T"/> is.</summary>
    public static byte[] Serialize<T>(T value) where T : notnull
    {
        var writer = new TaggedWriter();
        TypeTable.FormatterOf(value.GetType()).Write(writer, name: null, value);
        return writer.ToArray();
    }

    /// <summary>Safe on untrusted bytes.</summary>
    /// <exception cref="RecordReadException">The bytes do not hold a <typeparamref name="T"/>.</exception>
    public static T Deserialize<T>(byte[] bytes) where T : notnull => TypeTable.Read<T>(TaggedReader.ReadRoot(bytes));

    /// <summary>Reads on a worker thread and reports once, on the frame loop. A result that comes after the time-out is dropped.</summary>
    public static void DeserializeAsync<T>(byte[] bytes, Action<T?, SerializeStatus> onEnd) where T : notnull =>
        Report(Task.Factory.StartNew(() => Deserialize<T>(bytes), TaskCreationOptions.LongRunning), onEnd).Forget();

    private static async Task Report<T>(Task<T> reading, Action<T?, SerializeStatus> onEnd)
    {
        // The worker's end comes back to the frame loop, which it wakes, and the loop wakes by itself for the time-out.
        using var ended = new CancellationTokenSource();
        await Task.WhenAny(reading, Wait.Seconds(AsyncReadSeconds, ended.Token));
        ended.Cancel();

        var (value, status) = reading.Status switch
        {
            TaskStatus.RanToCompletion => (reading.Result, SerializeStatus.Ok),
            TaskStatus.Faulted => (default(T), SerializeStatus.Error),
            _ => (default(T), SerializeStatus.Timeout),
        };
        onEnd(value, status);
    }
}
