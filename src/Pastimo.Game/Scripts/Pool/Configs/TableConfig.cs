namespace Pastimo.Pool.Configs;

/// <summary>The measures of the table and how balls run on it, in world units and seconds.</summary>
/// <param name="ApexGap">The front ball stands off from the rest, or the rack would throw the cue ball back as a wall does.</param>
/// <param name="Rack">The balls' numbers, row by row from the apex.</param>
/// <param name="RollingResistance">The speed that a ball loses each second, on top of the damping.</param>
public sealed record TableConfig(
    Vector2 Size,
    Vector2 CueSpot,
    Vector2 RackApex,
    float ApexGap,
    int[] Rack,
    float BallRadius,
    float BallMass,
    float BallBounciness,
    float CushionBounciness,
    float Damping,
    float RollingResistance,
    Vector2[][] Cushions,
    PocketConfig[] Pockets) : ICheckedAsset
{
    public const int BallCount = 15;

    // Balls that touch share a break between them. Across the smallest gaps it runs down the edges and leaves the middle standing.
    private const float RackSqueeze = 0.0002f;

    /// <summary>Where the ball at an index of <see cref="Rack"/> lies in the triangle.</summary>
    public Vector2 RackPosition(int index)
    {
        var row = 0;
        for (; index > row; row++)
        {
            index -= row + 1;
        }

        var inTriangle = new Vector2(index - (row / 2f), row * MathF.Sqrt(3) / 2) * ((2 * BallRadius) - RackSqueeze);
        return row == 0 ? RackApex : RackApex + new Vector2(0, ApexGap) + inTriangle;
    }

    public void Check(AssetCheck check)
    {
        check.That(Size is { X: > 0, Y: > 0 }, nameof(Size), "must be above 0");
        check.That(Rack.Order().SequenceEqual(Enumerable.Range(1, BallCount)), nameof(Rack), $"must hold each of 1 to {BallCount} once");
        check.Positive(BallRadius);
        check.InRange(ApexGap, 0, BallRadius);
        check.Positive(BallMass);
        check.InRange(BallBounciness, 0, 1);
        check.InRange(CushionBounciness, 0, 1);
        check.Positive(Damping);
        check.Positive(RollingResistance);
        check.That(Cushions.All(outline => outline?.Length >= 3), nameof(Cushions), "need at least three corners each");
        check.That(Pockets.Length > 0, nameof(Pockets), "must not be empty");
        Array.ForEach(Pockets, pocket => check.Nested(pocket, nameof(Pockets)));
    }
}
