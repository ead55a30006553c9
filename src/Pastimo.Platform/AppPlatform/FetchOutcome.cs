namespace Pastimo.Platform.AppPlatform;

/// <summary>How the last fetch of remote values went.</summary>
public enum FetchOutcome
{
    Pending,
    Success,
    Failure,
}
