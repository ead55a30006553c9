/*
 * Plays water sort through taps, keys and buttons and checks what comes of it: the board, popups,
 * sounds, log lines, analytics events and the drawn picture. Each test starts its own WaterGame,
 * mostly with a small board that one or two pours decide. Pour waits until a move is over, while
 * TapFlasks returns at once, so tests of overlapping moves use TapFlasks and advance the clock
 * themselves. Lose, Choices and IsAtRest hold the steps and questions that several tests share.
 */
using Pastimo.Global;
using Pastimo.Global.Popup;
using Pastimo.Scenes;
using Pastimo.WaterSorter.Auxiliary;
using Pastimo.WaterSorter.Flask;
using Pastimo.WaterSorter.Popups;
using Pastimo.WaterSorter.Views;

namespace Pastimo.Tests.WaterSorter;

public sealed class WaterPlayTests
{
    /// <summary>
    /// Pouring the second flask into the first completes the a's; the b's are complete from the
    /// start.
    /// </summary>
    private const string OnePourToWin = "aa- a-- bbb";

    // After the first flask is poured into the last, only a part of a run could still move.
    private const string OnePourToLose = "bac baa ccb ---";

    [Fact]
    public void The_first_level_is_won_by_taps_and_the_progress_survives_a_restart()
    {
        using var data = new TempFolder();
        var options = new GameOptions { DataFolder = data.Path };
        using (var game = new WaterGame(options: options))
        {
            game.Pour(0, 2);
            game.Pour(1, 0);
            game.Pour(1, 2);
            game.WaitForPopup<WsEndGamePopup>();
            Assert.Equal(["NextLevel", "Home"], Choices(game));
            Assert.True(game.Shows("1") && game.Shows("All sorted!"));
            Assert.Equal((2, 1), (game.Sounds.Count(sound => sound == "WSFlaskFull"), game.Save.PlaysCount));
        }

        // Opened on the same folder after the first game is disposed. The events of the first run
        // are still listed, followed by the start of level 2.
        using var again = new WaterGame(options: options);
        Assert.True(again.Shows("Level 2"));
        Assert.Equal(
            ["ws_level_started level_number=1", "ws_level_finished level_number=1", "ws_level_started level_number=2"],
            again.LevelEvents);
    }

    [Fact]
    public void Each_win_leads_one_level_on_and_past_the_last_into_the_repeats()
    {
        using var game = new WaterGame([OnePourToWin, OnePourToWin]);
        // Each text is the number of the level loaded and then the number shown. After the second
        // board the first one returns, as level 3 and then as level 4.
        foreach (var loaded in new[] { "2 2", "1 3", "1 4" })
        {
            game.Pour(1, 0);
            game.Tap("NextLevel");
            game.WaitForNoPopup();
            // The log covers the whole game, so Single also proves that no level was loaded twice
            // under the same number.
            Assert.Single(game.LogLines, line => line.EndsWith("LoadLevel " + loaded, StringComparison.Ordinal));
            Assert.False(game.Controller.FlaskSelected);
        }

        Assert.True(game.Shows("Level 4"));
    }

    [Fact]
    public void A_lost_level_can_be_tried_again_or_skipped_for_a_video()
    {
        using var game = new WaterGame([OnePourToLose, OnePourToWin], new GameOptions { AllowsAds = true });
        Lose(game);
        Assert.Equal(["PlayAgain", "SkipLevel", "Home"], Choices(game));
        game.Tap("PlayAgain");
        game.WaitForNoPopup();
        Assert.Equal(OnePourToLose, game.Board);

        Lose(game);
        game.Tap("SkipLevel");
        game.WatchVideo();
        game.WaitForNoPopup();
        Assert.Equal((OnePourToWin, 2), (game.Board, game.Controller.WaterSorterSaveData.curLevel));
        Assert.Empty(game.All<MenuHint>());
        // One start and two failures: neither the retry nor the arrival at level 2 by skipping
        // adds a start to the list.
        Assert.Equal(
            ["ws_level_started level_number=1", "ws_level_failed level_number=1", "ws_level_failed level_number=1"],
            game.LevelEvents);
    }

