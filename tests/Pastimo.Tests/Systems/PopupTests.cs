/*
 * Drives a started game headlessly and checks its popups, sound effects and page opening by what a
 * player would see, hear or trigger. Popup tests request popups through the game's popup service,
 * attach handlers that write into a local list, then tap or step until the expected popup appears
 * or none is left, and finally compare the list. The order of the list entries is the proof of
 * which popup closed and when. The later tests reach the sound service and the host through the
 * same driver, which records played effects and opened addresses. Waiting after requests matters,
 * because a requested popup comes on screen as frames pass.
 */
using Pastimo.Global;
using Pastimo.Global.Configs;
using Pastimo.Global.Popup;
using Pastimo.MainCatalog.UI;
using Pastimo.Scenes;
using Pastimo.Scenes.Global;
using Pastimo.Systems.Services.Global;
using Pastimo.Systems.Services.Popup;
using Pastimo.Systems.Services.Sound;
using Pastimo.Systems.Utils;

namespace Pastimo.Tests.Systems;

public sealed class PopupTests
{
    /// <summary>
    /// A tap here closes the settings popup in the queue test, so the point has to stay clear of
    /// that popup's controls.
    /// </summary>
    private static readonly Vector2 Backdrop = new(20, 1900);

    [Fact]
    public void Popups_are_shown_one_at_a_time_and_each_request_has_its_own_handlers()
    {
        using var game = GameDriver.Start();
        var closed = new List<string>();
        // The same popup type is requested again as "third", so a handler shared by type instead
        // of tied to its request would add the wrong entries.
        game.Popups.Show<QuitPopup>().CloseEvent += () => closed.Add("first");
        var settings = game.Popups.Show<SettingPopup>();
        settings.CloseEvent += () => closed.Add("second");
        game.Popups.Show<QuitPopup>().CloseEvent += () => closed.Add("third");

        game.WaitForPopup<QuitPopup>();
        // The request has already returned an object to attach handlers to, but its node stays
        // inactive until its turn comes.
        Assert.False(settings.Node.IsActive);
        game.Back();
        // A surplus press must not be carried over to the settings popup, which the next wait
        // still expects to appear.
        game.Back();
        game.WaitForPopup<SettingPopup>();
        game.Tap(Backdrop);
        game.WaitForPopup<QuitPopup>();
        game.Tap("Stay");
        game.WaitForNoPopup();

        Assert.Equal(["first", "second", "third"], closed);
        Assert.False(App.Lifecycle.IsQuitRequested);
    }

    [Fact]
    public void Closing_all_drops_the_queue_but_not_a_request_made_right_after()
    {
        using var game = GameDriver.Start();
        var closed = new List<string>();
        game.Popups.Show<QuitPopup>().CloseEvent += () => closed.Add("shown");
        game.Popups.Show<SettingPopup>().CloseEvent += () => closed.Add("dropped");
        // A few frames bring the first request on screen while the second is still queued, so both
        // states meet the closing below.
        game.Step(3);

        game.Popups.CloseAll();
        Assert.False(game.Popups.IsAnyPopup);
        // No frame passes between CloseAll and this request, so a clean-up delayed to a later
        // frame would wrongly take it along.
        game.Popups.Show<QuitPopup>().CloseEvent += () => closed.Add("later");
        game.Advance(2);
        Assert.True(game.CanTap("Stay"));
        game.Tap("Close");
        game.WaitForNoPopup();
        // Closing a popup before any frame has shown it must still leave the queue empty, or the
        // next wait would not end.
        game.Popups.Show<SettingPopup>().Close();
        game.WaitForNoPopup();

        // "dropped" is absent because a popup discarded from the queue does not raise its
        // CloseEvent.
        Assert.Equal(["shown", "later"], closed);
    }

    [Fact]
    public void The_pause_popup_closes_once_even_if_its_handler_switches_screens()
    {
        // Pause becomes the one registered popup, in all scenes: it can then open outside a game,
        // and asking for QuitPopup at the end throws.
        var everywhere = PopupAssetReference.For(SceneName.All, GlobalPopups.Pause);
        using var game = GameDriver.Start(options: new GameOptions { Content = AppContent.Shipped with { Popups = [everywhere] } });
        var calls = new List<string>();
        var pause = game.Popups.Show<PausePopup>();
        // The hiding does not outlast the Init call that follows, as Restart can be tapped below.
        pause.SetRestartButtonActive(false);
        pause.Init();
        pause.CloseEvent += () => calls.Add("close");
        pause.HomeClickEvent += () =>
        {
            calls.Add("home");
            // Switching the view inside the click handler is a second reason for the popup to
            // close, yet "close" may be added just once, after "home".
            game.Resolve<ViewService>().ShowView<MainView>();
        };

        game.WaitForPopup<PausePopup>();
        Assert.True(game.CanTap("Restart"));
        game.Tap("Home");
        game.WaitForNoPopup();

        Assert.Equal(["home", "close"], calls);
        Assert.Throws<KeyNotFoundException>(game.Popups.Show<QuitPopup>);
    }

