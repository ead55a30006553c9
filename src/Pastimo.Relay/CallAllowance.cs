using System.Diagnostics;

namespace Pastimo.Relay;

/// <summary>
/// The calls that a client may still make: a burst in a row, and so many more for each whole second that has passed. Only the
/// connection's reading asks, one call at a time, so it needs no lock, and it lives inside the connection rather than beside it.
/// </summary>
internal struct CallAllowance(int burst, int perSecond)
{
    private readonly int _burst = burst;
    private readonly int _perSecond = perSecond;
    private int _left = burst;
    private long _filledAt = Stopwatch.GetTimestamp();

    public bool TryTake()
    {
        var seconds = (Stopwatch.GetTimestamp() - _filledAt) / Stopwatch.Frequency;
        if (seconds > 0)
        {
            _left = (int)Math.Min(_burst, _left + (seconds * _perSecond));
            _filledAt += seconds * Stopwatch.Frequency;
        }

        if (_left == 0)
        {
            return false;
        }

        _left--;
        return true;
    }
}
