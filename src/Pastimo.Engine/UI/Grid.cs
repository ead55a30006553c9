/*
 * Centres a grid of fixed cells on the node, shifted by the padding. Short rows stay left-aligned,
 * because the width counts all columns.
 */
namespace Pastimo.Engine.UI;

/// <summary>Lays the children out in equal cells, row by row from the top left.</summary>
public sealed class Grid(int columns, Vector2 cellSize, Vector2 spacing) : Layout
{
    protected override void Arrange(IReadOnlyList<Node> children)
    {
        var pitch = cellSize + spacing;
        // From the first cell's middle to the last's: 3 columns at a pitch of 110 span 220, so
        // columns sit at -110, 0 and 110.
        var span = pitch * new Vector2(columns - 1, Math.Max(0, children.Count - 1) / columns);
        if (FitsContent)
        {
            Node.Size = span + cellSize + Padding.Total;
        }

        for (var index = 0; index < children.Count; index++)
        {
            var (row, column) = Math.DivRem(index, columns);
            var fromMiddle = (pitch * new Vector2(column, row)) - (span / 2);
            children[index].At(Place.Center(cellSize.X, cellSize.Y, Padding.Shift.X + fromMiddle.X, Padding.Shift.Y - fromMiddle.Y));
        }
    }
}
