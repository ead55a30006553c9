using Pastimo.Platform.Store;

namespace Pastimo.Systems.Updates;

/// <summary>Starts an immediate update when the store offers one. Any other answer counts as no update.</summary>
public sealed class AndroidUpdater(IStoreUpdates store) : IUpdater
{
    private static readonly UpdateOptions Immediate = new(UpdateFlow.Immediate, MayDeleteAssetPacks: false);

    public void Init(Action checkCompleted, Action<int> updateAvailable, Action updateFailed) =>
        CheckForUpdate(checkCompleted, updateAvailable, updateFailed).Forget();

    private async Task CheckForUpdate(Action checkCompleted, Action<int> updateAvailable, Action updateFailed)
    {
        if (await store.CheckAsync() is { } offer && offer.Allows(Immediate))
        {
            updateAvailable(offer.VersionCode);
            await StartImmediateUpdate(offer, updateFailed);
        }
        else
        {
            checkCompleted();
        }
    }

    private async Task StartImmediateUpdate(UpdateOffer offer, Action updateFailed)
    {
        await store.InstallAsync(offer, Immediate);

        // An update that succeeded would have restarted the app.
        updateFailed();
    }
}
