/*
 * Holds the fixed colours that ServiceKit draws on for its button faces and captions.
 */
namespace Pastimo.Scenes.Services;

/// <summary>The colours of the services' looks.</summary>
internal static class ServiceColors
{
    public static readonly Color Night = Color.Hex(0x171A3A);
    public static readonly Color Panel = Color.Hex(0x2B3068);
    /// <summary>
    /// ServiceKit.Button compares its face colour with this one: captions are white on it and Night
    /// on other colours.
    /// </summary>
    public static readonly Color Raised = Color.Hex(0x4650A8);
    public static readonly Color Muted = Color.Hex(0xA9B0E8);
    public static readonly Color Red = Color.Hex(0xFF5C7A);
    public static readonly Color Green = Color.Hex(0x2FCB8B);
    public static readonly Color Gold = Color.Hex(0xFFC247);
    public static readonly Color Violet = Color.Hex(0x9B7BFF);
    public static readonly Color Cyan = Color.Hex(0x35D6E6);
}
