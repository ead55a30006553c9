namespace Pastimo.Desktop;

/// <summary>What the command line decides.</summary>
/// <param name="WindowSize">None for the largest 9:16 window that comfortably fits the display.</param>
/// <param name="Relay">None for the address in the settings file.</param>
public sealed record LaunchOptions(string DataFolder, (int Width, int Height)? WindowSize, Uri? Relay = null);
