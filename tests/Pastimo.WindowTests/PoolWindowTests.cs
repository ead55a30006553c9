/*
 * Plays a break shot with the mouse in a real window and checks by pixel colour that the rack has
 * scattered. LocateBalls reads the starting points from a twin game in this process, so the points
 * stay fixed while the balls in the window move away from them.
 */
using Pastimo.Global;
using Pastimo.Systems.Services.Global.Saves;

namespace Pastimo.WindowTests;

public sealed class PoolWindowTests
{
    private static readonly Color Cloth = Color.Hex(0x22AC78);

    [Fact]
    public void A_break_with_the_mouse_scatters_the_rack()
    {
        using var data = new TempFolder();
        var (cueBall, rack) = LocateBalls();
        using var window = GameWindow.Start(data.Path, SceneName.Pool);
        window.ClickThrough(SceneName.Pool, "OnePlayer");
        window.WaitUntil(() => window.Shows(Color.White, cueBall - new Vector2(10, 0), tolerance: 0.3f), "the cue ball");
        window.WaitUntil(() => !rack.Any(ball => window.Shows(Cloth, ball)), "the racked balls");

        window.Press(cueBall);
        window.Move(cueBall with { Y = 10 });
        // Cloth shows at this point at full size and not in the zoomed-out view, so the same pixel
        // tells both when the zoom begins and when it has ended.
        window.WaitUntil(() => !window.Shows(Cloth, cueBall with { X = 230 }), "the view to zoom out");
        window.Release(cueBall with { Y = 10 });

        window.WaitForLog("Vibration MediumImpact");

        // The view zoomed out for the shot, which by itself takes the rack off these points.
        window.WaitUntil(() => window.Shows(Cloth, cueBall with { X = 230 }), "the table at its full size");
        // Nine bare points are enough, because a ball may come to rest over another's old place.
        window.WaitUntil(() => rack.Count(ball => window.Shows(Cloth, ball)) >= 9, "bare cloth where the rack was");
        Assert.Equal(0, window.Stop());
        Assert.Equal(1, window.Saved<GlobalSaveData>().PlaysCount);
    }

    private static (Vector2 CueBall, Vector2[] Rack) LocateBalls()
    {
        using var twin = new PoolDriver("OnePlayer");
        return (twin.ScreenPoint(twin.CueBall.Node), [.. twin.Balls.Select(ball => twin.ScreenPoint(ball.Node))]);
    }
}
