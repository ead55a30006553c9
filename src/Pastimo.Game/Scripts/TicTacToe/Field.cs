using Pastimo.Pastimo;

namespace Pastimo.TicTacToe;

/// <summary>A board in the world: its cells, and the grid of marks that the rules read.</summary>
/// <param name="cells">Column by column, each from the bottom up.</param>
public sealed class Field(FieldType fieldType, IReadOnlyList<Cell> cells) : Component, IUpdatable, IResting
{
    private readonly FieldType _fieldType = fieldType;
    private Cell? _hoveredCell;
    private Cell? _pressedCell;
    private Cell? _lastMarkedCell;

    public event Action<Cell>? CellClickEvent;

    public IReadOnlyList<Cell> Cells { get; } = cells;

    /// <summary>Indexed by column, then row.</summary>
    public CellType[,] Fields { get; private set; } = new CellType[0, 0];

    /// <summary>Empties the grid and drops the listeners of <see cref="CellClickEvent"/>.</summary>
    public void Init()
    {
        var side = (int)_fieldType;
        Fields = new CellType[side, side];
        foreach (var (index, cell) in Cells.Index())
        {
            cell.Init(new CellPosition(index / side, index % side));
            cell.ClickEvent += CellOnClickEvent;
        }

        CellClickEvent = null;
    }

    public Cell? GetCell(CellPosition position) => Cells.FirstOrDefault(cell => cell.Position == position);

    public void SetCell(Cell cell, PlayerNumber playerNumber)
    {
        cell.CellType = Fields[cell.Position.X, cell.Position.Y] = (CellType)playerNumber;
        cell.StartAnimation();
        _lastMarkedCell?.SetLastMove(false);
        _lastMarkedCell = cell;
        cell.SetLastMove(true);
    }

    public void ClickEvent(Cell cell, PlayerNumber playerNumber) => SetCell(cell, playerNumber);

    /// <summary>Lights up the cells of a winning run one after the other, within the given time.</summary>
    public void Celebrate(CellPosition first, CellPosition last, float seconds)
    {
        var (stepX, stepY, count) = (Math.Sign(last.X - first.X), Math.Sign(last.Y - first.Y), _fieldType.ToWinCount());
        _lastMarkedCell?.SetLastMove(false);
        for (var index = 0; index < count; index++)
        {
            GetCell(new CellPosition(first.X + (index * stepX), first.Y + (index * stepY)))?.Celebrate(seconds * index / count);
        }
    }

    /// <summary>A press belongs to the cell that it began on, wherever it is released.</summary>
    /// <summary>It answers the pointer, which comes with frames of its own.</summary>
    public bool IsResting => true;

    public void Update()
    {
        var pointed = CellAt(App.Input.PointerPosition);
        if (App.Input.PointerDownOnWorld)
        {
            _pressedCell = pointed;
        }

        Hover(_pressedCell ?? pointed);
        if (_pressedCell is { } pressed && !App.Input.PointerHeld)
        {
            _pressedCell = null;
            if (App.Input.Touches is [{ Phase: TouchPhase.Ended }, ..])
            {
                pressed.Click();
            }
        }
    }

    private void CellOnClickEvent(Cell cell) => CellClickEvent?.Invoke(cell);

    private Cell? CellAt(Vector2 screenPoint)
    {
        var point = App.Stage.Camera!.ScreenToWorld(screenPoint);
        for (var index = 0; index < Cells.Count; index++)
        {
            if (Cells[index].Node.Covers(point))
            {
                return App.Input.IsOnInterface(screenPoint) ? null : Cells[index];
            }
        }

        return null;
    }

    private void Hover(Cell? cell)
    {
        var free = cell is { CellType: CellType.None } ? cell : null;
        if (free != _hoveredCell)
        {
            _hoveredCell?.SetHovered(false);
            _hoveredCell = free;
            free?.SetHovered(true);
        }

        if (free is not null)
        {
            App.Input.ShowHand();
        }
    }
}
