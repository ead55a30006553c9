using Pastimo.Systems.Log;

namespace Pastimo.Systems.Services.Global.Saves;

/// <summary>
/// Holds one shared record of each type. Users change it in place; it is written at every pause, resume and quit, and in the
/// background when a game ends or the profile changes. A file or folder that refuses to be written stops no one: it is named once
/// in <see cref="UnsavedPlaces"/>, and the game plays on. So does a file that cannot be used, named in <see cref="UnreadSaves"/>.
/// </summary>
public sealed class SaveService : IAsyncService
{
    private readonly ApplicationLifetimeService _applicationLifetimeService;
    private readonly ICustomLogger _logger = CustomLogger.GetInstance(LogLayer.Persistent);
    private readonly Runtime _app = App.Current;
    private readonly SaveFiles _files;
    private readonly HashSet<Type> _standIns = [];
    private readonly List<string> _unsavedPlaces = [];
    private readonly List<UnreadSave> _unreadSaves = [];
    private OrderedDictionary<Type, ISaveData> _saveData = [];

    public SaveService(ApplicationLifetimeService applicationLifetimeService)
    {
        _applicationLifetimeService = applicationLifetimeService;
        _files = new SaveFiles(App.Host.DataFolder, failure => _app.Post(() => Tell(failure)));
    }

    public InitServiceStatus ServiceStatus { get; set; }

    /// <summary>The files and folders that could not be written, each named once, in the order in which they were met.</summary>
    public IReadOnlyList<string> UnsavedPlaces => _unsavedPlaces;

    /// <summary>The records that started from their defaults because their file was damaged or could not be read.</summary>
    public IReadOnlyList<UnreadSave> UnreadSaves => _unreadSaves;

    /// <summary>Whether progress reaches the disk as things stand: no record plays in place of a file it cannot read, and no write is failing.</summary>
    public bool IsKeepingProgress => _standIns.Count == 0 && !_files.IsFailing;

    public Task StartAsync(CancellationToken cancellation)
    {
        _applicationLifetimeService.ApplicationPauseEvent += _ => SaveAllData();
        _applicationLifetimeService.ApplicationQuitEvent += SaveAllData;
        InitializeLocalization();

        // Files that are there already are only read at the start: without this, a folder that takes no writes would show only later.
        if (!_files.CanWriteFolder())
        {
            Tell(_files.Folder, "takes no new file. Progress will not be kept until it does");
        }

        ServiceStatus = InitServiceStatus.Completed;
        return Task.CompletedTask;
    }

    public void ReinitService()
    {
    }

    public void Dispose()
    {
    }

    /// <summary>The record, loaded or created on first request. Ask again rather than keep it: a reset replaces it.</summary>
    public T GetSaveData<T>() where T : class, ISaveData, new()
    {
        if (!_saveData.TryGetValue(typeof(T), out var record))
        {
            _saveData[typeof(T)] = record = Load<T>();
        }

        return (T)record;
    }

    /// <summary>Writes the record now. A failure is told, not raised.</summary>
    public void SaveData(ISaveData record)
    {
        if (_standIns.Contains(record.GetType()))
        {
            return;
        }

        try
        {
            _files.Write(record);
        }
        catch (SaveWriteException failure)
        {
            Tell(failure);
        }
    }

    /// <summary>Writes every loaded record now. One that fails does not stop the others.</summary>
    public void SaveAllData()
    {
        foreach (var record in _saveData.Values)
        {
            SaveData(record);
        }
    }

    /// <summary>Writes every loaded record as it is now, without holding up the frame: a game has ended, or the profile has changed.</summary>
    public void SaveAllDataInBackground()
    {
        foreach (var record in _saveData.Values.Where(record => !_standIns.Contains(record.GetType())))
        {
            _files.WriteLater(record);
        }
    }

    /// <summary>Puts every loaded record back to its defaults. Records that were never requested keep their files.</summary>
    public void ResetAllData()
    {
        var previous = _saveData;
        _saveData = new(previous.Select(pair => KeyValuePair.Create(pair.Key, pair.Value.GetNew())));
        previous.Clear();
        SaveAllData();
    }

    public OrderedDictionary<Type, ISaveData> GetAllSaveData() => _saveData;

    public void ReplaceSaveData(OrderedDictionary<Type, ISaveData> saveData) => _saveData = saveData;

    /// <summary>A stored language replaces the current one; a first run stores the current one.</summary>
    public void InitializeLocalization()
    {
        var global = GetSaveData<GlobalSaveData>();
        if (string.IsNullOrEmpty(global.Language))
        {
            global.Language = App.Translator.Current.Code;
        }
        else
        {
            App.Translator.SelectByCode(global.Language);
        }
    }

    private T Load<T>() where T : class, ISaveData, new()
    {
        var path = _files.PathOf(typeof(T));
        try
        {
            if (_files.Read<T>(out var keptAs) is { } stored)
            {
                return stored;
            }

            if (keptAs is not null)
            {
                _unreadSaves.Add(new UnreadSave(typeof(T), path, keptAs));
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The file may hold progress that this run cannot see, so the defaults that play in its place never replace it.
            _standIns.Add(typeof(T));
            _unreadSaves.Add(new UnreadSave(typeof(T), path, null));
            _logger.Warning($"{path} cannot be read ({exception.Message}). It is left as it is, and this run keeps no progress in it.");
            return new T();
        }

        var record = new T();
        SaveData(record);
        return record;
    }

    private void Tell(SaveWriteException failure) =>
        Tell(failure.Place, $"cannot be written ({failure.InnerException!.Message}). Progress will not be kept until it can be");

    private void Tell(string place, string problem)
    {
        if (!_unsavedPlaces.Contains(place))
        {
            _unsavedPlaces.Add(place);
            _logger.Warning($"{place} {problem}.");
        }
    }
}
