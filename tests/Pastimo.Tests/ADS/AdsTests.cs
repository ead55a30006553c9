/*
 * Plays the ad rules through on a headless app: when interstitials may come, what earns a reward,
 * what a full-screen ad keeps from the game, and how the banner behaves. A test begins with
 * Launch, which fills the app and ads fields that the helpers and Dispose rely on. Pass moves only
 * the UTC clock, which cooldowns follow, while Advance runs the app itself, as an open ad or a
 * change of banner needs. SitThroughInterstitial and WatchVideo show an ad and end it through
 * Close.
 */
using Pastimo.ADS;
using Pastimo.ADS.Integrations;
using Pastimo.Global;
using Pastimo.Systems.Services.Global;
using Pastimo.Tests.Systems;

namespace Pastimo.Tests.ADS;

public sealed class AdsTests : IDisposable
{
    private ServicesApp _app = null!;
    private IAdsIntegration _ads = null!;
    /// <summary>
    /// xUnit builds a new instance for each test, so both counters start at zero.
    /// </summary>
    private int _endings;
    private int _rewards;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Interstitials_wait_for_enough_plays_and_for_the_cooldown_and_stop_at_the_limit()
    {
        Launch("""{ "games_to_iv": 3, "max_iv": 2 }""", plays: 2);
        Assert.False(SitThroughInterstitial());

        _app.Save.PlaysCount = 3;
        Assert.True(SitThroughInterstitial());

        // The cooldown ends at exactly 60 seconds: 59 are refused, one more is enough.
        Pass(seconds: 59);
        Assert.False(SitThroughInterstitial());

        Pass(seconds: 1);
        Assert.True(SitThroughInterstitial());

        // After 1000 seconds the cooldown is long over, so this refusal comes from max_iv. The two
        // events match the two ads shown; refused requests log none.
        Pass(seconds: 1000);
        Assert.False(SitThroughInterstitial());
        Assert.Equal(2, _app.Events.Count(line => line == """ad_interstitial_video {"placement":"win_screen"}"""));
    }

    [Fact]
    public void A_reward_starts_a_cooldown_but_never_shortens_one()
    {
        Launch();
        WatchVideo(seconds: 5.1);
        // A reward holds interstitials back for 30 seconds, so 29 are too few.
        Pass(seconds: 29);
        Assert.False(SitThroughInterstitial());
        Pass(seconds: 1);
        Assert.True(SitThroughInterstitial());

        // The interstitial just closed began its own 60 seconds. At 45 the reward's 30 would be
        // over, so a refusal proves that the longer wait was kept.
        WatchVideo(seconds: 5.1);
        Pass(seconds: 45);

        Assert.False(SitThroughInterstitial());
    }

    [Fact]
    public void Only_a_video_watched_to_its_end_is_rewarded_and_another_is_always_ready()
    {
        Launch();

        // The reward falls due between 4.8 and 5.1 seconds; closing earlier forfeits it.
        WatchVideo(seconds: 4.8);
        Assert.Equal(0, _rewards);

        WatchVideo(seconds: 5.1, closeWith: "ClaimReward");
        WatchVideo(seconds: 5.1);
        Assert.Equal(2, _rewards);
        Assert.Equal("""ad_reward_video {"placement":"ws_skip_level"}""", _app.Events.Last());
    }

    [Fact]
    public void A_full_screen_ad_pauses_the_app_and_keeps_time_pointer_and_back_key_from_it()
    {
        Launch();
        var seen = new List<string>();
        _app.Show(new Button().On("Game").At(Place.Fill).As(out var game));
        game.Clicked += () => seen.Add("tap");
        _app.Resolve<InputService>().HardBackButtonPressEvent += () => seen.Add("back");
        _app.Resolve<ApplicationLifetimeService>().ApplicationPauseEvent += paused => seen.Add(paused ? "pause" : "resume");
        var time = _app.Runtime.Clock.Time;

        _ads.ShowInterstitial(() => seen.Add("end"));
        _app.Tap(game);
        _app.Advance(2);
        _app.Back();
        _app.Back();
        // The clock stands still although the ad ran for two seconds, because the app is suspended
        // under it.
        Assert.Equal(time, _app.Runtime.Clock.Time);
        _app.Advance(1);

        // Neither "tap" nor "back" is in the list, so the ad swallowed both. The app resumes
        // before the end callback runs, which lets the callback use a running game.
        Assert.Equal(["pause", "resume", "end"], seen);
        Assert.True(_app.CanTap("Game"));
    }

