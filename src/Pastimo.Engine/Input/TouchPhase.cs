namespace Pastimo.Engine.Input;

/// <summary>What a finger has done since it was last seen.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
