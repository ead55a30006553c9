namespace Pastimo.Engine.Input;

/// <summary>
/// Turns the stream of finger events into one phase per finger and step. A finger's press and release are never merged: what follows
/// either stays queued for the next step.
/// </summary>
/// <param name="isOnInterface">Judges each finger as it comes down; without it, the event has the say.</param>
internal sealed class FingerTracker(Func<Vector2, bool>? isOnInterface = null)
{
    private readonly Queue<Touch> _events = new();
    private readonly List<Touch> _touches = [];

    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>No finger is on the screen, and none is on its way.</summary>
    public bool IsEmpty => _touches.Count == 0 && _events.Count == 0;

    public void Enqueue(Touch touch) => _events.Enqueue(touch);

    public bool IsDown(long fingerId)
    {
        foreach (var touch in _touches)
        {
            if (touch.FingerId == fingerId)
            {
                return !touch.IsLifted;
            }
        }

        return false;
    }

    public void Advance(bool isMultiTouch)
    {
        _touches.RemoveAll(static touch => touch.IsLifted);
        for (var index = 0; index < _touches.Count; index++)
        {
            _touches[index] = _touches[index] with { Phase = TouchPhase.Stationary };
        }

        while (_events.TryPeek(out var next) && TryApply(next, isMultiTouch))
        {
            _events.Dequeue();
        }
    }

    /// <summary>Drops what is queued and lets every finger end as cancelled at the next step.</summary>
    public void CancelAll()
    {
        _events.Clear();
        foreach (var touch in _touches)
        {
            Enqueue(touch with { Phase = TouchPhase.Canceled });
        }
    }

    private bool TryApply(Touch next, bool isMultiTouch)
    {
        for (var index = 0; index < _touches.Count; index++)
        {
            var touch = _touches[index];
            if (touch.FingerId != next.FingerId)
            {
                continue;
            }

            if (touch.Phase == TouchPhase.Began || touch.IsLifted)
            {
                return false;
            }

            // A finger that comes down while it is held was let go where nobody saw it, outside the window. That press ends
            // unclicked; the new one starts at the next step, so that it is a press and not a move of the old one.
            if (next.Phase == TouchPhase.Began)
            {
                _touches[index] = touch with { Phase = TouchPhase.Canceled };
                return false;
            }

            _touches[index] = touch with { Position = next.Position, Phase = next.IsLifted ? next.Phase : TouchPhase.Moved };
            return true;
        }

        if (next.Phase != TouchPhase.Began)
        {
            return true;
        }

        if (!isMultiTouch && _touches is [var only, ..])
        {
            // A second finger is ignored, unless the first is just leaving.
            return !only.IsLifted;
        }

        _touches.Add(next with { BeganOnInterface = isOnInterface?.Invoke(next.Position) ?? next.BeganOnInterface });
        return true;
    }
}
