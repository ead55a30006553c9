namespace Pastimo.Engine.Animation;

/// <summary>Tweens, pauses and calls on one timeline, played once. It takes over the tweens that it is given.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(double Start, Tween Tween)> _steps = [];
    private readonly Node _owner;
    private double _lastStart;
    private double _end;

    internal TweenSequence(Node owner)
        : base(owner) => _owner = owner;

    private protected override double Duration => _end;

    /// <summary>Plays a tween after everything added so far.</summary>
    public TweenSequence Append(Tween tween)
    {
        _lastStart = _end;
        return Join(tween);
    }

    /// <summary>Plays a tween together with the one appended last.</summary>
    public TweenSequence Join(Tween tween)
    {
        App.Current.Scheduler.Tweens.Remove(tween);
        _steps.Add((_lastStart, tween));
        _end = Math.Max(_end, _lastStart + tween.TotalDuration);
        return this;
    }

    public TweenSequence Pause(float seconds)
    {
        _lastStart = _end += seconds;
        return this;
    }

    public TweenSequence Call(Action action) => Append(Run(_owner, 0, _ => action()));

    private protected override void Show(double share)
    {
        for (var index = 0; index < _steps.Count && !IsFinished; index++)
        {
            _steps[index].Tween.Seek((share * _end) - _steps[index].Start);
        }
    }

    private protected override void OnKilled() => _steps.ForEach(step => step.Tween.Kill());
}
