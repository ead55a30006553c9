namespace Pastimo.Platform.Ads;

/// <summary>Ads that cover the app until the player closes them. Showing one uses it up.</summary>
public interface IFullScreenAds : IAdFormat
{
    event Action<AdDetails>? Displayed;

    event Action<AdDetails>? Hidden;

    event Action<AdFailure, AdDetails>? DisplayFailed;

    event Action<AdDetails>? RevenuePaid;

    bool IsReady(string unitId);
}
