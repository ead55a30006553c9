/*
 * Holds a child's layer index and asks its controller to sort again when the index changes.
 */
namespace Pastimo.Ludo.UI.SiblingSorter;

/// <summary>A child of a <see cref="SiblingSorterController"/>.</summary>
public sealed class SiblingSorterElement : Component
{
    private SiblingSorterController? _siblingSorterController;

    public int LayerIndex { get; private set; }

    public void SetController(SiblingSorterController controller) => _siblingSorterController = controller;

    public void SetLayerIndex(int index)
    {
        if (index != LayerIndex)
        {
            LayerIndex = index;
            // Before a controller is set, the index is only stored; the controller sorts by it
            // when it collects its elements.
            _siblingSorterController?.ElementUpdated();
        }
    }
}
