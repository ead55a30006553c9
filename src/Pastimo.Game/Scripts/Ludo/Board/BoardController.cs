using Pastimo.Ludo.Dice;
using Pastimo.Ludo.Players;
using Pastimo.Ludo.Round;

namespace Pastimo.Ludo.Board;

/// <summary>The board of one match: a route for each seat, and the pieces on them.</summary>
public sealed class BoardController(Func<Piece> pieceTemplate, Node pieceContainer, List<RouteController> routes) : Component
{
    private readonly Func<Piece> _pieceTemplate = pieceTemplate;
    private readonly Node _pieceContainer = pieceContainer;

    /// <summary>In seat order.</summary>
    public List<RouteController> Routes { get; set; } = routes;

    public ColorSettings ColorSettings { get; set; } = null!;
    public ChancesSettings ChancesSettings { get; set; } = null!;

    public Node PieceContainer => _pieceContainer;

    /// <param name="players">One entry for each seat; none for an empty one.</param>
    public void Setup(PlayerController?[] players, ColorSettings colorSettings, ChancesSettings chancesSettings)
    {
        (ColorSettings, ChancesSettings) = (colorSettings, chancesSettings);
        foreach (var (seat, player) in players.Index())
        {
            Routes[seat].Setup(_pieceTemplate, this, player, seat);
        }
    }

    public bool CheckGameEnd() => Routes.Exists(route => route.IsInGame && route.IsAllPiecesFinished());
}