    [Fact]
    public void Switching_the_sound_off_is_silent_and_a_second_click_during_the_slide_is_lost()
    {
        using var game = GameDriver.Start();
        game.Tap("Settings");
        game.WaitForPopup<SettingPopup>();
        // Discards the sounds made on the way here, so that the later checks count just the clicks
        // on the switch.
        game.Sounds.Clear();

        game.Tap("Sound");
        // If this click counted, it would flip the switch back and the sound would be active
        // again.
        game.Tap("Sound");
        Assert.False(game.Save.IsSoundActive);
        Assert.Empty(game.Sounds);

        // Lets the slide end, so the third click is accepted; it turns the sound on and is itself
        // heard.
        game.Advance(0.4);
        game.Tap("Sound");
        Assert.Equal(["DefaultClick"], game.Sounds);
    }

    [Fact]
    public void The_repeat_guard_counts_from_the_last_effect_of_any_kind()
    {
        using var game = GameDriver.Start();
        var sounds = game.Resolve<SoundService>();
        sounds.PlaySFX(SoundName.DefaultClick);

        // Four frames of 0.01 s make 0.04 s, still too soon after the click; the fifth reaches
        // 0.05 s and is accepted. The refused call in between does not restart the count, or the
        // last one would come 0.01 s after it and fail.
        game.Step(4, frameSeconds: 0.01);
        Assert.False(sounds.PlaySFX(SoundName.PoolBallHit, 1, 1, isPlayCooldown: true));
        game.Step(1, frameSeconds: 0.01);
        Assert.True(sounds.PlaySFX(SoundName.PoolBallHit, 1, 1, isPlayCooldown: true));
    }

    [Fact]
    public void Without_consent_handling_the_privacy_button_opens_the_page_of_the_current_language()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File("remote-config.json"), """{ "is_ump_on": false }""");
        using var game = GameDriver.Start(options: new GameOptions { DataFolder = data.Path });

        // Privacy is tapped on both sides of the language switch, which is why the first address
        // is the English page and the second the Russian one.
        Array.ForEach(["Settings", "Privacy", "Language", "Privacy", "OurGames"], game.Tap);

        Assert.Equal(["privacy-en.html", "privacy-ru.html", "games.html"], game.Host.OpenedAddresses.Select(page => page.Segments[^1]));
        Assert.All(game.Host.OpenedAddresses, page => Assert.True(File.Exists(page.LocalPath)));
    }

    /// <summary>
    /// The fourth case begins like a shipped page but its path climbs out of the pages folder, so
    /// checking the start of the text would not be enough to refuse it.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("pages/../../Pastimo.dll", false)]
    [InlineData("javascript:alert(1)", false)]
    public async Task Only_web_addresses_and_shipped_pages_are_opened(string address, bool isOpened)
    {
        using var app = new Driver();
        Assert.Equal(isOpened, await AddressOpener.Open(address));
        Assert.Equal(isOpened, app.Host.OpenedAddresses.Count == 1);
    }

    [Theory]
    [InlineData("OurGames", "English", "The page could not be opened")]
    [InlineData("Privacy", "Russian", "Не удалось открыть страницу")]
    public void A_page_that_nothing_opens_is_reported_on_screen_and_in_the_log(string button, string language, string notice)
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File("remote-config.json"), """{ "is_ump_on": false }""");
        using var game = GameDriver.Start(options: new GameOptions { DataFolder = data.Path });
        game.Runtime.Translator.SelectByName(language);
        game.Tap("Settings");
        game.Tap(button);
        game.Step(5);
        // The same button first succeeds without a notice, so the notice found later can be put
        // down to the host's refusal.
        Assert.False(game.Shows(notice));

        game.Host.CanOpenAddresses = false;
        game.Tap(button);
        game.Step(5);
        Assert.True(game.Shows(notice));
        Assert.True(game.Logged("Nothing on this system opened"));
        Assert.True(game.Popups.IsAnyPopup);

        // The notice goes away by itself within three seconds, while the settings popup was still
        // open beneath it.
        game.Advance(3);
        Assert.False(game.Shows(notice));
    }
}
