namespace Pastimo.Platform.AppPlatform;

/// <summary>This app as the backend knows it.</summary>
/// <param name="Location">Where the backend keeps the app's data.</param>
public sealed record PlatformApp(string Location);
