namespace Pastimo.Engine.UI;

/// <summary>Lines the children up from top to bottom, or from left to right, each in its own size.</summary>
public sealed class Stack(Axis axis, float spacing) : Layout
{
    protected override void Arrange(IReadOnlyList<Node> children)
    {
        var (along, sign) = ((int)axis, axis == Axis.Horizontal ? 1 : -1);
        var length = children.Sum(child => child.Size[along]) + (spacing * Math.Max(0, children.Count - 1));
        if (FitsContent)
        {
            Node.Size = Node.Size.WithElement(along, length + Padding.Total[along]);
        }

        var next = -length / 2;
        foreach (var child in children)
        {
            child.AnchorMin = child.AnchorMin.WithElement(along, 0.5f);
            child.AnchorMax = child.AnchorMax.WithElement(along, 0.5f);
            child.Offset = Padding.Shift + Vector2.Zero.WithElement(along, sign * (next + (child.Size[along] / 2)));
            next += child.Size[along] + spacing;

            // A child that stretches across the stack does so inside the padding.
            var across = 1 - along;
            if (child.AnchorMin[across] != child.AnchorMax[across])
            {
                child.Size = child.Size.WithElement(across, -Padding.Total[across]);
            }
        }
    }
}
