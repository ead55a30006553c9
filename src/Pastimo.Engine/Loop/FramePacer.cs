namespace Pastimo.Engine.Loop;

/// <summary>
/// Steps an app for a host that sleeps while the app rests. After each frame it offers the host a rest; the frame that ends the rest
/// first lets the time slept pass, so that what falls due comes on time although one frame's own time is capped.
/// </summary>
public sealed class FramePacer(Runtime runtime)
{
    private double _offered;

    /// <summary>After a frame: how long the host may sleep before the next one, in real seconds. Zero: go on at the frame rate.</summary>
    public double OfferRest() => _offered = runtime.SecondsOfRest;

    /// <summary>
    /// Runs the frame after a wait, whether it ran its course or input cut it short. Of a rest, all but one frame's length passes
    /// without a frame, so that the frame that ends it is an ordinary one.
    /// </summary>
    public void Step(double elapsedSeconds)
    {
        var slept = Math.Max(Math.Min(elapsedSeconds, _offered) - (1.0 / runtime.TargetFrameRate), 0);
        _offered = 0;
        runtime.Rest(slept);
        runtime.Step(elapsedSeconds - slept);
    }
}
