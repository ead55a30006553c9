using Pastimo.Pool;

namespace Pastimo.Scenes.Pool;

/// <summary>Moves a ball's looks: rolls the face as the ball travels, and eases its jumps into and out of a pocket.</summary>
internal sealed class BallMotion(Ball ball, BallFace face) : Component, IUpdatable
{
    private const float SlideSeconds = 0.18f;
    private const float ReturnSeconds = 0.3f;
    private const float SettlingSpeed = 0.7f;
    private const float SettlingRate = 9;
    private const float LegibleTilt = 0.35f;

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
            Roll(way, way.Length() / ball.Collider.Radius);
            if (ball.Speed < SettlingSpeed)
            {
                FavourNumber();
            }
        }
    }

    private void Roll(Vector2 direction, float radians)
    {
        var axis = Vector3.Normalize(new Vector3(-direction.Y, direction.X, 0));
        face.Orientation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(axis, radians) * face.Orientation);
    }

    // A ball that is running out is turned a little further or less far than it rolls, so that it stops with a number in sight.
    private void FavourNumber()
    {
        var spot = Vector3.Transform(Vector3.UnitZ, face.Orientation);
        spot = spot.Z < 0 ? -spot : spot;
        var excess = MathF.Acos(Math.Min(1, spot.Z)) - LegibleTilt;
        if (excess > 0)
        {
            var rate = SettlingRate * (1 - (ball.Speed / SettlingSpeed));
            Roll(-spot.AsVector2(), excess * Math.Min(1, rate * App.Clock.DeltaTime));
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
