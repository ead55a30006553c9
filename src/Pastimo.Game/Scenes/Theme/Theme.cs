namespace Pastimo.Scenes;

/// <summary>The colours, fonts and measures that every screen is made of. Measures are logical pixels.</summary>
public static class Theme
{
    public const float Margin = 48;
    public const float Radius = 44;
    public const float Lip = 14;
    public const float ButtonHeight = 140;

    /// <summary>Content begins this far below the top of the screen.</summary>
    public const float TopBarHeight = 200;

    /// <summary>The strip at the bottom that belongs to the banner. Nothing playable lies there.</summary>
    public const float BannerHeight = 150;

    public static readonly Color Dusk = Color.Hex(0x232763);
    public static readonly Color Night = Color.Hex(0x171A3A);
    public static readonly Color Shade = Color.Hex(0x0A0B1E);
    public static readonly Color Panel = Color.Hex(0x2B3068);
    public static readonly Color Raised = Color.Hex(0x4650A8);
    public static readonly Color Text = Color.White;
    public static readonly Color Muted = Color.Hex(0xA9B0E8);
    public static readonly Color Red = Color.Hex(0xFF5C7A);
    public static readonly Color Blue = Color.Hex(0x4DA3FF);
    public static readonly Color Green = Color.Hex(0x2FCB8B);
    public static readonly Color Gold = Color.Hex(0xFFC247);
    public static readonly Color Violet = Color.Hex(0x9B7BFF);
    public static readonly Color Cyan = Color.Hex(0x35D6E6);

    public static IReadOnlyList<Color> Accents { get; } = [Red, Blue, Green, Gold, Violet, Cyan];

    public static Font BodyFont => App.Assets.Font("fonts/OpenSans-SemiBold.ttf");
    public static Font BoldFont => App.Assets.Font("fonts/OpenSans-Bold.ttf");
    public static Font TitleFont => App.Assets.Font("fonts/OpenSans-ExtraBold.ttf");

    /// <summary>The colour for text and icons on a face: dark on bright ones, white on the rest.</summary>
    public static Color InkOn(Color face) => (0.3f * face.R) + (0.59f * face.G) + (0.11f * face.B) > 0.53f && face != Red ? Night : Text;
}
