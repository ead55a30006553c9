using Pastimo.Platform.Network;

namespace Pastimo.TicTacToe.Services.Network;

/// <summary>Turns every way in which a session can end into one event.</summary>
public sealed class NetworkRunnerCallbacks : Component, ISessionListener
{
    public event Action? ShutdownEvent;

    public void OnPlayerJoined(SessionRunner runner, int player)
    {
    }

    public void OnPlayerLeft(SessionRunner runner, int player) => ShutdownEvent?.Invoke();

    public void OnConnectionLost(SessionRunner runner) => runner.Shutdown();

    public void OnShutdown(SessionRunner runner) => ShutdownEvent?.Invoke();
}
