namespace Pastimo.Ludo.Board;

/// <summary>What is seen of a piece. The rules put pieces in their slots at once; the figure glides after and eases to its size.</summary>
/// <param name="pawn">The part that leaves the ground in a hop.</param>
/// <param name="sparks">Shared by the whole board, so that they stay behind when the piece flies off.</param>
public sealed class PieceFigure(Node pawn, Particles sparks) : Component, IUpdatable
{
    private const float SettlingRate = 18;
    private const float HopSteepness = 4.2f;
    private const int SparkCount = 22;

    public float Size { get; set; } = 1;

    public void GlideFrom(Vector2 displacement) => Node.Offset += displacement;

    /// <summary>Poses the pawn along an arc that is higher for a longer leap.</summary>
    public void Hop(float progress, float distance) =>
        pawn.Offset = new Vector2(0, HopSteepness * MathF.Sqrt(distance) * 4 * progress * (1 - progress));

    public void Sparkle(Color color)
    {
        sparks.Colors = [color, color.Darker(0.25f), color.Lighter(0.4f)];
        sparks.Burst(SparkCount, sparks.Node.ToLocal(Node.Position));
    }

    // The last fraction is skipped, so that a board at rest is not drawn again.
    public void Update()
    {
        var kept = MathF.Exp(-SettlingRate * App.Clock.DeltaTime);
        var excess = Node.Scale.X - Size;
        Node.Offset = Node.Offset.Length() < 0.5f ? Vector2.Zero : Node.Offset * kept;
        Node.Scale = new Vector2(Math.Abs(excess) < 0.01f ? Size : Size + (excess * kept));
    }
}
