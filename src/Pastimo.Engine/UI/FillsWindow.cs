namespace Pastimo.Engine.UI;

/// <summary>
/// Stretches a backdrop over the whole window, the bars beside the screen included, while its parent covers the screen. Only the
/// screen takes the pointer, so whatever lies out there is only seen.
/// </summary>
public sealed class FillsWindow : Component, IUpdatable
{
    private Rect? _fitted;

    public void Update()
    {
        var (window, screen) = (App.Stage.WindowArea, new Rect(Vector2.Zero, App.Screen.Size));
        if (_fitted != window)
        {
            _fitted = window;
            Node.At(Place.Inset(window.X - screen.X, screen.Top - window.Top, screen.Right - window.Right, window.Y - screen.Y));
        }
    }

    protected override void OnEnable() => Update();
}
