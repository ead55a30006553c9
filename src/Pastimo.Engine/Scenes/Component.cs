/*
 * Compares what a component should be (enabled, on a node that has a Runtime) with what it is
 * (_runningIn), and makes up the difference through callbacks. The node calls UpdateState when the
 * component is added or the node's presence changes, and so does the IsEnabled setter; Run and
 * Stop then do the switching and keep the scheduler's lists in step. Delayed calls stand apart:
 * they hang on named tokens, so disabling alone leaves them waiting, while destruction cancels
 * them.
 */
namespace Pastimo.Engine.Scenes;

/// <summary>
/// A piece of behaviour or looks on a node. Its life: <see cref="OnCreate"/> when the node first becomes active in the tree,
/// <see cref="OnEnable"/>, <see cref="OnStart"/> at the next start-up pass, updates, <see cref="OnDisable"/>, <see cref="OnDestroy"/>.
/// </summary>
public abstract class Component
{
    private Node? _node;
    private Runtime? _runningIn;
    private Dictionary<string, Renewable>? _calls;
    private bool _isCreated;
    private bool _isStarted;

    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is not on a node yet.");

    public bool IsEnabled
    {
        get;
        set
        {
            field = value;
            UpdateState();
        }
    } = true;

    /// <summary>Enabled, on a node that is active in the tree.</summary>
    public bool IsRunning => _runningIn is not null;

    public bool IsDestroyed => _node is { IsDestroyed: true };

    /// <summary>Calls an action after a delay, unless the name is cancelled or the node destroyed first.</summary>
    public void CallLater(string name, float delay, Action action) => Call(action, delay, null, TokenOfCalls(name)).Forget();

    public void CallRepeating(string name, float delay, float interval, Action action) =>
        Call(action, delay, interval, TokenOfCalls(name)).Forget();

    public void CancelCalls(string name) => CallsNamed(name).Cancel();

    public void CancelCalls()
    {
        foreach (var calls in _calls?.Values.ToArray() ?? [])
        {
            calls.Cancel();
        }
    }

    internal void AttachTo(Node node) =>
        _node = _node is null ? node : throw new InvalidOperationException($"{GetType().Name} is already on {_node}.");

    internal void UpdateState()
    {
        // Creation ignores IsEnabled, so a disabled component still gets OnCreate. The flag is set
        // first, so that an UpdateState from inside OnCreate cannot create twice.
        if (!_isCreated && _node?.Runtime is { } host)
        {
            _isCreated = true;
            host.Log.Guard(this, static component => component.OnCreate());
        }

        // Read after OnCreate, which may have disabled the component or deactivated its node.
        var runtime = IsEnabled ? _node?.Runtime : null;
        if (runtime is not null && _runningIn is null)
        {
            Run(runtime);
        }
        else if (runtime is null && _runningIn is not null)
        {
            Stop(_runningIn);
        }
    }

    internal void NotifyChildrenChanged() => _runningIn?.Log.Guard(this, static component => component.OnChildrenChanged());

    internal void NotifyDestroyed()
    {
        CancelCalls();
        // A component that was never created gets no OnDestroy. The node has left the tree by now,
        // so _runningIn is null and the log comes from App.
        if (_isCreated)
        {
            App.Log.Guard(this, static component => component.OnDestroy());
        }
    }

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnStart()
    {
    }

    /// <summary>A child was added, removed, reordered, resized or switched on or off.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Asks for the next frame to be drawn.</summary>
    protected void Invalidate() => _runningIn?.Invalidate();

    /// <summary>Stores a value that affects the picture. Returns whether it changed.</summary>
    protected bool SetVisual<T>(ref T current, T value)
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
        {
            return false;
        }

        current = value;
        Invalidate();
        return true;
    }

    private static async Task Call(Action action, float delay, float? interval, CancellationToken token)
    {
        var clock = App.Clock;
        // Due times build on the previous due time, not on when the action ran, so lateness does
        // not pile up: with due 11 and interval 0.5, a call at 11.02 waits 0.48 for the next.
        // Without an interval, adding null ends the loop after one call.
        for (double? due = clock.Time + delay; due is { } time; due += interval)
        {
            await Wait.Seconds(time - clock.Time, token);
            action();
        }
    }

    /// <summary>
    /// On a destroyed node Lifetime is already cancelled, so no new token is handed out after
    /// NotifyDestroyed.
    /// </summary>
    private CancellationToken TokenOfCalls(string name) => IsDestroyed ? Node.Lifetime : CallsNamed(name).Token;

    private Renewable CallsNamed(string name)
    {
        _calls ??= [];
        _calls.TryAdd(name, new Renewable());
        return _calls[name];
    }

    private void Run(Runtime runtime)
    {
        _runningIn = runtime;
        runtime.Invalidate();
        if (_isStarted)
        {
            JoinPasses(runtime.Scheduler);
        }
        else
        {
            runtime.Scheduler.AtNextStartPass(Start);
        }

        runtime.Log.Guard(this, static component => component.OnEnable());
    }

    private void Start()
    {
        // Switching off and on before the start pass queues Start twice; these checks let it start
        // once, and only while running.
        if (!_isStarted && _runningIn is { } runtime)
        {
            _isStarted = true;
            // Joins before OnStart, so that if OnStart disables the component, Stop finds it in
            // the lists and removes it.
            JoinPasses(runtime.Scheduler);
            OnStart();
        }
    }

    private void JoinPasses(Scheduler scheduler)
    {
        if (this is IUpdatable updatable)
        {
            scheduler.Updates.Add(updatable);
        }

        if (this is IFixedUpdatable fixedUpdatable)
        {
            scheduler.FixedUpdates.Add(fixedUpdatable);
        }
    }

    private void Stop(Runtime runtime)
    {
        // Cleared first, hence the parameter: OnDisable sees IsRunning false, and Invalidate
        // called from there does nothing.
        _runningIn = null;
        runtime.Invalidate();
        if (this is IUpdatable updatable)
        {
            runtime.Scheduler.Updates.Remove(updatable);
        }

        if (this is IFixedUpdatable fixedUpdatable)
        {
            runtime.Scheduler.FixedUpdates.Remove(fixedUpdatable);
        }

        runtime.Log.Guard(this, static component => component.OnDisable());
    }
}
