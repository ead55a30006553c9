namespace Pastimo.Global.UI;

/// <summary>Gives its node a fixed scale when it is created.</summary>
public sealed class DownScaleWithScreenWidth(Vector2 defaultScale) : Component
{
    private readonly Vector2 _defaultScale = defaultScale;

    protected override void OnCreate() => Node.Scale = _defaultScale;
}
