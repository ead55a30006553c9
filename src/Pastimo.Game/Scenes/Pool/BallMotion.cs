using Pastimo.Pool;

namespace Pastimo.Scenes.Pool;

/// <summary>Moves a ball's look: rolls the face as the ball travels, and eases its jumps into and out of a pocket.</summary>
internal sealed class BallMotion(Ball ball, Node look, BallFace face) : Component, IUpdatable, ITriggerListener
{
    private const float SlideSeconds = 0.2f;
    private const float ReturnSeconds = 0.3f;
    private const float SettlingSpeed = 0.7f;
    private const float SettlingRate = 9;
    private const float LegibleTilt = 0.35f;

    private Vector2 _lastPosition;
    private float _lastScale;
    private bool _isPocketed;
    private Tween? _easing;

    // A cue ball can drop and be put back before the next update, so the drop is caught as it happens.
    public void OnTriggerStay(Collider other)
    {
        if (!ball.BallRigidbody.IsSimulated)
        {
            Update();
        }
    }

    public void Update()
    {
        var body = ball.BallRigidbody;
        var (position, way) = (body.DrawnPosition, body.DrawnPosition - _lastPosition);
        if (_isPocketed == body.IsSimulated)
        {
            _isPocketed = !body.IsSimulated;
            _easing?.Kill();
            (look.Offset, look.Scale) = (look.Offset - way, new Vector2(_lastScale));
            _easing = _isPocketed ? look.MoveLocalTo(Vector2.Zero, SlideSeconds) : FinishSinking(pocket: -way).Then(GrowBack);
        }

        (_lastPosition, _lastScale) = (position, Node.Scale.X);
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

    private Tween FinishSinking(Vector2 pocket)
    {
        var (from, scale) = (look.Offset, look.Scale);
        return Tween.Run(look, SlideSeconds, progress =>
            (look.Offset, look.Scale) = (Vector2.Lerp(from, pocket, progress), scale * (1 - (progress * progress))));
    }

    private void GrowBack()
    {
        look.Offset = Vector2.Zero;
        _easing = look.ScaleTo(1, ReturnSeconds).Eased(Ease.OutBack);
    }
}
