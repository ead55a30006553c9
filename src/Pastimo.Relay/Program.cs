/*
 * Runs the relay as its own process, settling configuration before RelayServer builds the app.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;

namespace Pastimo.Relay;

internal static class Program
{
    private static Task Main(string[] args)
    {
        // Settings files are found beside the program, whatever the working directory.
        var launch = new WebApplicationOptions { Args = args, ContentRootPath = AppContext.BaseDirectory };
        var builder = WebApplication.CreateSlimBuilder(launch);
        builder.Configuration[WebHostDefaults.ServerUrlsKey] ??= RelayApi.DefaultAddress;
        // The slim builder omits HTTPS; https addresses need this.
        builder.WebHost.UseKestrelHttpsConfiguration();
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        // Without a "Relay" section, Get returns null and defaults apply.
        return RelayServer.Build(builder, builder.Configuration.GetSection("Relay").Get<RelayOptions>() ?? new RelayOptions()).RunAsync();
    }
}
