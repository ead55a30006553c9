namespace Pastimo.Platform.AppPlatform;

/// <summary>A change of the remote values while the app runs.</summary>
public sealed record RemoteUpdate(RemoteUpdateError Error, IReadOnlyList<string> Keys);
