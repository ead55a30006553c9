namespace Pastimo.Systems.Services.Popup;

/// <summary>One asking for a popup, with the handlers that its caller attached. They serve that showing and no other.</summary>
internal sealed class PopupRequest(Popup popup)
{
    private readonly Dictionary<string, Delegate?> _handlers = [];

    public Popup Popup => popup;

    public Delegate? this[string eventName]
    {
        get => _handlers.GetValueOrDefault(eventName);
        set => _handlers[eventName] = value;
    }

    public void ForgetHandlers() => _handlers.Clear();
}
