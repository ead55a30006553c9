/*
 * Signs the player in to a cloud store, reads the copy there and settles whether it or the local
 * records stand. StartAsync waits for SaveService, then StartLoading either signs in silently or
 * goes straight to LoadAsync, which runs ReadCloudAsync, DecodeAsync and Merge and ends in
 * Complete. CloudAttempts does the waiting and retrying. Saves go the other way through
 * StartSaving, after each scene load or on request, and _isLoadingProcess holds them back during a
 * load.
 */
using Pastimo.Extensions;
using Pastimo.Systems.Log;
using Pastimo.Systems.Services.Global.Saves;
using Pastimo.Systems.Utils.ByteUtility;
using RecordMap = System.Collections.Generic.OrderedDictionary<System.Type, Pastimo.Systems.Services.Global.Saves.ISaveData>;

namespace Pastimo.Systems.Services.Global.CloudSaves;

/// <summary>Keeps a copy of all save records in a cloud store, and decides at the start which copy wins. No scope registers it.</summary>
public sealed class CloudSavesService : IAsyncService
{
    private readonly ICustomLogger _logger = CustomLogger.GetInstance(LogLayer.Cloud);
    private readonly SaveService _saveService;
    private readonly LoadSceneService _loadSceneService;
    private readonly ICloudSaver _saver;
    private readonly CloudAttempts _attempts;
    /// <summary>
    /// Holds the decoded copy even when Merge kept the local records, which lets OnBackupLoaded
    /// apply it afterwards.
    /// </summary>
    private RecordMap? _loadedData;
    private bool _isClearCloud;
    /// <summary>
    /// Set once a read has brought bytes, whatever they hold, and from then on
    /// BackupLoadingFromCloud does nothing.
    /// </summary>
    private bool _isCloudOpened;
    private bool _isLoadingProcess;
    private bool _isCloudDataApplied;

    /// <param name="saver">By default the local test back end.</param>
    public CloudSavesService(SaveService saveService, LoadSceneService loadSceneService, ICloudSaver? saver = null)
    {
        _saveService = saveService;
        _loadSceneService = loadSceneService;
        _saver = saver ?? new EditorCloudSaves();
        _attempts = new CloudAttempts(_saver, _logger);
    }

    public event Action? CloudDataProcessStarted;

    /// <summary>Raised with whether a cloud copy was read, and whether it replaced the local records.</summary>
    public event Action<bool, bool>? CloudDataProcessCompleted;

    public InitServiceStatus ServiceStatus { get; set; }

    public bool IsDataLoaded => _loadedData is not null;

    public bool IsAuthProcess { get; private set; }

    public bool Authenticated => _saver.Authenticated;

    public string? PlayerId { get; private set; }

    /// <summary>
    /// Looked up on each use, so that Apply, which writes to it after ReplaceSaveData, reaches the
    /// record that the service holds by then.
    /// </summary>
    private GlobalSaveData Local => _saveService.GetSaveData<GlobalSaveData>();

    public async Task StartAsync(CancellationToken cancellation)
    {
        _loadedData = null;
        _isCloudOpened = false;
        // Merge compares the cloud copy with the local record, so the local saves must be ready
        // first.
        await _saveService.WaitInit(cancellation);
        _saver.Initialize();
        _loadSceneService.SceneLoadedEvent += () => StartSaving();
        // The sign-in or load is not awaited here. ServiceStatus turns Completed later, in
        // Complete.
        StartLoading();
    }

    public void ReinitService()
    {
    }

    public void Dispose()
    {
    }

    public void StartLoading()
    {
        if (Authenticated)
        {
            _logger.Info("Already Auth");
            LoadFromCloud();
        }
        else
        {
            SignIn(isSilent: true);
        }
    }

    public void SignIn(bool isSilent)
    {
        if (!Authenticated)
        {
            SignInAsync(isSilent).Forget();
        }
    }

    public void LoadFromCloud()
    {
        _isCloudDataApplied = false;
        if (Authenticated)
        {
            LoadAsync().Forget();
        }
    }

    public void ReloadFromCloud()
    {
        if (Authenticated)
        {
            LoadFromCloud();
        }
    }

    /// <summary>A second try when no read has succeeded in this run. What it finds replaces the local records, however new.</summary>
    public void BackupLoadingFromCloud()
    {
        if (Authenticated && !_isCloudOpened)
        {
            // Listens for one completion only, as OnBackupLoaded detaches itself. It must be
            // attached before the load starts, or a quick completion could be missed.
            CloudDataProcessCompleted += OnBackupLoaded;
            LoadFromCloud();
        }
    }

    /// <summary>Does nothing, and does not call back, while a load is under way.</summary>
    public void StartSaving(Action<bool>? onSaveComplete = null)
    {
        if (_isLoadingProcess)
        {
            return;
        }

        if (!Authenticated)
        {
            _logger.Info("Not authenticated!");
            onSaveComplete?.Invoke(false);
            return;
        }

        _logger.Info("Saving progress to the cloud... filename: " + CloudSavesConsts.SAVE_NAME);
        var records = _isClearCloud ? [] : _saveService.GetAllSaveData();
        // Used up here, so that only one save is empty and the next one carries the records again.
        _isClearCloud = false;
        _saver.SaveToCloud(ByteUtility.Serialize(records), isSaved =>
        {
            _logger.Info(isSaved ? "Game saved Success" : "Error saving game");
            onSaveComplete?.Invoke(isSaved);
        });
    }

