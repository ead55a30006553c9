using Pastimo.Systems.Services.Global.Saves;
using Pastimo.Systems.Services.Popup;

namespace Pastimo.Systems.Services.Global;

/// <summary>
/// Tells the player what went wrong out of sight: a save that cannot be kept or could not be used, a game that could not be opened.
/// Each notice waits until a scene is on screen and no other popup is, so that it neither hides under the cover nor pushes a game's
/// own popup aside. Saves are told once each in a run. The places that cannot be written share one notice: writes in the background
/// fail one after another, so a place that fails while the notice is up joins it there.
/// </summary>
public sealed class NoticeService : IFrameTick, IResting
{
    public const string UnsavedTerm = "notice_unsaved";
    public const string DamagedTerm = "notice_save_damaged";
    public const string UnreadableTerm = "notice_save_unreadable";
    public const string SceneFailedTerm = "notice_scene_failed";

    private static readonly Dictionary<Type, string> s_recordTerms = new()
    {
        [typeof(GlobalSaveData)] = "save_global",
        [typeof(TicTacToeSaveData)] = "save_tic_tac_toe",
        [typeof(WaterSorterSaveData)] = "save_water_sort",
        [typeof(PoolSaveData)] = "save_pool",
    };

    private readonly SaveService _saveService;
    private readonly LoadSceneService _loadSceneService;
    private readonly PopupService _popupService;
    private readonly Queue<Func<string>> _pending = [];
    private int _toldPlaces;
    private int _toldUnread;
    private (NoticePopup Popup, int FirstPlace)? _unsavedNotice;

    public NoticeService(SaveService saveService, LoadSceneService loadSceneService, PopupService popupService)
    {
        (_saveService, _loadSceneService, _popupService) = (saveService, loadSceneService, popupService);
        loadSceneService.SceneFailedEvent += _ => Tell(SceneFailedTerm);
    }

    /// <summary>Shows a notice as soon as the screen is free for it.</summary>
    public void Tell(string term, params object[] arguments) => _pending.Enqueue(() => App.Translator.Translate(term, arguments));

    /// <summary>A notice waits for a scene switch or a popup to end, which come with frames of their own.</summary>
    public bool IsResting => true;

    public void Tick()
    {
        if (!_popupService.IsAnyPopup)
        {
            _unsavedNotice = null;
        }
        else if (_unsavedNotice is var (popup, first) && _toldPlaces < _saveService.UnsavedPlaces.Count)
        {
            popup.Init(Unsaved(first));
        }

        if (_loadSceneService is { IsSwitching: false, CurrentSceneController: not null } && !_popupService.IsAnyPopup)
        {
            ShowNext();
        }
    }

    private void ShowNext()
    {
        if (_toldUnread < _saveService.UnreadSaves.Count)
        {
            _popupService.Show<NoticePopup>().Init(Unread(_saveService.UnreadSaves[_toldUnread++]));
        }
        else if (_toldPlaces < _saveService.UnsavedPlaces.Count)
        {
            var (popup, first) = (_popupService.Show<NoticePopup>(), _toldPlaces);
            popup.Init(Unsaved(first));
            _unsavedNotice = (popup, first);
        }
        else if (_pending.TryDequeue(out var text))
        {
            _popupService.Show<NoticePopup>().Init(text);
        }
    }

    // Every place met since the first one of this notice.
    private Func<string> Unsaved(int first)
    {
        _toldPlaces = _saveService.UnsavedPlaces.Count;
        var places = string.Join('\n', _saveService.UnsavedPlaces.Skip(first));
        return () => App.Translator.Translate(UnsavedTerm, places);
    }

    private static Func<string> Unread(UnreadSave save)
    {
        var record = s_recordTerms[save.RecordType];
        return save.KeptAs is { } kept
            ? () => App.Translator.Translate(DamagedTerm, App.Translator.Translate(record), kept)
            : () => App.Translator.Translate(UnreadableTerm, App.Translator.Translate(record), save.File);
    }
}
