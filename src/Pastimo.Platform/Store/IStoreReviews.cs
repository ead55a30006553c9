namespace Pastimo.Platform.Store;

/// <summary>The store's review prompt. Whether a dialog really appears is the store's decision, and the app is not told.</summary>
public interface IStoreReviews
{
    /// <returns>A ticket exactly when there is no error.</returns>
    Task<(ReviewError Error, ReviewTicket? Ticket)> RequestAsync();

    Task<ReviewError> LaunchAsync(ReviewTicket ticket);
}
