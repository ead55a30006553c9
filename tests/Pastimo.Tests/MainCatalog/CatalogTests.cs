/*
 * Walks through the game hub and the profile: the back key, tile captions, lost presses, saved
 * choices and avatars unlocked by video. Each test starts its own GameDriver, and the restart test
 * runs two in turn over one data folder. TapAvatar is the shared way to choose a picture by its
 * position in the list.
 */
using Pastimo.Global;
using Pastimo.MainCatalog.UI;
using Pastimo.Systems.Services.Popup;

namespace Pastimo.Tests.MainCatalog;

public sealed class CatalogTests
{
    /// <summary>
    /// Positions count from zero, so the first six avatars are open and 6 to 11 need a video.
    /// </summary>
    private const int FirstLocked = 6;

    [Fact]
    public void The_back_key_leads_from_the_profile_to_the_hub_and_from_there_to_the_quit_question()
    {
        using var game = GameDriver.Start();
        game.Tap("Profile");
        game.Tap("Settings");
        game.Back();
        game.WaitForNoPopup();
        Assert.True(game.CanTap("EditName"));

        // The first Back only closed the popup and stayed on the profile; this one returns to the
        // hub, and just the next one asks about quitting.
        game.Back();
        Assert.Equal((true, false), (game.CanTap("Profile"), game.Popups.IsAnyPopup));
        game.Back();
        game.WaitForPopup<QuitPopup>();
        game.Tap("Quit");
        Assert.True(App.Lifecycle.IsQuitRequested);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void The_five_tile_captions_share_one_readable_size(string language)
    {
        using var game = GameDriver.Start();
        game.Runtime.Translator.SelectByName(language);
        game.Step();

        SceneName[] games = [SceneName.TicTacToe, SceneName.WaterSorter, SceneName.Ludo, SceneName.Pool, SceneName.AirHockey];
        // The captions differ in length, so equal sizes mean that they are fitted together and not
        // one by one.
        var sizes = games.Select(scene => game.Nodes(scene.ToString()).Single().GetAllInTree<Label>().Single().FittedSize).ToList();
        Assert.Single(sizes.Distinct());
        Assert.InRange(sizes[0], 36, 54);
    }

    [Fact]
    public void A_press_whose_release_was_never_heard_ends_unclicked_and_the_next_click_counts()
    {
        using var game = GameDriver.Start();
        // Picks the settings button that can be tapped now, as more than one node may bear the
        // name.
        var gear = game.Nodes("Settings").First(game.CanTap);

        // Let go outside the window: the release never comes, and the next thing heard is the next press.
        game.Press(game.ScreenPoint(gear));
        game.Step(5);
        game.Tap("Profile");
        game.Step(5);

        Assert.False(game.Popups.IsAnyPopup);
        Assert.True(game.CanTap("EditName"));
        // The abandoned press must also give the button its full size back.
        Assert.Equal(Vector2.One, gear.Scale);
    }

    [Fact]
    public void The_profile_the_language_and_the_settings_survive_a_restart()
    {
        // The folder outlives both drivers, so the second one can know the choices only from what
        // the first one saved.
        using var data = new TempFolder();
        var options = new GameOptions { DataFolder = data.Path };
        using (var game = GameDriver.Start(options: options))
        {
            Array.ForEach(["Settings", "Language", "Vibration", "Close", "Profile"], game.Tap);
            TapAvatar(game, 3);

            // The window is closed while the name is still being typed.
            game.Tap("EditName");
            game.Type("Александра Великая");
        }

        using var again = GameDriver.Start(options: options);
        // Files are numbered from one, so position 3 is picture 04.
        Assert.Contains(again.All<Image>(), image => image.Sprite?.File == "avatars/04.svg");
        again.Tap("Profile");
        again.Advance(0.5);
        // The typed name has 18 characters and is kept to its first 16.
        Assert.True(again.Shows("Профиль") && again.Shows("Александра Велик"));
        Assert.False(again.Save.IsVibrationActive);
    }

    [Fact]
    public void Only_a_video_watched_to_its_end_unlocks_an_avatar_and_it_stays_unlocked()
    {
        using var game = GameDriver.Start(options: new GameOptions { AllowsAds = true });
        game.Tap("Profile");
        TapAvatar(game, FirstLocked);
        game.Advance(2);
        // Closed before its end, the video must leave the selected avatar at 0.
        game.Tap("CloseAd");
        game.Advance(1);
        Assert.Equal(0, game.Save.PlayerImageId);

        TapAvatar(game, FirstLocked);
        game.WatchVideo();
        Assert.Equal(FirstLocked, game.Save.PlayerImageId);

        game.Tap("Back");
        game.Tap("Profile");
        // Opening the profile again rebuilds the list from the save: of the six locked avatars,
        // five still show a video mark.
        Assert.Equal((12, 5), (game.All<ProfileImageSelectorView>().Count(), game.Nodes("Video").Count()));
    }

    [Fact]
    public void Without_a_video_a_hint_points_at_the_avatar_until_the_next_press()
    {
        using var game = GameDriver.Start();
        bool ShowsHint() => game.Shows(App.Translator.Translate("no_video"));
        game.Tap("Profile");

        var cell = TapAvatar(game, FirstLocked + 2);
        // This press follows the avatar tap at once and must not stop the hint from appearing. The
        // same press a second later, with the hint in view, removes it.
        game.Tap(new Vector2(10, 500));
        game.Advance(1);
        Assert.True(ShowsHint());
        Assert.Equal(cell.Position.X, game.Nodes("Bubble").Single().Position.X, 1.0);

        game.Tap(new Vector2(10, 500));
        game.Advance(1);
        Assert.Equal((false, 0), (ShowsHint(), game.Save.PlayerImageId));
    }

    /// <summary>
    /// The two numbers lie just outside the valid positions 0 to 11.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(12)]
    public void A_record_without_name_or_unlock_list_and_with_an_unknown_avatar_shows_the_first_one(int avatar)
    {
        using var game = new GameDriver();
        (game.Save.PlayerImageId, game.Save.PlayerName, game.Save.UnlockPlayerImage) = (avatar, null, null);

        game.Tap("Profile");

        Assert.Same(game.All<ProfileImageSelectorView>().First().Node, game.Nodes("Marker").Single().Parent);
        Assert.Equal("", game.The<TextField>().Text);
    }

    private static Node TapAvatar(GameDriver game, int index)
    {
        // Gives the page time to settle before the cell is looked up and tapped.
        game.Advance(0.5);
        var cell = game.All<ProfileImageSelectorView>().ElementAt(index).Node;
        game.Tap(cell);
        return cell;
    }
}
