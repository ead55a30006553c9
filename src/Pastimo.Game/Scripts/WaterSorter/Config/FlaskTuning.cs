namespace Pastimo.WaterSorter.Config;

/// <summary>How a flask moves. Times are seconds, angles degrees.</summary>
public sealed record FlaskTuning : ICheckedAsset
{
    /// <summary>The pause between a source's arrival over its target and the start of the flow.</summary>
    public const float FillDelay = 0.15f;

    public float MoveAnimationDuration { get; init; } = 0.15f;

    /// <summary>How long the source lingers after the flow.</summary>
    public float MoveAnimationDelay { get; init; } = 0.4f;

    /// <summary>From the tap to the start of the tilt.</summary>
    public float PourAnimationDelay { get; init; } = 0.2f;

    /// <summary>The length of the tilt, one way.</summary>
    public float PourAnimationDuration { get; init; } = 0.5f;

    public float StartAngle { get; init; } = 25;

    /// <summary>The tilt added for each segment that the source has free after the pour.</summary>
    public float AngleMultiplier { get; init; } = 15;

    public float MaxAngle { get; init; } = 89;

    /// <summary>The length of the flow.</summary>
    public required float PourInTime { get; init; }

    public required float SelectionHeight { get; init; }

    public void Check(AssetCheck check)
    {
        check.Positive(MoveAnimationDuration);
        check.InRange(MoveAnimationDelay, 0, 2);
        check.InRange(PourAnimationDelay, 0, 2);
        check.Positive(PourAnimationDuration);
        check.InRange(MaxAngle, 0, 90);
        check.Positive(PourInTime);
        check.Positive(SelectionHeight);
    }
}
