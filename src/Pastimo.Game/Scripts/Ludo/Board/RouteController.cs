using Pastimo.Extensions;
using Pastimo.Ludo.Players;
using Pastimo.Systems.Log;
using static Pastimo.Extensions.EngineObjectExtensions;

namespace Pastimo.Ludo.Board;

/// <summary>One seat's way from its base to its final cell, and the pieces that walk it.</summary>
public sealed class RouteController(List<Cell> route)
{
    private const int PiecesPerSeat = 4;

    private static readonly ICustomLogger Logger = CustomLogger.GetInstance(LogLayer.Ludo);

    /// <summary>In walking order, from the base on. The cells of the ring are shared with the other routes.</summary>
    public List<Cell> Route { get; set; } = route;

    public List<Piece> Pieces { get; set; } = [];
    public bool IsInGame { get; set; }

    /// <summary>Fires when the board is torn down, which ends everything that the seat is waiting for.</summary>
    public CancellationToken Lifetime { get; private set; }

    public bool HasPieceUnderWay => Pieces.Exists(piece => piece.IsUnderWay);

    public void Setup(Func<Piece> pieceTemplate, BoardController board, PlayerController? player, int playerNumber)
    {
        Lifetime = board.Node.Lifetime;
        if (player is not null)
        {
            player.SetupRoute(this, playerNumber, player.IsBot ? board.ChancesSettings.Bot : board.ChancesSettings.Player);
            MakePieces(pieceTemplate, board.PieceContainer, piece => piece.Setup(player, this));
        }

        foreach (var (index, cell) in Route.Index())
        {
            cell.Setup(this, index + 1, board.ColorSettings);
        }
    }

    /// <summary>Puts pieces that belong to nobody on the base.</summary>
    public void SetupPieces(Func<Piece> pieceTemplate, BoardController board) =>
        MakePieces(pieceTemplate, board.Node, piece => piece.SetCell(Route[0]));

    public List<Piece> GetAvailablePieces(int diceValue) => Pieces.FindAll(piece => piece.IsAbleToMove(diceValue));

    /// <summary>The exact rolls that the pieces are waiting for.</summary>
    public List<int> GetValuesToMove() => [.. Pieces.SelectMany(piece => piece.Cell.DiceToMove).Distinct()];

    /// <summary>Counts the whole roll, even from the base, which a piece leaves by a single step.</summary>
    public Cell GetTargetCell(Cell startCell, int diceValue) => Route[Route.IndexOf(startCell) + diceValue];

    public async Task MovePiece(Piece piece, int steps, CancellationToken token)
    {
        Logger.Info("RouteController:: MovePiece");
        if (token.IsCancellationRequested)
        {
            return;
        }

        var start = Route.IndexOf(piece.Cell);
        steps = steps.Clamp(0, piece.Cell.MaxMove);
        if (LudoGameController.GameParameters.IsMoveAnimated)
        {
            await piece.MoveToCellByRoute(Route.GetSubArray(start + 1, steps));
        }
        else
        {
            piece.SetCell(Route[start + steps]);
        }
    }

    public void DeactivatePieceButtons() => Pieces.ForEach(piece => piece.SetButtonActive(false));

    public bool IsAllPiecesFinished() => Pieces.TrueForAll(piece => piece.Cell.IsFinal);

    public void SortPiecesByZPosition()
    {
        Pieces.Sort((a, b) => a.Node.Depth.CompareTo(b.Node.Depth));
        foreach (var (index, piece) in Pieces.Index())
        {
            piece.Node.SiblingIndex = index;
        }
    }

    private void MakePieces(Func<Piece> template, Node parent, Action<Piece> setUp)
    {
        IsInGame = true;
        Pieces = [.. Enumerable.Range(0, PiecesPerSeat).Select(_ => template.Install(parent, ScaleAction.ResetToOne))];
        Pieces.ForEach(setUp);
    }
}
