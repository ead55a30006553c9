/*
 * Checks the physics of the pool table, the aiming guide and the camera by shooting on a real
 * table in `PoolDriver`. Most cases clear the table, put the cue ball at a chosen spot, shoot and
 * advance time until the balls rest, then compare positions within a tolerance. xUnit creates the
 * class anew for each case, so `_game` starts fresh and `Dispose` ends it.
 */
using Pastimo.Pool;

namespace Pastimo.Tests.Pool;

public sealed class TableTests : IDisposable
{
    private readonly PoolDriver _game = new("TwoPlayers");

    private MainBall Cue => _game.CueBall;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_full_break_is_capped_scatters_the_rack_and_ends_in_a_screen_at_rest()
    {
        _game.Shoot(PoolDriver.Heading(90.5f), pull: 10);
        // One physics step is enough to see the launch speed before cushions and friction take
        // much of it; its upper limit is `MAX_SPEED`.
        _game.Step(1, Clock.FixedDeltaTime);
        Assert.InRange(Cue.Speed, 75, Ball.MAX_SPEED);

        _game.AdvanceUntil(() => _game.CanShoot, seconds: 8);

        Assert.InRange(_game.Balls.Count(ball => Vector2.Distance(ball.Node.Position, ball.StartPosition) > 1), 12, 15);
        // Sounds from before the shot are skipped, and the first one after the cue's hit must be
        // that of the rack.
        Assert.Equal(["PoolBallClueHit", "PoolBallHit"], _game.Sounds.SkipWhile(name => name != "PoolBallClueHit").Take(2));
        _game.Advance(1);
        _game.Render().Dispose();
        _game.Advance(0.2);
        // Once the balls rest and the frame has been drawn, nothing may ask for another one.
        Assert.False(_game.Runtime.NeedsRedraw);
    }

