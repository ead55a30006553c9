using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Logging;

namespace Pastimo.Relay;

/// <summary>Puts the relay together, for its own process and for a game that hosts it.</summary>
internal static class RelayServer
{
    public static WebApplication Build(WebApplicationBuilder builder, RelayOptions options)
    {
        var directory = new SessionDirectory(options.MaxSessions, options.SeatsPerAddress);
        var doorkeeper = new Doorkeeper(options);
        builder.Services.AddSingleton(options).AddSingleton(directory).AddSingleton<GuessBrake>().AddSingleton<KeepAlive>();
        AddTransport(builder, options);

        var app = builder.Build();
        var keepAlive = app.Services.GetRequiredService<KeepAlive>();
        var closing = new CancellationTokenSource();
        var hub = new HubEndpoint(
            directory, app.Services.GetRequiredService<GuessBrake>(), options, app.Services.GetRequiredService<ILogger<HubEndpoint>>(),
            closing.Token);

        // The sessions close as a relay that goes away before the connections do.
        app.Lifetime.ApplicationStopping.Register(() =>
        {
            directory.Close();
            closing.Cancel();
        });
        if (options.BehindProxy)
        {
            app.UseForwardedHeaders(new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor });
        }

        app.Use(doorkeeper.Admit);
        app.Use(keepAlive.Guard);
        app.UseWebSockets();

        app.MapGet(RelayApi.HealthPath, context => context.Response.WriteAsJsonAsync(new { Sessions = directory.SessionCount }));
        app.MapPost(RelayApi.HubPath + "/negotiate", HubEndpoint.Negotiate);
        app.Map(RelayApi.HubPath, hub.Serve);
        return app;
    }

    private static void AddTransport(WebApplicationBuilder builder, RelayOptions options)
    {
        // The doorkeeper bounds the open WebSockets; a bound of the server's own would answer an upgrade with 200 instead.
        var requestTime = TimeSpan.FromSeconds(options.RequestSeconds);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            (kestrel.Limits.KeepAliveTimeout, kestrel.Limits.RequestHeadersTimeout) = (requestTime, requestTime);
            kestrel.ConfigureEndpointDefaults(listen => listen.Use(HandshakeReader.Wrap));
        });

        // Nothing that the relay runs on a connection's data ever blocks, so it can run where the data arrives.
        builder.WebHost.UseSockets(sockets => sockets.UnsafePreferInlineScheduling = true);
        builder.Services.RemoveAll<IConnectionListenerFactory>().AddSingleton<IConnectionListenerFactory>(services =>
            new PooledAccepts(ActivatorUtilities.CreateInstance<SocketTransportFactory>(services)));
        builder.Services.AddRouting();

        // WebSocket pings find a silent client. KeepAlive sends them, in place of the socket's own, which would keep a timer for
        // every socket.
        builder.Services.Configure<WebSocketOptions>(socket => socket.KeepAliveInterval = TimeSpan.Zero);
    }
}
