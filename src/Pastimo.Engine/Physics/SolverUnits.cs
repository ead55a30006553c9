using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Pastimo.Engine.Physics;

/// <summary>
/// The solver's thresholds are constants: nothing bounces below one of its units a second, and nothing moves more than two in a step.
/// Its world is therefore ours magnified, and stepped in small parts.
/// </summary>
internal static class SolverUnits
{
    public const float PerWorldUnit = 10;
    public const int SubSteps = 10;

    public static SolverVector ToSolver(this Vector2 value) => new(value.X * PerWorldUnit, value.Y * PerWorldUnit);

    public static Vector2 ToWorld(this SolverVector value) => new Vector2(value.X, value.Y) / PerWorldUnit;
}
