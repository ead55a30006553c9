namespace Pastimo.Engine.UI;

/// <summary>
/// Stretches a backdrop into the bars beside the screen, to the window's edges, along each axis on which it spans a parent that
/// covers the screen. Only the screen takes the pointer, so whatever lies out there is only seen.
/// </summary>
public sealed class FillsWindow : Component, IUpdatable, IResting
{
    private (Vector2 Offset, Vector2 Size) _own;
    private Rect? _fitted;

    /// <summary>It follows the window, whose changes come with frames of their own.</summary>
    public bool IsResting => true;

    public void Update()
    {
        var window = App.Stage.WindowArea;
        if (_fitted == window)
        {
            return;
        }

        _fitted = window;
        var (below, above) = (-window.Min, window.Max - App.Screen.Size);
        var spans = new Vector2(Spans(Node.AnchorMin.X, Node.AnchorMax.X), Spans(Node.AnchorMin.Y, Node.AnchorMax.Y));
        (Node.Offset, Node.Size) = (_own.Offset + (spans * (above - below) / 2), _own.Size + (spans * (above + below)));
    }

    protected override void OnCreate() => _own = (Node.Offset, Node.Size);

    protected override void OnEnable() => Update();

    private static float Spans(float anchorMin, float anchorMax) => anchorMin == 0 && anchorMax == 1 ? 1 : 0;
}
