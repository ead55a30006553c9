namespace Pastimo.Engine.Scenes;

/// <summary>A loaded scene: the key it was loaded by and its root nodes.</summary>
public sealed class Scene
{
    internal Scene(string name, IEnumerable<Node> roots) => Node = new Node(name).Holding(roots);

    public string Name => Node.Name;
    public IReadOnlyList<Node> Roots => Node.Children;

    internal Node Node { get; }
}
