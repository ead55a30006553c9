/*
 * Asks the store for a review ticket and launches the review with it. RequestReview starts this
 * flow and returns without waiting for it, so a ReviewError reaches the log but not the caller.
 */
using Pastimo.Platform.Store;
using Pastimo.Systems.Log;

namespace Pastimo.Systems.Utils.Review;

/// <summary>Runs the store's two-step review flow. Its errors are only logged.</summary>
public sealed class AndroidReviewService(IStoreReviews reviews)
{
    private readonly ICustomLogger _logger = CustomLogger.GetInstance(LogLayer.Debug);

    public void RequestReview() => RunFlow().Forget();

    private async Task RunFlow()
    {
        var (error, ticket) = await reviews.RequestAsync();
        LogIfFailed("RequestReviewFlow", error);
        // Without a ticket there is nothing to launch, and the flow ends here.
        if (ticket is not null)
        {
            LogIfFailed("LaunchReviewFlow", await reviews.LaunchAsync(ticket));
        }
    }

    private void LogIfFailed(string step, ReviewError error)
    {
        if (error != ReviewError.None)
        {
            _logger.Info($"*** AndroidReviewService *** {step} error: {error}");
        }
    }
}
