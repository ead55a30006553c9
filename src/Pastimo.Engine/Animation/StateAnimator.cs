namespace Pastimo.Engine.Animation;

/// <summary>A state machine with one clip per state, and one trigger of the same name that leads to it.</summary>
public sealed class StateAnimator : ClipPlayer
{
    private string? _settled;
    private string? _target;

    public string? CurrentState => IsPlaying ? _settled : _target;

    /// <summary>The identifier by which a trigger is set.</summary>
    public static TriggerId Identify(string trigger) => new(trigger);

    /// <summary>Makes a state current at once, and plays its clip in it.</summary>
    public void Force(string state)
    {
        _settled = _target = state;
        Play(state);
    }

    /// <summary>Plays a state's clip. The state becomes current when the clip has ended.</summary>
    public void Trigger(TriggerId trigger)
    {
        (_settled, _target) = (CurrentState, trigger.Name);
        Play(trigger.Name);
    }
}
