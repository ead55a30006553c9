using System.Diagnostics;
using System.Runtime.InteropServices;
using Pastimo.Desktop;
using Pastimo.Global;
using Pastimo.Ludo;
using Pastimo.Systems.Services.Global;
using Pastimo.Testing.Windowed;

namespace Pastimo.Bench;

/// <summary>How the ludo bots fare against each other, and what a frame of a match of four costs in a real window.</summary>
internal static class LudoBench
{
    private const int Duels = 1000;
    private const int Frames = 1800;

    public static void Run()
    {
        MeasureBots();
        MeasureFrames();
    }

    private static void MeasureBots()
    {
        using var game = new LudoDriver();
        foreach (var (stronger, weaker) in new[] { ("Hard", "Easy"), ("Hard", "Medium"), ("Medium", "Easy") })
        {
            var (first, second) = ($"{stronger[0]}-{weaker[0]}-", $"{weaker[0]}-{stronger[0]}-");
            var wins = Enumerable.Range(0, Duels).Count(duel => duel % 2 == 0 ? game.PlayOut(first) == 0 : game.PlayOut(second) == 2);
            Figures.Print($"ludo.{stronger}_beats_{weaker}_percent".ToLowerInvariant(), 100.0 * wins / Duels);
        }
    }

    private static void MeasureFrames()
    {
        using var display = new VirtualDisplay();
        using var data = new TempFolder();
        GameWindow.AnswerConsent(data.Path, allowsAds: true);
        SetNativeVariable("DISPLAY", display.Name);
        SetNativeVariable("SDL_AUDIO_DRIVER", "dummy");
        using var app = new DesktopApp(new LaunchOptions(data.Path, (VirtualDisplay.Width, VirtualDisplay.Height)));
        using var entry = app.Runtime.Enter();
        app.Runtime.Log.Filter = LogLevel.Warning;

        var loader = app.Root.Resolver.Resolve<LoadSceneService>();
        RunUntil(app, () => loader is { CurrentSceneName: SceneName.MainCatalog, IsSwitching: false });
        var loading = loader.LoadScene(SceneName.Ludo);
        RunUntil(app, () => loading.IsCompleted);
        LudoGameController.Instance.LoadNewRound(LudoDriver.Seats("MMMM"), isVsBot: false);

        var frames = Enumerable.Range(0, Frames).Select(_ => RunFrame(app)).ToList();
        Figures.Print("ludo.frame_ms.p50", frames.Select(frame => frame.Milliseconds).Percentile(50));
        Figures.Print("ludo.frame_ms.p99", frames.Select(frame => frame.Milliseconds).Percentile(99));
        Figures.Print("ludo.frame_bytes.p50", frames.Select(frame => frame.Bytes).Percentile(50));
    }

    private static void RunUntil(DesktopApp app, Func<bool> condition)
    {
        while (!condition())
        {
            RunFrame(app);
        }
    }

    private static (double Milliseconds, double Bytes) RunFrame(DesktopApp app)
    {
        app.WaitForNextFrame();
        var (start, bytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        app.RunFrame();
        return (Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    // The window library reads the C environment, which Environment.SetEnvironmentVariable does not change.
    private static void SetNativeVariable(string name, string value) => _ = setenv(name, value, 1);

    [DllImport("libc", BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int setenv(string name, string value, int overwrite);
}
