/*
 * Checks the puck's physics and the events it raises, in a match for two where the test moves the
 * paddles or places the puck itself. The test framework creates the class anew for each case, so
 * _match is shared by the methods but not between cases, and Dispose ends it.
 */
using Pastimo.AirHockey;
using Pastimo.Testing.AirHockey;

namespace Pastimo.Tests.AirHockey;

public sealed class PuckTests : IDisposable
{
    private readonly HockeyMatch _match = new();

    public void Dispose() => _match.Dispose();

    [Theory]
    [InlineData(100, 1, 4)]
    [InlineData(3, 32, 34)]
    public void A_gentle_push_moves_the_puck_gently_and_a_flick_at_its_top_speed(int frames, float slowest, float fastest)
    {
        _match.Press(_match.At(0, -3));
        _match.Advance(0.2);
        _match.Drag(_match.At(0, -3), _match.At(0, -0.7f), frames);
        _match.Step(5);

        Assert.InRange(_match.PuckBody.Velocity.Y, slowest, fastest);
        Assert.Contains("AirHockeyPuckHit", _match.Sounds);
    }

    [Theory]
    [InlineData(4.05f, -4, 1, 0)]
    [InlineData(-3.95f, -6.65f, -1, -1)]
    [InlineData(3, -6.75f, 0, -1)]
    public void No_paddle_presses_the_puck_through_a_wall(float x, float y, float towardX, float towardY)
    {
        var (puck, toward) = (new Vector2(x, y), new Vector2(towardX, towardY));
        _match.Press(_match.ScreenPoint(puck - (2 * toward)));
        _match.Advance(0.3);
        _match.PutPuck(x, y);

        for (var frame = 0; frame < 120; frame++)
        {
            // In each 30 frames the finger pushes for 25 and backs off for 5. In the first case it
            // jumps between x = 7.05, beyond the wall, and x = 2.05.
            _match.Move(_match.ScreenPoint(puck + (frame % 30 < 25 ? 3 * toward : -2 * toward)));
            Assert.True(_match.IsPuckInRink, $"The puck is at {_match.PuckBody.Position}.");
        }
    }

    [Fact]
    public void A_puck_wedged_in_a_corner_says_so_once_and_is_pushed_out()
    {
        var events = new List<string>();
        _match.Puck.OnStuck += side => events.Add($"stuck {side}");
        _match.Puck.OnUnstuck += side => events.Add($"free {side}");

        // The handlers must be attached before this, as the puck is freed again within 0.3
        // seconds.
        _match.PutPuck(3.99f, 6.69f);
        _match.Advance(0.3);

        Assert.Equal(["stuck Top", "free Top"], events);
        Assert.InRange(_match.PuckBody.Velocity.Length(), 4, 6);
        Assert.True(_match.PuckBody.Velocity is { X: < 0, Y: < 0 });
    }

    [Fact]
    public void The_middle_line_belongs_to_the_bottom_half_and_each_crossing_is_told_once()
    {
        var crossings = new List<FieldSide>();
        _match.Puck.OnCrossedFieldHalf += crossings.Add;
        _match.Advance(0.2);
        Assert.Empty(crossings);

        // y = 0 still counts as the bottom half, so moving up is a crossing. At 15 units a second
        // the puck covers at most 21 units in 1.4 seconds: enough to return from the top wall, but
        // not to bounce off the bottom one and cross again.
        _match.PutPuck(3, 0, new Vector2(0, 15));
        _match.Advance(1.4);
        Assert.Equal([FieldSide.Top, FieldSide.Bot], crossings);
    }
}
