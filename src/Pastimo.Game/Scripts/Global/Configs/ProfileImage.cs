/*
 * Pairs a sprite with the way players get it, both set at creation.
 */
namespace Pastimo.Global.Configs;

/// <summary>One avatar.</summary>
public sealed class ProfileImage
{
    public required Sprite Sprite { get; init; }
    public required ProfileImageType ProfileImageType { get; init; }
}
