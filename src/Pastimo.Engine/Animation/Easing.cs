namespace Pastimo.Engine.Animation;

/// <summary>Turns the share of time that has passed into the share of the way that is done.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;

    public static float Evaluate(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => 1 - Ease.InQuad.Evaluate(1 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - (2 * (1 - t) * (1 - t)),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - Ease.InCubic.Evaluate(1 - t),
        Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
        Ease.InBack => t * t * (((Overshoot + 1) * t) - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.Evaluate(1 - t),
        Ease.OutBounce => Bounce(t * 2.75f),
        _ => t,
    };

    // A fall and three ever lower hops.
    private static float Bounce(float x) => x switch
    {
        < 1 => x * x,
        < 2 => ((x - 1.5f) * (x - 1.5f)) + 0.75f,
        < 2.5f => ((x - 2.25f) * (x - 2.25f)) + 0.9375f,
        _ => ((x - 2.625f) * (x - 2.625f)) + 0.984375f,
    };
}
