using System.Net;
using Microsoft.AspNetCore.Http;

namespace Pastimo.Relay;

/// <summary>
/// Lets a client open a connection to the hub only while its address holds fewer than its share, and while there is room for one
/// more connection that has no seat yet. That room is kept apart from the seats, so that clients who never join cannot crowd
/// out a player.
/// </summary>
internal sealed class Doorkeeper(RelayOptions options)
{
    private readonly Lock _gate = new();
    private readonly Dictionary<IPAddress, int> _openByNetwork = [];
    private int _waiting;

    public async Task Admit(HttpContext context, RequestDelegate next)
    {
        // Routing ignores case and a trailing slash, and so must the count.
        if (!context.Request.Path.StartsWithSegments(RelayApi.HubPath, StringComparison.OrdinalIgnoreCase))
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
        try
        {
            await next(context);
        }
        finally
        {
            Leave(network, admission);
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
