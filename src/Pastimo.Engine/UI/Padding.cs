namespace Pastimo.Engine.UI;

/// <summary>The space that a layout keeps free inside its edges.</summary>
public readonly record struct Padding(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public Vector2 Total => new(Left + Right, Top + Bottom);

    /// <summary>From the middle of a rectangle to the middle of what the padding leaves of it.</summary>
    public Vector2 Shift => new Vector2(Left - Right, Bottom - Top) / 2;
}
