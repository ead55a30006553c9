/*
 * Gives each ludo screen its link to the UI controller and makes it define its back button.
 */
using Pastimo.Global.UI;
using Pastimo.Systems.Services;

namespace Pastimo.Ludo.UI;

/// <summary>A screen of the ludo scene.</summary>
public abstract class LudoViewBase : ViewBase
{
    private LudoUIController _uiController = null!;

    public abstract bool IsBackButtonVisible { get; }

    protected LudoUIController UIController => _uiController;

    /// <summary>
    /// Does nothing, because the link is set by the other overload.
    /// </summary>
    public override void Init(ISceneController controller)
    {
    }

    public void Init(LudoUIController uiController) => _uiController = uiController;

    public abstract void BackButtonOnClick();
}
