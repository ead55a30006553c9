using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.Logging;

namespace Pastimo.Relay;

/// <summary>
/// The relay's four methods. None of them takes a player or a session: the connection alone says who is calling. Each returns
/// once the directory has taken the call, so a client that waits on a call knows that the relay has it.
/// </summary>
internal sealed partial class RelayHub(
    SessionDirectory directory, GuessBrake brake, RelayOptions options, IHubContext<RelayHub> hub, ILogger<RelayHub> log) : Hub
{
    public override Task OnConnectedAsync()
    {
        Player.Open(Context, hub.Clients, options);
        return Task.CompletedTask;
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        var player = Player.Of(Context);
        directory.Leave(player.Seat);
        player.Dispose();
        return Task.CompletedTask;
    }

    public void Join(JoinRequest? request)
    {
        var player = Player.Of(Context);
        if (request?.Name is not null && !brake.TryGuess(player.Network))
        {
            player.Deliver(new Notice(NoticeKind.Refused) { Reason = Refusal.TooManyAttempts });
            return;
        }

        Require(directory.Join(player.Seat, request), player);
    }

    public void Publish(byte[]? record)
    {
        var player = Player.Of(Context);
        Require(directory.Publish(player.Seat, record), player);
    }

    public void Send(int target, byte[]? payload)
    {
        var player = Player.Of(Context);
        Require(directory.Send(player.Seat, target, payload), player);
    }

    public void Leave()
    {
        var player = Player.Of(Context);
        directory.Leave(player.Seat);
        player.LostSeat();
    }

    [LoggerMessage(LogLevel.Information, "Dropped connection {ConnectionId}: it broke a limit")]
    private static partial void LogDropped(ILogger logger, string connectionId);

    private void Require(bool isHonest, Player player)
    {
        if (!isHonest)
        {
            LogDropped(log, Context.ConnectionId);
            player.Drop();
        }
    }
}
