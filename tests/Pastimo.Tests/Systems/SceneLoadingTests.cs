/*
 * Drives the whole app through its start and its scene switches, and checks the order, the timing
 * and the failures of both. A test may swap an outside service for one of the fakes below, or use
 * With to replace a scene's content. It then steps a simulated clock through GameDriver and reads
 * the result from the log, the visible texts and App's shared state. Because App is static, a test
 * reads its clock and lifecycle while its own driver is alive.
 */
using Pastimo.Global;
using Pastimo.Platform.AppPlatform;
using Pastimo.Platform.Social;
using Pastimo.Scenes;
using Pastimo.Scopes;
using Pastimo.Systems.Services;
using Pastimo.Systems.Services.Global;
using Pastimo.Systems.Services.Popup;
using Pastimo.WaterSorter.Config;

namespace Pastimo.Tests.Systems;

public sealed class SceneLoadingTests
{
    [Fact]
    public void The_catalog_opens_after_every_service_was_waited_for_in_order()
    {
        using var game = GameDriver.Start();

        // The second word of a finish line is the service's type name, and only the part after its
        // last dot is kept. Comparing whole lists also catches a service that finishes twice, out
        // of turn or with another status.
        Assert.Equal(
            [
                "CheckInternetConnectService", "SaveService", "AppPlatformService", "AnalyticsService", "UmpService", "RemoteConfigService",
                "SocialInitService", "MediationAdsService", "VibrationService", "PopupService", "ViewService", "LoadSceneService",
            ],
            game.LogLines.Where(line => line.EndsWith(" Finish with Status = Completed", StringComparison.Ordinal))
                .Select(line => line.Split(' ')[1].Split('.')[^1]));
        Assert.Equal("kemby::$t:#Debug# MainCatalog SCENE LOADED", game.LogLines.Last());
        // This is the normal length of a start. The test with a silent service expects the same
        // figure plus five seconds.
        Assert.InRange(App.Clock.Time, 1.2, 1.45);
    }

    [Theory]
    [InlineData("ru", "Бильярд")]
    [InlineData("be", "Бильярд")]
    [InlineData("de", "Pool")]
    [InlineData("", "Pool")]
    public void The_first_language_follows_the_system(string system, string tile)
    {
        using var game = GameDriver.Start(options: new GameOptions { Host = host => host.SystemLanguage = system });
        Assert.True(game.Shows(tile));
    }

    /// <summary>
    /// Both rows wait equally long. With a network the status stays None and one start is all there
    /// is; without one the service ends as CompletedWithoutInternet and gets a second start.
    /// </summary>
    [Theory]
    [InlineData(NetworkReachability.LocalNetwork, InitServiceStatus.None, 1)]
    [InlineData(NetworkReachability.NotReachable, InitServiceStatus.CompletedWithoutInternet, 2)]
    public void A_silent_service_costs_five_seconds_and_is_restarted_only_if_it_lacked_the_network(
        NetworkReachability network, InitServiceStatus status, int starts)
    {
        var social = new SilentSocial();
        using var game = GameDriver.Start(options: new GameOptions
        {
            Host = host => host.Reachability = network,
            Services = services => services with { Social = social },
        });
        // The usual start of 1.2 to 1.45 seconds plus the five-second wait gives about 6.2 to
        // 6.45.
        Assert.InRange(App.Clock.Time, 6.2, 6.5);
        Assert.True(game.Logged($"SocialInitService Finish with Status = {status}"));

        // Both rows see the reachability change here, so the first also proves that a change
        // between two kinds of network restarts nothing.
        game.Host.Reachability = NetworkReachability.CarrierData;
        game.Step(2);
        Assert.Equal(starts, social.Starts);
    }

    [Fact]
    public void A_failed_service_does_not_hold_the_start_but_a_fatal_one_ends_the_app()
    {
        // Pool gets a scene with a working controller, so the quit further down cannot come from a
        // scene that fails to build.
        using var game = GameDriver.Start(options: With(SceneName.Pool, () => [new Controller([]).On("Controller")]) with
        {
            Services = services => services with { AppPlatform = new NoPlatform() },
        });
        Assert.True(game.Logged("AppPlatformService Finish with Status = CompletedWithError"));
        // The same range as in a start without failures: the failed service adds no waiting time.
        Assert.InRange(App.Clock.Time, 1.2, 1.45);

        // The status is forced after the start is over. It is the next scene load that ends in the
        // quit request, with the service named in the log.
        game.Resolve<VibrationService>().ServiceStatus = InitServiceStatus.Error;
        game.Loader.LoadScene(SceneName.Pool).Forget();
        game.AdvanceUntil(() => App.Lifecycle.IsQuitRequested);
        Assert.True(game.Logged("VibrationService ERROR"));
    }

