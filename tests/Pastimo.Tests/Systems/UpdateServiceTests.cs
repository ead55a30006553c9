/*
 * Runs the update check against several stores and reads the outcome from the log. No offer and a
 * background offer both end quietly; an immediate one is started.
 */
using Pastimo.Platform.Store;
using Pastimo.Systems.Services;
using Pastimo.Systems.Updates;

namespace Pastimo.Tests.Systems;

public class UpdateServiceTests
{
    public static TheoryData<IStoreUpdates, string[]> Stores => new()
    {
        { new LocalStore(), ["Update Check Completed"] },
        { new Store(offer: null), ["Update Check Completed"] },
        { new Store(new UpdateOffer(42, UpdateFlow.Background)), ["Update Check Completed"] },
        { new Store(new UpdateOffer(42, UpdateFlow.Immediate)), ["Update Available 42", "UpdateFailed"] },
    };

    [Theory]
    [MemberData(nameof(Stores), DisableDiscoveryEnumeration = true)]
    public void Only_an_immediate_update_is_started_and_coming_back_from_it_is_a_failure(IStoreUpdates store, string[] outcome)
    {
        using var app = new Driver();
        var service = new UpdateService(store);

        service.Initialize();
        app.Step(2);

        // The first log line is not the service's own, so it is skipped; the rest are compared
        // without their prefix.
        Assert.Equal(outcome, app.LogLines.Skip(1).Select(line => line.Split("UpdateService:: ")[1]));
        Assert.Equal(InitServiceStatus.Completed, service.ServiceStatus);
    }

    private sealed class Store(UpdateOffer? offer) : IStoreUpdates
    {
        public Task<UpdateOffer?> CheckAsync() => Task.FromResult(offer);

        /// <summary>
        /// Finishes after one frame with the app still running, which the service must treat as a
        /// failed update, though its own status still becomes Completed.
        /// </summary>
        public Task InstallAsync(UpdateOffer offer, UpdateOptions options) => Wait.NextFrame();
    }
}
