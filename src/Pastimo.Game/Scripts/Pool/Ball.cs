using Pastimo.Systems.Services.Sound;

namespace Pastimo.Pool;

/// <summary>A ball: it clicks against others, stays inside the table's box and drops once its centre is over a pocket.</summary>
public class Ball(Body ballRigidbody, CircleCollider collider2D) : Component, IFixedUpdatable, IContactListener, ITriggerListener
{
    public const float MAX_SPEED = 80;

    private const float StopSpeed = 0.1f;
    private const float LoudestHitSpeed = 40;
    private const float SinkSeconds = 0.4f;

    private readonly Body _ballRigidbody = ballRigidbody;
    private readonly CircleCollider _collider2D = collider2D;
    private Collider? _enterHoleCollider;
    private PoolController? _poolController;
    private Tween? _sinking;
    private bool _isFrozen;

    public event Action<Ball>? InHoleEvent;

    public Body BallRigidbody => _ballRigidbody;
    public CircleCollider Collider => _collider2D;
    public Vector2 StartPosition { get; set; }
    public float Speed => _ballRigidbody.Velocity.Length();

    /// <summary>The handler becomes the only one of <see cref="InHoleEvent"/>.</summary>
    public void Initialize(PoolController poolController, Action<Ball> mainBallOnInHoleEvent) =>
        (_poolController, InHoleEvent) = (poolController, mainBallOnInHoleEvent);

    public void SetVelocity(Vector3 direction) => _ballRigidbody.Velocity = direction.AsVector2();

    /// <summary>Halts a ball that only creeps. Returns whether the ball is now still, or off the table.</summary>
    public bool TryHalt()
    {
        if (Node.IsActive && Speed > StopSpeed)
        {
            return false;
        }

        SetVelocity(Vector3.Zero);
        return true;
    }

    public void InHoleAnimation()
    {
        _poolController?.SoundService.PlaySFX(SoundName.PoolBallInPocket);
        _ballRigidbody.IsSimulated = false;
        SetVelocity(Vector3.Zero);
        _sinking = Node.ScaleTo(0, SinkSeconds).Eased(Ease.InQuad).Then(() => Node.IsActive = false);
    }

    /// <summary>Holds the ball where it is, with its speed kept for <see cref="Thaw"/>. A ball out of play stays out.</summary>
    public void Freeze()
    {
        if (!_isFrozen && Node.IsActive && _ballRigidbody.IsSimulated)
        {
            _isFrozen = true;
            _ballRigidbody.IsSimulated = false;
        }
    }

    public void Thaw()
    {
        if (_isFrozen)
        {
            _isFrozen = false;
            _ballRigidbody.IsSimulated = true;
        }
    }

    /// <summary>Puts the ball back where it was racked.</summary>
    public void Reset()
    {
        _isFrozen = false;
        _sinking?.Kill();
        (Node.Scale, Node.Position) = (Vector2.One, StartPosition);
        SetVelocity(Vector3.Zero);
        _ballRigidbody.IsSimulated = true;
        Node.IsActive = true;
    }

    public void FixedUpdate()
    {
        if (_poolController?.TableBounds is not { } table)
        {
            return;
        }

        if (Speed > MAX_SPEED)
        {
            _ballRigidbody.Velocity *= MAX_SPEED / Speed;
        }

        if (!table.Contains(_ballRigidbody.Position))
        {
            _ballRigidbody.MoveTo(Vector2.Clamp(_ballRigidbody.Position, table.Min, table.Max));
        }
    }

    // Only one click of a pair gets past the repeat guard. It must be the faster ball's, or a full hit would be silent.
    public void OnContactEnter(Contact contact)
    {
        if (_ballRigidbody.IsSimulated && Speed > 0 && contact.Other.Node.Get<Ball>() is { } other && Speed >= other.Speed)
        {
            _poolController?.SoundService.PlaySFX(SoundName.PoolBallHit, Math.Min(Speed / LoudestHitSpeed, 1), 1, isPlayCooldown: true);
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        if (_ballRigidbody.IsSimulated && other.Node.Get<Hole>() is not null)
        {
            _enterHoleCollider = other;
        }
    }

    public void OnTriggerStay(Collider other)
    {
        if (_ballRigidbody.IsSimulated && _enterHoleCollider is { } hole && hole.Contains(Node.Position))
        {
            _ballRigidbody.IsSimulated = false;
            Node.Position = hole.Node.Position;
            InHoleEvent?.Invoke(this);
            _enterHoleCollider = null;
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (_ballRigidbody.IsSimulated)
        {
            _enterHoleCollider = null;
        }
    }

    protected override void OnCreate() => StartPosition = Node.Position;
}
