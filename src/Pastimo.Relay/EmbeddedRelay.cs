using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Pastimo.Relay;

/// <summary>A relay inside another program. It listens on loopback only, and reads no configuration that could widen that.</summary>
public sealed class EmbeddedRelay : IAsyncDisposable
{
    /// <summary>How long the hub may take to close its connections before they are cut.</summary>
    private static readonly TimeSpan StopTime = TimeSpan.FromSeconds(2);

    private readonly WebApplication _app;

    private readonly SessionDirectory _directory;

    private int _isDisposed;

    private EmbeddedRelay(WebApplication app) => (_app, _directory) = (app, app.Services.GetRequiredService<SessionDirectory>());

    /// <summary>Where it listens, with the port that was chosen if 0 was asked for.</summary>
    public Uri Address => new(_app.Urls.First());

    /// <exception cref="IOException">The address is taken.</exception>
    public static async Task<EmbeddedRelay> Start(Uri address, RelayOptions? options = null, ILoggerProvider? log = null)
    {
        if (!address.IsLoopback || address.Scheme != Uri.UriSchemeHttp)
        {
            throw new ArgumentException("An embedded relay serves plain HTTP on loopback only.", nameof(address));
        }

        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls($"http://{address.Host}:{address.Port}");
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        if (log is not null)
        {
            builder.Logging.AddProvider(log).SetMinimumLevel(LogLevel.Debug);
        }

        // Nothing here needs the caller's context, and a caller that blocks on the start would otherwise wait for itself.
        var app = RelayServer.Build(builder, options ?? new RelayOptions());
        try
        {
            await Task.Run(() => app.StartAsync()).ConfigureAwait(false);
            return new EmbeddedRelay(app);
        }
        catch
        {
            await app.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    /// <summary>Closes the sessions as a relay that goes away, and not as players who leave.</summary>
    /// <remarks>
    /// It is over when this returns. The server's code resumes where it was called, so it runs on the thread pool; and a caller on a
    /// frame loop that awaited the stop would wait for a frame that its own waiting holds up.
    /// </remarks>
    public ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _isDisposed, 1) == 0)
        {
            _directory.Close();
            Task.Run(Stop).GetAwaiter().GetResult();
        }

        return ValueTask.CompletedTask;
    }

    private async Task Stop()
    {
        using var patience = new CancellationTokenSource(StopTime);
        await _app.StopAsync(patience.Token);
        await _app.DisposeAsync();
    }

    /// <summary>Leaves Ctrl+C and the termination signal to the program that hosts the relay.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
