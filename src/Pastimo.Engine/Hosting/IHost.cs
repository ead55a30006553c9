namespace Pastimo.Engine.Hosting;

/// <summary>Everything an app asks of the system it runs on. The host, in turn, feeds and steps the <see cref="Runtime"/>.</summary>
public interface IHost
{
    DeviceKind Device { get; }

    /// <summary>The folder for everything that outlives a run.</summary>
    string DataFolder { get; }

    /// <summary>The two-letter code of the user's language; empty when the system cannot name it.</summary>
    string SystemLanguage { get; }

    DateTime UtcNow { get; }

    ScreenInfo Screen { get; }

    NetworkReachability Reachability { get; }

    string Clipboard { get; set; }

    void WriteLog(LogLevel level, string message);

    /// <summary>Hands an address to the system's browser. Completes with whether something there took it.</summary>
    Task<bool> OpenAddress(Uri address);

    void SetHandCursor(bool isHand);

    /// <summary>Switches the delivery of typed text on or off.</summary>
    void SetTextInput(bool isOn);

    void Vibrate(HapticPreset preset);

    /// <summary>Asks for a frame soon, for work that has been posted to the app. Any thread may call it.</summary>
    void Wake();
}
