using Microsoft.AspNetCore.SignalR;

namespace Pastimo.Relay;

/// <summary>
/// Lets a call through only within the client's allowance, and only in the order that a session needs: <see cref="RelayApi.Join"/>
/// first, and once. A client that breaks either is closed before its call does anything.
/// </summary>
internal sealed class CallGate : IHubFilter
{
    public ValueTask<object?> InvokeMethodAsync(HubInvocationContext invocation, Func<HubInvocationContext, ValueTask<object?>> next)
    {
        var player = Player.Of(invocation.Context);
        if (player.IsDropped || !player.TryCall() || !IsInOrder(player, invocation.HubMethodName))
        {
            player.Drop();
            return ValueTask.FromResult<object?>(null);
        }

        return next(invocation);
    }

    private static bool IsInOrder(Player player, string method)
    {
        if (method is RelayApi.Join or RelayApi.Leave)
        {
            var hasAsked = player.HasAsked;
            player.HasAsked = true;
            return method == RelayApi.Leave || !hasAsked;
        }

        return player.HasAsked;
    }
}
