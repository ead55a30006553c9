namespace Pastimo.Extensions;

/// <summary>Shorthands for showing components and for making them from templates.</summary>
public static class EngineExtensions
{
    public static void Show(this Component component) => component.Node.IsActive = true;

    public static void Hide(this Component component) => component.Node.IsActive = false;

    /// <summary>Makes a copy as a root of the active scene.</summary>
    public static T Install<T>(this Func<T> template) where T : Component
    {
        var copy = template();
        App.Stage.Add(copy.Node);
        return copy;
    }

    public static T Install<T>(this Func<T> template, Vector2 position, float rotation) where T : Component
    {
        var copy = template();
        (copy.Node.Position, copy.Node.Rotation) = (position, rotation);
        App.Stage.Add(copy.Node);
        return copy;
    }

    /// <summary>Makes a copy under a parent. By default the template's placement counts as its place in the world.</summary>
    public static T Install<T>(this Func<T> template, Node parent, bool worldPositionStays = true) where T : Component
    {
        var copy = template();
        copy.Node.SetParent(parent, worldPositionStays);
        return copy;
    }

    public static int GetLayer(this CastHit hit) => hit.Collider.Node.Layer;

    public static bool CompareLayer(this CastHit hit, int layer) => hit.GetLayer() == layer;

    public static T? GetComponent<T>(this CastHit hit) where T : class => hit.Collider.Node.Get<T>();

    public static Rect GetViewBounds(this Camera camera) => ScreenExt.GetViewBounds(camera.Node.Position, camera.Size);
}
