namespace Pastimo.Platform.Network;

/// <summary>A component on a runner's node that hears what becomes of the session, always on the frame loop.</summary>
public interface ISessionListener
{
    void OnPlayerJoined(SessionRunner runner, int player);

    /// <summary>The session is over, since it ends with either player. The runner remains until it is shut down.</summary>
    void OnPlayerLeft(SessionRunner runner, int player);

    /// <summary>The runner remains until it is shut down.</summary>
    void OnConnectionLost(SessionRunner runner);

    void OnShutdown(SessionRunner runner);
}
