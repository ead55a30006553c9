using System.Collections.Concurrent;
using System.Diagnostics;
using Pastimo.Global;
using Pastimo.Scenes;

namespace Pastimo.Bench;

/// <summary>The whole app under long random play, and its memory over many visits to the games.</summary>
internal static class SoakBench
{
    private const int Seeds = 24;
    private const int Minutes = 10;
    private const int RoundTrips = 100;

    // Players resize the window as they play, and whatever is made per size must not pile up.
    private static readonly (int Width, int Height)[] WindowSizes = [(540, 960), (360, 640), (900, 700), (720, 1280), (1080, 1920), (480, 1000)];

    private static readonly SceneName[] Games =
        [.. AppContent.Shipped.Scenes.Select(scene => scene.Name).Where(scene => scene != SceneName.MainCatalog)];

    public static void Run()
    {
        var (errors, stuck, scenes) = (new ConcurrentBag<string>(), new ConcurrentBag<string>(), new ConcurrentBag<SceneName>());
        TaskScheduler.UnobservedTaskException += (_, unobserved) => errors.Add($"unobserved: {unobserved.Exception}");
        Parallel.For(1, Seeds + 1, seed =>
        {
            try
            {
                Soak(seed, errors, stuck, scenes);
            }
            catch (Exception exception)
            {
                errors.Add($"seed {seed}: {exception}");
            }
        });

        // Its collections also bring out the failures of tasks that nobody looked at.
        var (heapGrowth, residentGrowth) = Growth();
        foreach (var failure in errors.Concat(stuck))
        {
            Console.Error.WriteLine(failure);
        }

        Figures.Print("soak.errors", errors.Count);
        Figures.Print("soak.stuck", stuck.Count);
        Figures.Print("soak.scenes", scenes.Distinct().Count());
        Figures.Print("soak.heap_growth_mb", heapGrowth / 1e6);
        Figures.Print("soak.rss_growth_mb", residentGrowth / 1e6);
    }

    private static void Soak(int seed, ConcurrentBag<string> errors, ConcurrentBag<string> stuck, ConcurrentBag<SceneName> scenes)
    {
        using var game = new GameDriver(new GameOptions { Seed = seed, AllowsAds = seed % 3 == 0 ? null : seed % 3 == 1 });
        var monkey = new Monkey(game, seed);
        for (var minute = 1; minute <= Minutes; minute++)
        {
            monkey.Play(60);
            Render(game, minute);
            if (minute % 2 == 0 && !monkey.FindWayHome())
            {
                stuck.Add($"seed {seed}: stuck in {game.Loader.CurrentSceneName}, showing {string.Join(" | ", game.Texts)}");
                break;
            }
        }

        game.TakeExceptions().ForEach(exception => errors.Add($"seed {seed}: {exception}"));
        monkey.ScenesSeen.ToList().ForEach(scenes.Add);
    }

    private static void Render(GameDriver game, int turn)
    {
        var (width, height) = WindowSizes[turn % WindowSizes.Length];
        game.Render(width, height).Dispose();
    }

    /// <summary>How much the managed heap, and the whole process, have grown over many visits after a first round of them.</summary>
    private static (long Heap, long Resident) Growth()
    {
        using var game = GameDriver.Start(options: new GameOptions { AllowsAds = true });
        var monkey = new Monkey(game, seed: 0);
        (long, long) After(int trips)
        {
            for (var trip = 0; trip < trips; trip++)
            {
                game.Open(Games[trip % Games.Length]);
                monkey.Play(5);
                Render(game, trip);
                monkey.FindWayHome();
            }

            // The driver's own records are not the game's memory.
            game.Host.Log.RemoveAll(line => line.Level != LogLevel.Exception);
            game.Sounds.Clear();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var heap = GC.GetTotalMemory(forceFullCollection: true);
            using var process = Process.GetCurrentProcess();
            return (heap, process.WorkingSet64);
        }

        // The warm-up sees every game at every window size once.
        var (heap, resident) = After(Games.Length * WindowSizes.Length);
        var (laterHeap, laterResident) = After(RoundTrips);
        return (laterHeap - heap, laterResident - resident);
    }
}
