/*
 * Creates, places, moves and searches nodes, and turns bitmaps into sprite descriptions.
 * Installing a template here goes through the parent overload of the other extension class and
 * then resets the copy's placement with Init. The tree walks return arrays, so a caller can
 * rearrange the nodes while going through the result.
 */
using SkiaSharp;

namespace Pastimo.Extensions;

/// <summary>Shorthands for placing nodes and for walking the tree.</summary>
public static class EngineObjectExtensions
{
    /// <summary>What <see cref="Init"/> does with a node's scale.</summary>
    public enum ScaleAction
    {
        ResetToOne = 0,

        /// <summary>The world scale becomes the local scale.</summary>
        KeepAsLocal = 1,
        /// <summary>
        /// Leaves the local scale as it is.
        /// </summary>
        KeepAsGlobal = 2,
    }

    public static T Install<T>(this Func<T> template, Node parent, ScaleAction scaleAction) where T : Component
    {
        // The template's world placement is not kept, since Init clears rotation, offset and depth
        // straight afterwards.
        var copy = template.Install(parent, worldPositionStays: false);
        copy.Node.Init(scaleAction);
        return copy;
    }

    /// <summary>Puts a node upright on its anchors.</summary>
    public static void Init(this Node node, ScaleAction scaleAction)
    {
        (node.Rotation, node.Offset, node.Depth) = (0, Vector2.Zero, 0);
        node.Scale = scaleAction switch
        {
            ScaleAction.ResetToOne => Vector2.One,
            ScaleAction.KeepAsLocal => node.WorldScale,
            _ => node.Scale,
        };
    }

    /// <summary>
    /// Returns at once; the sequence made for the node waits out the delay and then destroys it.
    /// </summary>
    public static void Destroy(this Node node, float delay) => Tween.Sequence(node).Pause(delay).Then(node.Destroy);

    public static void Immortalize(this Node node) => App.Stage.Keep(node);

    public static void Attach(this Node parent, Node child) => child.SetParent(parent, keepWorldPlacement: true);

    public static void Free(this Node node) => App.Stage.Add(node);

    public static void Free(this Node node, Vector2 scale)
    {
        node.Free();
        // Set after the move, so that the given scale is the one that remains.
        node.Scale = scale;
    }

    /// <summary>
    /// Level 0 or below gives the node itself, 1 its parent and 2 its grandparent; null comes back
    /// when the tree ends first.
    /// </summary>
    public static Node? GetParent(this Node node, int level) => level <= 0 ? node : node.Parent?.GetParent(level - 1);

    /// <summary>
    /// The node itself is tested before its ancestors, and the result is null if none of them meets
    /// the condition.
    /// </summary>
    public static Node? GetParent(this Node node, Predicate<Node> condition) => condition(node) ? node : node.Parent?.GetParent(condition);

    public static Node[] GetTopChildren(this Node node) => [.. node.Children];

    /// <summary>Every descendant, level by level.</summary>
    public static Node[] GetAllChildren(this Node node)
    {
        var found = new List<Node>(node.Children);
        // The list doubles as the queue: it grows while it is walked, so Count must be read again
        // on each pass for deeper levels to be reached.
        for (var index = 0; index < found.Count; index++)
        {
            found.AddRange(found[index].Children);
        }

        return [.. found];
    }

    /// <summary>
    /// Builds a new array and stores it in the caller's variable; other references to the old array
    /// still see the old items.
    /// </summary>
    public static void Concat<T>(ref T[] main, T[] other) => main = [.. main, .. other];

    /// <summary>
    /// In its own space the translation is first turned by the node's rotation: at 90 degrees, (1,
    /// 0) moves the node by (0, 1).
    /// </summary>
    public static void Move(this Node node, Vector2 translation, bool inOwnSpace = true) =>
        node.Offset += inOwnSpace ? translation.Rotate(node.Rotation) : translation;

    public static void Move(this Node node, float x, float y, bool inOwnSpace = true) => node.Move(new Vector2(x, y), inOwnSpace);

    public static TextureSprite ToSprite(
        this SKImage texture, Vector2 pivot, float pixelsPerUnit, uint extrude, TextureSprite.Mesh meshType, Vector4 border) =>
        new(texture, new Rect(0, 0, texture.Width, texture.Height), pivot, pixelsPerUnit, extrude, meshType, border);

    /// <summary>
    /// Uses the middle of the bitmap as the pivot, counted in pixels: 200 by 100 gives (100, 50).
    /// </summary>
    public static TextureSprite ToSprite(
        this SKImage texture, float pixelsPerUnit, uint extrude, TextureSprite.Mesh meshType, Vector4 border) =>
        texture.ToSprite(new Vector2(texture.Width, texture.Height) * 0.5f, pixelsPerUnit, extrude, meshType, border);
}