    [Fact]
    public void Without_a_video_nothing_is_skipped_and_the_player_is_told_how_to_go_on()
    {
        // Ads are not allowed in these options, so SkipLevel finds no video. The popup closes,
        // level 1 stays and a hint points to the menu, which a restart then clears.
        using var game = new WaterGame([OnePourToLose, OnePourToWin]);
        Lose(game);
        game.Tap("SkipLevel");
        game.WaitForNoPopup();
        Assert.True(game.Shows("Level 1") && game.Shows("No video to watch right now.\nYou can restart the level here."));

        game.Tap("Settings");
        game.Tap("Restart");
        Assert.Equal(OnePourToLose, game.Board);
        Assert.Empty(game.All<MenuHint>());
    }

    [Fact]
    public void A_video_that_is_broken_off_skips_nothing_and_leaves_a_hint()
    {
        using var game = new WaterGame([OnePourToLose, OnePourToWin], new GameOptions { AllowsAds = true });
        Lose(game);
        game.Tap("SkipLevel");
        // Closing the video early earns no skip, and the hint is worded differently from the one
        // for a missing video.
        game.Tap("CloseAd");
        game.WaitForNoPopup();
        Assert.True(game.Shows("Level 1") && game.Shows("To play on, open this menu\nand choose Restart."));
    }

    [Fact]
    public void A_tap_lifts_lowers_or_moves_the_choice_and_no_flask_drifts()
    {
        // The steps run on one board, each from the state the last one left. Flask 1 cannot take
        // the b of flask 0, so the choice moves there. The complete flask 2 only ends the choice,
        // and the empty flask 3 cannot be chosen. Five taps on flask 0 leave it lifted because
        // five is odd, and one more lowers it.
        using var game = new WaterGame(["ab- ba- ccc --- ab-"]);
        (int[] Taps, int[] Lifted)[] steps = [([0], [0]), ([1], [1]), ([2], []), ([3], []), ([0, 0, 0, 0, 0], [0]), ([0], [])];
        foreach (var (taps, lifted) in steps)
        {
            game.TapFlasks(taps);
            game.Advance(0.2);
            Assert.Equal(lifted, Enumerable.Range(0, 5).Where(place => !IsAtRest(game.Flasks[place])));
        }

        game.Move(game.ScreenPoint(game.Flasks[1].Node));
        Assert.True(game.Host.IsHandCursor);
    }

    [Theory]
    [InlineData(0, 1, -1)]
    [InlineData(2, 1, 1)]
    [InlineData(2, 5, -1)]
    [InlineData(0, 3, 1)]
    public void The_source_tilts_toward_the_target_and_both_levels_move_with_its_stream(int from, int to, int tiltSign)
    {
        // Every case pours the two b's on top of a full flask of three into an empty one.
        using var game = new WaterGame(["abb --- cbb --- aac ---"]);
        var (source, target) = (game.Flasks[from].Node, game.Flasks[to].Node);
        game.TapFlasks(from, to);
        // Stops the clock in the middle of the pour: the target is past 30 on its way to 66.
        game.AdvanceUntil(() => target.Get<FlaskUI>()!.Level >= 30);

        Assert.InRange(source.Children[0].Rotation * tiltSign, 70, 89);
        // What leaves one flask must show in the other at the same moment. The sum starts at 100
        // and ends at 33 + 66 = 99, hence the narrow range.
        Assert.InRange(source.Get<FlaskUI>()!.Level + target.Get<FlaskUI>()!.Level, 99, 100);
        var stream = Assert.Single(game.All<PourStream>(), stream => stream.Head > stream.Tail);
        using var picture = game.Render();
        // The picture is half the size of the screen, 960 high, and its rows count from the top
        // while screen points count from the bottom, so the point is halved and its y is turned
        // over. Only the hue is compared, with some tolerance.
        var inNeck = game.ScreenPoint(target.ToWorld(new Vector2(0, 1))) / 2;
        Assert.InRange(picture.GetPixel((int)inNeck.X + 1, 960 - (int)inNeck.Y).Hue - stream.Color.ToSkia().Hue, -8, 8);
        Assert.Equal(MathF.Sqrt(1.05946f), game.Runtime.Mixer.Pitch, 1e-4);

        game.Advance(2);
        Assert.Equal((33, 66, true), (source.Get<FlaskUI>()!.Level, target.Get<FlaskUI>()!.Level, game.Flasks.All(IsAtRest)));
        // Once the settled board has been drawn, five idle frames must not ask for another
        // drawing.
        game.Render().Dispose();
        game.Step(5);
        Assert.False(game.Runtime.NeedsRedraw);
    }

