namespace Pastimo.Engine.Hosting;

/// <summary>An app's pause, focus and quit notifications, and its way to end itself.</summary>
public sealed class Lifecycle
{
    private readonly Runtime _runtime;
    private bool _hasFocus = true;
    private bool _isPaused;

    internal Lifecycle(Runtime runtime) => _runtime = runtime;

    public event Action<bool>? PauseChanged;
    public event Action<bool>? FocusChanged;
    public event Action? Quitting;

    /// <summary>The host ends the app after the frame in which this became true.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <summary>Why the app could not go on; none after an ordinary quit.</summary>
    public string? FatalError { get; private set; }

    public void Quit() => IsQuitRequested = true;

    public void Fail(string reason)
    {
        FatalError ??= reason;
        Quit();
    }

    /// <summary>For the host: the window came to the front, or left it.</summary>
    public void SetFocus(bool hasFocus)
    {
        if (hasFocus == _hasFocus)
        {
            return;
        }

        using var entry = _runtime.Enter();
        _hasFocus = hasFocus;
        Raise(FocusChanged, hasFocus);
        UpdatePause();
    }

    internal void UpdatePause()
    {
        var isPaused = !_hasFocus || _runtime.IsSuspended;
        if (isPaused != _isPaused)
        {
            _isPaused = isPaused;
            Raise(PauseChanged, isPaused);
        }
    }

    internal void RaiseQuitting()
    {
        // What the player was typing belongs in the last save.
        _runtime.Input.FocusedField?.EndEdit();
        foreach (var handler in Delegate.EnumerateInvocationList(Quitting))
        {
            _runtime.Log.Guard(handler, static call => call());
        }
    }

    private void Raise(Action<bool>? handlers, bool value)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            _runtime.Log.Guard(handler, call => call(value));
        }
    }
}
