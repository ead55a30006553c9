using SkiaSharp;

namespace Pastimo.Testing;

/// <summary>
/// Runs an app on the headless host, one hand-stepped frame at a time, and plays it as a person would. The app that was driven last
/// stays the ambient one, so a test can call into it between frames. Disposing fails if an exception was logged and not taken.
/// </summary>
public class Driver : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    private static readonly AssetLibrary SharedAssets = new(Path.Combine(AppContext.BaseDirectory, "assets"));

    private readonly TempFolder? _ownFolder;
    private readonly AmbientEntry _outerEntry;

    public Driver(DriverOptions? options = null)
    {
        options ??= new DriverOptions();
        Host = new HeadlessHost(options.DataFolder ?? (_ownFolder = new TempFolder()).Path);
        options.Host?.Invoke(Host);
        Runtime = new Runtime(Host, SharedAssets, options.Seed);
        Runtime.Mixer.Played += (clip, _) => Sounds.Add(clip.Name);
        _outerEntry = Runtime.Enter();
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime { get; }

    /// <summary>The names of the sounds played so far.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>Called after every frame, for instance to keep a second app in step.</summary>
    public Action? AfterFrame { get; set; }

    public IEnumerable<string> LogLines => Host.Log.Select(line => line.Message);

    /// <summary>The labels that are active and not faded away.</summary>
    public IEnumerable<Label> Labels => All<Label>().Where(label => label.Text.Length > 0 && Opacity(label.Node) * label.Alpha > 0.05f);

    public IEnumerable<string> Texts => Labels.Select(label => label.Text);

    /// <summary>Makes this app the ambient one.</summary>
    public void Focus() => Runtime.Enter();

    public void Step(int frames = 1, double frameSeconds = FrameSeconds)
    {
        for (; frames > 0; frames--)
        {
            Host.UtcNow += TimeSpan.FromSeconds(frameSeconds);
            Runtime.Step(frameSeconds);
            AfterFrame?.Invoke();
        }

        Focus();
    }

    public void Advance(double seconds) => Step((int)Math.Ceiling((seconds / FrameSeconds) - 1e-6));

    /// <summary>Steps until a condition holds, and fails when it does not within the given game seconds.</summary>
    public void AdvanceUntil(Func<bool> condition, double seconds = 15)
    {
        Focus();
        for (var left = seconds; !condition(); left -= FrameSeconds)
        {
            Require(left > 0, $"Still waiting after {seconds} s");
            Step();
        }
    }

    /// <summary>Puts nodes on the screen, under a new overlay.</summary>
    public Node Show(params IEnumerable<Node> nodes)
    {
        Focus();
        var root = new Overlay().On("Test").Holding(nodes).Node;
        Runtime.Stage.Keep(root);
        return root;
    }

    /// <summary>The running components of a type, in tree order.</summary>
    public IEnumerable<T> All<T>() => Runtime.Stage.Root.GetAllInTree<T>().Where(found => found is Component { IsRunning: true });

    public T The<T>() => All<T>().Single();

    public IEnumerable<Node> Nodes(string name) =>
        Runtime.Stage.Root.SelfAndDescendants().Where(node => node.IsActiveInTree && node.Name == name);

    public bool Shows(string text) => Texts.Contains(text);

    public bool Logged(string part) => LogLines.Any(line => line.Contains(part, StringComparison.Ordinal));

    /// <summary>Whether a tap in the middle of an interface node would reach it.</summary>
    public bool CanTap(Node node)
    {
        var element = Runtime.Input.ElementAt(node.WorldRect.Center);
        return element is not null && node.SelfAndDescendants().Contains(element);
    }

    public bool CanTap(string name) => Nodes(name).Any(CanTap);

    /// <summary>Waits, as a player would, until an interface node of that name can be reached, and taps it.</summary>
    public void Tap(string name)
    {
        for (var left = 5.0; !CanTap(name); left -= FrameSeconds)
        {
            Require(left > 0, $"Nothing named \"{name}\" can be tapped");
            Step();
        }

        Tap(Nodes(name).First(CanTap));
    }

    /// <summary>Taps at once where a node of the interface or of the world is, whatever lies over it.</summary>
    public void Tap(Node node) => Tap(ScreenPoint(node));

    public void Tap(Vector2 point)
    {
        Press(point);
        Release(point);
    }

    public void Press(Vector2 point, long finger = Touch.MouseId) => Feed(finger, point, TouchPhase.Began);

    public void Move(Vector2 point, long finger = Touch.MouseId) => Feed(finger, point, TouchPhase.Moved);

    public void Release(Vector2 point, long finger = Touch.MouseId) => Feed(finger, point, TouchPhase.Ended);

    public void Drag(Vector2 from, Vector2 to, int frames = 10, long finger = Touch.MouseId)
    {
        Press(from, finger);
        for (var frame = 1; frame <= frames; frame++)
        {
            Move(Vector2.Lerp(from, to, (float)frame / frames), finger);
        }

        Release(to, finger);
    }

    public void Back() => Hit(Key.Back);

    public void Hit(Key key)
    {
        Runtime.Input.FeedKey(key, isDown: true);
        Runtime.Input.FeedKey(key, isDown: false);
        Step();
    }

    public void Type(string text)
    {
        Runtime.Input.FeedText(text);
        Step();
    }

    public Vector2 ScreenPoint(Node node) => IsInterface(node) ? node.WorldRect.Center : ScreenPoint(node.WorldRect.Center);

    public Vector2 ScreenPoint(Vector2 worldPoint)
    {
        Focus();
        return Runtime.Stage.Camera!.WorldToScreen(worldPoint);
    }

    public SKBitmap Render(int width = 540, int height = 960)
    {
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);

        // Twice: pictures settle on whole pixels once they have been seen at rest.
        Runtime.Draw(canvas, width, height);
        Runtime.Draw(canvas, width, height);
        return bitmap;
    }

    public void SavePng(string path, int width = 540, int height = 960)
    {
        using var bitmap = Render(width, height);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    /// <summary>Removes the logged exceptions from the log and returns them: for tests that expect some.</summary>
    public List<string> TakeExceptions()
    {
        var taken = Host.Log.Where(line => line.Level == LogLevel.Exception).Select(line => line.Message).ToList();
        Host.Log.RemoveAll(line => line.Level == LogLevel.Exception);
        return taken;
    }

    /// <summary>Quits the app as closing its window does.</summary>
    public void Dispose()
    {
        Runtime.Dispose();
        _outerEntry.Dispose();
        _ownFolder?.Dispose();
        GC.SuppressFinalize(this);
        var faults = TakeExceptions().Concat(LogLines.Where(line => line.StartsWith("No translation", StringComparison.Ordinal))).ToList();
        if (faults.Count > 0)
        {
            throw new InvalidOperationException("The app logged faults:\n" + string.Join('\n', faults.Take(3)));
        }
    }

    private static bool IsInterface(Node? node) => node is not null && (node.Get<Overlay>() is not null || IsInterface(node.Parent));

    private static float Opacity(Node? node) => node is null ? 1 : (node.Get<Fader>()?.Alpha ?? 1) * Opacity(node.Parent);

    private void Feed(long finger, Vector2 point, TouchPhase phase)
    {
        Runtime.Input.FeedTouch(finger, point, phase);
        Step();
    }

    private void Require(bool holds, string problem)
    {
        if (!holds)
        {
            throw new TimeoutException($"{problem}. Shown: {string.Join(" | ", Texts)}\n{string.Join('\n', LogLines.TakeLast(8))}");
        }
    }
}
