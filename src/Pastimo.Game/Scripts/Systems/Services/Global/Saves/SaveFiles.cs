using Pastimo.Engine.Storage;
using Pastimo.Systems.Log;
using Pastimo.Systems.Utils.ByteUtility;

namespace Pastimo.Systems.Services.Global.Saves;

/// <summary>
/// The save files in a folder, one for each record type. Files are written one at a time, either at once or by a worker thread;
/// a file written at once replaces whatever the worker still had queued for it, which is older.
/// </summary>
/// <param name="onLateFailure">Hears, on the worker thread, of each write that the worker could not make.</param>
internal sealed class SaveFiles(string folder, Action<SaveWriteException> onLateFailure)
{
    private const string ProbeName = ".write-check";

    private readonly ICustomLogger _logger = CustomLogger.GetInstance(LogLayer.Persistent);
    private readonly Lock _writing = new();
    private readonly Lock _queueing = new();
    private readonly OrderedDictionary<string, byte[]> _queued = [];
    private readonly HashSet<string> _failing = [];
    private bool _isDraining;

    public string Folder => folder;

    /// <summary>Whether the last write of some file failed, or the folder took no new file when last asked.</summary>
    public bool IsFailing
    {
        get
        {
            lock (_failing)
            {
                return _failing.Count > 0;
            }
        }
    }

    public string PathOf(Type recordType) => Path.Combine(folder, recordType.Name + ".dat");

    /// <summary>
    /// Null when there is no usable file: it is missing or empty, a folder stands in its place, or it was damaged and is now set
    /// aside as <paramref name="keptAs"/>. A file that is there but cannot be read, or cannot be set aside, raises the error instead.
    /// </summary>
    public T? Read<T>(out string? keptAs) where T : class, ISaveData
    {
        var path = PathOf(typeof(T));
        keptAs = null;
        try
        {
            return ReadShared(path) is [_, ..] file ? ByteUtility.Deserialize<T>(SaveEnvelope.Unwrap(file)) : null;
        }
        catch (RecordReadException exception)
        {
            keptAs = SetAside(path);
            _logger.Error($"{path} is damaged and is kept as {keptAs}: {exception.Message}");
            return null;
        }
    }

    /// <exception cref="SaveWriteException">The file was left as it was.</exception>
    public void Write(ISaveData record)
    {
        var (path, content) = Encode(record);
        lock (_writing)
        {
            lock (_queueing)
            {
                _queued.Remove(path);
            }

            WriteNow(path, content);
        }
    }

    /// <summary>Encodes the record now and leaves the writing to a worker thread.</summary>
    public void WriteLater(ISaveData record)
    {
        var (path, content) = Encode(record);
        lock (_queueing)
        {
            _queued[path] = content;
            if (_isDraining)
            {
                return;
            }

            _isDraining = true;
        }

        Task.Run(Drain);
    }

    /// <summary>Whether a file can be made in the folder: a folder that refuses it would lose every save.</summary>
    public bool CanWriteFolder()
    {
        try
        {
            using (new FileStream(Path.Combine(folder, ProbeName), FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            Mark(folder, isFailing: false);
            return true;
        }
        catch (Exception exception) when (IsRefusal(exception))
        {
            Mark(folder, isFailing: true);
            return false;
        }
    }

    private static bool IsRefusal(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private static byte[] ReadShared(string path)
    {
        // A folder in the file's place holds no record, and neither does a data folder that is not there.
        if (!File.Exists(path))
        {
            return [];
        }

        try
        {
            return File.ReadAllBytes(path);
        }
        catch (FileNotFoundException)
        {
            return [];
        }
    }

    private static string SetAside(string path)
    {
        var kept = path + ".corrupt";
        for (var number = 2; Path.Exists(kept); number++)
        {
            kept = $"{path}.corrupt.{number}";
        }

        File.Move(path, kept);
        return kept;
    }

    private (string Path, byte[] Content) Encode(ISaveData record) =>
        (PathOf(record.GetType()), SaveEnvelope.Wrap(ByteUtility.Serialize(record)));

    private void Drain()
    {
        while (true)
        {
            lock (_writing)
            {
                KeyValuePair<string, byte[]> next;
                lock (_queueing)
                {
                    if (_queued.Count == 0)
                    {
                        _isDraining = false;
                        return;
                    }

                    next = _queued.GetAt(0);
                    _queued.RemoveAt(0);
                }

                try
                {
                    WriteNow(next.Key, next.Value);
                }
                catch (SaveWriteException failure)
                {
                    onLateFailure(failure);
                }
            }
        }
    }

    private void WriteNow(string path, byte[] content)
    {
        try
        {
            AtomicFile.Write(path, content);
            Mark(path, isFailing: false);
            Mark(folder, isFailing: false);
        }
        catch (Exception exception) when (IsRefusal(exception))
        {
            Mark(path, isFailing: true);

            // When the folder still takes a new file, it is the file's own place that refuses.
            var place = CanWriteFolder() ? path : folder;
            throw new SaveWriteException(place, exception);
        }
    }

    private void Mark(string place, bool isFailing)
    {
        lock (_failing)
        {
            _ = isFailing ? _failing.Add(place) : _failing.Remove(place);
        }
    }
}
