namespace Pastimo.AirHockey.Config;

/// <summary>How the computer plays at one difficulty.</summary>
/// <param name="InRowHitsDelay">How long it stays back before it goes for a puck that is still on its half.</param>
/// <param name="OwnGoalDeltaY">How far in front of its goal it waits. The first match of a visit fixes this for all others.</param>
/// <param name="HitTriggerRadius">How near to the puck's centre its rim comes before it punches, in puck diameters.</param>
public sealed record AiSettings(
    float MaxSpeed,
    float PunchSpeed,
    float InRowHitsDelay,
    float RetreatAfterHitDelay,
    float OwnGoalDeltaY,
    float HitTriggerRadius) : ICheckedAsset
{
    public float GetMaxSpeed => MaxSpeed;
    public float GetPunchSpeed => PunchSpeed;
    public float GetInRowHitsDelay => InRowHitsDelay;
    public float GetRetreatAfterHitDelay => RetreatAfterHitDelay;
    public float GetOwnGoalDeltaY => OwnGoalDeltaY;
    public float GetHitTriggerRadius => HitTriggerRadius;

    public void Check(AssetCheck check)
    {
        check.Positive(MaxSpeed);
        check.Positive(PunchSpeed);
        check.Positive(InRowHitsDelay);
        check.InRange(RetreatAfterHitDelay, 0, 10);
        check.Positive(OwnGoalDeltaY);
        check.That(HitTriggerRadius > 0.5f, nameof(HitTriggerRadius), "must be above 0.5, to reach beyond the puck");
    }
}
