namespace Pastimo.Platform.Store;

/// <summary>Whether an update blocks the app or downloads behind it.</summary>
public enum UpdateFlow
{
    Immediate,
    Background,
}
