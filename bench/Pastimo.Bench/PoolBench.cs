/*
 * Shoots balls on the real pool table, first in racks and then in isolated cuts, and reports
 * escapes, rolling times, cut accuracy and the cost of a step. Every ball carries a Track that
 * remembers where it was before a step and whether it touched anything during it. Step marks all
 * tracks before it advances the game, and the escape checks then compare the marks with the new
 * positions. The lists and the random source are shared by both kinds of shot, so their order
 * matters for the results.
 */
using System.Diagnostics;
using Pastimo.Pool;

namespace Pastimo.Bench;

/// <summary>Seeded shots by real drags on the shipped table: do the balls stay on it, come to rest, and part along true lines?</summary>
internal sealed class PoolBench(PoolDriver game)
{
    private const int Shots = 1000;
    private const int ShotsPerRack = 10;
    private const int Cuts = 500;
    private const float LongestRoll = 20;
    private const float FullPull = 10;

    /// <summary>
    /// A fixed seed, so that each run asks for the same sequence of random numbers.
    /// </summary>
    private readonly Random _random = new(1);
    /// <summary>
    /// Added to the ball's own node as a component, to hear of that ball's contacts. The cue ball
    /// is tracked too.
    /// </summary>
    private readonly Track[] _tracks = [.. game.Balls.Append(game.CueBall).Select(ball => ball.Node.Add(new Track(ball)))];
    private readonly List<double> _stepMilliseconds = [];
    private readonly List<double> _stepBytes = [];
    private readonly List<double> _rollSeconds = [];
    /// <summary>
    /// A set, so a ball that stays outside for many steps of one shot counts once.
    /// </summary>
    private readonly HashSet<(int Shot, Track Ball)> _escapes = [];

    public static void Run()
    {
        using var game = new PoolDriver("TwoPlayers");
        new PoolBench(game).Measure();
    }

    private void Measure()
    {
        for (var shot = 0; shot < Shots; shot++)
        {
            Play(shot);
        }

        var cutErrors = Enumerable.Range(0, Cuts).Select(_ => CutError()).ToList();
        Figures.Print("pool.shots", Shots + Cuts);
        // A cut without an angle means that the cue ball never set the target moving, which counts
        // as an escape.
        Figures.Print("pool.escapes", _escapes.Count + cutErrors.Count(error => error is null));
        Figures.Print("pool.unsettled", _rollSeconds.Count(seconds => seconds >= LongestRoll));
        Figures.Print("pool.roll_s.p50", _rollSeconds.Percentile(50));
        Figures.Print("pool.roll_s.max", _rollSeconds.Max());
        // Max passes over the nulls and is null only if every cut failed.
        Figures.Print("pool.cut_error_deg.max", cutErrors.Max() ?? double.NaN);
        Figures.Print("pool.step_ms.p99", _stepMilliseconds.Percentile(99));
        Figures.Print("pool.step_bytes.p50", _stepBytes.Percentile(50));
    }

    private float Between(float min, float max) => float.Lerp(min, max, _random.NextSingle());

    private void Play(int shot)
    {
        // A new rack every ten shots, or sooner if no shot can be taken. The first shot after it
        // is a full one, within 3 degrees of heading 90; the others go anywhere.
        if (shot % ShotsPerRack == 0 || !game.CanShoot)
        {
            Rack();
            game.Shoot(PoolDriver.Heading(Between(87, 93)), FullPull);
        }
        else
        {
            game.Shoot(PoolDriver.Heading(Between(0, 360)), Between(0.3f, FullPull));
        }

        var seconds = 0f;
        // Ends when all balls rest or after 20 seconds of game time; reaching that limit is what
        // counts as unsettled.
        for (; seconds < LongestRoll && _tracks.Any(track => track.Ball.Speed > 0); seconds += Clock.FixedDeltaTime)
        {
            Step();
            _escapes.UnionWith(_tracks.Where(HasEscaped).Select(track => (shot, track)));
        }

        _rollSeconds.Add(seconds);
        game.Advance(0.5);
    }

    private void Rack()
    {
        game.Controller.StartTwoPlayerGame();
        game.WaitForTurn();
    }

