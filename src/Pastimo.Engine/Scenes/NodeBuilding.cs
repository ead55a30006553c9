namespace Pastimo.Engine.Scenes;

/// <summary>The words in which builders declare a tree. Each returns what it was called on, so that calls chain.</summary>
public static class NodeBuilding
{
    public static Node At(this Node node, Place place)
    {
        (node.AnchorMin, node.AnchorMax, node.Offset, node.Size) = place;
        return node;
    }

    public static Node With(this Node node, params IEnumerable<Component> components)
    {
        foreach (var component in components)
        {
            node.Add(component);
        }

        return node;
    }

    public static Node Holding(this Node node, params IEnumerable<Node> children)
    {
        foreach (var child in children)
        {
            child.SetParent(node);
        }

        return node;
    }

    public static Node Hidden(this Node node)
    {
        node.IsActive = false;
        return node;
    }

    /// <summary>Puts a component on a new node of its own.</summary>
    public static T On<T>(this T component, string nodeName) where T : Component => new Node(nodeName).Add(component);

    public static T At<T>(this T component, Place place) where T : Component
    {
        component.Node.At(place);
        return component;
    }

    public static T Holding<T>(this T component, params IEnumerable<Node> children) where T : Component
    {
        component.Node.Holding(children);
        return component;
    }

    public static T Hidden<T>(this T component) where T : Component
    {
        component.Node.IsActive = false;
        return component;
    }

    /// <summary>Names a part in the middle of a declaration, to hand it to a component afterwards.</summary>
    public static T As<T>(this T part, out T name) where T : class => name = part;
}
