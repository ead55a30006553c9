namespace Pastimo.Global.UI.Buttons;

/// <summary>A button that keeps still.</summary>
public sealed class NoAnimButton : SimpleButton
{
    protected override bool IsAnimated => false;
}
