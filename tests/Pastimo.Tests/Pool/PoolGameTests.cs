/*
 * Plays whole games of pool through `PoolDriver` and checks turns, scores, lives, popups and what
 * is left of a shot or drag when its game ends. The helpers at the end place balls by hand so that
 * a shot has a known outcome: `Pot` pockets a ball, `Scratch` pockets the cue ball and
 * `PotAndScratch` does both. They return while the balls still roll, so a test calls `WaitForTurn`
 * or waits for a popup before it relies on the result. Time passes only when the driver is
 * advanced.
 */
using Pastimo.Global;
using Pastimo.Global.Popup;
using Pastimo.Pastimo;
using Pastimo.Pool;
using Pastimo.Pool.GameModes;
using Pastimo.Pool.Popups;
using Pastimo.Systems.Services.Global;
using Pastimo.Systems.Services.Popup;

namespace Pastimo.Tests.Pool;

public sealed class PoolGameTests
{
    private const string ReviewPrompt = "review prompt";
    private const string NoVideo = "No video to watch right now. Please try again later.";

    [Fact]
    public void The_shooter_stays_only_after_pocketing_a_ball_and_not_the_cue_ball()
    {
        using var game = new PoolDriver("TwoPlayers");
        game.ClearTable();
        (Action Shot, PlayerNumber Next, int First, int Second)[] turns =
        [
            (() => Pot(game, game.Balls[0]), PlayerNumber.Player1, 1, 0),
            (() => game.Shoot(Vector2.UnitY, pull: 0), PlayerNumber.Player2, 1, 0),
            (() => Pot(game, game.Balls[1]), PlayerNumber.Player2, 1, 1),
            (() => PotAndScratch(game, game.Balls[2]), PlayerNumber.Player1, 1, 2),
            (() => Scratch(game), PlayerNumber.Player2, 1, 2),
        ];

        // The rows build on each other. Player 1 pots and stays at 1:0, then passes the turn with
        // a shot of no pull. Player 2 pots and stays at 1:1, then pots again but loses the cue
        // ball too, so the ball counts for 1:2 and the turn still passes. A plain scratch changes
        // the turn and no score.
        foreach (var (shot, next, first, second) in turns)
        {
            shot();
            game.WaitForTurn();
            Assert.Equal(next, game.Controller.GameMode!.PlayerNumber);
            Assert.Equal(["Player 1", $"{first}", "Player 2", $"{second}"], game.Texts);
            // The colour of the turn is read a little after the score, which leaves it time to
            // change.
            game.Advance(0.3);
            Assert.Equal(next == PlayerNumber.Player1, IsBlueTurn(game));
        }

        Assert.Equal(game.CueBall.StartPosition, game.CueBall.Node.Position);
        Pause(game, "Restart");
        Assert.Equal(["Player 1", "0", "Player 2", "0"], game.Texts);
        Assert.True(IsBlueTurn(game));
        Assert.All(game.Balls, ball => Assert.True(ball.Node.IsActive && ball.Node.Position == ball.StartPosition));
        // The first game and the restarted one count as a play each.
        Assert.Equal(2, game.Save.PlaysCount);
    }

    [Fact]
    public void Three_lost_lives_end_the_game_and_a_video_continues_it_each_time()
    {
        using var game = new PoolDriver("OnePlayer", new GameOptions { AllowsAds = true });
        game.ClearTable();
        Pot(game, game.Balls[0]);
        // A second round proves that continuing is not a one-time offer and that it gives back all
        // three lives.
        for (var round = 0; round < 2; round++)
        {
            for (var lives = 3; lives > 0; lives--)
            {
                game.WaitForTurn();
                Assert.Equal(lives, game.Nodes("Life").Count());
                Scratch(game);
            }

            game.WaitForPopup<PoolSoloEndGamePopup>();
            Assert.True(game.Shows("Out of lives") && !game.CanShoot && !game.Nodes("Life").Any());
            // The button needs a loaded video, so the test waits for one before it taps; otherwise
            // the notice that there is no video could appear instead.
            game.AdvanceUntil(game.Controller.AdsService.IsRewardedVideoLoaded);
            game.Step();
            Assert.False(game.Shows(NoVideo));
            game.Tap("Continue");
            game.WatchVideo();
            game.WaitForNoPopup();
            game.Step();
        }

        // The ball pocketed before the first round still counts, so a continued game keeps its
        // progress.
        Assert.True(game.CanShoot && game.Shows("1/15"));
        Assert.False(game.Logged(ReviewPrompt));
    }

