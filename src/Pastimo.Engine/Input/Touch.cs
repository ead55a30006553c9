namespace Pastimo.Engine.Input;

/// <summary>One finger on the screen. The mouse is a finger too while its button is held.</summary>
/// <param name="Position">In logical screen pixels; it may lie outside the screen during a drag.</param>
/// <param name="BeganOnInterface">The interface took this finger, so it is not meant for the world beneath.</param>
public readonly record struct Touch(long FingerId, Vector2 Position, TouchPhase Phase, bool BeganOnInterface = false)
{
    public const long MouseId = -1;

    /// <summary>The finger of a <see cref="KeyFinger"/>.</summary>
    public const long KeysId = -2;

    public bool IsLifted => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
