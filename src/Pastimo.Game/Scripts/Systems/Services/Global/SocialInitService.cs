/*
 * Reports an activation to the social provider once it is initialised, and only then marks the
 * service completed. StartAsync returns without waiting for that, so completion may come later
 * through the callback.
 */
using Pastimo.Platform.Social;

namespace Pastimo.Systems.Services.Global;

/// <summary>Initialises the social service and tells it that the app was opened.</summary>
public sealed class SocialInitService(ISocialProvider social) : IAsyncService
{
    public InitServiceStatus ServiceStatus { get; set; }

    public Task StartAsync(CancellationToken cancellation)
    {
        if (social.IsInitialized)
        {
            ActivateIfInitialized();
        }
        else
        {
            social.Initialize(ActivateIfInitialized);
        }

        return Task.CompletedTask;
    }

    public void ReinitService()
    {
        if (!social.IsInitialized)
        {
            social.Initialize(ActivateIfInitialized);
        }
    }

    public void Dispose()
    {
    }

    private void ActivateIfInitialized()
    {
        // Asked again because Initialize also calls this back: if the provider is still not
        // initialised, nothing is reported and ServiceStatus keeps its value.
        if (social.IsInitialized)
        {
            social.ReportActivation();
            ServiceStatus = InitServiceStatus.Completed;
        }
    }
}
