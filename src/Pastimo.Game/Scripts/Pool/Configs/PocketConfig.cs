namespace Pastimo.Pool.Configs;

/// <summary>A pocket's hole, and the outline of the wall behind it.</summary>
public sealed record PocketConfig(Vector2 Center, float Radius, Vector2[] Back) : ICheckedAsset
{
    public void Check(AssetCheck check)
    {
        check.Positive(Radius);
        check.That(Back.Length >= 3, nameof(Back), "needs at least three corners");
    }
}
