namespace Pastimo.Global.Configs;

/// <summary>Builds the popup of one type.</summary>
public sealed record PopupTemplate(Type PopupType, Func<Component> Build);
