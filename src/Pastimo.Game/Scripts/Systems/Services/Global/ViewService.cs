using Pastimo.Extensions;
using Pastimo.Global.UI;
using Pastimo.Systems.Services.Popup;

namespace Pastimo.Systems.Services.Global;

/// <summary>Shows the current scene's screens, one at a time. Every switch also closes all popups.</summary>
public sealed class ViewService(PopupService popupService) : IAsyncService
{
    private readonly PopupService _popupService = popupService;
    private Dictionary<Type, ViewBase> _viewBaseDictionary = [];

    public InitServiceStatus ServiceStatus { get; set; }

    /// <summary>The screen shown last; none once it has gone with its scene.</summary>
    public ViewBase? CurrentView
    {
        get => field is { IsDestroyed: false } ? field : null;
        set;
    }

    public async Task StartAsync(CancellationToken cancellation)
    {
        await _popupService.WaitInit(CancellationToken.None);
        ServiceStatus = InitServiceStatus.Completed;
    }

    public void ReinitService()
    {
    }

    public void Dispose()
    {
    }

    /// <summary>Registers a scene's screens by their types. A screen's own <c>Init</c> runs before it is injected.</summary>
    public void Init<T>(ISceneController sceneController, IReadOnlyList<T> views) where T : ViewBase
    {
        CurrentView = null;
        foreach (var view in views)
        {
            view.Init(sceneController);
            sceneController.ObjectResolver.InjectTree(view.Node);
        }

        _viewBaseDictionary = views.ToDictionary(view => view.GetType(), ViewBase (view) => view);
    }

    public T GetView<T>() where T : ViewBase => (T)_viewBaseDictionary[typeof(T)];

    public void ShowView<T>() where T : ViewBase => SwitchTo<T>(view => view.Show());

    public void ShowWithAnimation<T>() where T : ViewBase => SwitchTo<T>(view => view.ShowWithAnimation());

    public void HideWithAnimation<T>(Action? callback) where T : ViewBase => GetView<T>().HideWithAnimation(callback);

    private void SwitchTo<T>(Action<T> show) where T : ViewBase
    {
        CurrentView?.Hide();
        var view = GetView<T>();
        show(view);
        _popupService.CloseAll();
        CurrentView = view;
    }
}
