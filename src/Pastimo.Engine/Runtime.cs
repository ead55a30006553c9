using Pastimo.Engine.Audio;
using Pastimo.Engine.Localization;
using Pastimo.Engine.Storage;
using SkiaSharp;

namespace Pastimo.Engine;

/// <summary>One running app: all of its engine state, and the frame that a host steps and draws.</summary>
public sealed class Runtime : IDisposable
{
    private readonly Dictionary<Type, object> _locals = [];
    private readonly LoopContext _context;
    private readonly Renderer _renderer;
    private int _suspensions;
    private bool _hasChanged;
    private bool _isDisposed;

    public Runtime(IHost host, AssetLibrary assets, int? seed = null)
    {
        Host = host;
        Assets = assets;
        Log = new AppLog(host);
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(Clock, Log);
        Stage = new Stage(this);
        Physics = new Simulation(Log);
        Input = new InputState(this);
        Translator = new Translator(assets.Translations);
        Haptics = new Haptics(host);
        Random = new RandomSources(seed);
        Preferences = new Preferences(Path.Combine(host.DataFolder, "preferences.json"), Log);
        _context = new LoopContext(Log, host.Wake);
        _renderer = new Renderer(this);
    }

    public IHost Host { get; }
    public AssetLibrary Assets { get; }
    public AppLog Log { get; }
    public Clock Clock { get; } = new();
    public Lifecycle Lifecycle { get; }
    public Stage Stage { get; }
    public Simulation Physics { get; }
    public InputState Input { get; }
    public Translator Translator { get; }
    public Mixer Mixer { get; } = new();
    public Haptics Haptics { get; }
    public RandomSources Random { get; }
    public Preferences Preferences { get; }

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Fills the window around the logical screen, and the screen where nothing is drawn.</summary>
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Whether anything visible has changed since the last <see cref="Draw"/>.</summary>
    public bool NeedsRedraw { get; private set; } = true;

    public bool IsSuspended => _suspensions > 0;

    /// <summary>
    /// How long, in real seconds, the app can go without a frame, as things stand after the last one: zero while anything moves or
    /// has just changed, infinity when nothing is due. A frame in between would change nothing, unless input comes or work is posted,
    /// which the host hears of. A host that sleeps through it lets the time pass with <see cref="Rest"/>.
    /// </summary>
    public double SecondsOfRest
    {
        get
        {
            if (_hasChanged || Lifecycle.IsQuitRequested || _context.HasPosted || !Input.IsAtRest || !Physics.IsAtRest)
            {
                return 0;
            }

            using var entry = Enter();
            return Scheduler.SecondsOfRest(IsSuspended);
        }
    }

    /// <summary>The sprites as drawn so far, in pixels.</summary>
    public RasterCache Rasters => _renderer.Rasters;

    internal Scheduler Scheduler { get; }

    /// <summary>Makes this app the ambient one on the calling thread until the result is disposed.</summary>
    public AmbientEntry Enter() => new(this, _context);

    /// <summary>Runs an action at the start of the next frame. The one member that any thread may call.</summary>
    public void Post(Action action) => _context.Post(static state => ((Action)state!)(), action);

    public T Local<T>() where T : class, new()
    {
        if (!_locals.TryGetValue(typeof(T), out var local))
        {
            _locals[typeof(T)] = local = new T();
        }

        return (T)local;
    }

    public void Invalidate() => NeedsRedraw = _hasChanged = true;

    /// <summary>
    /// Hands the screen to something outside the game, such as a full-screen ad, until <see cref="Resume"/>: the app counts as
    /// paused, game time stands still and the game sees no input. Interface elements still get the pointer.
    /// </summary>
    public void Suspend()
    {
        _suspensions++;
        Lifecycle.UpdatePause();
    }

    public void Resume()
    {
        _suspensions = Math.Max(0, _suspensions - 1);
        Lifecycle.UpdatePause();
    }

    /// <summary>
    /// Lets time pass without a frame, for a host that slept through a rest: call it at the end of the sleep, before the frame, and
    /// for no longer than <see cref="SecondsOfRest"/> allowed, since nothing that falls due inside the span is served until a frame.
    /// </summary>
    public void Rest(double seconds) => Clock.Rest(seconds, IsSuspended);

    /// <summary>Runs one frame, up to but without drawing.</summary>
    public void Step(double elapsedSeconds)
    {
        using var entry = Enter();
        _hasChanged = false;
        Scheduler.BeginFrame();
        Clock.BeginFrame(elapsedSeconds, IsSuspended);
        Stage.FitScreen();
        if (_context.RunPosted())
        {
            _hasChanged = true;
        }

        Input.BeginFrame();
        Scheduler.RunStartPass();
        while (Clock.TakeFixedStep())
        {
            Input.BeginFixedStep();
            Physics.BeginStep();
            Scheduler.RunFixedStep();
            Physics.Step();
        }

        Scheduler.RunUpdatePass();
        Scheduler.RunEndOfFrame();
        Input.EndFrame();
    }

    public void Draw(SKCanvas canvas, int width, int height)
    {
        using var entry = Enter();
        Physics.TakeDrawnPoses();
        NeedsRedraw = false;
        FitWindow(new Vector2(width, height));
        _renderer.Draw(canvas, Viewport.Fit(Host.Screen.Size, new Vector2(width, height)));
        Physics.TakeTruePoses();
    }

    // Backdrops that reach into the bars follow the window at the next frame, which is drawn at once.
    private void FitWindow(Vector2 size)
    {
        if (Stage.WindowSize != size)
        {
            Stage.WindowSize = size;
            Invalidate();
        }
    }

    /// <summary>Raises the quit notification, then ends everything that the app owns.</summary>
    public void Dispose()
    {
        if (_isDisposed)
        {
            return;
        }

        _isDisposed = true;
        using var entry = Enter();
        Lifecycle.RaiseQuitting();
        Stage.Root.Destroy();
        _renderer.Dispose();
    }
}
