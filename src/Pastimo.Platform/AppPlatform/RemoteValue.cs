namespace Pastimo.Platform.AppPlatform;

/// <summary>A configuration value and where it came from.</summary>
public readonly record struct RemoteValue<T>(T Value, ValueOrigin Origin);
