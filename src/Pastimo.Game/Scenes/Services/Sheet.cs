namespace Pastimo.Scenes.Services;

/// <summary>An overlay that fades in above every scene, and is destroyed once it has faded out. It moves in real time.</summary>
internal sealed class Sheet
{
    public const float FadeSeconds = 0.22f;

    private readonly Fader _fader = new() { Alpha = 0 };
    private readonly Tween _fadeIn;

    public Sheet(int layer, params IEnumerable<Node> content)
    {
        Node = new Node("Sheet").With(new Overlay(layer), _fader).Holding(content);
        App.Stage.Keep(Node);
        _fadeIn = _fader.FadeTo(1, FadeSeconds).InRealTime();
    }

    public Node Node { get; }

    /// <summary>A themed button that needs no scope, and so makes no sound: a sheet is outside the app's scenes.</summary>
    public static Button Button(string name, string term, Color color) =>
        Kit.Captioned(name, Kit.Label(52).Translate(term), color).Add(new Button());

    /// <summary>Grows a node into its place with a small overshoot.</summary>
    public static void Pop(Node node, float fromScale, float delay = 0)
    {
        node.Scale = new Vector2(fromScale);
        node.ScaleTo(1, 0.35f).After(delay).Eased(Ease.OutBack).InRealTime();
    }

    /// <summary>Runs an action when the back key is pressed while the app is suspended under this sheet.</summary>
    public void OnBack(Action action) => WaitForBack(action).Forget();

    public async Task CloseAsync()
    {
        _fader.IsInteractable = false;
        _fadeIn.Kill();
        await _fader.FadeTo(0, FadeSeconds).InRealTime();
        Node.Destroy();
    }

    private async Task WaitForBack(Action action)
    {
        await Wait.Until(() => App.Input.BackPressedWhileSuspended, Node.Lifetime);
        action();
    }
}
