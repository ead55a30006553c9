namespace Pastimo.Engine.Physics;

/// <summary>A touch of two solid colliders as one of them sees it. The normal points from the other collider towards this one.</summary>
public readonly record struct Contact(Collider Other, Vector2 Point, Vector2 Normal);
