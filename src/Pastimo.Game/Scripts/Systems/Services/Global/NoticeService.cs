using Pastimo.Systems.Services.Global.Saves;
using Pastimo.Systems.Services.Popup;

namespace Pastimo.Systems.Services.Global;

/// <summary>
/// Tells the player what went wrong out of sight: a save that cannot be kept, a game that could not be opened. Each notice waits
/// until a scene is on screen and no other popup is, so that it neither hides under the cover nor pushes a game's own popup aside.
/// </summary>
public sealed class NoticeService : IFrameTick, IResting
{
    public const string UnsavedTerm = "notice_unsaved";
    public const string SceneFailedTerm = "notice_scene_failed";

    private readonly SaveService _saveService;
    private readonly LoadSceneService _loadSceneService;
    private readonly PopupService _popupService;
    private readonly Queue<(string Term, object[] Arguments)> _pending = [];
    private int _toldPlaces;

    public NoticeService(SaveService saveService, LoadSceneService loadSceneService, PopupService popupService)
    {
        (_saveService, _loadSceneService, _popupService) = (saveService, loadSceneService, popupService);
        loadSceneService.SceneFailedEvent += _ => Tell(SceneFailedTerm);
    }

    /// <summary>Shows a notice as soon as the screen is free for it.</summary>
    public void Tell(string term, params object[] arguments) => _pending.Enqueue((term, arguments));

    /// <summary>A notice waits for a scene switch or a popup to end, which come with frames of their own.</summary>
    public bool IsResting => true;

    public void Tick()
    {
        for (; _toldPlaces < _saveService.UnsavedPlaces.Count; _toldPlaces++)
        {
            Tell(UnsavedTerm, _saveService.UnsavedPlaces[_toldPlaces]);
        }

        if (_pending.Count > 0 && _loadSceneService is { IsSwitching: false, CurrentSceneController: not null } && !_popupService.IsAnyPopup)
        {
            var (term, arguments) = _pending.Dequeue();
            _popupService.Show<NoticePopup>().Init(term, arguments);
        }
    }
}
