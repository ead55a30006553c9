using Pastimo.Global;
using Pastimo.Pool;
using Pastimo.Pool.Configs;

namespace Pastimo.Testing;

/// <summary>The game at the pool table. Balls may be laid out by hand, but every shot is a real drag.</summary>
public sealed class PoolDriver : GameDriver
{
    /// <param name="mode">The menu button to start with.</param>
    public PoolDriver(string mode, GameOptions? options = null)
        : base(options)
    {
        WaitForScene(SceneName.MainCatalog);
        Open(SceneName.Pool);
        (Controller, CueBall) = (The<PoolController>(), The<MainBall>());
        Balls = [.. All<Ball>().Where(ball => ball != CueBall)];
        Tap(mode);
        Advance(0.6);
    }

    public PoolController Controller { get; }
    public MainBall CueBall { get; }
    public IReadOnlyList<Ball> Balls { get; }
    public TableConfig Table => Runtime.Assets.Json<TableConfig>("pool/table.json");
    public bool CanShoot => Controller.InputService.IsActive;

    public static Vector2 Heading(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    /// <summary>Where the pointer must be for the game to see it at a point of the table, however far the view is zoomed out.</summary>
    public Vector2 OnScreen(Vector2 tablePoint) => All<Camera>().Single(camera => !camera.Draws).WorldToScreen(tablePoint);

    /// <summary>Presses on the cue ball and pulls back from a direction by some world units. Returns where the pointer is.</summary>
    public Vector2 Aim(Vector2 direction, float pull)
    {
        var end = OnScreen(CueBall.Node.Position - (Vector2.Normalize(direction) * pull));
        Press(OnScreen(CueBall.Node.Position));
        Move(end);
        return end;
    }

    public void Shoot(Vector2 direction, float pull) => Release(Aim(direction, pull));

    /// <summary>Waits until the next shot can be made, or a popup has come in its place.</summary>
    public void WaitForTurn() => AdvanceUntil(() => CanShoot || Popups.IsAnyPopup);

    /// <summary>Takes the object balls off the table without scoring them.</summary>
    public void ClearTable()
    {
        foreach (var ball in Balls)
        {
            ball.Node.IsActive = false;
        }
    }

    public void Put(Ball ball, Vector2 position)
    {
        ball.Reset();
        ball.Node.Position = position;
    }
}
