/*
 * Holds the puck's body values, its two start positions and its respawn time, which the controller
 * reads at set-up and at each reset.
 */
namespace Pastimo.AirHockey.Config;

/// <summary>The tuning of the puck.</summary>
public sealed record PuckConfig(
    Vector2 StartPosition,
    Vector2 StartPositionVsAI,
    float MaxSpeed,
    float LinearDrag,
    float Diameter,
    float Mass,
    float RespawnTime) : ICheckedAsset
{
    public Vector2 GetStartPosition => StartPosition;
    public Vector2 GetStartPositionVsAI => StartPositionVsAI;
    public float GetMaxSpeed => MaxSpeed;
    public float GetLinearDrag => LinearDrag;
    public float GetDiameter => Diameter;
    public float GetMass => Mass;
    public float GetRespawnTime => RespawnTime;

    public void Check(AssetCheck check)
    {
        check.That(StartPositionVsAI.Y <= 0, nameof(StartPositionVsAI), "must lie on the bottom half: the computer never serves");
        // The puck divides by this speed to set the volume of a hit, so it must not be 0.
        check.InRange(MaxSpeed, 1, Simulation.TopSpeed);
        check.InRange(LinearDrag, 0, 10);
        check.Positive(Diameter);
        check.Positive(Mass);
        // With 0 the puck is back in play at once, without a fade.
        check.InRange(RespawnTime, 0, 10);
    }
}
