namespace Pastimo.Ludo.UI.SiblingSorter;

/// <summary>Keeps a node's children in the order of their layer indexes, the lowest on top.</summary>
public sealed class SiblingSorterController : Component
{
    private List<SiblingSorterElement> _elements = [];

    public void ElementUpdated()
    {
        _elements.Sort(static (a, b) => a.LayerIndex.CompareTo(b.LayerIndex));
        foreach (var element in _elements)
        {
            element.Node.SiblingIndex = 0;
        }
    }

    // Children that came while the node was inactive went unannounced.
    protected override void OnEnable() => OnChildrenChanged();

    protected override void OnChildrenChanged()
    {
        if (_elements.Count != Node.Children.Count)
        {
            _elements = [.. Node.GetAllInTree<SiblingSorterElement>()];
            _elements.ForEach(element => element.SetController(this));
            ElementUpdated();
        }
    }
}
