/*
 * The menu's two buttons each swap in a setup view through UIController, and going back loads the
 * catalog once the closing animation calls back. Handlers are set when the view is shown and
 * cleared when it is hidden.
 */
using Pastimo.Global;
using Pastimo.Global.UI.Buttons;
using Pastimo.Systems.Services.Global;

namespace Pastimo.Ludo.UI.Views;

/// <summary>The ludo menu, which leads to the two setups and back to the catalog.</summary>
public sealed class MainView(SimpleButton vsBotButton, SimpleButton vsPlayerButton) : LudoViewBase
{
    private readonly SimpleButton _vsBotButton = vsBotButton;
    private readonly SimpleButton _vsPlayerButton = vsPlayerButton;
    private LoadSceneService _loadSceneService = null!;
    /// <summary>
    /// Set by the first press on back and not reset here, so a second press during the animation
    /// can't start another load.
    /// </summary>
    private bool _isLeaving;

    public override bool IsBackButtonVisible => true;

    [Inject]
    public void Construct(LoadSceneService loadSceneService) => _loadSceneService = loadSceneService;

    public override void BackButtonOnClick()
    {
        if (!_isLeaving)
        {
            _isLeaving = true;
            UIController.PlayGlobalCloseAnimation(() => _loadSceneService.LoadScene(SceneName.MainCatalog).Forget());
        }
    }

    protected override void OnShow()
    {
        // Assigned with = and not +=, so showing the view again replaces the handler instead of
        // stacking a second one.
        _vsBotButton.ClickEvent = () => UIController.ShowView(LudoViewType.VsBotSettings);
        _vsPlayerButton.ClickEvent = () => UIController.ShowView(LudoViewType.VsPlayerSettings);
    }

    protected override void OnHide() => _vsBotButton.ClickEvent = _vsPlayerButton.ClickEvent = null;
}
