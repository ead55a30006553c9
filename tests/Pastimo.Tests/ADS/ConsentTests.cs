/*
 * Follows the consent question from the first run to the start of the ads, on apps whose options
 * hold no answer yet. Started or InCatalog brings the app up, Answering presses a button of the
 * form, and AssertAdsStarted then checks that the ads service has finished and whether it has ads.
 * UmpService holds what applies to the present run, while IConsentProvider holds the stored
 * answer.
 */
using Pastimo.ADS.Integrations;
using Pastimo.ADS.UMP;
using Pastimo.Platform.Consent;
using Pastimo.Systems.Services;
using Pastimo.Tests.Systems;

namespace Pastimo.Tests.ADS;

public class ConsentTests
{
    /// <summary>
    /// Null means that nobody has answered, which is what brings up the form; true or false would
    /// settle it beforehand.
    /// </summary>
    private static readonly GameOptions FirstRun = new() { AllowsAds = null };

    [Theory]
    [InlineData("Allow", true)]
    [InlineData("DontAllow", false)]
    public void Ads_wait_for_the_answer_which_is_asked_for_once(string button, bool hasAds)
    {
        using var folder = new TempFolder();
        // Both runs share this folder, so the second finds the answer that the first has stored.
        var options = FirstRun with { DataFolder = folder.Path };
        using (var first = new ServicesApp(options: options))
        {
            first.InCatalog();
            Assert.Equal(InitServiceStatus.None, first.Resolve<IAdsIntegration>().ServiceStatus);

            first.Answering(button);
            AssertAdsStarted(first, hasAds);

            // The catalog asked for the banner while the form was up; it comes once ads may be shown.
            Assert.Equal(hasAds, first.Resolve<IAdsIntegration>().IsBannerDisplayed);
            Assert.Equal(hasAds, first.Nodes("BannerCard").Any());
        }

        using var next = new ServicesApp(options: options).Started();
        Assert.Empty(next.Nodes("Allow"));
        AssertAdsStarted(next, hasAds);
    }

    [Fact]
    public void The_privacy_options_change_the_answer_for_the_next_run_and_the_back_key_keeps_it()
    {
        using var app = new ServicesApp(options: FirstRun).Answering("Allow").InCatalog();
        var (service, provider) = (app.Resolve<UmpService>(), app.Resolve<IConsentProvider>());
        Assert.True(service.IsConsentRegion);

        service.ShowPrivacyOptionsForm();
        app.Back();
        app.Advance(0.5);
        Assert.True(provider.CanRequestAds);
        Assert.False(app.Popups.IsAnyPopup);
        Assert.Empty(app.Nodes("Allow"));

        service.ShowPrivacyOptionsForm();
        app.Answering("DontAllow");
        // The running service keeps the permission it started with, while the provider already
        // holds the refusal that the next run will read.
        Assert.Equal((true, false, false), (service.CanRequestAds, provider.CanRequestAds, app.Runtime.IsSuspended));
    }

    [Fact]
    public void The_back_key_does_not_reach_the_catalog_under_the_unanswered_form()
    {
        using var app = new ServicesApp(options: FirstRun).InCatalog();

        app.Back();
        Assert.False(app.Popups.IsAnyPopup);

        app.Answering("Allow").Advance(0.5);
        // The same key now opens a popup, which proves that the form was what held it back before.
        app.Back();
        Assert.True(app.Popups.IsAnyPopup);
    }

    [Fact]
    public void With_the_remote_switch_off_nobody_is_asked()
    {
        using var app = new ServicesApp("""{ "is_ump_on": false }""", FirstRun).Started();

        Assert.Empty(app.Nodes("Allow"));
        Assert.False(app.Resolve<UmpService>().IsConsentRegion);
        AssertAdsStarted(app, hasAds: true);
    }

    [Fact]
    public void A_restart_neither_skips_the_question_nor_asks_it_twice()
    {
        using var app = new ServicesApp(options: FirstRun);
        var service = app.Resolve<UmpService>();

        // One restart comes before the start-up and one while the form is open; a single form must
        // remain, still unanswered.
        service.ReinitService();
        app.Started();
        service.ReinitService();

        Assert.False(service.CanRequestAds);
        Assert.Single(app.Nodes("Allow"));
    }

    [Fact]
    public void An_answer_that_cannot_be_stored_ends_the_flow_with_an_error_and_without_ads()
    {
        using var app = new ServicesApp(options: FirstRun).Started();
        // A directory in the place of the preferences file makes writing the answer fail. It is
        // created only after the start, so that start-up itself is undisturbed.
        Directory.CreateDirectory(app.PathOf("preferences.json"));

        app.Answering("Allow");

        Assert.Equal(InitServiceStatus.CompletedWithError, app.Resolve<UmpService>().ServiceStatus);
        AssertAdsStarted(app, hasAds: false);
    }

    private static void AssertAdsStarted(ServicesApp app, bool hasAds)
    {
        var ads = app.Resolve<IAdsIntegration>();
        // The service completes with a refusal too; only the loaded video tells the two outcomes
        // apart.
        Assert.Equal((InitServiceStatus.Completed, hasAds), (ads.ServiceStatus, ads.IsRewardedVideoLoaded()));
    }
}
