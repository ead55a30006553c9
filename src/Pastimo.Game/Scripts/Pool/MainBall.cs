namespace Pastimo.Pool;

/// <summary>The cue ball, with the marker that grows around it to show where a shot can be started.</summary>
public sealed class MainBall(Body ballRigidbody, CircleCollider collider2D, Graphic clickSprite) : Ball(ballRigidbody, collider2D)
{
    private const float ShownScale = 3;
    private const float MarkerSeconds = 0.3f;

    private readonly Graphic _clickSprite = clickSprite;
    private Tween? _resizing;

    /// <summary>The touch area.</summary>
    public Rect Bounds => _clickSprite.Node.WorldRect;

    public float Radius => Collider.Radius;

    /// <summary>The ball's place with its depth, which a shot is measured against.</summary>
    public Vector3 Position => new(Node.Position, Node.Depth);

    public Task ShowClickSprite() => ResizeClickSprite(ShownScale);

    public Task HideClickSprite() => ResizeClickSprite(1);

    private Task ResizeClickSprite(float scale)
    {
        _resizing?.Kill();
        _resizing = _clickSprite.Node.ScaleTo(scale, MarkerSeconds);
        return _resizing.Task;
    }
}
