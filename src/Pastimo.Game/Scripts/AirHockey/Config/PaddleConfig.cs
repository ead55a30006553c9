/*
 * Holds one set of body values for both paddles and a start position for each, which InitBodies
 * hands over when the scene loads.
 */
namespace Pastimo.AirHockey.Config;

/// <summary>The tuning of both paddles.</summary>
public sealed record PaddleConfig(
    float Diameter,
    float LinearDrag,
    float MoveSpeed,
    float Mass,
    Vector2 PaddlePlayerBotStartPosition,
    Vector2 PaddlePlayerTopStartPosition) : ICheckedAsset
{
    public float GetDiameter => Diameter;
    public float GetLinearDrag => LinearDrag;
    public float GetMoveSpeed => MoveSpeed;
    public float GetMass => Mass;
    public Vector2 GetPaddlePlayerBotStartPosition => PaddlePlayerBotStartPosition;
    public Vector2 GetPaddlePlayerTopStartPosition => PaddlePlayerTopStartPosition;

    public void Check(AssetCheck check)
    {
        check.Positive(Diameter);
        check.Positive(LinearDrag);
        // The lower bound keeps a held paddle moving, since StepToward covers no distance at speed
        // 0.
        check.InRange(MoveSpeed, 1, Simulation.TopSpeed);
        check.Positive(Mass);
        // The centre line itself, at 0, is refused for either paddle.
        check.That(PaddlePlayerBotStartPosition.Y < 0, nameof(PaddlePlayerBotStartPosition), "must lie on the bottom half");
        check.That(PaddlePlayerTopStartPosition.Y > 0, nameof(PaddlePlayerTopStartPosition), "must lie on the top half");
    }
}
