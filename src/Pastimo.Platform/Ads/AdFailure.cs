namespace Pastimo.Platform.Ads;

/// <summary>Why an ad could not be loaded or shown.</summary>
public sealed record AdFailure(string Message);
