using SkiaSharp;

namespace Pastimo.Extensions;

/// <summary>Describes an area of a bitmap as a sprite.</summary>
public sealed record TextureSprite(
    SKImage Texture, Rect Area, Vector2 Pivot, float PixelsPerUnit, uint Extrude, TextureSprite.Mesh MeshType, Vector4 Border)
{
    /// <summary>Whether the sprite covers its whole rectangle or only its opaque outline.</summary>
    public enum Mesh
    {
        Rectangle,
        Outline,
    }
}
