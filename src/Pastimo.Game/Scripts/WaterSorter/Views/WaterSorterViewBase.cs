/*
 * Gives water sort's screens empty show and hide steps, so that each overrides just what it needs.
 */
using Pastimo.Global.UI;

namespace Pastimo.WaterSorter.Views;

/// <summary>A screen of water sort.</summary>
public abstract class WaterSorterViewBase : ViewBase<WaterSorterController>
{
    protected override void OnShow()
    {
    }

    protected override void OnHide()
    {
    }
}
