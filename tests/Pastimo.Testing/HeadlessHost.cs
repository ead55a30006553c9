namespace Pastimo.Testing;

/// <summary>A host without a window: its world is set by the test, and whatever the app asks of it is recorded.</summary>
public sealed class HeadlessHost(string dataFolder) : IHost
{
    private int _wakes;

    public string DataFolder => dataFolder;
    public DeviceKind Device { get; set; } = DeviceKind.Desktop;
    public string SystemLanguage { get; set; } = "en";
    public DateTime UtcNow { get; set; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
    public ScreenInfo Screen { get; set; } = ScreenInfo.Standard;
    public NetworkReachability Reachability { get; set; } = NetworkReachability.LocalNetwork;
    public string Clipboard { get; set; } = "";

    public List<(LogLevel Level, string Message)> Log { get; } = [];
    public List<Uri> OpenedAddresses { get; } = [];
    public List<HapticPreset> Vibrations { get; } = [];
    public bool IsHandCursor { get; private set; }

    public void WriteLog(LogLevel level, string message) => Log.Add((level, message));

    /// <summary>Off for a system with no browser: addresses are still asked for, and nothing takes them.</summary>
    public bool CanOpenAddresses { get; set; } = true;

    public Task<bool> OpenAddress(Uri address)
    {
        OpenedAddresses.Add(address);
        return Task.FromResult(CanOpenAddresses);
    }

    public void SetHandCursor(bool isHand) => IsHandCursor = isHand;

    public void SetTextInput(bool isOn)
    {
    }

    public void Vibrate(HapticPreset preset) => Vibrations.Add(preset);

    /// <summary>How often the app asked for a frame. The test steps it by hand all the same.</summary>
    public int Wakes => _wakes;

    public void Wake() => Interlocked.Increment(ref _wakes);
}
