namespace Pastimo.Engine.Scopes;

/// <summary>An entry point that starts while its scope is built.</summary>
public interface ISyncStart
{
    void Initialize();
}
