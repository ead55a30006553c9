namespace Pastimo.Platform.Ads;

/// <summary>Hands out the promos in turn.</summary>
internal sealed class PromoRotation(IReadOnlyList<string> promos)
{
    private int _served;

    public string? Next() => promos.Count == 0 ? null : promos[_served++ % promos.Count];
}
