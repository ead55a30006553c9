using System.Diagnostics;
using Pastimo.Desktop.Sdl;
using Pastimo.Scenes;
using Pastimo.Scenes.Services;
using Pastimo.Scopes;

namespace Pastimo.Desktop;

/// <summary>The game in a desktop window, one frame at a time.</summary>
public sealed class DesktopApp : IDisposable
{
    // Out of sight, frames are run only for what the game does in them, which a tenth of a second apart would already cap.
    private const int UnseenFrameRate = 15;

    private readonly Stack<IDisposable> _owned = new();
    private readonly Stopwatch _clock = new();
    private readonly SdlWindow _window;
    private readonly SdlEvents _events;
    private readonly FramePacer _pacer;
    private readonly SdlAudio _audio;
    private TimeSpan _lastFrame;
    private TimeSpan _nextFrame;

    public DesktopApp(LaunchOptions options)
    {
        try
        {
            var dataFolder = Own(new DataFolderLock(options.DataFolder));
            var profileProblem = StartupProfile.Begin(dataFolder.Folder);
            var assets = new AssetLibrary(Path.Combine(AppContext.BaseDirectory, "assets"));
            Warmup.Start(assets);

            _window = Own(new SdlWindow("Pastimo", options.WindowSize));
            var relay = RelayAccess.For(options, assets);
            Runtime = Own(new Runtime(new SdlHost(_window, dataFolder.Folder, relay.IsOnThisMachine), assets));
            _events = new SdlEvents(_window, Runtime);
            _pacer = new FramePacer(Runtime);
            TaskScheduler.UnobservedTaskException += (_, unobserved) => Runtime.Log.Exception(unobserved.Exception);
            if (profileProblem is not null)
            {
                Runtime.Log.Warning(profileProblem);
            }

            using var entry = Runtime.Enter();
            _audio = Own(new SdlAudio(Runtime.Mixer, Runtime.Log));
            Root = Bootstrapper.Start(DesktopServices.Create() with { Relay = relay.CreateConnector(Runtime) }, AppContent.Shipped);
            _window.SetIcon(assets.Sprite("logo"));
            _clock.Start();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public Runtime Runtime { get; }
    public RootLifetimeScope Root { get; }

    /// <summary>Reads the input, steps the app, and draws it if anything has changed and anyone can see it. Returns whether it drew.</summary>
    public bool RunFrame()
    {
        var now = _clock.Elapsed;
        _events.Pump();
        _pacer.Step((now - _lastFrame).TotalSeconds);
        _lastFrame = now;
        if (!Runtime.NeedsRedraw || _window.IsOutOfSight)
        {
            return false;
        }

        _window.Present(Runtime);
        return true;
    }

    /// <summary>
    /// Sleeps out the rest of the frame; while the app rests, until input comes or something falls due. A late frame is not made
    /// up for.
    /// </summary>
    public void WaitForNextFrame()
    {
        var rest = _pacer.OfferRest();
        if (rest > 0)
        {
            StartupProfile.End();
            var sleep = _audio.LetGoWhenQuiet();
            if (!double.IsInfinity(rest) && (sleep == Timeout.InfiniteTimeSpan || TimeSpan.FromSeconds(rest) < sleep))
            {
                sleep = TimeSpan.FromSeconds(rest);
            }

            SdlWindow.WaitForEvent(sleep);
            _nextFrame = _clock.Elapsed;
            return;
        }

        var isSeen = !_window.IsOutOfSight;
        _nextFrame += TimeSpan.FromSeconds(1.0 / (isSeen ? Runtime.TargetFrameRate : UnseenFrameRate));
        var left = _nextFrame - _clock.Elapsed;
        if (left <= TimeSpan.Zero)
        {
            _nextFrame -= left;
        }
        else if (isSeen)
        {
            SDL.SDL3.SDL_DelayNS((ulong)left.TotalNanoseconds);
        }
        else
        {
            SdlWindow.WaitForEvent(left);
        }
    }

    public void Dispose()
    {
        while (_owned.TryPop(out var resource))
        {
            resource.Dispose();
        }
    }

    private T Own<T>(T resource) where T : IDisposable
    {
        _owned.Push(resource);
        return resource;
    }
}
