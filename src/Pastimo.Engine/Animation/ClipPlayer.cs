namespace Pastimo.Engine.Animation;

/// <summary>Plays named clips, one at a time.</summary>
public class ClipPlayer : Component, IUpdatable, IResting
{
    private readonly Dictionary<string, Clip> _clips = [];
    private Clip? _playing;
    private float _time;

    public bool IsPlaying => _playing is not null;

    public bool IsResting => !IsPlaying;

    public Clip this[string name]
    {
        get => _clips[name];
        set => _clips[name] = value;
    }

    /// <summary>Starts a clip from its first pose. Returns false, and changes nothing, when there is no such clip.</summary>
    public bool Play(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            return false;
        }

        (_playing, _time) = (clip, 0);
        clip.Advance(-1, 0);
        return true;
    }

    public void Stop() => _playing = null;

    public void Update()
    {
        if (_playing is not { } clip)
        {
            return;
        }

        var from = _time;
        _time += App.Clock.DeltaTime;
        _playing = _time < clip.Duration ? clip : null;
        clip.Advance(from, _time);
    }

    // Left in the middle, things would be half faded or half grown when they are next seen.
    protected override void OnDisable()
    {
        var clip = _playing;
        Stop();
        clip?.Advance(clip.Duration, clip.Duration);
    }
}