    [Fact]
    public void Of_two_colours_sent_to_one_empty_flask_the_second_goes_back()
    {
        using var game = new WaterGame(["aab bba ---"]);
        // The b of flask 0 is still on its way when flask 1 sets off with its a, so flask 1 is
        // locked. By its arrival the target holds b, so it returns with its contents unchanged and
        // only one pour is heard.
        game.TapFlasks(0, 2, 1, 2);
        Assert.True(game.Flasks[1].IsLocked);
        game.Advance(2);
        Assert.Equal("aa- bba b--", game.Board);
        Assert.All(game.Flasks, flask => Assert.True(IsAtRest(flask) && !flask.IsLocked));
        Assert.Single(game.Sounds, "WSLiquidPour");
    }

    [Fact]
    public void Two_pours_that_fill_one_flask_together_celebrate_and_win_once()
    {
        using var game = new WaterGame(["a-- a-- a--"]);
        game.TapFlasks(0, 1, 2, 1);
        game.WaitForPopup<WsEndGamePopup>();
        game.Advance(1);
        // The sounds from the first full flask onward must be exactly these two, although two
        // pours end in the same flask and a second has passed since the popup.
        Assert.Equal(["WSFlaskFull", "FinalPopupWin"], game.Sounds.SkipWhile(sound => sound != "WSFlaskFull"));
    }

    [Fact]
    public void A_restart_in_mid_pour_leaves_the_fresh_board_alone()
    {
        using var game = new WaterGame([OnePourToWin]);
        // This pour would win the level if it were allowed to finish. The three seconds after the
        // restart give a leftover of it time to show up on the new board.
        game.TapFlasks(1, 0);
        game.Back();
        game.Tap("Restart");
        Assert.DoesNotContain("WSFlaskFull", game.Sounds);
        game.Advance(3);
        Assert.Equal((OnePourToWin, false, false), (game.Board, game.Popups.IsAnyPopup, game.Controller.FlaskSelected));

        game.Pour(1, 0);
        game.WaitForPopup<WsEndGamePopup>();
    }

