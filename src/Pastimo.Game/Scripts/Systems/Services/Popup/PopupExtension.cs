namespace Pastimo.Systems.Services.Popup;

/// <summary>Telling popups apart.</summary>
public static class PopupExtension
{
    /// <summary>Whether the popup is exactly of this type; a subclass does not count.</summary>
    public static bool Is<T>(this Popup? popup) where T : Popup => popup?.GetType() == typeof(T);
}
