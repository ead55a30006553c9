namespace Pastimo.Systems.Services.Global.Saves;

/// <summary>Holds one shared record of each type. Users change it in place; it is written at every pause, resume and quit.</summary>
public sealed class SaveService(ApplicationLifetimeService applicationLifetimeService) : IAsyncService
{
    private readonly SaveFiles _files = new(App.Host.DataFolder);
    private OrderedDictionary<Type, ISaveData> _saveData = [];

    public InitServiceStatus ServiceStatus { get; set; }

    public Task StartAsync(CancellationToken cancellation)
    {
        // First, so that a file that is locked just now does not cost the whole run its saves.
        applicationLifetimeService.ApplicationPauseEvent += _ => SaveAllData();
        applicationLifetimeService.ApplicationQuitEvent += SaveAllData;
        InitializeLocalization();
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
            _saveData[typeof(T)] = record = _files.Read<T>() ?? Create<T>();
        }

        return (T)record;
    }

    public void SaveData(ISaveData record) => _files.Write(record);

    /// <exception cref="AggregateException">Some records could not be written. All the others were.</exception>
    public void SaveAllData()
    {
        var failures = new List<Exception>();
        foreach (var record in _saveData.Values)
        {
            try
            {
                SaveData(record);
            }
            catch (Exception exception)
            {
                failures.Add(exception);
            }
        }

        if (failures.Count > 0)
        {
            throw new AggregateException("Not every record was saved.", failures);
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

    private T Create<T>() where T : ISaveData, new()
    {
        var record = new T();
        SaveData(record);
        return record;
    }
}