    [Fact]
    public void The_back_key_pauses_and_then_leaves_and_the_running_pour_decides_nothing()
    {
        using var game = new WaterGame([OnePourToWin]);
        game.TapFlasks(1, 0);
        game.Back();
        game.WaitForPopup<PausePopup>();
        // Gives the winning pour time to run on behind the pause popup. The event list at the end
        // must still hold the start alone.
        game.Advance(1);
        game.Back();
        game.WaitForScene(SceneName.MainCatalog);
        Assert.Equal(["ws_level_started level_number=1"], game.LevelEvents);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Rapid_tapping_never_creates_loses_or_mixes_liquid(int seed)
    {
        using var game = new WaterGame(["abcd bcda cdab dabc ---- ---- ----"]);
        var (random, start, seams) = (new Random(seed), game.Board, Seams(game.Board));
        // Runs after each frame, so states in the middle of a pour are checked too. The sorted
        // characters must match those of the start, and seams is lowered along with the board, so
        // a seam once gone may not come back.
        game.AfterFrame = () =>
        {
            var board = game.Board;
            Assert.Equal(start.Order(), board.Order());
            Assert.True(Seams(board) <= seams, board);
            seams = Seams(board);
        };
        // Ends early when a popup shows that the level is decided. The fixed seed makes the taps
        // and pauses of a failing run repeatable.
        for (var tap = 0; tap < 600 && !game.Popups.IsAnyPopup; tap++)
        {
            game.TapFlasks(random.Next(7));
            game.Step(random.Next(6));
        }

        game.Advance(3);
        // Guards against a run in which the taps hardly poured anything and the checks above
        // proved little.
        Assert.True(game.Sounds.Count(sound => sound == "WSLiquidPour") > 10);
        Assert.All(game.Flasks, flask => Assert.False(flask.IsLocked));
        // Each of the four cells is worth 25, so a flask with one free cell must show 75.
        Assert.All(game.Flasks, flask => Assert.Equal(100 - (25 * flask.WaterData.GetFreeSpaceAmount()), flask.Node.Get<FlaskUI>()!.Level));
        // A chosen flask is the only one that may be away from its place.
        Assert.Equal(game.Controller.FlaskSelected ? 1 : 0, game.Flasks.Count(flask => !IsAtRest(flask)));

        // The places where one colour lies on another: a lawful pour never adds one.
        static int Seams(string board) =>
            board.Zip(board.Skip(1)).Count(pair => pair.First != pair.Second && Math.Min(pair.First, pair.Second) >= 'a');
    }

    [Theory]
    [InlineData(6, new[] { 3, 3 })]
    [InlineData(16, new[] { 4, 4 })]
    [InlineData(54, new[] { 6, 6 })]
    [InlineData(100, new[] { 5, 5, 4 })]
    public void Flasks_stand_in_rows_between_the_top_bar_and_the_banner(int level, int[] rows)
    {
        using var game = new WaterGame(progress: save => save.curLevel = level);
        game.Advance(1);
        // Flasks of one row share the same Y, and the highest Y comes first, so the counts read
        // from the top row down: 14 flasks stand as 5, 5 and 4.
        Assert.Equal(rows, game.Flasks.CountBy(flask => flask.RestPosition.Y).OrderByDescending(row => row.Key).Select(row => row.Value));
        var playArea = new Rect(Theme.Margin, Theme.BannerHeight, 984, 1920 - 350);
        var corners = game.Nodes("Glass").SelectMany(glass => new[] { glass.WorldRect.Min, glass.WorldRect.Max });
        Assert.All(corners, corner => Assert.True(playArea.Contains(game.ScreenPoint(corner))));
    }

    [Fact]
    public void The_automatic_layout_leaves_equal_gaps_with_the_edges_included()
    {
        using var game = new WaterGame(["a - - - -"]);
        var (flasks, container) = (game.Flasks, new FlasksContainer(3, 0, 0, isAutoPositioning: true));
        game.Runtime.Stage.Keep(container.On("Board").At(Place.Center(7.9f, 11.2f)));
        container.AddFlasks(flasks);
        // The numbers fit flasks 1.3 wide and 4.1 high. Three of them leave 7.9 - 3.9 = 4.0 for
        // four gaps of 1.0, so the centres are 2.3 apart; two leave 5.3 for three gaps, so they
        // stand 1.53 from the middle. Two rows leave 3.0 for three gaps, so the rows are 5.1
        // apart.
        Assert.Equal(
            ["-2.30 2.55", "0.00 2.55", "2.30 2.55", "-1.53 -2.55", "1.53 -2.55"],
            flasks.Select(flask => $"{flask.RestPosition.X:0.00} {flask.RestPosition.Y:0.00}"));
    }

    [Fact]
    public void Restarting_and_quitting_report_the_level_as_left()
    {
        using var data = new TempFolder();
        var game = new WaterGame(options: new GameOptions { DataFolder = data.Path }, progress: save => save.curLevel = 7);
        game.Tap("Settings");
        game.Tap("Restart");
        // Disposed by hand, since quitting is part of the test: the restart accounts for one of
        // the two events and this for the other, read afterwards.
        game.Dispose();
        Assert.Equal(2, game.LevelEvents.Count(line => line == "ws_level_finished level_number=7"));
    }

    /// <summary>
    /// A lifted or travelling flask fails by its distance, a tilted one by the rotation of its
    /// first child, which has to be back at exactly 0.
    /// </summary>
    private static bool IsAtRest(FlaskController flask) =>
        Vector2.Distance(flask.Node.Position, flask.RestPosition) < 0.001f && flask.Node.Children[0].Rotation == 0;

    /// <summary>
    /// Keeps the order of this array, whatever the order on screen, and leaves out buttons that
    /// cannot be tapped.
    /// </summary>
    private static IEnumerable<string> Choices(WaterGame game) =>
        new[] { "NextLevel", "PlayAgain", "SkipLevel", "Home" }.Where(game.CanTap);

    private static void Lose(WaterGame game)
    {
        game.Pour(0, 3);
        // Where ads are allowed one may come up before the popup, so this waits for either and
        // closes the ad if there is one.
        game.AdvanceUntil(() => game.CanTap("PlayAgain") || game.CanTap("CloseAd"));
        if (game.CanTap("CloseAd"))
        {
            game.Tap("CloseAd");
        }

        game.WaitForPopup<WsEndGamePopup>();
    }
}
