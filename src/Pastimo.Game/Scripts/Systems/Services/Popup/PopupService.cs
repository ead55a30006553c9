using Pastimo.Global;
using Pastimo.Global.Configs;

namespace Pastimo.Systems.Services.Popup;

/// <summary>Keeps one popup of each type that the current scene lists, and shows them one at a time in the order asked for.</summary>
public sealed class PopupService(PopupConfig popupConfig, PopupCanvas popupCanvas) : IService
{
    private const float SettleSeconds = 0.1f;

    private readonly Dictionary<Type, Popup> _popups = [];
    private readonly Queue<PopupRequest> _queuePopups = new();
    private readonly PopupConfig _popupConfig = popupConfig;
    private readonly PopupCanvas _popupCanvas = popupCanvas;
    private bool _isLoopRunning;

    public InitServiceStatus ServiceStatus { get; set; }

    public Popup? CurrentPopup { get; private set; }

    public bool IsAnyPopup => CurrentPopup is not null || _queuePopups.Count > 0;

    public void Initialize()
    {
        _popupCanvas.SetDefault();
        _popupCanvas.ClickEvent += () => CurrentPopup?.OnOutsideCanvas();
        ServiceStatus = InitServiceStatus.Completed;
    }

    public void ReinitService()
    {
    }

    public void Dispose()
    {
    }

    /// <summary>Makes the popups that a scene lists, keeping those that exist already, and destroys all others.</summary>
    public async Task LoadPopups(SceneName scene, IResolver resolver)
    {
        var templates = _popupConfig.GetPopups(scene);
        foreach (var type in _popups.Keys.Except(templates.Select(template => template.PopupType)).ToList())
        {
            _popups[type].Node.Destroy();
            _popups.Remove(type);
        }

        foreach (var template in templates.Where(template => !_popups.ContainsKey(template.PopupType)))
        {
            _popups[template.PopupType] = Create(template, resolver);
        }

        await Wait.Seconds(SettleSeconds);
    }

    /// <summary>Queues a popup and returns it at once, so that the caller can set it up and attach handlers for this showing.</summary>
    public T Show<T>() where T : Popup
    {
        var popup = (T)_popups[typeof(T)];
        _queuePopups.Enqueue(popup.NewRequest());
        if (!_isLoopRunning)
        {
            RunShowLoop().Forget();
        }

        return popup;
    }

    /// <summary>Closes the current popup and drops the queued ones unshown.</summary>
    public void CloseAll()
    {
        if (CurrentPopup is { IsDestroyed: false } current)
        {
            current.BaseClose();
        }

        _queuePopups.Clear();
        CurrentPopup = null;
    }

    public void ActivateOverlayLoading(bool isActive) => _popupCanvas.SetOverlayLoadingActive(isActive);

    private Popup Create(PopupTemplate template, IResolver resolver)
    {
        var popup = template.Build() as Popup ?? throw new InvalidOperationException($"{template.PopupType.Name} is not a popup.");
        resolver.InjectTree(popup.Node);
        popup.HideImmediately();
        popup.Node.SetParent(_popupCanvas.SafeAreaRoot);
        return popup;
    }

    private async Task RunShowLoop()
    {
        _isLoopRunning = true;
        while (_queuePopups.TryDequeue(out var request))
        {
            if (!request.Popup.IsDestroyed)
            {
                await Present(request);
            }
        }

        CurrentPopup = null;
        _isLoopRunning = false;
    }

    private async Task Present(PopupRequest request)
    {
        var popup = CurrentPopup = request.Popup;
        _popupCanvas.Show().Forget();
        popup.Show(request).Forget();
        await Wait.Until(() => !popup.IsShowing || popup.IsDestroyed);
        await _popupCanvas.Hide();
        await Wait.While(() => popup.Node.IsActive && !popup.IsDestroyed);
    }
}
