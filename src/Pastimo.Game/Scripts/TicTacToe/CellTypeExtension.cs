/*
 * Maps crosses to noughts and back. None has no opposite and throws, so callers must pass a real
 * mark.
 */
namespace Pastimo.TicTacToe;

/// <summary>Switching between the two marks.</summary>
public static class CellTypeExtension
{
    public static CellType OtherCell(this CellType cellType) => cellType switch
    {
        CellType.Crosses => CellType.Noughts,
        CellType.Noughts => CellType.Crosses,
        _ => throw new ArgumentOutOfRangeException(nameof(cellType), cellType, null),
    };
}
