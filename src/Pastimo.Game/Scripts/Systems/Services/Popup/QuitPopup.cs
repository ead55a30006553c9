using Pastimo.Global.UI.Buttons;

namespace Pastimo.Systems.Services.Popup;

/// <summary>Asks whether the app is to be closed.</summary>
public sealed class QuitPopup(SimpleButton closeButton, SimpleButton okButton, SimpleButton cancelButton) : Popup(closeButton)
{
    private readonly SimpleButton _okButton = okButton;
    private readonly SimpleButton _cancelButton = cancelButton;

    protected override void Subscribe()
    {
        _okButton.ClickEvent += App.Lifecycle.Quit;
        _cancelButton.ClickEvent += Close;
    }

    protected override void UnSubscribe()
    {
        _okButton.ClickEvent -= App.Lifecycle.Quit;
        _cancelButton.ClickEvent -= Close;
    }
}
