using System.Buffers.Binary;
using System.Diagnostics;

namespace Pastimo.Testing.Windowed;

/// <summary>An X server without a monitor, exactly the size of the test window, whose pixels can be read.</summary>
public sealed class VirtualDisplay : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    private readonly TempFolder _folder = new();
    private readonly Process _server;

    public VirtualDisplay()
    {
        string[] arguments =
            ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", _folder.Path, "-nolisten", "tcp", "-noreset"];
        _server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        _server.BeginErrorReadLine();
        Name = ":" + (_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    public string Name { get; }

    public string Xdotool(params string[] arguments) => Run("xdotool", arguments);

    /// <summary>Runs a program on this display and returns what it prints.</summary>
    public string Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true };
        (start.Environment["DISPLAY"], start.Environment["LC_ALL"]) = (Name, "C.UTF-8");
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0 ? output.Trim() : throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed.");
    }

    /// <summary>
    /// The colour of a pixel, counted from the top left. The server keeps the screen in a file whose last bytes are its pixels.
    /// </summary>
    public Color Pixel(int x, int y)
    {
        using var screen = File.OpenHandle(_folder.File("Xvfb_screen0"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        Span<byte> pixel = stackalloc byte[4];
        RandomAccess.Read(screen, pixel, RandomAccess.GetLength(screen) - (4 * (((Height - y) * Width) - x)));
        return Color.Hex(BinaryPrimitives.ReadUInt32LittleEndian(pixel) & 0xFFFFFF);
    }

    public void Dispose()
    {
        // Asked to end, the server removes its socket; killed, it would leave it behind.
        Signals.Send(_server, "TERM");
        _server.WaitForExit();
        _server.Dispose();
        _folder.Dispose();
    }
}
