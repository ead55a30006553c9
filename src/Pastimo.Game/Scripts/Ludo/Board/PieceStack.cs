using Pastimo.Extensions;

namespace Pastimo.Ludo.Board;

/// <summary>One slot of a cell. Its pieces belong to one player, and only the first is shown, with their number.</summary>
public sealed class PieceStack : Component
{
    public List<Piece> Pieces { get; } = [];

    public int Count => Pieces.Count;
    public bool IsEmpty => Count == 0;
    public Piece First => Pieces[0];
    public int PlayerNumber => First.PlayerNumber;

    public bool Contains(Piece piece) => Pieces.Contains(piece);

    public void AddPiece(Piece piece)
    {
        Pieces.Add(piece);
        piece.StandOn(Node);
        UpdateStackNumber();
    }

    public void Remove(Piece piece)
    {
        Pieces.Remove(piece);
        UpdateStackNumber();
    }

    public Piece TakePiece()
    {
        var piece = Pieces[^1];
        Remove(piece);
        return piece;
    }

    public void PasteFromAnotherStack(PieceStack other)
    {
        Pieces.AddRange(other.Pieces);
        other.Pieces.Clear();
        ForcePiecePosition();
        UpdateStackNumber();
    }

    public void ForcePiecePosition() => Pieces.ForEach(piece => piece.StandOn(Node));

    // Over a copy, because each piece leaves the slot as it sets off.
    public void MovePiecesToStart() => Array.ForEach([.. Pieces], (Piece piece) => piece.MoveToStartCell());

    public void UpdateStackNumber()
    {
        if (IsEmpty)
        {
            return;
        }

        First.Show();
        First.SetStackTextNumber(Count > 1 ? Count : 0);
        foreach (var piece in Pieces.Skip(1))
        {
            piece.Hide();
        }
    }
}
