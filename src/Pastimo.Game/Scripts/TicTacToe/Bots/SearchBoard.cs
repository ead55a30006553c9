/*
 * Keeps a square board as one index per cell, with running counts in place of scans. The
 * constructor first links each cell to its neighbours and stretches and then replays the grid's
 * marks through Place, because counting follows those links. Place and TakeBack both end in Count,
 * which updates neighbour counts, stretch tallies and the threat total together. A mark must be
 * taken back with the same cell and side that placed it, or the counts drift.
 */
namespace Pastimo.TicTacToe.Bots;

/// <summary>
/// The board that the search plays on. Marks are placed and taken back, and it keeps count of them in every stretch of cells that
/// is just long enough to win, so it knows without looking whether a side can win at once.
/// </summary>
internal sealed class SearchBoard
{
    private readonly int _side;
    private readonly int _winCount;
    private readonly bool[] _isMarked;
    private readonly int[] _markedNeighbours;
    private readonly List<int>[] _neighbours;
    private readonly List<int>[] _stretchesThrough;
    private readonly Tally[] _stretches;
    private Tally _threats;

    public SearchBoard(CellType[,] grid, int winCount)
    {
        (_side, _winCount) = (grid.GetLength(0), winCount);
        _isMarked = new bool[grid.Length];
        _markedNeighbours = new int[grid.Length];
        _neighbours = [.. _isMarked.Select(_ => new List<int>())];
        _stretchesThrough = [.. _isMarked.Select(_ => new List<int>())];
        // One slot for each direction and starting cell. Slots whose stretch would leave the board
        // are linked to no cell and stay at zero.
        _stretches = new Tally[grid.Length * WinRule.Directions.Length];
        for (var cell = 0; cell < CellCount; cell++)
        {
            Connect(grid, cell);
        }

        for (var cell = 0; cell < CellCount; cell++)
        {
            if (grid[cell / _side, cell % _side] is var mark and not CellType.None)
            {
                Place(cell, mark);
            }
        }
    }

    public int CellCount => _isMarked.Length;

    /// <summary>
    /// On a 3x3 board (1, 2) becomes 5, and dividing 5 by the side gives back column 1 and row 2.
    /// </summary>
    public int IndexOf(CellPosition position) => (position.X * _side) + position.Y;

    /// <summary>Empty, and next to a mark.</summary>
    public bool IsCandidate(int cell) => !_isMarked[cell] && _markedNeighbours[cell] > 0;

    public bool CanWinAtOnce(CellType mark) => _threats.Of(mark) > 0;

    /// <summary>
    /// Meant for an empty cell: if the side holds all but one cell of the stretch, the empty cell
    /// is the missing one, so no mark of the other side can be in the way.
    /// </summary>
    public bool WinsAt(int cell, CellType mark) => _stretchesThrough[cell].Exists(stretch => _stretches[stretch].Of(mark) == _winCount - 1);

    public void Place(int cell, CellType mark) => Count(cell, mark, 1);

    public void TakeBack(int cell, CellType mark) => Count(cell, mark, -1);

    private void Connect(CellType[,] grid, int cell)
    {
        var (x, y) = Math.DivRem(cell, _side);
        foreach (var (direction, (_, stepX, stepY)) in WinRule.Directions.Index())
        {
            var step = (stepX * _side) + stepY;
            if (grid.Has(x + stepX, y + stepY))
            {
                _neighbours[cell].Add(cell + step);
                _neighbours[cell + step].Add(cell);
            }

            var isStretchOnBoard = grid.Has(x + ((_winCount - 1) * stepX), y + ((_winCount - 1) * stepY));
            for (var index = 0; isStretchOnBoard && index < _winCount; index++)
            {
                // The stretch's number combines direction and start: on a 3x3 board, direction 1
                // from cell 2 is 1 * 9 + 2 = 11.
                _stretchesThrough[cell + (index * step)].Add((direction * CellCount) + cell);
            }
        }
    }

    private void Count(int cell, CellType mark, int change)
    {
        _isMarked[cell] = change > 0;
        foreach (var neighbour in _neighbours[cell])
        {
            _markedNeighbours[neighbour] += change;
        }

        var added = mark == CellType.Crosses ? new Tally(change, 0) : new Tally(0, change);
        foreach (var stretch in _stretchesThrough[cell])
        {
            var before = _stretches[stretch];
            _stretches[stretch] = before + added;
            // Adds only the difference this mark makes. With a win count of 3, a second cross in a
            // stretch without noughts adds a threat, and a third cross or a nought there removes
            // it again.
            _threats += ThreatsIn(before + added) - ThreatsIn(before);
        }
    }

    /// <summary>A threat is a stretch that lacks one mark and holds none of the other side.</summary>
    private Tally ThreatsIn(Tally stretch) => new(
        stretch.Crosses == _winCount - 1 && stretch.Noughts == 0 ? 1 : 0,
        stretch.Noughts == _winCount - 1 && stretch.Crosses == 0 ? 1 : 0);

    private readonly record struct Tally(int Crosses, int Noughts)
    {
        public static Tally operator +(Tally a, Tally b) => new(a.Crosses + b.Crosses, a.Noughts + b.Noughts);

        public static Tally operator -(Tally a, Tally b) => new(a.Crosses - b.Crosses, a.Noughts - b.Noughts);

        public int Of(CellType mark) => mark == CellType.Crosses ? Crosses : Noughts;
    }
}
