namespace Pastimo.Engine.Scenes;

/// <summary>
/// One object of the scene tree: a named rectangle that carries components and children. A node is built detached, and its
/// components come to life once it hangs, active, under the stage.
/// </summary>
public sealed partial class Node(string name = "")
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private readonly Renewable _life = new();
    private readonly Renewable _activation = new();
    private bool _isActive = true;

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";

    /// <summary>The layer number that queries filter by.</summary>
    public int Layer { get; set; }

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public bool IsDestroyed { get; private set; }

    /// <summary>The node's own switch. See <see cref="IsActiveInTree"/> for whether it takes part.</summary>
    public bool IsActive
    {
        get => _isActive;
        set
        {
            if (value != _isActive)
            {
                _isActive = value;
                UpdatePresence();
                Parent?.NotifyChildrenChanged();
            }
        }
    }

    public bool IsActiveInTree => Runtime is not null;

    /// <summary>Fires when the node is destroyed.</summary>
    public CancellationToken Lifetime => IsDestroyed ? new CancellationToken(true) : _life.Token;

    /// <summary>Fires when the node is next deactivated or destroyed: the token of the routines that it owns.</summary>
    public CancellationToken WhileActive => IsActiveInTree ? _activation.Token : new CancellationToken(true);

    /// <summary>The place among the siblings; later ones are drawn over earlier ones.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is { } parent && value != SiblingIndex)
            {
                parent._children.Remove(this);
                parent._children.Insert(Math.Clamp(value, 0, parent._children.Count), this);
                Runtime?.Invalidate();
                parent.NotifyChildrenChanged();
            }
        }
    }

    /// <summary>The app, for as long as the node is active in its tree.</summary>
    internal Runtime? Runtime { get; private set; }

    /// <summary>Lets a component stand for its node in a list of children.</summary>
    public static implicit operator Node(Component component) => component.Node;

    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        component.UpdateState();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The node and everything below it, active or not, parents first.</summary>
    public IEnumerable<Node> SelfAndDescendants() => _children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    public IEnumerable<T> GetAllInTree<T>() => SelfAndDescendants().SelectMany(node => node._components).OfType<T>();

    /// <summary>Moves the node to the end of another's children, or out of the tree.</summary>
    public void SetParent(Node? parent, bool keepWorldPlacement = false)
    {
        var (position, rotation, scale) = (Position, WorldRotation, WorldScale);
        var previous = Parent;
        previous?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        Moved();
        if (keepWorldPlacement)
        {
            (Position, WorldRotation, Scale) = (position, rotation, scale / (parent?.WorldScale ?? Vector2.One));
        }

        UpdatePresence();
        previous?.NotifyChildrenChanged();
        parent?.NotifyChildrenChanged();
    }

    /// <summary>Ends the node and its subtree at once: components are disabled, then destroyed, and the tokens fire.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        var subtree = SelfAndDescendants().ToList();
        subtree.ForEach(node => node.IsDestroyed = true);
        SetParent(null);
        foreach (var node in subtree)
        {
            node._life.Cancel();
            node._components.ForEach(component => component.NotifyDestroyed());
        }
    }

    public override string ToString() => Parent is { Parent: not null } ? $"{Parent}/{Name}" : Name;

    internal static Node CreateRoot(Runtime runtime) => new("Root") { Runtime = runtime };

    // Two sweeps, so that every callback sees the whole subtree in its new state.
    private void UpdatePresence()
    {
        var runtime = _isActive && !IsDestroyed ? Parent?.Runtime : null;
        if (runtime == Runtime)
        {
            return;
        }

        (runtime ?? Runtime)!.Invalidate();
        var changed = new List<Node>();
        SetRuntime(runtime, changed);
        foreach (var node in changed)
        {
            if (runtime is null)
            {
                node._activation.Cancel();
            }

            for (var index = 0; index < node._components.Count; index++)
            {
                node._components[index].UpdateState();
            }
        }
    }

    private void SetRuntime(Runtime? runtime, List<Node> changed)
    {
        Runtime = runtime;
        changed.Add(this);
        foreach (var child in _children)
        {
            if (child._isActive)
            {
                child.SetRuntime(runtime, changed);
            }
        }
    }

    private void NotifyChildrenChanged()
    {
        for (var index = 0; index < _components.Count; index++)
        {
            _components[index].NotifyChildrenChanged();
        }
    }
}
