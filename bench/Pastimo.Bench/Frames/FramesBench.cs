/*
 * Plays five games in turn in one windowed game and prints frame time and allocation for each,
 * then the worst of the five. Measure opens a scene, gets past its menu with the begin action and
 * repeats the play action until enough frames were drawn. The play actions feed touches and step
 * frames, and this stepping is what fills DrawnFrames.
 */
using Pastimo.AirHockey.Entities;
using Pastimo.Extensions;
using Pastimo.Global;
using Pastimo.Ludo;
using Pastimo.Pool;
using Pastimo.Systems.Services.Global.Saves;
using Pastimo.TicTacToe;
using Pastimo.WaterSorter.Flask;

namespace Pastimo.Bench.Frames;

/// <summary>What a frame costs in a real window with software OpenGL, during busy play in each game.</summary>
internal static class FramesBench
{
    private const int FramesPerGame = 1500;

    public static void Run()
    {
        using var game = new WindowedGame();
        game.Resolve<SaveService>().GetSaveData<WaterSorterSaveData>().curLevel = 100;
        (double Milliseconds, double Bytes)[] figures =
        [
            Measure(game, SceneName.TicTacToe, () => game.TapThrough("Previous", "Bot", "Play"), PlaceMark),
            Measure(game, SceneName.WaterSorter, () => { }, Pour),
            Measure(game, SceneName.Ludo, SeatFourBots, _ => game.Step(30)),
            Measure(game, SceneName.Pool, () => game.TapThrough("TwoPlayers"), Shoot),
            Measure(game, SceneName.AirHockey, () => game.TapThrough("VsBot", "Play"), ChasePuck),
        ];
        // The highest of the five games' own percentiles, not a percentile of all frames together,
        // so a cheap game cannot hide a costly one.
        Figures.Print("frames.ms.p99", figures.Max(figure => figure.Milliseconds));
        Figures.Print("frames.alloc_bytes.p50", figures.Max(figure => figure.Bytes));
    }

    private static (double, double) Measure(WindowedGame game, SceneName scene, Action begin, Action<WindowedGame> play)
    {
        game.Open(scene);
        begin();
        // Cleared after the begin action, so that loading and menus are not counted.
        game.DrawnFrames.Clear();
        // Counts drawn frames, not steps. A play action is not cut short, so a sample may hold
        // somewhat more than 1500.
        while (game.DrawnFrames.Count < FramesPerGame)
        {
            play(game);
            // Starts another round when one is over. If none of these can be tapped, no frame is
            // stepped.
            game.TryTap("PlayAgain", "Restart", "NextLevel");
        }

        var times = game.DrawnFrames.ConvertAll(frame => frame.Milliseconds);
        var (p99, bytes) = (times.Percentile(99), game.DrawnFrames.Select(frame => frame.Bytes).Percentile(50));
        var key = "frames." + scene.ToString().ToLowerInvariant();
        Figures.Print(key + ".ms.p50", times.Percentile(50));
        Figures.Print(key + ".ms.p99", p99);
        Figures.Print(key + ".alloc_bytes.p50", bytes);
        return (p99, bytes);
    }

    private static Vector2 OnScreen(Vector2 worldPoint) => App.Stage.Camera!.WorldToScreen(worldPoint);

    private static void SeatFourBots() => LudoGameController.Instance.LoadNewRound(LudoDriver.Seats("MMMM"), isVsBot: false);

    private static void PlaceMark(WindowedGame game)
    {
        game.Tap(OnScreen(game.All<Cell>().RandomElement().Node.Position));
        game.Step(20);
    }

    private static void Pour(WindowedGame game)
    {
        var flasks = game.All<FlaskController>().FindAll(flask => !flask.IsLocked);
        // Every ordered pair of two different unlocked flasks, kept if the source has water and is
        // not completed, and the target accepts it.
        var pours = flasks.SelectMany(source => flasks.Select(target => (Source: source, Target: target)))
            .Where(pour => pour.Source != pour.Target && pour.Source.WaterData.ContainsWater() && !pour.Source.IsCompleted())
            .Where(pour => pour.Target.CanPourIn(pour.Source))
            .ToList();
        if (pours.Count > 0)
        {
            var (source, target) = pours.RandomElement();
            game.Tap(OnScreen(source.RestPosition));
            game.Tap(OnScreen(target.RestPosition));
        }

        // Stepped even when there was nothing to pour, so that the game can move on before the
        // next look.
        game.Step(40);
    }

    private static void Shoot(WindowedGame game)
    {
        // Matches only when exactly one cue ball is running; otherwise the frames below just let
        // the table go on.
        if (game.All<MainBall>() is [var cueBall])
        {
            var (from, pull) = (OnScreen(cueBall.Node.Position), new Vector2(Rnd.Random(300f), -700));
            game.Feed(from, TouchPhase.Began);
            for (var frame = 1; frame <= 40; frame++)
            {
                // Spreads the pull over 40 frames, as a hand would: at frame 20 the touch is
                // halfway, 350 of the 700 units from the ball vertically.
                game.Feed(from + (pull * frame / 40), TouchPhase.Moved);
            }

            game.Feed(from + pull, TouchPhase.Ended);
        }

        game.Step(120);
    }

    private static void ChasePuck(WindowedGame game)
    {
        var (puck, home) = (game.All<Puck>().Single(), new Vector2(540, 400));
        game.Feed(home, TouchPhase.Began);
        for (var frame = 0; frame < 120; frame++)
        {
            // One touch is held throughout. In each 40 frames it follows the puck for 20 and rests
            // at home for 20, which makes three strikes per call.
            game.Feed(frame % 40 < 20 ? OnScreen(puck.Node.Position) : home, TouchPhase.Moved);
        }

        game.Feed(home, TouchPhase.Ended);
    }
}
