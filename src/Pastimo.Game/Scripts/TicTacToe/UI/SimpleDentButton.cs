/*
 * Switches the dent on at pointer down and off at pointer up, and passes both events on to the
 * base button.
 */
using Pastimo.Global.UI.Buttons;

namespace Pastimo.TicTacToe.UI;

/// <summary>A button that shows a dent while it is held.</summary>
public sealed class SimpleDentButton(Node dent) : SimpleButton
{
    private readonly Node _dent = dent;

    public override void OnPointerDown(Touch touch)
    {
        // A disabled button shows no dent.
        _dent.IsActive = IsInteractable;
        base.OnPointerDown(touch);
    }

    public override void OnPointerUp(Touch touch)
    {
        _dent.IsActive = false;
        base.OnPointerUp(touch);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _dent.IsActive = false;
    }
}
