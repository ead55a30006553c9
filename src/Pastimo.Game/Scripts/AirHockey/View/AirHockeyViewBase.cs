/*
 * Ties a screen to the air hockey controller and gives both hooks empty bodies, so a screen
 * overrides only those it needs.
 */
using Pastimo.Global.UI;

namespace Pastimo.AirHockey.View;

/// <summary>A screen of air hockey.</summary>
public abstract class AirHockeyViewBase : ViewBase<AirHockeyController>
{
    protected AirHockeyController AirHockeyController => Controller;

    protected override void OnShow()
    {
    }

    protected override void OnHide()
    {
    }
}
