/*
 * Answers the app's questions about the machine it runs on: network, language, clipboard, log and
 * links. What concerns the window is passed on to SdlWindow. Network state is the one thing that
 * changes by itself, so it is kept in a field that a system callback updates before waking the
 * event loop.
 */
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Pastimo.Desktop.Sdl;

/// <summary>The desktop as an app sees it.</summary>
internal sealed unsafe class SdlHost : IHost
{
    private readonly SdlWindow _window;
    private readonly bool _hasLocalRelay;
    /// <summary>
    /// Volatile because the change callback writes it on another thread than the one that reads
    /// Reachability.
    /// </summary>
    private volatile bool _hasNetwork = NetworkInterface.GetIsNetworkAvailable();

    /// <param name="hasLocalRelay">Online play is all that needs a network, so a relay on this machine counts as one.</param>
    public SdlHost(SdlWindow window, string dataFolder, bool hasLocalRelay)
    {
        (_window, DataFolder, _hasLocalRelay) = (window, dataFolder, hasLocalRelay);
        NetworkChange.NetworkAvailabilityChanged += (_, change) =>
        {
            _hasNetwork = change.IsAvailable;
            window.Wake();
        };
    }

    public DeviceKind Device => DeviceKind.Desktop;
    public string DataFolder { get; }
    public DateTime UtcNow => DateTime.UtcNow;
    public ScreenInfo Screen => ScreenInfo.Standard;

    public NetworkReachability Reachability =>
        _hasNetwork || _hasLocalRelay ? NetworkReachability.LocalNetwork : NetworkReachability.NotReachable;

    public string SystemLanguage
    {
        get
        {
            int count;
            var locales = SDL_GetPreferredLocales(&count);
            var language = count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->language) : null;
            // The list is a single allocation, so one call frees it all. The language has to be
            // copied into a managed string before this. Only the first locale's language is used,
            // and its country is dropped.
            SDL_free(locales);
            return language ?? "";
        }
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>
    /// Info goes bare to standard output; other levels go to standard error with their name in
    /// front, as in "Warning: Could not open".
    /// </summary>
    public void WriteLog(LogLevel level, string message) =>
        (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(level == LogLevel.Info ? message : $"{level}: {message}");

    public Task<bool> OpenAddress(Uri address)
    {
        if (OperatingSystem.IsLinux())
        {
            return DesktopOpener.OpenAsync(address, this);
        }

        bool isOpened = SDL_OpenURL(address.AbsoluteUri);
        if (!isOpened)
        {
            WriteLog(LogLevel.Warning, $"Could not open {address}: {SDL_GetError()}");
        }

        // SDL answers at once, so the task is already complete. True means that the request was
        // handed over, not that a page was shown.
        return Task.FromResult(isOpened);
    }

    public void SetHandCursor(bool isHand) => _window.SetHandCursor(isHand);

    public void SetTextInput(bool isOn) => _window.SetTextInput(isOn);

    public void Wake() => _window.Wake();

    /// <summary>A desktop has nothing to shake.</summary>
    public void Vibrate(HapticPreset preset)
    {
    }
}
