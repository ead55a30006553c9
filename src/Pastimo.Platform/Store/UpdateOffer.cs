namespace Pastimo.Platform.Store;

/// <summary>The newest version in the store, and the ways in which it may be installed: none when the app is up to date.</summary>
public sealed record UpdateOffer(int VersionCode, params IReadOnlyList<UpdateFlow> Flows)
{
    public bool Allows(UpdateOptions options) => Flows.Contains(options.Flow);
}
