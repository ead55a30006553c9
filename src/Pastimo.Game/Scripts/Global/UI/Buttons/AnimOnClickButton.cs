namespace Pastimo.Global.UI.Buttons;

/// <summary>A button that pulses when clicked, instead of dipping while it is held.</summary>
public sealed class AnimOnClickButton : SimpleButton
{
    private const float PulseSeconds = 0.1f;

    private Tween? _pulse;

    protected override bool IsAnimated => false;

    protected override void ProcessClick()
    {
        // A pulse that began in the middle of another would come back to a shrunken size.
        _pulse?.Kill();
        Node.Scale = Vector2.One;
        _pulse = Node.ScaleTo(PressedScale, PulseSeconds).Looped(2, yoyo: true);
    }
}
