using Pastimo.Pool;

namespace Pastimo.Scenes.Pool;

/// <summary>On the node that holds a ball's looks: rolls the face as the ball travels, and eases its jumps into and out of a pocket.</summary>
internal sealed class BallMotion(Ball ball, BallFace face) : Component, IUpdatable
{
    private const float SlideSeconds = 0.18f;
    private const float ReturnSeconds = 0.3f;

    private Vector2 _lastPosition;
    private bool _isPocketed;
    private Tween? _easing;

    public void Update()
    {
        var body = ball.BallRigidbody;
        var (position, way) = (body.DrawnPosition, body.DrawnPosition - _lastPosition);
        _lastPosition = position;
        if (_isPocketed == body.IsSimulated)
        {
            _isPocketed = !body.IsSimulated;
            _easing?.Kill();
            _easing = _isPocketed ? SlideIn(-way) : GrowBack();
        }

        if (position == ball.StartPosition)
        {
            face.Orientation = Quaternion.Identity;
        }
        else if (way != Vector2.Zero)
        {
            var axis = Vector3.Normalize(new Vector3(-way.Y, way.X, 0));
            face.Orientation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(axis, way.Length() / ball.Collider.Radius) * face.Orientation);
        }
    }

    private Tween SlideIn(Vector2 from)
    {
        (Node.Offset, Node.Scale) = (from, Vector2.One);
        return Node.MoveLocalTo(Vector2.Zero, SlideSeconds);
    }

    private Tween GrowBack()
    {
        (Node.Offset, Node.Scale) = (Vector2.Zero, Vector2.Zero);
        return Node.ScaleTo(1, ReturnSeconds).Eased(Ease.OutBack);
    }
}
