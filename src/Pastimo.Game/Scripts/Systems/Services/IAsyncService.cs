namespace Pastimo.Systems.Services;

/// <summary>A service that starts in the frame after its scope was built, and may take its time.</summary>
public interface IAsyncService : IServiceStatus, IAsyncStart, IDisposable;