    /// <summary>Makes the next save, now if it can, an empty one.</summary>
    public void ClearCloud()
    {
        // The flag outlasts a StartSaving that returns early, signed out or loading, and so
        // empties the first save that gets through.
        _isClearCloud = true;
        StartSaving();
    }

    private static GlobalSaveData? GlobalOf(RecordMap? records) => records?.GetValueOrDefault(typeof(GlobalSaveData)) as GlobalSaveData;

    private async Task SignInAsync(bool isSilent)
    {
        IsAuthProcess = true;
        CloudDataProcessStarted?.Invoke();
        if (await _attempts.SignInAsync(isSilent))
        {
            _logger.Info("We're signed in.");
            LoadFromCloud();
        }
        else
        {
            // A failed sign-in also completes the service, with no data, so that nothing waits on
            // the cloud for longer.
            Complete(loadedData: null);
            _logger.Info("Oh... we're not signed in.");
        }

        IsAuthProcess = false;
    }

    private async Task LoadAsync()
    {
        // Set before the first await, so no save can slip in and overwrite the cloud copy before
        // it has been read.
        _isLoadingProcess = true;
        _logger.Info("Loading game progress from the cloud.");
        RecordMap? cloud = null;
        try
        {
            cloud = await ReadCloudAsync();
        }
        catch (Exception exception)
        {
            // A failed read leaves the map null and goes on to Complete, which lifts the block on
            // saving.
            _logger.Error($"Error during LoadFromCloud: {exception}");
        }

        if (cloud is not null && Authenticated)
        {
            Merge(cloud);
        }

        Complete(cloud);
    }

    private async Task<RecordMap?> ReadCloudAsync()
    {
        if (!await _attempts.LoadAsync())
        {
            _logger.Info("Error reading game");
            return null;
        }

        _isCloudOpened = true;
        _logger.Info("SaveGameLoaded:: Success");
        switch (_saver.LoadedBytes)
        {
            case null:
                _logger.Info("No data saved to the cloud yet...");
                return null;
            // An empty store and a local record tied to no account: the record is given this
            // account's ID and stays as it is. If it has an ID already, the empty array goes to
            // the decoder like other bytes.
            case [] when string.IsNullOrEmpty(Local.CloudSaveID):
                _logger.Info("Data array length = 0, set Player ID: " + _saver.UserID);
                Local.CloudSaveID = _saver.UserID;
                return null;
            case var bytes:
                return await DecodeAsync(bytes);
        }
    }

    private async Task<RecordMap?> DecodeAsync(byte[] bytes)
    {
        // Makes the decoder's callback awaitable. The callback has to come exactly once: without
        // it the load never ends, and SetResult throws on a second call.
        var decoded = new TaskCompletionSource<(RecordMap?, SerializeStatus)>();
        ByteUtility.DeserializeAsync<RecordMap>(bytes, (value, result) => decoded.SetResult((value, result)));
        var (records, status) = await decoded.Task;
        _logger.Info($"OnProfileDecoded:: status = {status}");
        PlayerId = _saver.UserID;
        _logger.Info("Saves conflict check started");
        // A map without a GlobalSaveData counts as no copy at all, which is why Merge can use
        // GlobalOf(cloud) without a null check.
        return GlobalOf(records) is null ? null : records;
    }

    private void Merge(RecordMap cloud)
    {
        if (string.IsNullOrEmpty(PlayerId))
        {
            return;
        }

        // Another account's ID on the local record lets the cloud win whatever the times. With the
        // same ID the later save wins, and a tie stays local: cloud 10:05 against local 10:00 is
        // applied, 10:00 against 10:00 is not. Both times are taken to UTC, so that a change of
        // time zone does not decide it.
        if (Local.CloudSaveID != PlayerId || SavedAt(GlobalOf(cloud)!) > SavedAt(Local))
        {
            Apply(cloud);
        }
        else
        {
            _logger.Info("Local profile applied");
            _isCloudDataApplied = false;
        }

        static DateTime SavedAt(GlobalSaveData record) => record.SaveTime.ToUniversalTime();
    }

    private void Apply(RecordMap cloud)
    {
        _logger.Info("Profile from cloud applied");
        _saveService.ReplaceSaveData(cloud);
        // Ties the new records to this player, so that the next Merge goes by save time and not by
        // a differing ID.
        Local.CloudSaveID = PlayerId;
        _isCloudDataApplied = true;
    }

    private void Complete(RecordMap? loadedData)
    {
        _loadedData = loadedData;
        _logger.Info($"AuthCompleted:: IsDataLoaded = {IsDataLoaded}");
        // Cleared before the event is raised, so that a handler may call StartSaving without being
        // turned away.
        _isLoadingProcess = false;
        ServiceStatus = InitServiceStatus.Completed;
        CloudDataProcessCompleted?.Invoke(IsDataLoaded, _isCloudDataApplied);
    }

    private void OnBackupLoaded(bool isDataLoaded, bool isCloudApplied)
    {
        CloudDataProcessCompleted -= OnBackupLoaded;
        // Merge may have kept a newer local record, but a backup load is meant to override it. If
        // Merge has applied the copy already, there is nothing left to do.
        if (_loadedData is { } cloud && !isCloudApplied)
        {
            Apply(cloud);
        }
    }
}
