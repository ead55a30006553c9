namespace Pastimo.Desktop;

/// <summary>The game cannot start here. The message is the one line that the player is shown.</summary>
public sealed class LaunchException(string message, Exception? cause = null) : Exception(message, cause);
