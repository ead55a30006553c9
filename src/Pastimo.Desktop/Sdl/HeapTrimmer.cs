using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Pastimo.Desktop.Sdl;

/// <summary>
/// Gives the C heap's free pages back to the system a moment after drawing has paused. The graphics driver and Skia free much there
/// when a scene or the window's size changes, and the C library keeps it otherwise. Only where the C library can do it: glibc.
/// </summary>
internal sealed unsafe class HeapTrimmer : IDisposable
{
    // Long enough that nothing is drawing, and so nothing waits on the heap while it is trimmed.
    private static readonly TimeSpan Pause = TimeSpan.FromSeconds(1);

    private readonly delegate* unmanaged[Cdecl]<nuint, int> _trim;
    private readonly Timer _timer;
    private long _lastDrawn;
    private int _isSet;

    private HeapTrimmer(delegate* unmanaged[Cdecl]<nuint, int> trim)
    {
        _trim = trim;
        _timer = new Timer(Trim);
    }

    public static HeapTrimmer? TryCreate() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, "malloc_trim", out var trim)
            ? new HeapTrimmer((delegate* unmanaged[Cdecl]<nuint, int>)trim)
            : null;

    /// <summary>
    /// Puts the trimming off until drawing has paused again. Called every frame, it only notes the time: setting the timer allocates,
    /// so that is done once a run of frames begins, and the timer sets itself again while frames go on.
    /// </summary>
    public void Drawn()
    {
        Volatile.Write(ref _lastDrawn, Stopwatch.GetTimestamp());
        if (Interlocked.Exchange(ref _isSet, 1) == 0)
        {
            _timer.Change(Pause, Timeout.InfiniteTimeSpan);
        }
    }

    public void Dispose() => _timer.Dispose();

    private void Trim(object? state)
    {
        var quiet = Stopwatch.GetElapsedTime(Volatile.Read(ref _lastDrawn));
        if (quiet < Pause)
        {
            _timer.Change(Pause - quiet, Timeout.InfiniteTimeSpan);
            return;
        }

        // A frame drawn from here on sets the timer again.
        Volatile.Write(ref _isSet, 0);
        _trim(0);
    }
}
