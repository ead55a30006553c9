namespace Pastimo.Engine.Graphics;

/// <summary>
/// Something that draws itself in its node's rectangle. Under an <see cref="Overlay"/> it is drawn in tree order; anywhere else it is
/// part of the world, and drawn through the camera by sorting layer, order and depth.
/// </summary>
public abstract class Graphic : Component
{
    public const string DefaultLayer = "Default";

    public Color Color { get; set => SetVisual(ref field, value); } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The share of the rectangle that is drawn, from its left edge on.</summary>
    public float FillAmount { get; set => SetVisual(ref field, value); } = 1;

    /// <summary>One of the camera's <see cref="Camera.SortingLayers"/>.</summary>
    public string SortingLayer { get; set => SetVisual(ref field, value); } = DefaultLayer;

    public int Order { get; set => SetVisual(ref field, value); }

    /// <summary>Draws in the node's own coordinates, y up. The painter already accounts for <see cref="Alpha"/> and all faders.</summary>
    protected internal abstract void Draw(Painter painter);
}