    [Fact]
    public void A_switch_calls_the_controller_in_order_and_ignores_other_requests_and_the_back_key()
    {
        var calls = new List<string>();
        using var game = GameDriver.Start(options: With(SceneName.Pool, () => [new Controller(calls).On("Controller")]));
        // The handler writes into the controller's list, so a back key that got through would show
        // up in the final comparison.
        game.Resolve<InputService>().HardBackButtonPressEvent += () => calls.Add("back");

        game.Tap("Pool");
        // Ludo is tapped while the switch to Pool is already under way, and must not redirect it.
        game.Tap(game.Nodes("Ludo").Single());
        // The first entry is "loaded", so the next two requests arrive when the scene is loaded
        // but the switch has not ended.
        game.AdvanceUntil(() => calls.Count > 0);
        game.Loader.LoadScene(SceneName.MainCatalog).Forget();
        game.Back();
        game.WaitForScene(SceneName.Pool);
        // Asking for the scene that is already open must do nothing: it adds no second "loaded"
        // and does not block the request for the catalog that follows.
        game.Loader.LoadScene(SceneName.Pool).Forget();
        game.Loader.LoadScene(SceneName.MainCatalog).Forget();
        game.WaitForScene(SceneName.MainCatalog);

        Assert.Equal(["loaded", "visible", "unloaded"], calls);
    }

    [Fact]
    public void A_scene_that_fails_leads_back_to_a_working_catalog_that_says_so()
    {
        using var game = GameDriver.Start(options: With(SceneName.Pool, () => [new Node("No controller")]));

        game.Tap("Pool");
        game.WaitForPopup<NoticePopup>();

        // Taking the exception out of the driver checks that there was exactly one. The test on a
        // broken asset expects none, only a log line.
        Assert.Contains("has no controller", Assert.Single(game.TakeExceptions()));
        Assert.True(game.Shows("The game could not be opened."));
        game.Tap("Ok");
        game.Tap("Profile");
        // Opening the profile and finding a button that can be tapped shows that the catalog takes
        // input again after the failed switch.
        Assert.True(game.CanTap("EditName"));
    }

    [Fact]
    public void A_broken_asset_is_named_in_one_line_and_its_game_does_not_open()
    {
        // The broken file is read inside the build function, so the failure happens when Pool is
        // opened and not while the test is set up.
        using var game = GameDriver.Start(options: With(SceneName.Pool, () => [Broken()]));

        game.Tap("Pool");
        game.WaitForPopup<NoticePopup>();

        Assert.Empty(game.TakeExceptions());
        var line = Assert.Single(game.Host.Log, line => line.Level == LogLevel.Error).Message;
        Assert.StartsWith("Pool could not be opened: assets/water-sort/colors.json: $.presets: ", line, StringComparison.Ordinal);
        // A line break would spread the report over several log lines.
        Assert.DoesNotContain('\n', line);
        Assert.Equal(SceneName.MainCatalog, game.Loader.CurrentSceneName);
        game.Tap("Ok");
        game.WaitForNoPopup();
        // A second attempt must end in the same notice, which shows that the first failure left no
        // switch hanging.
        game.Tap("Pool");
        game.WaitForPopup<NoticePopup>();
    }

    [Fact]
    public void A_catalog_that_fails_ends_the_app_with_the_reason()
    {
        // There is no catalog to return to here, so the test steps the app itself until it asks to
        // quit.
        using var game = new GameDriver(With(SceneName.MainCatalog, () => [Kit.Picture("no/such")]));

        game.AdvanceUntil(() => App.Lifecycle.IsQuitRequested);

        Assert.EndsWith("assets/no/such.svg: the file is missing", App.Lifecycle.FatalError);
    }

    /// <summary>
    /// The new entry goes after the shipped ones, so the tests rely on the later entry winning when
    /// a scene is listed twice. The catalog's scope is used whatever the scene.
    /// </summary>
    private static GameOptions With(SceneName scene, Func<IEnumerable<Node>> build) => new()
    {
        Content = AppContent.Shipped with
        {
            Scenes = [.. AppContent.Shipped.Scenes, new(scene, () => new MainCatalogLifetimeScope(), build)],
        },
    };

    // A shipped file read as what it is not: its first field is one that the reader does not know.
    private static Node Broken() => new(App.Assets.Json<LevelsConfig>("water-sort/colors.json").LevelsAmount.ToString());

    /// <summary>
    /// Records the loader's calls in a list owned by the test, so that they share one order with
    /// the test's own entries.
    /// </summary>
    private sealed class Controller(List<string> calls) : Component, ISceneController
    {
        public IResolver ObjectResolver { get; set; } = null!;

        public Task SceneLoaded()
        {
            calls.Add("loaded");
            return Task.CompletedTask;
        }

        public void SceneUnLoaded() => calls.Add("unloaded");

        public void SceneVisible() => calls.Add("visible");
    }

    /// <summary>
    /// Counts its starts but never calls back and never becomes initialized, so only a time limit
    /// can end the wait for it.
    /// </summary>
    private sealed class SilentSocial : ISocialProvider
    {
        public int Starts { get; private set; }
        public bool IsInitialized => false;

        public void Initialize(Action ended) => Starts++;

        public void ReportActivation()
        {
        }
    }

    private sealed class NoPlatform : IAppPlatform
    {
        /// <summary>
        /// Throws so that a use of the app after a failed preparation cannot go unnoticed.
        /// </summary>
        public PlatformApp DefaultApp => throw new InvalidOperationException();

        public Task<PlatformAvailability> PrepareAsync() => Task.FromResult(PlatformAvailability.StorageUnavailable);
    }
}
