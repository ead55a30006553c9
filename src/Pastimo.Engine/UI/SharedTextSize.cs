namespace Pastimo.Engine.UI;

/// <summary>Draws labels that stand side by side at one size: the largest at which every one of them fits.</summary>
public sealed class SharedTextSize(IReadOnlyList<Label> labels) : Component, IUpdatable, IResting
{
    /// <summary>A label that changes asks for a frame, in which this follows.</summary>
    public bool IsResting => true;

    public void Update()
    {
        var size = float.PositiveInfinity;
        for (var index = 0; index < labels.Count; index++)
        {
            size = Math.Min(size, labels[index].OwnFittedSize);
        }

        for (var index = 0; index < labels.Count; index++)
        {
            labels[index].SizeLimit = size;
        }
    }
}
