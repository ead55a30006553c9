/*
 * Supplies the outline code with the corners of the node's local rectangle in ring order: (X, Y),
 * (Right, Y), (Right, Top), (X, Top).
 */
namespace Pastimo.Engine.Physics;

/// <summary>Its node's rectangle.</summary>
public sealed class BoxCollider : OutlineCollider
{
    private protected override int CornerCount => 4;

    private protected override Vector2 Extent => Node.LocalRect.Size;

    private protected override Vector2 Corner(int index)
    {
        var box = Node.LocalRect;
        return new Vector2(index is 0 or 3 ? box.X : box.Right, index < 2 ? box.Y : box.Top);
    }
}
