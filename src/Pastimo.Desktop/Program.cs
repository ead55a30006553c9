/*
 * Runs the game from start to exit code: the command line calls back into Play, which alternates
 * frames and waits until the app's lifecycle asks to quit. Signals end that same loop instead of
 * the process, so the app is still disposed. A normal quit returns 0; a fatal error, a failed
 * launch or an asset failure prints one line and returns 1.
 */
using System.Runtime.InteropServices;

namespace Pastimo.Desktop;

internal static class Program
{
    private static int Main(string[] args) => CommandLine.Run(args, Play);

    private static int Play(LaunchOptions options)
    {
        try
        {
            using var app = new DesktopApp(options);
            using var terminate = QuitOn(PosixSignal.SIGTERM, app.Runtime);
            using var interrupt = QuitOn(PosixSignal.SIGINT, app.Runtime);
            using var terminalClosed = QuitOn(PosixSignal.SIGHUP, app.Runtime);
            while (!app.Runtime.Lifecycle.IsQuitRequested)
            {
                app.RunFrame();
                app.WaitForNextFrame();
            }

            return app.Runtime.Lifecycle.FatalError is { } reason ? Fail(reason) : 0;
        }
        catch (LaunchException exception)
        {
            return Fail(exception.Message);
        }
        catch (Exception exception) when (AssetException.Behind(exception) is { } cause)
        {
            return Fail(cause.Message);
        }
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal, Runtime runtime) => PosixSignalRegistration.Create(signal, context =>
    {
        // Cancelling the default action keeps the process alive until the loop has ended.
        context.Cancel = true;
        // The handler runs on another thread, so quitting is posted to the runtime.
        runtime.Post(runtime.Lifecycle.Quit);
    });

    private static int Fail(string reason)
    {
        Console.Error.WriteLine($"Pastimo: {reason}");
        return 1;
    }
}
