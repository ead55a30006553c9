namespace Pastimo.Platform.Network;

/// <summary>The scene's side of a session. Calls that arrive before the scene is ready for them wait here.</summary>
public sealed class SessionScene : Component
{
    private Queue<Action>? _waiting = new();

    internal void WhenLoaded(Action action)
    {
        if (_waiting is null)
        {
            action();
        }
        else
        {
            _waiting.Enqueue(action);
        }
    }

    internal void FinishLoad()
    {
        var waiting = _waiting;
        _waiting = null;
        while (waiting is not null && waiting.TryDequeue(out var action))
        {
            action();
        }
    }
}
