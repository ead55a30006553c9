using Pastimo.Extensions;

namespace Pastimo.Pool;

/// <summary>Reads the slingshot drag: a press on the cue ball, a pull away from it, a release.</summary>
public sealed class InputService : IFrameTick
{
    private const float ShortestDirection = 1e-5f;

    private readonly float _maxImpact = 10;
    private Camera _mainCamera = null!;
    private MainBall _ball = null!;
    private Vector2 _startPosition;

    public event Action? HardBackButtonPressEvent;
    public event Action? ClickDownEvent;
    public event Action? ClickUpEvent;

    /// <summary>A drag that was under way when input went off has been dropped: it makes no shot.</summary>
    public event Action? DragDroppedEvent;

    /// <summary>
    /// Presses and releases are looked at only while this is set. Switching it off drops a drag under way, so that only a press made
    /// while it is on can lead to a shot.
    /// </summary>
    public bool IsActive
    {
        get;
        set
        {
            field = value;
            if (!value && IsStartTrackDirection)
            {
                IsStartTrackDirection = false;
                DragDroppedEvent?.Invoke();
            }
        }
    }

    /// <summary>A press on the cue ball is being dragged.</summary>
    public bool IsStartTrackDirection { get; set; }

    private Vector2 Pointer => _mainCamera.ScreenToWorld(App.Input.PointerPosition);

    public void Init(Camera mainCamera, MainBall ball) => (_mainCamera, _ball) = (mainCamera, ball);

    /// <summary>
    /// The unit vector from the pointer, at depth 0, to the cue ball. The ball lies nearer than that, so little of a short pull goes
    /// along the table: this is what makes gentle shots easy to dose.
    /// </summary>
    public Vector3 GetDirection()
    {
        var way = _ball.Position - new Vector3(Pointer, 0);
        return way.Length() > ShortestDirection ? Vector3.Normalize(way) : Vector3.Zero;
    }

    public float GetImpact() => Vector2.Distance(_startPosition, Pointer).Clamp(0, _maxImpact);

    public void Tick()
    {
        if (App.Input.BackPressed)
        {
            HardBackButtonPressEvent?.Invoke();
        }

        if (!IsActive)
        {
            return;
        }

        if (_ball.Bounds.Contains(Pointer))
        {
            App.Input.ShowHand();
            if (App.Input.PointerDownOnWorld)
            {
                _startPosition = Pointer;
                ClickDownEvent?.Invoke();
                IsStartTrackDirection = true;
            }
        }

        if (App.Input.PointerUp && IsStartTrackDirection)
        {
            // Cleared first: the shot switches input off, which must not count as dropping this drag.
            IsStartTrackDirection = false;
            ClickUpEvent?.Invoke();
        }
    }
}
