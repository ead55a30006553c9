using Pastimo.AirHockey;
using Pastimo.AirHockey.AI;
using Pastimo.AirHockey.Entities;
using Pastimo.Global;
using Pastimo.Scenes.AirHockey;

namespace Pastimo.Testing.AirHockey;

/// <summary>The whole game, taken through its menus into a match of air hockey.</summary>
public sealed class HockeyMatch : GameDriver
{
    /// <param name="difficulty">None for a match between two players.</param>
    public HockeyMatch(AiDifficulty? difficulty = null, GameOptions? options = null)
        : base(options)
    {
        WaitForScene(SceneName.MainCatalog);
        Open(SceneName.AirHockey);
        Begin(difficulty);
        (Controller, Puck) = (The<AirHockeyController>(), The<Puck>());
        (Bottom, Top) = (Nodes("BottomPaddle").Single().Get<Body>()!, Nodes("TopPaddle").Single().Get<Body>()!);
    }

    public AirHockeyController Controller { get; }
    public Puck Puck { get; }
    public Body Bottom { get; }
    public Body Top { get; }

    public Body PuckBody => Puck.RigidBody;

    public (int Bottom, int Top) Score => (Controller.Score.BotPlayerScore, Controller.Score.TopPlayerScore);

    /// <summary>Whether the puck's centre is on the ice or in the mouth of a goal.</summary>
    public bool IsPuckInRink
    {
        get
        {
            var point = Vector2.Abs(PuckBody.Position);
            var beyondCurves = point - new Vector2(Rink.HalfWidth, Rink.HalfLength) + new Vector2(Rink.CornerRadius);
            return Vector2.Max(beyondCurves, Vector2.Zero).Length() <= Rink.CornerRadius
                || (point.X <= Rink.GoalHalfWidth && point.Y <= Rink.HalfLength + Rink.GoalDepth);
        }
    }

    /// <summary>Starts a match from the game's menu.</summary>
    public void Begin(AiDifficulty? difficulty)
    {
        Tap(difficulty is null ? "TwoPlayers" : "VsBot");
        if (difficulty is AiDifficulty.Easy or AiDifficulty.Hard)
        {
            Tap(difficulty == AiDifficulty.Easy ? "Previous" : "Next");
        }

        if (difficulty is not null)
        {
            Tap("Play");
        }
    }

    /// <summary>A point of the table on the screen.</summary>
    public Vector2 At(float x, float y) => ScreenPoint(new Vector2(x, y));

    public void PutPuck(float x, float y, Vector2 velocity = default) =>
        (PuckBody.Position, PuckBody.Velocity) = (new Vector2(x, y), velocity);

    /// <summary>Waits for the puck to be in play, and slides it into a goal from behind the paddle.</summary>
    public void ScoreGoal(bool byTop = false)
    {
        AdvanceUntil(() => PuckBody.IsSimulated);
        var (before, end) = (Score, byTop ? -1 : 1);
        PutPuck(1, end * 7, new Vector2(0, end * 15));
        AdvanceUntil(() => Score != before, seconds: 1);
    }
}
