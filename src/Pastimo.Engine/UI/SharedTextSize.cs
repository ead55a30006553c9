namespace Pastimo.Engine.UI;

/// <summary>Draws labels that stand side by side at one size: the largest at which every one of them fits.</summary>
public sealed class SharedTextSize(IReadOnlyList<Label> labels) : Component, IUpdatable
{
    public void Update()
    {
        var size = float.PositiveInfinity;
        foreach (var label in labels)
        {
            size = Math.Min(size, label.OwnFittedSize);
        }

        foreach (var label in labels)
        {
            label.SizeLimit = size;
        }
    }
}
