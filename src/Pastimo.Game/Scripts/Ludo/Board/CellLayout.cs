namespace Pastimo.Ludo.Board;

/// <summary>Arranges the pieces on a cell: up to four each have a slot of their own, and beyond that each player's share one.</summary>
/// <param name="singlePiecePosition">Where a lone piece stands. Without it, pieces stay in the slots that they came to.</param>
public sealed class CellLayout(Node? singlePiecePosition, PieceStack[] pieceStacks)
{
    private const int MostUnstacked = 4;

    private readonly Node? _singlePiecePosition = singlePiecePosition;
    private readonly PieceStack[] _pieceStacks = pieceStacks;

    public IReadOnlyList<PieceStack> Stacks => _pieceStacks;

    /// <summary>The nodes that pieces stand on, to be hung under the cell's.</summary>
    public IEnumerable<Node> Spots => _pieceStacks.Select(stack => stack.Node).Append(_singlePiecePosition).OfType<Node>();

    private IEnumerable<PieceStack> OccupiedStacks => _pieceStacks.Where(stack => !stack.IsEmpty);

    public int GetPieceCount() => _pieceStacks.Sum(stack => stack.Count);

    public bool IsAllStacksEmpty() => GetPieceCount() == 0;

    public List<Piece> GetAllPieces() => [.. _pieceStacks.SelectMany(stack => stack.Pieces)];

    public Vector2 GetTargetPosition(Piece piece) =>
        (IsAllStacksEmpty() && _singlePiecePosition is { } single ? single : RequireStack(piece).Node).Position;

    public void AddPiece(Piece piece)
    {
        RequireStack(piece).AddPiece(piece);
        RebuildVisual();
    }

    public void RemovePiece(Piece piece)
    {
        piece.SetStackTextNumber(0);
        foreach (var stack in _pieceStacks.Where(stack => stack.Contains(piece)))
        {
            stack.Remove(piece);
        }

        RebuildVisual();
    }

    /// <summary>Sends every piece that does not belong to the given piece's owner back to its base.</summary>
    public void RemoveEnemyPiece(Piece piece)
    {
        foreach (var stack in OccupiedStacks.Where(stack => stack.PlayerNumber != piece.PlayerNumber))
        {
            stack.MovePiecesToStart();
        }
    }

    /// <summary>The slot for an arriving piece. A full cell makes room by stacking first.</summary>
    public PieceStack? GetSuitableStack(Piece piece)
    {
        if (GetPieceCount() >= MostUnstacked)
        {
            StackPiecesByPlayerNumber();
        }

        var suitable = Array.Find(_pieceStacks, stack => stack.IsEmpty)
            ?? Array.Find(_pieceStacks, stack => stack.PlayerNumber == piece.PlayerNumber);
        if (suitable is null)
        {
            App.Log.Error($"CellLayout:: GetSuitableStack:: Stack not Found! {piece.PlayerNumber}");
        }

        return suitable;
    }

    public void RebuildVisual()
    {
        if (_singlePiecePosition is null)
        {
            return;
        }

        switch (GetPieceCount())
        {
            case 1:
                RearrangeStacks();
                _pieceStacks[0].First.StandOn(_singlePiecePosition);
                break;
            case > MostUnstacked:
                StackPiecesByPlayerNumber();
                break;
            case > 1:
                AllPiecesToOwnStack();
                Array.ForEach(_pieceStacks, stack => stack.ForcePiecePosition());
                break;
        }
    }

    public void AllPiecesToOwnStack()
    {
        foreach (var stack in _pieceStacks)
        {
            for (var surplus = stack.Count - 1; surplus > 0; surplus--)
            {
                var piece = stack.TakePiece();
                RequireStack(piece).AddPiece(piece);
            }
        }
    }

    public void StackPiecesByPlayerNumber()
    {
        foreach (var stack in OccupiedStacks)
        {
            var first = OccupiedStacks.First(other => other.PlayerNumber == stack.PlayerNumber);
            if (first != stack)
            {
                first.PasteFromAnotherStack(stack);
            }
        }
    }

    /// <summary>Closes the gaps between the occupied slots, towards the first.</summary>
    public void RearrangeStacks()
    {
        foreach (var (index, stack) in OccupiedStacks.ToList().Index())
        {
            if (_pieceStacks[index] != stack)
            {
                _pieceStacks[index].PasteFromAnotherStack(stack);
            }
        }
    }

    private PieceStack RequireStack(Piece piece) =>
        GetSuitableStack(piece) ?? throw new InvalidOperationException("A cell needs a slot for each seat that can reach it.");
}
