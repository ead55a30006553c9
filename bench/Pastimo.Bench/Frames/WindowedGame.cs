using System.Diagnostics;
using System.Runtime.InteropServices;
using Pastimo.Desktop;
using Pastimo.Global;
using Pastimo.Systems.Services.Global;
using Pastimo.Testing.Windowed;

namespace Pastimo.Bench.Frames;

/// <summary>The game in a real window under Xvfb, run inside this process so that each frame can be timed.</summary>
internal sealed class WindowedGame : IDisposable
{
    private readonly VirtualDisplay _display = new();
    private readonly TempFolder _data = new();
    private readonly DesktopApp _app;
    private readonly AmbientEntry _entry;

    public WindowedGame()
    {
        // With the banner, as most people play, but without interstitials, which are not play.
        GameWindow.AnswerConsent(_data.Path, allowsAds: true);
        File.WriteAllText(_data.File("remote-config.json"), """{ "max_iv": 0 }""");

        // SDL reads the C environment, which Environment.SetEnvironmentVariable does not change.
        _ = setenv("DISPLAY", _display.Name, 1);
        _ = setenv("SDL_AUDIO_DRIVER", "dummy", 1);
        _app = new DesktopApp(new LaunchOptions(_data.Path, (VirtualDisplay.Width, VirtualDisplay.Height)));
        _entry = _app.Runtime.Enter();
        App.Log.Filter = LogLevel.Warning;
        Open(SceneName.MainCatalog);
    }

    /// <summary>
    /// The work and the allocation of every frame that was drawn. Frames in which nothing changed would flatter the figures.
    /// </summary>
    public List<(double Milliseconds, double Bytes)> DrawnFrames { get; } = [];

    public T Resolve<T>() where T : notnull => _app.Root.Resolver.Resolve<T>();

    public List<T> All<T>() where T : Component => [.. App.Stage.Root.GetAllInTree<T>().Where(found => found.IsRunning)];

    public void Open(SceneName scene)
    {
        var loader = Resolve<LoadSceneService>();
        loader.LoadScene(scene).Forget();
        while (loader.IsSwitching)
        {
            Step();
        }
    }

    public void Step(int frames = 1)
    {
        for (; frames > 0; frames--)
        {
            // The input comes from here and not from a device, so a game at rest would wait for it in vain.
            _app.Runtime.Host.Wake();
            _app.WaitForNextFrame();
            var (start, bytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            if (_app.RunFrame())
            {
                DrawnFrames.Add((Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes));
            }
        }
    }

    /// <summary>Taps the first of the named controls that can be reached, if any can.</summary>
    public bool TryTap(params string[] names)
    {
        var control = App.Stage.Root.SelfAndDescendants()
            .FirstOrDefault(node => names.Contains(node.Name) && App.Input.ElementAt(node.WorldRect.Center) == node);
        if (control is not null)
        {
            Tap(control.WorldRect.Center);
            Step(30);
        }

        return control is not null;
    }

    public void TapThrough(params string[] names)
    {
        if (Array.Find(names, name => !TryTap(name)) is { } missing)
        {
            throw new InvalidOperationException($"Nothing named \"{missing}\" can be tapped.");
        }
    }

    public void Tap(Vector2 point)
    {
        Feed(point, TouchPhase.Began);
        Feed(point, TouchPhase.Ended);
    }

    public void Feed(Vector2 point, TouchPhase phase)
    {
        App.Input.FeedTouch(Touch.MouseId, point, phase);
        Step();
    }

    public void Dispose()
    {
        _entry.Dispose();
        _app.Dispose();
        _data.Dispose();
        _display.Dispose();
    }

    [DllImport("libc", BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int setenv(string name, string value, int overwrite);
}
