namespace Pastimo.Engine.UI;

/// <summary>
/// Lets a label's box grow taller, from the height it was placed with up to a most, until its lines fit at the text's own size, so
/// that a long text shrinks only once the box can grow no further. For a node whose height is its size, such as a row of a stack.
/// </summary>
public sealed class GrowsWithText(Label label, float most) : Component, IUpdatable, IResting
{
    private float _least;

    /// <summary>A label that changes asks for a frame, in which this follows.</summary>
    public bool IsResting => true;

    public void Update() => Fit();

    protected override void OnCreate() => _least = Node.Size.Y;

    // Before the first frame that shows it, so that a popup opens at its full height.
    protected override void OnEnable() => Fit();

    private void Fit()
    {
        var height = Math.Clamp(label.FullSizeHeight, _least, Math.Max(_least, most));
        if (Node.Size.Y != height)
        {
            Node.Size = Node.Size.WithElement(1, height);
        }
    }
}