    [Fact]
    public void An_interstitial_asked_for_during_another_ends_at_once_and_leaves_the_first_alone()
    {
        Launch();
        var ended = new List<string>();
        _ads.ShowInterstitial(() => ended.Add("first"));

        // A refused request still runs its callback, at once, so that no caller waits for an ad
        // that never comes. Hence "second" precedes "first".
        Assert.False(_ads.ShowInterstitial(() => ended.Add("second")));
        Close("ContinueAfterAd");

        Assert.Equal(["second", "first"], ended);
    }

    [Fact]
    public void An_ad_that_fails_to_display_ends_once_without_cooldown_or_reward()
    {
        Launch();
        // An ad cannot display while the runtime is already suspended, which provokes the failure
        // for both kinds.
        _app.Runtime.Suspend();

        _ads.ShowInterstitial(() => _endings++);
        _ads.ShowRewardedVideo(RewardPlacementType.profile_screen, _ => _rewards++);
        _app.Runtime.Resume();

        Assert.Equal((1, 0), (_endings, _rewards));
        Assert.True(SitThroughInterstitial());
    }

    [Fact]
    public void A_black_listed_region_has_no_ads_even_after_it_changes()
    {
        Launch("""{ "region": "no-ads" }""");
        AssertNoAds();

        _app.WriteRemoteConfig("{}");
        _app.Advance(2);
        AssertNoAds();
    }

    [Fact]
    public void Ads_stop_when_the_region_becomes_black_listed()
    {
        Launch();

        _app.WriteRemoteConfig("""{ "region": "no-ads" }""");
        _app.Advance(2);
        // The catalog has asked for a banner already. Hiding it first makes AssertNoAds test a
        // fresh request.
        _ads.HideBanner();

        AssertNoAds();
    }

    [Fact]
    public void Replaced_units_stop_listening_and_leave_no_game_waiting()
    {
        Launch();
        _ads.ShowInterstitial(() => _endings++);

        // With the log empty, a handler left behind by the old units would show up below as a
        // second line for the same event.
        _app.Host.Log.Clear();
        _ads.ReinitService();
        // Replacing the units ends the open interstitial for the game at once. Its card is still
        // on screen, and closing it must not run the callback again.
        Assert.Equal(1, _endings);
        Close("CloseAd");
        _ads.ShowBanner();
        WatchVideo(seconds: 5.1);

        Assert.Equal((1, 1), (_endings, _rewards));
        Assert.All(
            ["OnInterstitialHiddenEvent", "BannerOnAdLoadedEvent", "OnRewardedVideoAdRewarded"],
            handler => Assert.Single(_app.LogLines, line => line.Contains(handler)));
    }

    [Fact]
    public void The_banner_is_created_once_keeps_to_the_bottom_strip_and_is_followed_by_its_underlay()
    {
        Launch();
        var image = _app.Nodes("BannerUnderlay").Single().Get<Graphic>()!;
        var firstPromo = _app.SheetTexts.First();
        // The catalog has asked for the banner before, so this second request must not add another
        // card.
        _ads.ShowBanner();
        Assert.True(image.IsEnabled);
        Assert.InRange(Assert.Single(_app.Nodes("BannerCard")).WorldRect.Top, 0, 150);

        _app.Advance(30);
        Assert.DoesNotContain(firstPromo, _app.SheetTexts);
        Assert.Contains("Ad", _app.SheetTexts);

        _ads.HideBanner();
        // Longer than the 30 seconds between promos, so a rotation that outlived HideBanner would
        // bring texts back.
        _app.Advance(31);
        Assert.False(image.IsEnabled);
        Assert.Empty(_app.SheetTexts);
    }

