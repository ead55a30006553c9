namespace Pastimo.Systems.Services;

/// <summary>A service that reports the outcome of its start, and that every scene switch waits for.</summary>
public interface IServiceStatus
{
    InitServiceStatus ServiceStatus { get; set; }

    /// <summary>Starts again after a start that lacked the network.</summary>
    void ReinitService();
}
