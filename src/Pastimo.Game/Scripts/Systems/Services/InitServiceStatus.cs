namespace Pastimo.Systems.Services;

/// <summary>How far a service's start has come.</summary>
public enum InitServiceStatus : byte
{
    None = 0,
    Completed = 1,

    /// <summary>Set by the scene loader when it gave up waiting while offline; the service is restarted when the network returns.</summary>
    CompletedWithoutInternet = 2,

    /// <summary>The start failed, and the app goes on without the service.</summary>
    CompletedWithError = 3,

    /// <summary>The app cannot go on.</summary>
    Error = 4,
}
