namespace Pastimo.Engine.Scenes;

/// <summary>The scene tree of an app: the nodes kept for the whole run, and one active scene.</summary>
public sealed class Stage
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, Func<IEnumerable<Node>>> _builders = [];

    internal Stage(Runtime runtime)
    {
        _runtime = runtime;
        WindowArea = new Rect(Vector2.Zero, runtime.Host.Screen.Size);
        Root = Node.CreateRoot(runtime);
    }

    public Node Root { get; }
    public Scene? ActiveScene { get; private set; }

    /// <summary>Raised when another scene has come to life.</summary>
    public event Action<Scene>? SceneActivated;

    /// <summary>The whole window in logical pixels: the screen, and the bars beside it when the window is wider or taller.</summary>
    public Rect WindowArea { get; private set; }

    /// <summary>The size of the window that the app was last drawn into; none before its first drawing.</summary>
    internal Vector2? WindowSize { get; set; }

    /// <summary>The camera that the world is drawn through.</summary>
    public Camera? Camera { get; internal set; }

    /// <summary>The running overlays, from back to front.</summary>
    internal List<Overlay> Overlays { get; } = [];

    public void Register(string key, Func<IEnumerable<Node>> builder) => _builders[key] = builder;

    /// <summary>Builds a scene in a later frame. Nothing of it runs until it is activated.</summary>
    public async Task<Scene> LoadAsync(string key)
    {
        await Wait.NextFrame();
        return _builders.TryGetValue(key, out var builder)
            ? new Scene(key, builder())
            : throw new KeyNotFoundException($"There is no scene with the key \"{key}\".");
    }

    /// <summary>Destroys the active scene and brings another to life in its place.</summary>
    public void Activate(Scene scene)
    {
        ActiveScene?.Node.Destroy();
        ActiveScene = scene;
        scene.Node.SetParent(Root);
        SceneActivated?.Invoke(scene);
    }

    /// <summary>Puts a node on the stage for the rest of the run, whatever scenes come and go.</summary>
    public void Keep(Node node) => node.SetParent(Root);

    /// <summary>Puts a node on the stage as a root of the active scene.</summary>
    public void Add(Node node) =>
        node.SetParent(ActiveScene?.Node ?? throw new InvalidOperationException("No scene is active."), keepWorldPlacement: true);

    internal void FitScreen()
    {
        var screen = _runtime.Host.Screen.Size;
        WindowArea = WindowSize is { } window && Viewport.Fit(screen, window) is var fit
            ? Rect.Between(fit.ToScreen(Vector2.Zero), fit.ToScreen(window))
            : new Rect(Vector2.Zero, screen);

        foreach (var overlay in Overlays)
        {
            overlay.Cover(_runtime.Host.Screen);
        }
    }
}
