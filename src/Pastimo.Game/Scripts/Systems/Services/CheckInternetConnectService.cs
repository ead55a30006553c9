/*
 * Polls the host's reachability for as long as the app runs, stores each new value and then raises
 * an event with it.
 */
namespace Pastimo.Systems.Services;

/// <summary>Watches whether the device has a network path.</summary>
public sealed class CheckInternetConnectService : IAsyncService
{
    public event Action<NetworkReachability>? ChangeNetworkStatusEvent;

    public InitServiceStatus ServiceStatus { get; set; }

    public NetworkReachability CurrentNetworkStatus { get; private set; }

    public async Task StartAsync(CancellationToken cancellation)
    {
        var host = App.Host;
        // Set before the endless loop, since StartAsync doesn't return by itself; only
        // cancellation or an exception ends it.
        ServiceStatus = InitServiceStatus.Completed;
        CurrentNetworkStatus = host.Reachability;
        while (true)
        {
            await Wait.Until(() => host.Reachability != CurrentNetworkStatus, cancellation);
            // Stored before the event is raised, so a handler that reads the property sees the new
            // value.
            CurrentNetworkStatus = host.Reachability;
            ChangeNetworkStatusEvent?.Invoke(CurrentNetworkStatus);
        }
    }

    public void ReinitService()
    {
    }

    public void Dispose()
    {
    }
}
