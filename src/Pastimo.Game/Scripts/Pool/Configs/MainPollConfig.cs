namespace Pastimo.Pool.Configs;

/// <summary>How hard the cue strikes.</summary>
/// <param name="MaxImpactForce">The shot's speed for each world unit of drag.</param>
public sealed record MainPollConfig(int MaxImpactForce) : ICheckedAsset
{
    public void Check(AssetCheck check) => check.Positive(MaxImpactForce);
}