    // A whole frame with one fixed step in it, so the figure is an upper bound for the physics alone.
    private void Step()
    {
        Array.ForEach(_tracks, track => track.Mark());
        var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        game.Runtime.Step(Clock.FixedDeltaTime);
        // Both are read before the lists are added to, so that their growth is not counted.
        var (elapsed, allocated) = (Stopwatch.GetElapsedTime(start), GC.GetAllocatedBytesForCurrentThread() - bytes);
        _stepMilliseconds.Add(elapsed.TotalMilliseconds);
        _stepBytes.Add(allocated);
    }

    private bool HasEscaped(Track track) => track.IsRolling && (IsOffTheCloth(track.To) || _tracks.Any(track.PassedThrough));

    private bool IsOffTheCloth(Vector2 point)
    {
        var table = game.Table;
        // The pocket farthest from the middle in y gives half the width and height of the cloth: a
        // centre at (-1, 2) makes a 2 by 4 rectangle around zero.
        var corner = table.Pockets.Select(pocket => Vector2.Abs(pocket.Center)).MaxBy(center => center.Y);
        // Outside the rectangle is still fine near a pocket, where a ball's centre may pass as it
        // drops.
        return !Rect.Around(Vector2.Zero, 2 * corner).Contains(point)
            && table.Pockets.All(pocket => Vector2.Distance(pocket.Center, point) > pocket.Radius + table.BallRadius);
    }

    /// <summary>The degrees between the struck ball's direction and the line of centres; none if the cue ball went through it.</summary>
    private double? CutError()
    {
        Rack();
        game.ClearTable();
        var (aim, cut, target) = (Between(0, 360), Between(-60, 60), game.Balls[0]);
        var line = PoolDriver.Heading(aim + cut);
        // The target lies one ball diameter from zero along the line, and the cue ball is aimed
        // through zero. There the two just touch, so the target should leave along the line,
        // whatever the cut.
        game.Put(target, line * 2 * game.Table.BallRadius);
        game.Put(game.CueBall, PoolDriver.Heading(aim) * -Between(0.5f, 2));
        game.Shoot(PoolDriver.Heading(aim), Between(0.9f, FullPull));
        // Stops at the first step in which the target moves, before other contacts can turn it.
        while (target.Speed == 0 && game.CueBall.Speed > 0)
        {
            Step();
        }

        var way = target.BallRigidbody.Velocity;
        // The angle between line and velocity, from cross and dot product: 0 along the line, 90
        // across it. Its sign is dropped.
        return target.Speed > 0 ? Math.Abs(double.RadiansToDegrees(Math.Atan2(Vector2.Cross(line, way), Vector2.Dot(line, way)))) : null;
    }

    /// <summary>A ball's way during one step.</summary>
    private sealed class Track(Ball ball) : Component, IContactListener
    {
        private Vector2 _from;
        private bool _isStraight;

        public Ball Ball => ball;
        public Vector2 To => ball.Node.Position;
        public bool IsRolling => ball.BallRigidbody.IsSimulated && ball.Speed > 0;

        public void Mark() => (_from, _isStraight) = (To, true);

        /// <summary>
        /// A contact of any kind may have bent the way, so the flag stays down until the next Mark.
        /// </summary>
        public void OnContactEnter(Contact contact) => _isStraight = false;

        // Two balls that touched nothing went straight, so all of their way can be checked; of others, only where they ended.
        public bool PassedThrough(Track other)
        {
            // Positions relative to the other ball, which so stands still at zero while this one
            // moves from start to end.
            var (start, end) = (_from - other._from, To - other.To);
            var way = end - start;
            var isKnown = _isStraight && other._isStraight && way != Vector2.Zero;
            // The point of the way nearest to zero. From (-1, 0) to (1, 0) the factor is 2 / 4 =
            // 0.5 and the point is zero itself, so a pass right through is seen although both ends
            // are clear. The check for a zero way prevents a division by zero.
            var nearest = isKnown ? start + (way * Math.Clamp(-Vector2.Dot(start, way) / way.LengthSquared(), 0, 1)) : end;
            // Touching balls are 2 radii apart; 1.8 leaves room for the slight overlap of a normal
            // collision.
            return other != this && other.Ball.BallRigidbody.IsSimulated && nearest.Length() < 1.8f * ball.Collider.Radius;
        }
    }
}
