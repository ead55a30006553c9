using System.Runtime.CompilerServices;

namespace Pastimo.Engine.Animation;

/// <summary>
/// A change over time. It plays from its creation and can be awaited. When it is killed, or its owner destroyed, it stops where it is
/// and whoever awaits it is cancelled.
/// </summary>
public abstract class Tween : IFinishing
{
    public const int Forever = int.MaxValue;

    private readonly Node _owner;
    private TaskCompletionSource? _completion;
    private Action? _onComplete;
    private CancellationToken _token;
    private double _elapsed;
    private float _delay;
    private int _loops = 1;
    private bool _isYoyo;
    private bool _isRealTime;
    private bool _isKilled;

    private protected Tween(Node owner)
    {
        _owner = owner;
        App.Current.Scheduler.Tweens.Add(this);
    }

    /// <summary>Completed or killed.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>The whole length, with the delay and all loops.</summary>
    public double TotalDuration => _delay + (Duration * _loops);

    public Task Task => !IsFinished
        ? (_completion ??= new TaskCompletionSource()).Task
        : _isKilled ? Task.FromCanceled(new CancellationToken(true)) : Task.CompletedTask;

    private protected Ease Curve { get; private set; } = Ease.OutQuad;

    /// <summary>The length of one loop.</summary>
    private protected abstract double Duration { get; }

    /// <summary>Calls <paramref name="apply"/> with the eased progress, from 0 to 1.</summary>
    public static Tween Run(Node owner, float duration, Action<float> apply) => new ProgressTween(owner, duration, () => apply);

    /// <summary>Takes a value from what it is when the tween sets in to a target.</summary>
    public static Tween To<T>(Node owner, Func<T> get, Action<T> set, T target, float duration, Func<T, T, float, T> blend) =>
        new ProgressTween(owner, duration, () =>
        {
            var start = get();
            return progress => set(progress == 1 ? target : blend(start, target, progress));
        });

    public static Tween To(Node owner, Func<float> get, Action<float> set, float target, float duration) =>
        To(owner, get, set, target, duration, float.Lerp);

    public static TweenSequence Sequence(Node owner) => new(owner);

    public TaskAwaiter GetAwaiter() => Task.GetAwaiter();

    /// <summary>Replaces the default curve, <see cref="Ease.OutQuad"/>.</summary>
    public Tween Eased(Ease ease)
    {
        Curve = ease;
        return this;
    }

    public Tween After(float delay)
    {
        _delay = delay;
        return this;
    }

    /// <param name="yoyo">Plays every second loop backward.</param>
    public Tween Looped(int loops, bool yoyo = false)
    {
        (_loops, _isYoyo) = (loops, yoyo);
        return this;
    }

    /// <summary>Plays on while the app is suspended.</summary>
    public Tween InRealTime()
    {
        _isRealTime = true;
        return this;
    }

    /// <summary>Is killed when the token fires.</summary>
    public Tween Until(CancellationToken token)
    {
        _token = token;
        return this;
    }

    public Tween Then(Action onComplete)
    {
        _onComplete += onComplete;
        return this;
    }

    public void Kill()
    {
        if (!IsFinished)
        {
            IsFinished = _isKilled = true;
            OnKilled();
            _completion?.TrySetCanceled();
        }
    }

    internal void Step(Clock clock) => Seek(_elapsed += _isRealTime ? clock.RealDeltaTime : clock.DeltaTime);

    internal void Seek(double time)
    {
        if (_owner.IsDestroyed || _token.IsCancellationRequested)
        {
            Kill();
        }

        if (IsFinished || time < _delay)
        {
            return;
        }

        var isOver = time >= TotalDuration - 1e-6;
        var cycles = isOver ? _loops : (time - _delay) / Duration;
        var loop = Math.Min((int)cycles, _loops - 1);
        try
        {
            Show(_isYoyo && loop % 2 == 1 ? 1 - (cycles - loop) : cycles - loop);
        }
        catch
        {
            Kill();
            throw;
        }

        if (isOver && !IsFinished)
        {
            Complete();
        }
    }

    /// <summary>Shows the state at a share of one loop.</summary>
    private protected abstract void Show(double share);

    private protected virtual void OnKilled()
    {
    }

    private void Complete()
    {
        IsFinished = true;
        try
        {
            _onComplete?.Invoke();
        }
        finally
        {
            _completion?.TrySetResult();
        }
    }

    private sealed class ProgressTween(Node owner, float duration, Func<Action<float>> begin) : Tween(owner)
    {
        private Action<float>? _apply;

        private protected override double Duration => duration;

        private protected override void Show(double share) => (_apply ??= begin())(Curve.Evaluate((float)share));
    }
}
