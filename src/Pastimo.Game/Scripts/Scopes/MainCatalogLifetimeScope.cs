namespace Pastimo.Scopes;

/// <summary>The catalog's scope. The catalog needs nothing beyond the root's services.</summary>
public sealed class MainCatalogLifetimeScope : Scope
{
    protected override void Configure(ScopeBuilder builder)
    {
    }
}
