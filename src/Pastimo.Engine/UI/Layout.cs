namespace Pastimo.Engine.UI;

/// <summary>Arranges a node's active children around its middle, and again whenever they change.</summary>
public abstract class Layout : Component
{
    private bool _isArranging;

    public Padding Padding { get; set; }

    /// <summary>Whether the node takes the size of what it holds.</summary>
    public bool FitsContent { get; init; }

    public void Rebuild()
    {
        if (_isArranging)
        {
            return;
        }

        _isArranging = true;
        Arrange([.. Node.Children.Where(child => child.IsActive)]);
        _isArranging = false;
    }

    protected abstract void Arrange(IReadOnlyList<Node> children);

    protected override void OnEnable() => Rebuild();

    protected override void OnChildrenChanged() => Rebuild();
}
