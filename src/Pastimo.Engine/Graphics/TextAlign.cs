namespace Pastimo.Engine.Graphics;

/// <summary>Where the lines of a label lie across its rectangle.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