    [Theory]
    [InlineData(SceneName.Pool, "Fancy a game of pool?")]
    [InlineData(SceneName.AirHockey, "Quick enough for air hockey?")]
    [InlineData(SceneName.WaterSorter, "Can you sort the colours?")]
    public void No_promo_sells_the_game_that_is_being_played(SceneName game, string pitch)
    {
        Launch();
        for (var visit = 0; visit < 2; visit++)
        {
            // Whatever the catalog's banner showed, the game's own pitch leaves with the switch.
            _app.Open(game);
            // There are five promos, so five videos with a banner change after each give the
            // game's own pitch ample chance to slip in.
            for (var ad = 0; ad < 5; ad++)
            {
                Assert.DoesNotContain(pitch, _app.SheetTexts);
                Assert.True(_ads.ShowRewardedVideo(RewardPlacementType.None, null));
                _app.Advance(1);
                Assert.True(_app.Runtime.IsSuspended);
                Assert.DoesNotContain(pitch, _app.SheetTexts);
                Close("CloseAd");
                _app.Advance(30);
            }

            _app.Loader.LoadScene(SceneName.MainCatalog).Forget();
            _app.WaitForScene(SceneName.MainCatalog);
            // The exclusion must end with the game: back in the catalog the pitch has to return
            // within five banner changes.
            for (var reload = 0; reload < 5 && !_app.SheetTexts.Contains(pitch); reload++)
            {
                _app.Advance(30);
            }

            Assert.Contains(pitch, _app.SheetTexts);
        }
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void Every_promo_is_translated_and_fits_at_a_readable_size(string language)
    {
        Launch();
        _app.Runtime.Translator.SelectByName(language);
        var pitches = new HashSet<string>();

        for (var promo = 0; promo < 10; promo++)
        {
            _ads.ShowRewardedVideo(RewardPlacementType.None, null);
            _app.Advance(4);
            Assert.All(_app.SheetLabels, label => Assert.True(label.FittedSize >= 36, label.Text));
            // The pitch is taken to be the label with the largest font.
            pitches.Add(_app.SheetLabels.MaxBy(label => label.FontSize)!.Text);
            Close("CloseAd");
        }

        // Ten videos must have shown all five promos, or the size check above would have missed
        // some.
        Assert.Equal(5, pitches.Count);
    }

    private void Launch(string? remoteConfig = null, int plays = 1)
    {
        _app = new ServicesApp(remoteConfig, new GameOptions { AllowsAds = true }).InCatalog();
        // Interstitials depend on the number of plays, so it is set before a test asks for any.
        _app.Save.PlaysCount = plays;
        _ads = _app.Resolve<IAdsIntegration>();
    }

    private void Pass(int seconds) => _app.Host.UtcNow += TimeSpan.FromSeconds(seconds);

    private void Close(string button)
    {
        _app.Tap(button);
        // The tap alone is not enough: the app stays suspended until the ad has gone, and frames
        // must run for that.
        _app.AdvanceUntil(() => !_app.Runtime.IsSuspended);
    }

    /// <summary>Asks for one and closes it if it comes. Either way its end callback must have run exactly once.</summary>
    private bool SitThroughInterstitial()
    {
        var endings = 0;
        var isShown = _ads.ShowInterstitial(() => endings++);
        if (isShown)
        {
            _app.Advance(3);
            Assert.Equal(0, endings);
            Close("CloseAd");
        }

        // For a refused ad no frame has run since the request, so the callback must have come from
        // within ShowInterstitial.
        Assert.Equal(1, endings);
        return isShown;
    }

    private void WatchVideo(double seconds, string closeWith = "CloseAd")
    {
        Assert.True(_ads.ShowRewardedVideo(RewardPlacementType.ws_skip_level, _ => _rewards++));
        _app.Advance(seconds);
        Close(closeWith);
    }

    private void AssertNoAds()
    {
        _ads.ShowBanner();
        Assert.False(_ads.IsBannerDisplayed);
        // Both loads are tried, since the second runs only when the first returns false, and both
        // must fail.
        Assert.False(_ads.TryLoadInterstitial() || _ads.TryLoadRewardedVideo());
        Assert.False(_ads.ShowRewardedVideo(RewardPlacementType.profile_screen, _ => _rewards++));
        Assert.False(SitThroughInterstitial());
    }
}
