using System.Diagnostics;

namespace Pastimo.Testing.Windowed;

/// <summary>Sends signals to processes that a test has started.</summary>
public static class Signals
{
    public static void Send(Process process, string signal)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -{signal} {process.Id}"]);
        kill.WaitForExit();
    }
}
