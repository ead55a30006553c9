namespace Pastimo.Engine.Input;

/// <summary>What the player is doing in this frame. A host feeds it; while the app is suspended, the game reads nothing from it.</summary>
public sealed class InputState
{
    private readonly Runtime _runtime;
    private readonly FingerTracker _frameFingers;
    private readonly FingerTracker _stepFingers = new();
    private readonly PointerRouter _router;
    private readonly Queue<(Key? Key, string? Text)> _typed = new();
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressed = [];
    private Touch? _primary;
    private Vector2? _mouse;
    private float _wheel;
    private int _covers;
    private bool _isMuted;
    private bool _isHandWanted;
    private bool _isHandShown;

    internal InputState(Runtime runtime)
    {
        _runtime = runtime;
        _router = new PointerRouter(runtime);
        _frameFingers = new FingerTracker(IsOnInterface);
    }

    /// <summary>Off, only the first finger on the screen counts.</summary>
    public bool IsMultiTouch { get; set; } = true;

    /// <summary>The fingers as this frame sees them.</summary>
    public IReadOnlyList<Touch> Touches => _isMuted ? [] : _frameFingers.Touches;

    /// <summary>
    /// The fingers as this fixed step sees them: each press and release shows in exactly one step, whatever the frame rate.
    /// </summary>
    public IReadOnlyList<Touch> StepTouches => _stepFingers.Touches;

    /// <summary>The primary pointer is the first finger down, and otherwise the mouse. Logical screen pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool PointerDown => Primary?.Phase == TouchPhase.Began;
    public bool PointerHeld => Primary is { IsLifted: false };
    public bool PointerUp => Primary is { IsLifted: true };

    /// <summary>The primary pointer went down in this frame, and no interface element was in its way.</summary>
    public bool PointerDownOnWorld => Primary is { Phase: TouchPhase.Began, BeganOnInterface: false };

    /// <summary>The primary pointer was let go in this frame, and the interface had not taken it.</summary>
    public bool PointerUpOnWorld => Primary is { Phase: TouchPhase.Ended, BeganOnInterface: false };

    public bool BackPressed => _covers == 0 && WasPressed(Key.Back);

    /// <summary>The back key, for whatever suspended the app.</summary>
    public bool BackPressedWhileSuspended => _isMuted && _pressed.Contains(Key.Back);

    /// <summary>The text field that takes the keyboard.</summary>
    public TextField? FocusedField { get; internal set; }

    internal KeyFinger? KeyFinger { get; set; }

    /// <summary>No finger is on the screen, no key is held or was just pressed, and nothing that was fed still waits for a frame.</summary>
    internal bool IsAtRest => _frameFingers.IsEmpty && _stepFingers.IsEmpty && _held.Count == 0 && _pressed.Count == 0
        && _typed.Count == 0 && _wheel == 0 && KeyFinger is null;

    private Touch? Primary => _isMuted ? null : _primary;

    public bool WasPressed(Key key) => !_isMuted && _pressed.Contains(key);

    public bool IsHeld(Key key) => !_isMuted && FocusedField is null && _held.Contains(key);

    /// <summary>Whether a finger is on the screen, as this fixed step sees it.</summary>
    public bool IsFingerDown(long fingerId) => _stepFingers.IsDown(fingerId);

    /// <summary>A point in the bars around the screen counts as the nearest point on it, so that a backdrop shields those too.</summary>
    public bool IsOnInterface(Vector2 screenPoint) =>
        _router.HitTest(Vector2.Clamp(screenPoint, Vector2.One, _runtime.Host.Screen.Size - Vector2.One)) is not null;

    /// <summary>Drops the back key for as long as something that does not suspend the app covers the screen.</summary>
    public void IgnoreBackKeyUntil(CancellationToken uncovered)
    {
        _covers++;
        uncovered.Register(() => _covers--);
    }

    /// <summary>The interface element that a press at this point would go to.</summary>
    public Node? ElementAt(Vector2 screenPoint) => _router.HitTest(screenPoint);

    /// <summary>Shows the hand for this frame, over something in the world that can be pressed.</summary>
    public void ShowHand() => _isHandWanted = true;

    public void FeedTouch(long fingerId, Vector2 position, TouchPhase phase)
    {
        _mouse = fingerId == Touch.MouseId ? position : null;
        _frameFingers.Enqueue(new Touch(fingerId, position, phase));

        // Judged now: by the next fixed step, a quick tap may have closed what it fell on.
        _stepFingers.Enqueue(new Touch(fingerId, position, phase, phase == TouchPhase.Began && IsOnInterface(position)));
    }

    public void FeedKey(Key key, bool isDown, bool isRepeat = false)
    {
        _ = isDown ? _held.Add(key) : _held.Remove(key);
        if (isDown && (!isRepeat || (FocusedField is not null && key != Key.Back)))
        {
            _typed.Enqueue((key, null));
        }
    }

    public void FeedText(string text) => _typed.Enqueue((null, text));

    /// <param name="notches">Positive when the wheel is turned away from the user.</param>
    public void FeedWheel(float notches) => _wheel += notches;

    internal void BeginFrame()
    {
        _isMuted = _runtime.IsSuspended;
        if (_isMuted)
        {
            _stepFingers.CancelAll();
        }

        _frameFingers.Advance(IsMultiTouch);
        FollowPrimary();
        ReadKeys();
        _router.Route(_frameFingers.Touches);
        _router.Scroll(PointerPosition, _wheel);
        _wheel = 0;
    }

    internal void BeginFixedStep()
    {
        if (KeyFinger?.Step(IsFingerDown(Touch.KeysId)) is { } touch)
        {
            _stepFingers.Enqueue(touch);
        }

        _stepFingers.Advance(IsMultiTouch);
    }

    internal void Withdraw(KeyFinger finger, Touch last)
    {
        if (KeyFinger == finger)
        {
            KeyFinger = null;
            _stepFingers.Enqueue(last);
        }
    }

    internal void EndFrame()
    {
        var isHand = _mouse is { } mouse && (_router.HitTest(mouse) is { } element ? PointerRouter.IsPressable(element) : _isHandWanted);
        _isHandWanted = false;
        if (isHand != _isHandShown)
        {
            _isHandShown = isHand;
            _runtime.Host.SetHandCursor(isHand);
        }
    }

    private void FollowPrimary()
    {
        var followed = _primary is { IsLifted: false } held ? held.FingerId : (long?)null;
        _primary = null;
        for (var index = 0; index < _frameFingers.Touches.Count && _primary is null; index++)
        {
            var touch = _frameFingers.Touches[index];
            if (followed is null ? touch.Phase == TouchPhase.Began : touch.FingerId == followed)
            {
                _primary = touch;
            }
        }

        PointerPosition = _primary?.Position ?? _mouse ?? PointerPosition;
    }

    // A second press of one key waits for the next frame, so that each is seen.
    private void ReadKeys()
    {
        _pressed.Clear();
        while (_typed.TryPeek(out var next) && !(next.Key is { } again && _pressed.Contains(again)))
        {
            _typed.Dequeue();
            if (FocusedField is { } focused && !_isMuted)
            {
                _runtime.Log.Guard((focused, next), static typing => typing.focused.Receive(typing.next.Key, typing.next.Text));
            }
            else if (next.Key is { } key)
            {
                _pressed.Add(key);
            }
        }
    }
}
