namespace Pastimo.Platform.Store;

/// <summary>The store's way of updating the app from inside it.</summary>
public interface IStoreUpdates
{
    /// <returns>Null when the store could not be asked.</returns>
    Task<UpdateOffer?> CheckAsync();

    /// <summary>A successful immediate update restarts the app, so its task ends only when it was cancelled or failed.</summary>
    Task InstallAsync(UpdateOffer offer, UpdateOptions options);
}
