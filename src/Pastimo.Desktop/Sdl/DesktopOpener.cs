using System.ComponentModel;
using System.Diagnostics;

namespace Pastimo.Desktop.Sdl;

/// <summary>
/// Opens an address through the desktop's own opener and hears how that went, which a fire-and-forget launch would not tell: on a
/// machine with no browser the opener fails after it has started.
/// </summary>
internal static class DesktopOpener
{
    private const string Opener = "xdg-open";

    // An opener that runs the browser in its own place does not return while the page is up; by then it has done its part.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    public static async Task<bool> OpenAsync(Uri address, IHost host)
    {
        try
        {
            using var opener = Process.Start(new ProcessStartInfo(Opener, [address.AbsoluteUri]) { UseShellExecute = false })!;
            using var patience = new CancellationTokenSource(Patience);
            await opener.WaitForExitAsync(patience.Token)
                .ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
            if (opener.HasExited && opener.ExitCode != 0)
            {
                host.WriteLog(LogLevel.Warning, $"Nothing could open {address}: {Opener} ended with {opener.ExitCode}.");
                return false;
            }

            return true;
        }
        catch (Win32Exception failure)
        {
            host.WriteLog(LogLevel.Warning, $"Nothing could open {address}: {Opener} could not be started ({failure.Message}).");
            return false;
        }
    }
}
