using System.Net;
using System.Net.Sockets;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using SocketOptions = Microsoft.AspNetCore.Builder.WebSocketOptions;

namespace Pastimo.Relay;

/// <summary>Puts the relay together, for its own process and for a game that hosts it.</summary>
internal static class RelayServer
{
    /// <summary>The longest message, so that no client can make the relay hold much for it.</summary>
    private const int MaxMessageBytes = 8 * 1024;

    /// <summary>
    /// What the hub's pipe, and then the server's, may hold for a client before the next write waits. A notice takes under 1 KB, and
    /// an honest client is sent a few a minute, so only a client that does not read ever fills them.
    /// </summary>
    private const int PipeBytes = 8 * 1024;

    /// <summary>
    /// What each socket may hold of what it sends. Left to itself, Linux lets the buffer of a client that does not read grow to
    /// megabytes before any write waits; asking for a size also stops that growth. Linux doubles it for its own bookkeeping.
    /// </summary>
    private const int SocketSendBytes = 8 * 1024;

    /// <summary>
    /// What the hub's pipe may hold of a client's data before the server reads no more of it: one message of the longest. The hub
    /// takes each message as soon as it is whole, so only a client that sends more than it may ever fills it.
    /// </summary>
    private const int IncomingBytes = MaxMessageBytes;

    private static readonly TimeSpan HandshakeTime = TimeSpan.FromSeconds(4);

    /// <summary>How often the hub pings a client that it has told nothing, so that the client knows that the relay is there.</summary>
    private static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(3);

    /// <summary>How long a client may send nothing. The hub checks once a second, so a silent client goes within 10 s.</summary>
    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(9);

    /// <summary>How long a client that is being closed has to answer the close, which a silent one never does.</summary>
    private static readonly TimeSpan CloseTime = TimeSpan.FromSeconds(1);

    /// <summary>
    /// How long one send may wait for room in a client's socket before the connection is closed. It waits only once the pipes and
    /// the socket are full, which an honest client that is still there never lets happen.
    /// </summary>
    private static readonly TimeSpan LongestSend = TimeSpan.FromSeconds(5);

    public static WebApplication Build(WebApplicationBuilder builder, RelayOptions options)
    {
        builder.Services.AddSingleton(options).AddSingleton(new SessionDirectory(options.MaxSessions, options.SeatsPerAddress))
            .AddSingleton<GuessBrake>().AddSingleton<Doorkeeper>();
        AddHub(builder.Services);
        AddTransport(builder, options);

        var app = builder.Build();
        var directory = app.Services.GetRequiredService<SessionDirectory>();

        // The sessions close as a relay that goes away before the connections do.
        app.Lifetime.ApplicationStopping.Register(directory.Close);
        if (options.BehindProxy)
        {
            app.UseForwardedHeaders(new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor });
        }

        app.Use(app.Services.GetRequiredService<Doorkeeper>().Admit);
        app.MapGet(RelayApi.HealthPath, context => context.Response.WriteAsJsonAsync(new { Sessions = directory.SessionCount }));
        app.MapHub<RelayHub>(RelayApi.HubPath, http =>
        {
            http.Transports = HttpTransportType.WebSockets;
            http.WebSockets.CloseTimeout = CloseTime;
            http.TransportMaxBufferSize = PipeBytes;
            http.ApplicationMaxBufferSize = IncomingBytes;
            http.TransportSendTimeout = LongestSend;
        });
        return app;
    }

    private static void AddHub(IServiceCollection services)
    {
        services.AddSignalR(hub =>
        {
            hub.MaximumReceiveMessageSize = MaxMessageBytes;
            hub.HandshakeTimeout = HandshakeTime;
            hub.MaximumParallelInvocationsPerClient = 1;
            hub.KeepAliveInterval = PingInterval;
            hub.ClientTimeoutInterval = LongestSilence;
            hub.AddFilter<CallGate>();
        }).AddJsonProtocol(json => json.PayloadSerializerOptions.DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull);
        services.RemoveAll<IHubProtocol>().AddSingleton<IHubProtocol, PlainCalls>();
        services.Configure<ConnectionOptions>(connections => connections.DisconnectTimeout = Doorkeeper.NegotiatedTime);

        // The hub's own pings and timeout find a silent client; the socket's pings would cost a timer for every socket besides.
        services.Configure<SocketOptions>(socket => socket.KeepAliveInterval = TimeSpan.Zero);
    }

    private static void AddTransport(WebApplicationBuilder builder, RelayOptions options)
    {
        // The doorkeeper bounds the open WebSockets; a bound of the server's own would answer an upgrade with 200 instead.
        var requestTime = TimeSpan.FromSeconds(options.RequestSeconds);
        builder.WebHost.ConfigureKestrel(kestrel =>
            (kestrel.Limits.KeepAliveTimeout, kestrel.Limits.RequestHeadersTimeout) = (requestTime, requestTime));

        builder.WebHost.UseSockets(sockets =>
        {
            // Nothing that the relay runs on a connection's data ever blocks, so it can run where the data arrives.
            sockets.UnsafePreferInlineScheduling = true;
            sockets.MaxWriteBufferSize = PipeBytes;
            sockets.CreateBoundListenSocket = Listen;
        });
        builder.Services.AddRouting();
    }

    // A socket that the server accepts takes its buffer sizes from the one that listens.
    private static Socket Listen(EndPoint endpoint)
    {
        var socket = SocketTransportOptions.CreateDefaultBoundListenSocket(endpoint);
        socket.SendBufferSize = SocketSendBytes;
        return socket;
    }
}
