using System.Collections.Concurrent;
using System.Diagnostics;
using Pastimo.Global;
using Pastimo.Platform.Consent;
using Pastimo.Systems.Services.Global.Saves;

namespace Pastimo.Testing.Windowed;

/// <summary>
/// The real executable on a display of its own, played with real input events. Points are logical screen pixels, y up, as on the
/// headless host. <c>PASTIMO_EXECUTABLE</c> names another build than the one beside the tests.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private const float Zoom = VirtualDisplay.Width / 1080f;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    private readonly ConcurrentQueue<string> _output = new();
    private readonly VirtualDisplay _display = new();

    /// <param name="environment">Variables to set, or with no value to remove.</param>
    public GameWindow(string dataFolder, string[]? arguments = null, params (string Name, string? Value)[] environment)
    {
        DataFolder = dataFolder;
        string[] defaults = ["--data-dir", dataFolder, "--window", $"{VirtualDisplay.Width}x{VirtualDisplay.Height}"];
        var start = new ProcessStartInfo(Executable, [.. defaults, .. arguments ?? []])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        (string, string?)[] usual =
            [("DISPLAY", _display.Name), ("WAYLAND_DISPLAY", null), ("SDL_AUDIO_DRIVER", "dummy"), ("LANG", "C.UTF-8")];
        foreach (var (name, value) in usual.Concat(environment))
        {
            start.Environment[name] = value;
        }

        Process = Process.Start(start)!;
        Process.OutputDataReceived += Record;
        Process.ErrorDataReceived += Record;
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();
    }

    public static string Executable =>
        Environment.GetEnvironmentVariable("PASTIMO_EXECUTABLE") ?? Path.Combine(AppContext.BaseDirectory, "Pastimo");

    public Process Process { get; }
    public string DataFolder { get; }

    /// <summary>Everything printed so far, line by line.</summary>
    public IReadOnlyCollection<string> Output => _output;

    /// <summary>Launches the game with the consent form already answered, and goes through the catalog to a scene.</summary>
    public static GameWindow Start(string dataFolder, SceneName scene = SceneName.MainCatalog, params string[] arguments)
    {
        AnswerConsent(dataFolder, allowsAds: false);
        var window = new GameWindow(dataFolder, arguments);
        try
        {
            window.WaitForScene(SceneName.MainCatalog);
            if (scene != SceneName.MainCatalog)
            {
                window.Click(Locate(SceneName.MainCatalog, scene.ToString()));
                window.WaitForScene(scene);
            }

            return window;
        }
        catch
        {
            window.Dispose();
            throw;
        }
    }

    public static void AnswerConsent(string dataFolder, bool allowsAds) =>
        File.WriteAllText(Path.Combine(dataFolder, "preferences.json"), $$"""{"{{LocalConsentProvider.PreferenceKey}}":"{{allowsAds}}"}""");

    /// <summary>Finds where the last of some named controls lies, by tapping the ones before it in a headless game.</summary>
    public static Vector2 Locate(SceneName scene, params string[] path)
    {
        using var twin = GameDriver.Start(scene);
        foreach (var name in path[..^1])
        {
            twin.Tap(name);
            twin.Advance(1);
        }

        return twin.Nodes(path[^1]).First(twin.CanTap).WorldRect.Center;
    }

    /// <summary>Clicks named controls one after the other, beginning on a scene's first screen, and lets each take effect.</summary>
    public void ClickThrough(SceneName scene, params string[] path)
    {
        for (var count = 1; count <= path.Length; count++)
        {
            Click(Locate(scene, path[..count]));
            Thread.Sleep(900);
        }
    }

    public void Click(Vector2 point) => _display.Xdotool([.. MoveArguments(point), "click", "1"]);

    public void Move(Vector2 point) => _display.Xdotool(MoveArguments(point));

    public void Press(Vector2 point) => _display.Xdotool([.. MoveArguments(point), "mousedown", "1"]);

    public void Release(Vector2 point) => _display.Xdotool([.. MoveArguments(point), "mouseup", "1"]);

    /// <summary>Runs a keyboard command of xdotool, such as <c>key Escape</c>, <c>keydown Left</c> or <c>type text</c>.</summary>
    public void Keyboard(params string[] command)
    {
        // There is no window manager to hand out the focus.
        _display.Xdotool("search", "--name", "^Pastimo$", "windowfocus", "--sync");
        _display.Xdotool(command);
    }

    /// <summary>Minimises the window, and takes it off the screen as a window manager would, for there is none.</summary>
    public void Minimise() => _display.Xdotool("search", "--name", "^Pastimo$", "windowminimize", "windowunmap", "--sync");

    public void Restore() => _display.Xdotool("search", "--name", "^Pastimo$", "windowmap", "--sync");

    public void UseKeyboardLayout(string layout)
    {
        // The server only adopts the test keyboard, and so a layout for it, once it has been used.
        Keyboard("key", "shift");
        _display.Run("setxkbmap", layout);
    }

    public Color Pixel(Vector2 point) => _display.Pixel((int)(point.X * Zoom), (int)((1920 - point.Y) * Zoom));

    /// <summary>Whether the screen shows about this colour at a point.</summary>
    public bool Shows(Color color, Vector2 point, float tolerance = 0.15f) => Pixel(point) is var seen
        && Math.Max(Math.Abs(seen.R - color.R), Math.Max(Math.Abs(seen.G - color.G), Math.Abs(seen.B - color.B))) <= tolerance;

    public int Count(string part) => _output.Count(line => line.Contains(part, StringComparison.Ordinal));

    public void WaitForLog(string part, int times = 1) => WaitUntil(() => Count(part) >= times, $"the line \"{part}\"");

    public void WaitForScene(SceneName scene, int times = 1) => WaitForLog($"{scene} SCENE LOADED", times);

    public void WaitUntil(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(10))
        {
            if (waited.Elapsed > Patience)
            {
                throw new TimeoutException($"Waited in vain for {what}:\n{string.Join('\n', _output.TakeLast(15))}");
            }
        }
    }

    public int WaitForExit()
    {
        WaitUntil(() => Process.HasExited, "the game to end");
        Process.WaitForExit();
        return Process.ExitCode;
    }

    /// <summary>Ends the game by a signal, and returns its exit code.</summary>
    public int Stop(string signal = "TERM")
    {
        Signals.Send(Process, signal);
        return WaitForExit();
    }

    /// <summary>A record as the game, which has ended, left it on disk.</summary>
    public T Saved<T>() where T : class, ISaveData, new()
    {
        using var reader = new GameDriver(new GameOptions { DataFolder = DataFolder, AllowsAds = null });
        return reader.Resolve<SaveService>().GetSaveData<T>();
    }

    /// <summary>Fails if the game logged an exception.</summary>
    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
        _display.Dispose();
        if (Count("Exception: ") > 0)
        {
            throw new InvalidOperationException("The game logged an exception:\n" + string.Join('\n', _output.TakeLast(60)));
        }
    }

    private static string[] MoveArguments(Vector2 point) => ["mousemove", $"{(int)(point.X * Zoom)}", $"{(int)((1920 - point.Y) * Zoom)}"];

    private void Record(object sender, DataReceivedEventArgs line)
    {
        if (line.Data is not null)
        {
            _output.Enqueue(line.Data);
        }
    }
}
