namespace Pastimo.Engine.Loop;

/// <summary>
/// Frame time, in seconds. Game time stands still while the app is suspended; real time does not. Both skip what lies beyond
/// a tenth of a second in one frame; wall time takes all of it in.
/// </summary>
public sealed class Clock
{
    public const float FixedDeltaTime = 0.02f;

    // A longer frame is a stall (a dragged window, a sleeping laptop), and the game must not race to make up for it.
    private const double LongestFrame = 0.1;
    private const double Tolerance = 1e-7;

    private double _unstepped;

    public long Frame { get; private set; }
    public double Time { get; private set; }
    public float DeltaTime { get; private set; }
    public double RealTime { get; private set; }
    public float RealDeltaTime { get; private set; }

    /// <summary>The time that has passed in the world, stalls included: for what must agree with a clock elsewhere.</summary>
    public double WallTime { get; private set; }

    /// <summary>How far this frame lies between the last fixed step and the next, from 0 to 1.</summary>
    public float StepFraction => (float)Math.Clamp(_unstepped / FixedDeltaTime, 0, 1);

    internal void BeginFrame(double elapsed, bool isSuspended)
    {
        var real = Math.Clamp(elapsed, 0, LongestFrame);
        var game = isSuspended ? 0 : real;
        Frame++;
        WallTime += Math.Max(elapsed, 0);
        RealTime += real;
        RealDeltaTime = (float)real;
        Time += game;
        DeltaTime = (float)game;
        _unstepped += game;
    }

    /// <summary>
    /// Moves time on over a span in which no frame ran because nothing was under way. The fixed steps of the span are passed over,
    /// for there was nothing for them to move, and the next one comes when it would have.
    /// </summary>
    internal void Rest(double seconds, bool isSuspended)
    {
        seconds = Math.Max(seconds, 0);
        WallTime += seconds;
        RealTime += seconds;
        if (!isSuspended)
        {
            Time += seconds;
            _unstepped += seconds;
            _unstepped -= Math.Floor((_unstepped + Tolerance) / FixedDeltaTime) * FixedDeltaTime;
        }
    }

    internal bool TakeFixedStep()
    {
        if (_unstepped < FixedDeltaTime - Tolerance)
        {
            return false;
        }

        _unstepped -= FixedDeltaTime;
        return true;
    }
}
