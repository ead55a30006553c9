using System.Text.Json;
using Pastimo.Global;
using Pastimo.Platform.Consent;
using Pastimo.Scenes;
using Pastimo.Scenes.Services;
using Pastimo.Scopes;
using Pastimo.Systems.Services.Global;
using Pastimo.Systems.Services.Global.Saves;
using Pastimo.Systems.Services.Popup;

namespace Pastimo.Testing;

/// <summary>The whole game, through its real composition root, on the headless host.</summary>
public class GameDriver : Driver
{
    /// <summary>Launches the game without stepping it.</summary>
    public GameDriver(GameOptions? options = null)
        : base(options)
    {
        options ??= new GameOptions();
        if (options.AllowsAds is { } answer)
        {
            Runtime.Preferences.Set(LocalConsentProvider.PreferenceKey, answer.ToString());
        }

        var services = DesktopServices.Create();
        Root = Bootstrapper.Start(options.Services?.Invoke(services) ?? services, options.Content);
    }

    public RootLifetimeScope Root { get; }

    public LoadSceneService Loader => Resolve<LoadSceneService>();
    public PopupService Popups => Resolve<PopupService>();
    public GlobalSaveData Save => Resolve<SaveService>().GetSaveData<GlobalSaveData>();

    /// <summary>The analytics events written so far, each as its name and its parameters in order: <c>launch launch_count=1</c>.</summary>
    public IEnumerable<string> AnalyticsEvents => File.ReadAllLines(Path.Combine(Host.DataFolder, "analytics.jsonl"))
        .Select(line => JsonElement.Parse(line))
        .Select(entry => entry.GetProperty("name")
            + string.Concat(entry.GetProperty("parameters").EnumerateObject().Select(parameter => $" {parameter.Name}={parameter.Value}")));

    /// <summary>Launches the game and goes, through the catalog, to a scene.</summary>
    public static GameDriver Start(SceneName scene = SceneName.MainCatalog, GameOptions? options = null)
    {
        var game = new GameDriver(options);
        game.WaitForScene(SceneName.MainCatalog);
        if (scene != SceneName.MainCatalog)
        {
            game.Open(scene);
        }

        return game;
    }

    public T Resolve<T>() where T : notnull
    {
        Focus();
        return Root.Resolver.Resolve<T>();
    }

    /// <summary>Taps a game's tile and waits until the game can be played.</summary>
    public void Open(SceneName scene)
    {
        Tap(scene.ToString());
        WaitForScene(scene);
    }

    public void WaitForScene(SceneName scene, double seconds = 15) =>
        AdvanceUntil(() => Loader.CurrentSceneName == scene && !Loader.IsSwitching, seconds);

    /// <summary>Waits until a popup has faded in and takes taps.</summary>
    public T WaitForPopup<T>(double seconds = 15) where T : Popup
    {
        AdvanceUntil(() => Popups.CurrentPopup is T { IsShowing: true } popup && popup.Node.Get<Fader>()!.CatchesPointer, seconds);
        return (T)Popups.CurrentPopup!;
    }

    public void WaitForNoPopup() => AdvanceUntil(() => !Popups.IsAnyPopup && !All<PopupCanvas>().Any());

    /// <summary>Watches the rewarded video that has just been started, and claims its reward.</summary>
    public void WatchVideo()
    {
        AdvanceUntil(() => CanTap("ClaimReward"));
        Tap("ClaimReward");
        AdvanceUntil(() => !Runtime.IsSuspended);
    }
}
