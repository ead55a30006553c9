namespace Pastimo.Systems.Services;

/// <summary>A service that starts while its scope is built.</summary>
public interface IService : IServiceStatus, ISyncStart, IDisposable;