    [Fact]
    public void Without_a_video_the_lost_game_says_so_and_stays_lost()
    {
        using var game = new PoolDriver("OnePlayer", new GameOptions { AllowsAds = false });
        for (var lives = 3; lives > 0; lives--)
        {
            game.WaitForTurn();
            Scratch(game);
        }

        game.WaitForPopup<PoolSoloEndGamePopup>();
        game.Tap("Continue");
        game.Advance(1);

        Assert.True(game.Shows(NoVideo) && game.Shows("Out of lives") && !game.CanShoot);
    }

    [Fact]
    public void The_last_ball_wins_even_with_the_last_life()
    {
        using var game = new PoolDriver("OnePlayer");
        PotAllButOne(game);
        // Two scratches leave one life, so the next shot pockets the last ball and loses the last
        // life at once. The win must take precedence.
        for (var lost = 0; lost < 2; lost++)
        {
            Scratch(game);
            game.WaitForTurn();
        }

        PotAndScratch(game, game.Balls[^1]);

        game.WaitForPopup<PoolSoloEndGamePopup>();
        game.Advance(3);
        Assert.True(game.Shows("You win!") && game.Shows("15/15") && game.Logged(ReviewPrompt));
        Assert.False(game.CanTap("Continue") || game.Shows(NoVideo));
        game.Tap("Restart");
        game.WaitForNoPopup();
        game.Step();
        Assert.True(game.CanShoot && game.Shows("0/15"));
        // Three lives are back, and 16 balls are the 15 to pocket plus the cue ball.
        Assert.Equal((3, 16), (game.Nodes("Life").Count(), game.All<Ball>().Count()));
    }

    [Theory]
    [InlineData(false, "15 : 0", "PlayerName")]
    [InlineData(true, "0 : 15", "Player 2")]
    public void Clearing_the_table_names_the_winner_and_closing_the_result_goes_home(bool passesFirst, string score, string winner)
    {
        using var game = new PoolDriver("TwoPlayers");
        game.Save.PlayerName = "PlayerName";
        // A shot of no pull hands the table to player 2, who then keeps the turn by potting all
        // 15. The winner is therefore "Player 2" with 0 : 15, while a win by player 1 shows the
        // saved player name.
        if (passesFirst)
        {
            game.Shoot(Vector2.UnitY, pull: 0);
            game.WaitForTurn();
        }

        PotAllButOne(game);
        Pot(game, game.Balls[^1]);

        // The labels come from the popup's own tree, so the names and scores on the table behind
        // it cannot satisfy the checks.
        var texts = game.WaitForPopup<PoolMultiplayerEndGamePopup>().Node.GetAllInTree<Label>().Select(label => label.Text).ToList();
        Assert.Contains(score, texts);
        Assert.Contains(winner, texts);
        // The first Back closes the result and leads to the choice of modes; the second leaves
        // pool for the catalog.
        game.Back();
        game.Advance(2);
        Assert.True(game.CanTap("OnePlayer"));
        game.Back();
        game.WaitForScene(SceneName.MainCatalog);
    }

