namespace Pastimo.Platform.Ads;

/// <summary>What all ad formats share: an ad is loaded, then shown.</summary>
public interface IAdFormat
{
    event Action<AdDetails>? Loaded;

    event Action<AdFailure>? LoadFailed;

    void Load(string unitId);

    void Show(string unitId);
}
