namespace Pastimo.Engine.Physics;

/// <summary>What a cast met first, and where the centre of the moving circle was at that moment.</summary>
public readonly record struct CastHit(Collider Collider, Vector2 Center, float Distance);
