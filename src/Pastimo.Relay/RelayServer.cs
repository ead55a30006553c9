using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using HttpTransportType = Microsoft.AspNetCore.Http.Connections.HttpTransportType;

namespace Pastimo.Relay;

/// <summary>Puts the relay together, for its own process and for a game that hosts it.</summary>
internal static class RelayServer
{
    private const int MaxFrameBytes = 8 * 1024;

    public static WebApplication Build(WebApplicationBuilder builder, RelayOptions options)
    {
        var directory = new SessionDirectory(options.MaxSessions, options.SeatsPerAddress);
        var doorkeeper = new Doorkeeper(options);
        builder.Services.AddSingleton(options).AddSingleton(directory).AddSingleton<GuessBrake>().AddSingleton<KeepAlive>();
        AddTransport(builder, options);

        var app = builder.Build();
        app.Lifetime.ApplicationStopping.Register(directory.Close);
        if (options.BehindProxy)
        {
            app.UseForwardedHeaders(new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor });
        }

        app.Use(doorkeeper.Admit);
        app.Use(app.Services.GetRequiredService<KeepAlive>().Guard);

        app.MapGet(RelayApi.HealthPath, context => context.Response.WriteAsJsonAsync(new { Sessions = directory.SessionCount }));
        app.MapHub<RelayHub>(RelayApi.HubPath, hub => hub.Transports = HttpTransportType.WebSockets);
        return app;
    }

    private static void AddTransport(WebApplicationBuilder builder, RelayOptions options)
    {
        // The doorkeeper bounds the open WebSockets; a bound of the server's own would answer an upgrade with 200 instead.
        var requestTime = TimeSpan.FromSeconds(options.RequestSeconds);
        builder.WebHost.ConfigureKestrel(kestrel =>
            (kestrel.Limits.KeepAliveTimeout, kestrel.Limits.RequestHeadersTimeout) = (requestTime, requestTime));

        // Nothing that the relay runs on a connection's data ever blocks, so it can run where the data arrives.
        builder.WebHost.UseSockets(sockets => sockets.UnsafePreferInlineScheduling = true);
        builder.Services.AddSignalR(hub =>
        {
            hub.KeepAliveInterval = KeepAlive.PingInterval;
            hub.HandshakeTimeout = KeepAlive.AnswerTime;
            hub.MaximumReceiveMessageSize = MaxFrameBytes;
        });
        builder.Services.RemoveAll<IHubProtocol>().AddSingleton<IHubProtocol, StrictJsonProtocol>();

        // WebSocket pings find a silent client; the hub's time-out would start only once a client has pinged. KeepAlive sends
        // them, in place of the socket's own, which would keep a timer for every socket.
        builder.Services.Configure<WebSocketOptions>(socket => socket.KeepAliveInterval = TimeSpan.Zero);
    }
}
