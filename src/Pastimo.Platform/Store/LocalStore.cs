namespace Pastimo.Platform.Store;

/// <summary>The store of an app that came from none: a review request is only logged, and there is never an update.</summary>
public sealed class LocalStore : IStoreReviews, IStoreUpdates
{
    private int _reviewRequests;

    public Task<(ReviewError Error, ReviewTicket? Ticket)> RequestAsync() =>
        Task.FromResult<(ReviewError, ReviewTicket?)>((ReviewError.None, new ReviewTicket(++_reviewRequests)));

    public Task<ReviewError> LaunchAsync(ReviewTicket ticket)
    {
        App.Log.Info($"Store: review prompt {ticket.Number} was requested.");
        return Task.FromResult(ReviewError.None);
    }

    public Task<UpdateOffer?> CheckAsync() => Task.FromResult<UpdateOffer?>(new UpdateOffer(VersionCode: 0));

    public Task InstallAsync(UpdateOffer offer, UpdateOptions options) => Task.CompletedTask;
}