    [Fact]
    public void No_shot_can_be_made_in_mid_roll_or_under_a_popup()
    {
        using var game = new PoolDriver("TwoPlayers");
        game.Shoot(Vector2.UnitY, pull: 5);
        Pause(game, "Close");
        game.Step();
        Assert.False(game.CanShoot);

        // This Back opens the pause popup in mid-roll. Eight seconds under it do not make a shot
        // possible, and the ball comes to rest only after the next Back has closed it.
        game.Back();
        game.Advance(8);
        Assert.False(game.CanShoot);

        game.Back();
        game.AdvanceUntil(() => game.CanShoot, seconds: 10);
    }

    [Fact]
    public void The_table_stands_still_under_the_pause_popup_and_rolls_on_when_it_closes()
    {
        using var game = new PoolDriver("TwoPlayers");
        game.Shoot(Vector2.UnitY, pull: 8);
        game.Advance(0.3);
        game.Back();
        game.WaitForPopup<PausePopup>();
        Ball[] table = [game.CueBall, .. game.Balls];
        var paused = table.Select(ball => (ball.Node.Position, ball.Speed)).ToList();

        game.Advance(5);
        Assert.Equal(paused, table.Select(ball => (ball.Node.Position, ball.Speed)));
        // Without a ball in motion the comparison above would hold even if the pause froze
        // nothing.
        Assert.Contains(paused, ball => ball.Speed > 1);

        game.Tap("Close");
        game.WaitForNoPopup();
        Assert.NotEqual(paused.Select(ball => ball.Position), table.Select(ball => ball.Node.Position));
        Assert.False(game.CanShoot);
        game.AdvanceUntil(() => game.CanShoot, seconds: 10);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_end_of_a_shot_does_not_outlive_its_game(bool startsAnother)
    {
        using var game = new PoolDriver("TwoPlayers");
        // A shot of no pull is over almost at once, so after two steps its end is still pending
        // when the game is left. If that end reached the next game, it would allow a shot while
        // the new ball rolls.
        game.Shoot(Vector2.UnitY, pull: 0);
        game.Step(2);

        game.Tap("Back");
        if (startsAnother)
        {
            game.Controller.StartTwoPlayerGame();
            game.Shoot(Vector2.UnitY, pull: 3);
        }

        game.Advance(1);
        Assert.False(game.CanShoot);
    }

    [Fact]
    public void A_drag_and_a_rolling_shot_end_with_their_game()
    {
        using var game = new PoolDriver("TwoPlayers");
        // `Aim` leaves the pointer down, so the popup opens during the drag and the release falls
        // under it. After the restart, a tap elsewhere must neither shoot nor change the camera's
        // resting size of 8.5.
        var pointer = game.Aim(Vector2.UnitY, pull: 5);
        game.Back();
        game.Release(pointer);
        game.Tap("Restart");
        game.Advance(1);
        game.Tap(new Vector2(540, 900));
        Assert.Equal((0, 8.5f), (game.CueBall.Speed, game.Runtime.Stage.Camera!.Size));

        // Here the game is left with the cue ball rolling. Nothing of that shot may show in the
        // next game, which starts with player 1 at 0.
        game.Shoot(Vector2.UnitY, pull: 10);
        game.Tap("Back");
        game.Advance(8);
        game.Tap("TwoPlayers");
        game.Advance(1);
        Assert.True(game.CanShoot && IsBlueTurn(game));
        Assert.Equal(0, ((TwoPlayerGameMode)game.Controller.GameMode!).FirstScore);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drag_under_way_when_a_popup_opens_is_dropped_and_no_later_click_makes_a_shot(bool byBackKey)
    {
        using var game = new PoolDriver("TwoPlayers");
        var pointer = game.Aim(Vector2.UnitY, pull: 5);
        if (byBackKey)
        {
            game.Back();
        }
        else
        {
            game.Resolve<NoticeService>().Tell(NoticeService.SceneFailedTerm);
        }

        // A pause that the player asks for and a notice that the game shows by itself must both
        // drop the drag.
        Popup popup = byBackKey ? game.WaitForPopup<PausePopup>() : game.WaitForPopup<NoticePopup>();
        game.Release(pointer);
        Assert.False(game.Controller.InputService.IsStartTrackDirection);
        popup.Close();
        game.WaitForNoPopup();

        game.AdvanceUntil(() => game.CanShoot, seconds: 1);
        // With a drag left over, moving the pointer and tapping beside the cue ball would aim and
        // shoot. The checks below therefore look at speed, turn, guides and camera.
        game.Move(game.OnScreen(game.CueBall.Node.Position - new Vector2(2, 4)));
        game.Tap(game.OnScreen(game.CueBall.Node.Position + new Vector2(3, 0)));
        game.Advance(1);

        Assert.Equal(0, game.CueBall.Speed);
        Assert.Equal(PlayerNumber.Player1, game.Controller.GameMode!.PlayerNumber);
        // Hidden guides are parked at (100, 100), far off the table, rather than deactivated.
        Assert.All(game.Nodes("Ghost").Concat(game.Nodes("Line")), guide => Assert.Equal(new Vector2(100), guide.Position));
        Assert.Equal(8.5f, game.Runtime.Stage.Camera!.Size);
    }

    [Theory]
    [InlineData("Close", true)]
    [InlineData("Restart", false)]
    public void A_result_reached_under_the_pause_popup_shows_only_if_the_game_goes_on(string choice, bool isShown)
    {
        using var game = new PoolDriver("OnePlayer");
        PotAllButOne(game);
        Pot(game, game.Balls[^1]);
        // The pause popup opens before the balls have settled, so the result falls due beneath it.
        // Closing the pause lets it appear, while a restart must discard it.
        game.Back();
        game.Advance(3);

        game.Tap(choice);
        game.Advance(2);

        Assert.Equal(isShown, game.Popups.CurrentPopup is PoolSoloEndGamePopup);
    }

    private static bool IsBlueTurn(PoolDriver game) => game.Nodes("Wash").Single().Get<Shape>()!.TopColor is { } wash && wash.B > wash.R;

    private static void Pause(PoolDriver game, string choice)
    {
        game.Back();
        game.WaitForPopup<PausePopup>();
        game.Tap(choice);
        game.WaitForNoPopup();
        game.Advance(0.3);
    }

    private static void Pot(PoolDriver game, Ball ball)
    {
        // Both balls lie on one diagonal, 1 apart in X and in Y, and the shot runs along it, so
        // the ball goes straight to the upper right corner.
        game.Put(ball, new Vector2(2.2f, 5.15f));
        game.Put(game.CueBall, new Vector2(1.2f, 4.15f));
        game.Shoot(Vector2.One, pull: 1.2f);
    }

    private static void PotAllButOne(PoolDriver game)
    {
        game.ClearTable();
        foreach (var ball in game.Balls.SkipLast(1))
        {
            Pot(game, ball);
            // The next ball may be placed only after the shot has ended. Since a pot keeps the
            // turn, the same player shoots throughout.
            game.WaitForTurn();
        }
    }

    private static void Scratch(PoolDriver game)
    {
        // At height 0 a shot to the right runs straight into the side pocket.
        game.Put(game.CueBall, new Vector2(2, 0));
        game.Shoot(Vector2.UnitX, pull: 1);
    }

    // A cut of 45 degrees sends the two balls to the two top corners.
    private static void PotAndScratch(PoolDriver game, Ball ball)
    {
        // The cue ball rises from (0, 1) and touches when its centre is at (0, 2.95), because the
        // other ball's centre lies two radii from there at 45 degrees. That ball leaves along the
        // line between the centres, and the cue ball goes off to the other side.
        game.Put(ball, new Vector2(0, 2.95f) + (PoolDriver.Heading(45) * 2 * game.Table.BallRadius));
        game.Put(game.CueBall, new Vector2(0, 1));
        game.Shoot(Vector2.UnitY, pull: 2);
    }
}
