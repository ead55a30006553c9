/*
 * Launches the game in its window several times over one data folder and times each launch until
 * the main catalog is there. Only the last window stays open for the idle figures, first in sight
 * and then minimised. Consent is answered before the first launch, for all of them.
 */
using System.Diagnostics;
using Pastimo.Global;
using Pastimo.Testing.Windowed;

namespace Pastimo.Bench;

/// <summary>
/// The real executable under Xvfb: how long it takes to reach the catalog, and what it costs to sit there, in sight and minimised,
/// for long enough that the banner changes.
/// </summary>
internal static class CatalogBench
{
    private const int Launches = 5;
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Idling = TimeSpan.FromSeconds(60);

    public static void Run()
    {
        using var data = new TempFolder();
        GameWindow.AnswerConsent(data.Path, allowsAds: true);
        var startSeconds = new List<double>();
        for (var launch = 1; launch <= Launches; launch++)
        {
            using var window = new GameWindow(data.Path);
            var launched = Stopwatch.StartNew();
            window.WaitForScene(SceneName.MainCatalog);
            startSeconds.Add(launched.Elapsed.TotalSeconds);
            if (launch == Launches)
            {
                MeasureIdling(window);
            }
        }

        Figures.Print("catalog.start_s.p50", startSeconds.Percentile(50));
        Figures.Print("catalog.start_s.max", startSeconds.Max());
    }

    private static void MeasureIdling(GameWindow window)
    {
        var game = window.Process;
        // Lets the work of starting die down, so that it does not count as idling.
        Thread.Sleep(Settling);
        Figures.Print("catalog.idle_cpu_percent", CpuPercent(game));
        // Process keeps the values it has read until it is refreshed.
        game.Refresh();
        Figures.Print("catalog.rss_mb", game.WorkingSet64 / 1e6);

        window.Minimise();
        Thread.Sleep(Settling);
        Figures.Print("catalog.minimised_cpu_percent", CpuPercent(game));
        window.Restore();
    }

    private static double CpuPercent(Process game)
    {
        game.Refresh();
        var before = game.TotalProcessorTime;
        Thread.Sleep(Idling);
        game.Refresh();
        // Relative to one core: 30 s of processor time over 60 s gives 50, and several busy
        // threads can pass 100.
        return 100 * ((game.TotalProcessorTime - before) / Idling);
    }
}
