namespace Pastimo.Engine.Localization;

/// <summary>A language of the interface: the name that code knows it by, its code, and the name it has for itself.</summary>
public sealed record Language(string Name, string Code, string NativeName);
