namespace Pastimo.Engine.Scopes;

/// <summary>An entry point that starts at the first start-up pass after its scope was built.</summary>
public interface IAsyncStart
{
    /// <param name="cancellation">Fires when the scope ends.</param>
    Task StartAsync(CancellationToken cancellation);
}
