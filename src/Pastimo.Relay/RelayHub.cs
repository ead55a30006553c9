using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.Logging;

namespace Pastimo.Relay;

/// <summary>The relay's four methods. None takes a player or a session: the connection alone says who is calling.</summary>
internal sealed partial class RelayHub(SessionDirectory directory, GuessBrake brake, RelayOptions options, ILogger<RelayHub> log) : Hub
{
    private Connection Caller => (Connection)Context.Items[typeof(Connection)]!;

    public override Task OnConnectedAsync()
    {
        var http = Context.GetHttpContext();
        var network = ClientNetwork.Of(http?.Connection.RemoteIpAddress);
        Context.Items[typeof(Connection)] = new Connection(Context, Clients.Caller, network, http?.Features.Get<Admission>(), options);
        return Task.CompletedTask;
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        directory.Leave(Caller.Seat);
        Caller.Dispose();
        return Task.CompletedTask;
    }

    public void Join(JoinRequest? request) => Require(Caller.TryCall() && (IsHeldBack(request) || directory.Join(Caller.Seat, request)));

    public void Publish(byte[]? record) => Require(Caller.TryCall() && directory.Publish(Caller.Seat, record));

    public void Send(int target, byte[]? payload) => Require(Caller.TryCall() && directory.Send(Caller.Seat, target, payload));

    public void Leave()
    {
        Require(Caller.TryCall());
        directory.Leave(Caller.Seat);
        Caller.LostSeat();
    }

    [LoggerMessage(LogLevel.Information, "Dropped connection {ConnectionId}: it broke a limit")]
    private static partial void LogDropped(ILogger logger, string connectionId);

    private bool IsHeldBack(JoinRequest? request)
    {
        if (request?.Name is null || brake.TryGuess(Caller.Network))
        {
            return false;
        }

        Caller.Deliver(new Notice(NoticeKind.Refused) { Reason = Refusal.TooManyAttempts });
        return true;
    }

    private void Require(bool isAllowed)
    {
        if (!isAllowed && Caller.Drop())
        {
            directory.Leave(Caller.Seat);
            LogDropped(log, Context.ConnectionId);
        }
    }
}
