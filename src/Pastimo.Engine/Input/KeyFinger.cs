namespace Pastimo.Engine.Input;

/// <summary>
/// While it runs, W, A, S, D and the arrow keys are one more finger in <see cref="InputState.StepTouches"/>, down for as long as they
/// point somewhere. The interface never sees this finger.
/// </summary>
/// <param name="piece">The world node on which the finger comes down. The finger leads it by one step, and so never runs away.</param>
/// <param name="area">The world node whose rectangle the finger keeps to.</param>
public sealed class KeyFinger(Node piece, Node area) : Component
{
    private float _speed;

    /// <summary>World units per second.</summary>
    public required float TopSpeed { get; init; }

    /// <summary>The seconds in which the finger gathers its top speed, so that a short press is a small move.</summary>
    public required float RunUp { get; init; }

    /// <summary>What the finger does in this step; nothing while it stays lifted.</summary>
    internal Touch? Step(bool isDown)
    {
        var direction = new Vector2(Pull(Key.D, Key.Right) - Pull(Key.A, Key.Left), Pull(Key.W, Key.Up) - Pull(Key.S, Key.Down));
        if (direction == Vector2.Zero)
        {
            return isDown ? At(piece.Position, TouchPhase.Ended) : null;
        }

        _speed = isDown ? Math.Min(TopSpeed, _speed + (TopSpeed * Clock.FixedDeltaTime / RunUp)) : 0;
        var point = piece.Position + (Vector2.Normalize(direction) * _speed * Clock.FixedDeltaTime);
        return At(point, isDown ? TouchPhase.Moved : TouchPhase.Began);
    }

    protected override void OnEnable() => App.Input.KeyFinger = this;

    protected override void OnDisable() => App.Input.Withdraw(this, At(piece.Position, TouchPhase.Canceled));

    private static int Pull(Key letter, Key arrow) => App.Input.IsHeld(letter) || App.Input.IsHeld(arrow) ? 1 : 0;

    private Touch At(Vector2 point, TouchPhase phase)
    {
        var inside = Vector2.Clamp(point, area.WorldRect.Min, area.WorldRect.Max);
        return new Touch(Touch.KeysId, App.Stage.Camera?.WorldToScreen(inside) ?? inside, phase);
    }
}
