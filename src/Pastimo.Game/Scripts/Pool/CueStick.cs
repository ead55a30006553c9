namespace Pastimo.Pool;

/// <summary>The cue, which shows a shot's strength by how far it is drawn back. It is only a picture and touches nothing.</summary>
public sealed class CueStick(Graphic stick, float ballRadius) : Component, IUpdatable
{
    private const float RestingGap = 0.1f;
    private const float PullPerImpact = 0.25f;
    private const float FadeSeconds = 0.2f;
    private const float StrikeSeconds = 0.04f;

    private bool _isAiming;

    public void Aim(Vector2 ball, float rotation, float impact)
    {
        _isAiming = true;
        (Node.Position, Node.Rotation) = (ball, rotation);
        stick.Node.Offset = new Vector2(0, -ballRadius - RestingGap - (impact * PullPerImpact));
    }

    /// <summary>Lets the cue fly forward and fade.</summary>
    public void Release() => _isAiming = false;

    public void Update()
    {
        var elapsed = App.Clock.DeltaTime;
        stick.Alpha = Math.Clamp(stick.Alpha + ((_isAiming ? elapsed : -elapsed) / FadeSeconds), 0, 1);
        if (!_isAiming && stick.Alpha > 0)
        {
            stick.Node.Offset = Vector2.Lerp(new Vector2(0, -ballRadius), stick.Node.Offset, MathF.Exp(-elapsed / StrikeSeconds));
        }
    }
}
