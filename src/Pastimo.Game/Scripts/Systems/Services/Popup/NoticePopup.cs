using Pastimo.Global.UI.Buttons;

namespace Pastimo.Systems.Services.Popup;

/// <summary>Tells the player of something that went wrong out of sight, and what follows from it for them.</summary>
public sealed class NoticePopup(SimpleButton closeButton, Label text, SimpleButton okButton) : Popup(closeButton)
{
    private readonly Label _text = text;
    private readonly SimpleButton _okButton = okButton;

    public void Init(string term, params object[] arguments) => _text.Translate(term, arguments);

    protected override void Subscribe() => _okButton.ClickEvent += Close;

    protected override void UnSubscribe() => _okButton.ClickEvent -= Close;
}
