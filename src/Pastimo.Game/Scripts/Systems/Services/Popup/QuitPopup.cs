/*
 * Puts a translated question on the quit dialog and wires OK to App.Lifecycle.Quit and Cancel to
 * Close. Construct must have supplied the save service before Subscribe runs, because the choice
 * of text depends on it. UnSubscribe takes off the same two handlers.
 */
using Pastimo.Global.UI.Buttons;
using Pastimo.Systems.Services.Global.Saves;

namespace Pastimo.Systems.Services.Popup;

/// <summary>Asks whether the app is to be closed, and says whether the progress made is kept.</summary>
public sealed class QuitPopup(SimpleButton closeButton, Label text, SimpleButton okButton, SimpleButton cancelButton) : Popup(closeButton)
{
    public const string SavedTerm = "quit_text";
    public const string UnsavedTerm = "quit_text_unsaved";

    private readonly Label _text = text;
    private readonly SimpleButton _okButton = okButton;
    private readonly SimpleButton _cancelButton = cancelButton;
    private SaveService _saveService = null!;

    [Inject]
    public void Construct(SaveService saveService) => _saveService = saveService;

    protected override void Subscribe()
    {
        _text.Translate(_saveService.IsKeepingProgress ? SavedTerm : UnsavedTerm);
        _okButton.ClickEvent += App.Lifecycle.Quit;
        _cancelButton.ClickEvent += Close;
    }

    protected override void UnSubscribe()
    {
        // Delegates are matched by target and method, so this must name just what Subscribe added.
        _okButton.ClickEvent -= App.Lifecycle.Quit;
        _cancelButton.ClickEvent -= Close;
    }
}