    [Theory]
    [InlineData(1.2f)]
    [InlineData(3)]
    [InlineData(10)]
    public void A_ball_aimed_into_any_pocket_drops_there(float pull)
    {
        _game.ClearTable();
        foreach (var pocket in _game.Table.Pockets.Select(pocket => pocket.Center))
        {
            // The signs turn a pocket's position into a direction towards the middle: a corner at
            // (+, +) gives (-1, -1), and a pocket at height 0 on the right gives (-1, 0). The
            // corner's vector is longer than 1, hence the `Normalize` below.
            var inward = -new Vector2(Math.Sign(pocket.X), Math.Sign(pocket.Y));
            foreach (var degrees in new[] { -35, -15, 0, 20, 35 })
            {
                var way = Vector2.Transform(Vector2.Normalize(inward), Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));
                var mouth = pocket + (inward * 0.25f);
                _game.Put(Cue, mouth + (way * 2.5f));

                _game.Shoot(-way, pull);
                // A ball that misses ends the wait by coming to rest, and the missing sound then
                // fails the test with the pocket and angle.
                _game.AdvanceUntil(() => !Cue.BallRigidbody.IsSimulated || Cue.Speed == 0, seconds: 8);

                // Removing the sound makes sure that the next shot needs one of its own.
                Assert.True(_game.Sounds.Remove("PoolBallInPocket"), $"{pocket} from {degrees}");
                _game.WaitForTurn();
            }
        }
    }

    [Fact]
    public void A_ball_that_runs_along_a_cushion_passes_the_side_pocket_and_a_slow_one_still_rebounds()
    {
        _game.ClearTable();
        // The ball starts below the side pocket, close to the right cushion, and must roll past
        // height 0 without dropping.
        _game.Put(Cue, new Vector2(2.83f, -1.5f));
        _game.Shoot(Vector2.UnitY, pull: 0.8f);
        _game.WaitForTurn();
        Assert.InRange(Cue.Node.Position.Y, 1, 5);

        _game.Put(Cue, new Vector2(2.7f, 3));
        _game.Shoot(Vector2.UnitX, pull: 0.4f);
        _game.WaitForTurn();
        Assert.InRange(Cue.Node.Position.X, 2.2f, 2.75f);
    }

    [Fact]
    public void From_against_a_cushion_a_pull_to_the_edge_of_the_screen_crosses_the_table_and_comes_back()
    {
        _game.ClearTable();
        _game.Put(Cue, new Vector2(-2.85f, 3));

        // The shot goes against the drag, so pulling to the left edge sends the ball right, even
        // though it lies near that edge and leaves little room to pull.
        _game.Drag(_game.ScreenPoint(Cue.Node.Position), _game.ScreenPoint(Cue.Node.Position) with { X = 0 });

        _game.AdvanceUntil(() => Cue.Node.Position.X > 2, seconds: 0.5);
        _game.AdvanceUntil(() => Cue.Node.Position.X < -2, seconds: 1);
    }

    [Fact]
    public void A_cue_ball_put_back_onto_an_occupied_spot_parts_gently_from_the_ball_there()
    {
        var squatter = _game.Balls[0];
        _game.Put(Cue, new Vector2(2, 0));
        // The other ball lies almost on the cue ball's starting spot. After the scratch the two
        // overlap there and must end about one ball's width apart, at rest, with the cue ball
        // still near its spot.
        _game.Put(squatter, Cue.StartPosition + new Vector2(0.05f, 0.02f));

        _game.Shoot(Vector2.UnitX, pull: 1);
        _game.WaitForTurn();

        Assert.InRange(Vector2.Distance(Cue.Node.Position, squatter.Node.Position), 0.49f, 0.52f);
        Assert.InRange(Vector2.Distance(Cue.Node.Position, Cue.StartPosition), 0, 0.3f);
        Assert.Equal((0, 0), (Cue.Speed, squatter.Speed));
    }

    [Fact]
    public void A_ball_outside_the_table_is_brought_back()
    {
        _game.Put(_game.Balls[0], new Vector2(1, 7.5f));

        _game.Advance(0.1);

        Assert.Equal(1, _game.Balls[0].Node.Position.X, tolerance: 0.001f);
        Assert.Equal(_game.Controller.TableBounds.Top, _game.Balls[0].Node.Position.Y, tolerance: 0.001f);
    }

    [Fact]
    public void The_guide_ends_at_the_first_thing_in_the_way_and_the_ball_follows_it()
    {
        var (ghost, line, camera) = (_game.Nodes("Ghost").Single(), _game.Nodes("Line").Single(), _game.Runtime.Stage.Camera!);
        // A drag that starts away from the cue ball must not shoot.
        _game.Drag(_game.OnScreen(new Vector2(1, -3)), _game.OnScreen(new Vector2(1, -5)));
        Assert.True(_game.CanShoot);

        _game.Aim(Vector2.UnitY, pull: 2);
        Assert.Equal(2.4f - 0.25f - 0.2f, ghost.Position.Y, tolerance: 0.001f);
        Assert.Equal(8.5f * 1.2f, camera.Size, tolerance: 0.001f);

        // A pointer 12 to the right aims left. The ghost stops at X -2.9, and the line from the
        // ball at X 0 is 2.9 long with its middle at -1.45. A pull of 2 widened the view by a
        // fifth, but one of 12 only doubles it to 17.
        var pointer = _game.OnScreen(Cue.Node.Position + new Vector2(12, 0));
        _game.Move(pointer);
        Assert.Equal((-2.9, -3), (Math.Round(ghost.Position.X, 3), Math.Round(ghost.Position.Y, 3)));
        Assert.Equal((90, 2.9, -1.45), (Math.Round(line.Rotation), Math.Round(line.Scale.Y, 3), Math.Round(line.Position.X, 3)));
        Assert.Equal(17, camera.Size);
        using (var zoomedOut = _game.Render(54, 96))
        {
            Assert.True(zoomedOut.GetPixel(0, 0).Blue > 0x90, "The turn colour reaches the corner");
        }

        _game.Release(pointer);
        Assert.Equal(-1, Vector2.Normalize(Cue.BallRigidbody.Velocity).X, tolerance: 1e-5f);
        _game.Advance(0.6);
        Assert.Equal((8.5f, new Vector2(100)), (camera.Size, ghost.Position));
    }

    /// <summary>
    /// The size grows with the screen's height over width beyond 16:9. For 1080 by 2340 that is 8.5
    /// * (2340 / 1080) / (16 / 9), about 10.36, while 1536 by 2048 is wider than 9:16 and keeps
    /// 8.5.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 10.36f)]
    [InlineData(1536, 2048, 8.5f)]
    public void The_view_widens_only_for_a_narrow_screen(int width, int height, float size)
    {
        var screen = new ScreenInfo(width, height, new Rect(0, 0, width, height));
        using var game = new PoolDriver("OnePlayer", new GameOptions { Host = host => host.Screen = screen });

        Assert.All(game.All<Camera>(), camera => Assert.Equal(size, camera.Size, tolerance: 0.01f));
    }
}
