namespace Pastimo.Engine.Loop;

/// <summary>
/// A component or entry point called every frame that can tell when its next call would change nothing unless something else
/// changes first: input, another component, the window or work that falls due. The loop may sleep only while everything that it
/// calls rests; whatever does not say so keeps it awake.
/// </summary>
public interface IResting
{
    bool IsResting { get; }
}
