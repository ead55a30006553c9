using System.Net;
using Microsoft.AspNetCore.Http;

namespace Pastimo.Relay;

/// <summary>
/// Lets a client open a connection to the hub only while its address holds fewer than its share, and while there is room for one
/// more connection that has no seat yet. That room is kept apart from the seats, so that clients who never join cannot crowd
/// out a player. A negotiation counts as a connection for as long as the hub keeps what it negotiated.
/// </summary>
internal sealed class Doorkeeper(RelayOptions options)
{
    /// <summary>How long the hub keeps a negotiated connection that no client has opened.</summary>
    public static readonly TimeSpan NegotiatedTime = TimeSpan.FromSeconds(5);

    // The hub looks for unopened connections once a second.
    private static readonly TimeSpan NegotiationHold = NegotiatedTime + TimeSpan.FromSeconds(1);

    private readonly Lock _gate = new();
    private readonly Dictionary<IPAddress, int> _openByNetwork = [];
    private int _waiting;

    public async Task Admit(HttpContext context, RequestDelegate next)
    {
        // Routing ignores case and a trailing slash, and so must the count.
        if (!context.Request.Path.StartsWithSegments(RelayApi.HubPath, StringComparison.OrdinalIgnoreCase, out var rest))
        {
            await next(context);
            return;
        }

        var network = ClientNetwork.Of(context.Connection.RemoteIpAddress);
        if (Enter(network) is { } refusal)
        {
            context.Response.StatusCode = refusal;
            return;
        }

        var admission = new Admission(this);
        context.Features.Set(admission);
        var isNegotiation = rest.StartsWithSegments("/negotiate", StringComparison.OrdinalIgnoreCase);
        try
        {
            await next(context);
        }
        finally
        {
            if (isNegotiation)
            {
                _ = LeaveLater(network, admission);
            }
            else
            {
                Leave(network, admission);
            }
        }
    }

    public void StopWaiting(Admission admission)
    {
        lock (_gate)
        {
            if (admission.IsWaiting)
            {
                admission.IsWaiting = false;
                _waiting--;
            }
        }
    }

    /// <summary>Null when the connection may open, or else the HTTP status that refuses it.</summary>
    private int? Enter(IPAddress network)
    {
        lock (_gate)
        {
            var open = _openByNetwork.GetValueOrDefault(network);
            if (open >= options.ConnectionsPerAddress)
            {
                return StatusCodes.Status429TooManyRequests;
            }

            if (_waiting >= options.WaitingConnections)
            {
                return StatusCodes.Status503ServiceUnavailable;
            }

            _openByNetwork[network] = open + 1;
            _waiting++;
            return null;
        }
    }

    private async Task LeaveLater(IPAddress network, Admission admission)
    {
        await Task.Delay(NegotiationHold);
        Leave(network, admission);
    }

    private void Leave(IPAddress network, Admission admission)
    {
        StopWaiting(admission);
        lock (_gate)
        {
            if (--_openByNetwork[network] == 0)
            {
                _openByNetwork.Remove(network);
            }
        }
    }
}
