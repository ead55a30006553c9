namespace Pastimo.Engine.Animation;

/// <summary>
/// An authored animation: tracks that each pose something from a progress of 0 to 1. It can be played any number of times.
/// </summary>
public sealed class Clip
{
    private readonly List<(float Start, float Length, Ease Ease, Action<float> Pose)> _tracks = [];
    private readonly List<(float Time, Action Action)> _cues = [];

    public float Duration { get; private set; }

    /// <summary>Adds a track. Before its start it holds its first pose, after its end its last.</summary>
    public Clip Track(float start, float length, Ease ease, Action<float> pose)
    {
        _tracks.Add((start, length, ease, pose));
        Duration = Math.Max(Duration, start + length);
        return this;
    }

    public Clip Scale(Node node, float from, float to, float start, float length, Ease ease) =>
        Track(start, length, ease, progress => node.Scale = new Vector2(float.Lerp(from, to, progress)));

    public Clip Fade(Fader fader, float from, float to, float start, float length) =>
        Track(start, length, Ease.OutQuad, progress => fader.Alpha = float.Lerp(from, to, progress));

    /// <summary>Moves a node between two displacements from where it lies now.</summary>
    public Clip Slide(Node node, Vector2 from, Vector2 to, float start, float length, Ease ease)
    {
        var home = node.Offset;
        return Track(start, length, ease, progress => node.Offset = home + Vector2.Lerp(from, to, progress));
    }

    /// <summary>Calls an action once in each playing.</summary>
    public Clip Cue(float time, Action action)
    {
        _cues.Add((time, action));
        Duration = Math.Max(Duration, time);
        return this;
    }

    internal void Advance(float from, float to)
    {
        foreach (var (start, length, ease, pose) in _tracks)
        {
            pose(ease.Evaluate(to >= start + length ? 1 : (to - start) / length));
        }

        foreach (var (time, action) in _cues)
        {
            if (time > from && time <= to)
            {
                action();
            }
        }
    }
}
