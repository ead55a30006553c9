namespace Pastimo.Engine.UI;

/// <summary>The root of an interface tree: its node covers the screen, and below it coordinates are logical screen pixels.</summary>
/// <param name="order">Higher orders lie in front; those below 0 lie behind the world.</param>
public sealed class Overlay(int order = 0) : Component
{
    public int Order => order;

    internal void Cover(ScreenInfo screen) => (Node.Size, Node.Position) = (screen.Size, screen.Size / 2);

    protected override void OnEnable()
    {
        var overlays = App.Stage.Overlays;
        overlays.Insert(overlays.FindLastIndex(other => other.Order <= order) + 1, this);
        Cover(App.Screen);
    }

    protected override void OnDisable() => App.Stage.Overlays.Remove(this);
}
