/*
 * Carries the app from scene to scene, one switch at a time. LoadScene guards the entry,
 * SwitchOrRecover turns a failure into a switch to the catalog, and Switch does the work: it drops
 * the old scope, covers the screen, builds the new scope, waits for its services, activates the
 * scene and hands over to its controller. The service list of the current scene is kept, so that
 * services which gave up offline can be started again when the network returns.
 */
using Pastimo.Extensions;
using Pastimo.Global;
using Pastimo.Global.Configs;
using Pastimo.Global.UI;
using Pastimo.Scopes;
using Pastimo.Systems.Log;
using Pastimo.Systems.Services.Popup;

namespace Pastimo.Systems.Services.Global;

/// <summary>Switches from one scene to another behind the fading cover, once every service is ready or has had its time.</summary>
public sealed class LoadSceneService(
    RootLifetimeScope rootLifetimeScope,
    ScopeConfig scopeConfig,
    LoadSceneView loadSceneView,
    PopupService popupService,
    CheckInternetConnectService internetConnectService) : IService
{
    public const float ServiceWaitingTime = 5;

    private readonly RootLifetimeScope _rootLifetimeScope = rootLifetimeScope;
    private readonly ScopeConfig _scopeConfig = scopeConfig;
    private readonly LoadSceneView _loadSceneView = loadSceneView;
    private readonly PopupService _popupService = popupService;
    private readonly CheckInternetConnectService _internetConnectService = internetConnectService;
    private readonly ICustomLogger _logger = CustomLogger.GetInstance(LogLayer.Debug);
    private Scope? _currentLifetimeScope;
    /// <summary>
    /// The root scope's services, resolved at the first switch and reused for each later one.
    /// </summary>
    private IReadOnlyList<IServiceStatus>? _baseManagers;
    private IReadOnlyList<IServiceStatus> _currentManagers = [];

    public event Action? SceneLoadedEvent;

    /// <summary>A switch to this scene failed, and the app is on its way back to the catalog.</summary>
    public event Action<SceneName>? SceneFailedEvent;

    public InitServiceStatus ServiceStatus { get; set; }

    /// <summary>The target of the latest switch, from the moment that it begins.</summary>
    public SceneName CurrentSceneName { get; private set; } = SceneName.Bootstrapper;

    public Scene? CurrentScene { get; private set; }
    public ISceneController? CurrentSceneController { get; private set; }
    public bool IsSwitching { get; private set; }

    public void Initialize()
    {
        ServiceStatus = InitServiceStatus.Completed;
        _internetConnectService.ChangeNetworkStatusEvent += InternetConnectServiceOnChangeNetworkStatusEvent;
    }

    public void ReinitService()
    {
    }

    public void Dispose() => _internetConnectService.ChangeNetworkStatusEvent -= InternetConnectServiceOnChangeNetworkStatusEvent;

    /// <summary>Does nothing for the current scene, or during a switch. A switch that fails leads back to the catalog.</summary>
    public async Task LoadScene(SceneName sceneName)
    {
        if (sceneName == CurrentSceneName || IsSwitching)
        {
            return;
        }

        IsSwitching = true;
        // IsSwitching stays true through a recovery as well, so a handler of SceneFailedEvent
        // cannot start a switch of its own in between.
        await SwitchOrRecover(sceneName);
        IsSwitching = false;
    }

    private async Task SwitchOrRecover(SceneName sceneName)
    {
        try
        {
            await Switch(sceneName);
        }
        catch (Exception exception) when (sceneName == SceneName.MainCatalog)
        {
            var cause = AssetException.Behind(exception) ?? exception.GetBaseException();
            App.Lifecycle.Fail($"The catalog could not be opened: {cause.Message}");
        }
        catch (Exception exception)
        {
            // A broken shipped file is not a fault of the code, and its name and field say all there is to say.
            if (AssetException.Behind(exception) is { } broken)
            {
                App.Log.Error($"{sceneName} could not be opened: {broken.Message}");
            }
            else
            {
                App.Log.Exception(exception);
            }

            SceneFailedEvent?.Invoke(sceneName);
            await SwitchOrRecover(SceneName.MainCatalog);
        }
    }

    private async Task Switch(SceneName sceneName)
    {
        RemoveCurrentScope();
        CurrentSceneName = sceneName;
        await _loadSceneView.FadeIn();

        // Loading starts before the waits, so that both share the time under the cover. The scene
        // is awaited and activated only after the services.
        var loading = App.Stage.LoadAsync(sceneName.ToString());
        var resolver = CreateScope(sceneName);
        // The services are waited for in turn, each with its own limit: three that never answer
        // hold the cover for about 15 seconds.
        foreach (var service in _currentManagers)
        {
            await WaitService(service);
        }

        var scene = await loading;
        App.Stage.Activate(scene);
        await _popupService.LoadPopups(sceneName, resolver);
        CurrentScene = scene;
        var controller = InjectController(scene, resolver);
        // SceneLoaded does its work while the cover still hides the scene, and SceneVisible
        // follows once the cover has gone.
        await controller.SceneLoaded();

        await _loadSceneView.FadeOut();
        controller.SceneVisible();
        // Raised while IsSwitching is still true, so a handler that calls LoadScene gets no
        // switch.
        SceneLoadedEvent?.Invoke();
        _logger.Info($"{sceneName} SCENE LOADED");
    }

    private void RemoveCurrentScope()
    {
        _currentLifetimeScope?.Dispose();
        try
        {
            CurrentSceneController?.SceneUnLoaded();
        }
        catch (Exception exception)
        {
            // A scene that broke must not also block the way out of it.
            App.Log.Exception(exception);
        }

        (_currentLifetimeScope, CurrentSceneController, _currentManagers) = (null, null, []);
    }

    private IResolver CreateScope(SceneName sceneName)
    {
        _baseManagers ??= _rootLifetimeScope.Resolver.ResolveAll<IServiceStatus>();
        // GetLifetimeScope returns a factory, and the second pair of brackets calls it.
        _currentLifetimeScope = _scopeConfig.GetLifetimeScope(sceneName)();
        _currentLifetimeScope.Build(_rootLifetimeScope);
        // Union drops repeats, so a service that both resolvers return is waited for once.
        _currentManagers = [.. _baseManagers.Union(_currentLifetimeScope.Resolver.ResolveAll<IServiceStatus>())];
        return _currentLifetimeScope.Resolver;
    }

    private async Task WaitService(IServiceStatus service)
    {
        var name = service.GetType().FullName;
        _logger.Info($"{name} START");

        using var waits = new CancellationTokenSource();
        var (ready, error) = (service.WaitInit(waits.Token), service.WaitError(waits.Token));
        // Three ways to end: ready, failed or out of time. If the service is both ready and failed
        // at the start, ready wins, as WhenAny takes the first finished task in the order given.
        var first = await Task.WhenAny(ready, error, Wait.Seconds(ServiceWaitingTime, waits.Token));
        // Ends the two waits that lost, which would otherwise run on behind the new scene.
        waits.Cancel();

        if (first == error)
        {
            _logger.Error($"{name} ERROR");
            App.Lifecycle.Quit();
            return;
        }

        // Out of time while offline: the mark lets the network handler find this service and start
        // it again. Out of time while online, the status stays as it is and the switch goes on.
        if (first != ready && _internetConnectService.CurrentNetworkStatus == NetworkReachability.NotReachable)
        {
            service.ServiceStatus = InitServiceStatus.CompletedWithoutInternet;
        }

        _logger.Info($"{name} Finish with Status = {service.ServiceStatus}");
    }

    private ISceneController InjectController(Scene scene, IResolver resolver)
    {
        // The first root with a controller wins. A scene without one fails here and is handled by
        // SwitchOrRecover like any other failure.
        var controller = scene.Roots.Select(root => root.Get<ISceneController>()).FirstOrDefault(found => found is not null)
            ?? throw new InvalidOperationException($"The scene {scene.Name} has no controller.");
        controller.ObjectResolver = resolver;
        // Set before the injection and SceneLoaded, so that if either throws, RemoveCurrentScope
        // can still call SceneUnLoaded on this controller.
        CurrentSceneController = controller;
        resolver.Inject(controller);
        return controller;
    }

    private void InternetConnectServiceOnChangeNetworkStatusEvent(NetworkReachability reachability)
    {
        if (reachability == NetworkReachability.NotReachable)
        {
            return;
        }

        // Only services that ran out of time offline are started again. Between RemoveCurrentScope
        // and CreateScope the list is empty, and a network change then restarts nothing.
        foreach (var service in _currentManagers.Where(service => service.ServiceStatus == InitServiceStatus.CompletedWithoutInternet))
        {
            service.ReinitService();
        }
    }
}
