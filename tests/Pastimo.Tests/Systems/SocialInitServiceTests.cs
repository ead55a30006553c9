/*
 * Checks how the social service recovers from a failed start. The fake provider calls back at once
 * but counts as initialized only from its second attempt, so the first start fails and the first
 * retry succeeds.
 */
using Pastimo.Platform.Social;
using Pastimo.Systems.Services;
using Pastimo.Systems.Services.Global;

namespace Pastimo.Tests.Systems;

public class SocialInitServiceTests
{
    [Fact]
    public void A_failed_initialisation_is_retried_and_the_activation_is_reported_once()
    {
        var social = new SecondTimeLucky();
        using var app = new ServicesApp(options: new() { Services = services => services with { Social = social } }).Started();
        var service = app.Resolve<SocialInitService>();
        // The first attempt has ended by now, but without success: the status is still None and
        // nothing was reported.
        Assert.Equal((InitServiceStatus.None, 0), (service.ServiceStatus, social.Activations));

        service.ReinitService();
        // A retry after success must not report the activation again.
        service.ReinitService();

        Assert.Equal((InitServiceStatus.Completed, 1), (service.ServiceStatus, social.Activations));
    }

    private sealed class SecondTimeLucky : ISocialProvider
    {
        private int _attempts;

        public bool IsInitialized => _attempts > 1;

        public int Activations { get; private set; }

        public void Initialize(Action ended)
        {
            _attempts++;
            ended();
        }

        public void ReportActivation() => Activations++;
    }
}
