using Pastimo.Global.UI.Buttons;

namespace Pastimo.Systems.Services.Popup;

/// <summary>Tells the player of something that went wrong out of sight, and what follows from it for them.</summary>
public sealed class NoticePopup(SimpleButton closeButton, Label text, SimpleButton okButton) : Popup(closeButton)
{
    private readonly Label _text = text;
    private readonly SimpleButton _okButton = okButton;

    public void Init(string term, params object[] arguments) => _text.Translate(term, arguments);

    /// <summary>Shows a text that is made again after every change of language.</summary>
    public void Init(Func<string> text) => _text.Bind(text);

    protected override void Subscribe() => _okButton.ClickEvent += Close;

    protected override void UnSubscribe() => _okButton.ClickEvent -= Close;
}
