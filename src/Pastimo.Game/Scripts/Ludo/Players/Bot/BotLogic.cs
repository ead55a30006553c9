/*
 * Chooses a bot's move by adding up weights for what each piece's move would bring about.
 * SelectPieceByLogic scores the pieces through Score, which sums the public conditions; these look
 * along the piece's route and change nothing.
 */
using Pastimo.Extensions;
using Pastimo.Ludo.Board;

namespace Pastimo.Ludo.Players.Bot;

/// <summary>Picks the piece whose move scores highest, and among equals any one. Each condition gives its weight if it holds.</summary>
public sealed class BotLogic(BotDifficultySettings difficulty)
{
    private readonly BotDifficultySettings _difficulty = difficulty;

    /// <summary>
    /// Needs at least one piece. With scores 5, 8 and 8, the two eights form the best group and one
    /// of them is drawn at random.
    /// </summary>
    public Piece SelectPieceByLogic(List<Piece> pieces, int diceValue)
    {
        var best = pieces.GroupBy(piece => Score(piece, diceValue)).MaxBy(equals => equals.Key)!;
        return best.ToList().RandomElement();
    }

    /// <summary>
    /// Safe cells are left out because a piece arriving there captures nobody.
    /// </summary>
    public int IsRemoveEnemyPiece(Piece piece, int diceValue) =>
        Target(piece, diceValue) is { IsSafe: false } target && HasEnemy(target, piece) ? _difficulty.RemoveEnemyPiece : 0;

    public int IsOutFromBase(Piece piece, int diceValue) => piece.Cell == piece.Route.Route[0] ? _difficulty.OutFromBase : 0;

    public int IsGetToFinish(Piece piece, int diceValue) => Target(piece, diceValue).IsFinal ? _difficulty.GetToFinish : 0;

    public int IsGetToSaveCell(Piece piece, int diceValue) => Target(piece, diceValue).IsSafe ? _difficulty.GetToSaveCell : 0;

    public int IsOutFromSaveCell(Piece piece, int diceValue) =>
        piece.Cell is { IsSafe: true, DiceToMove.Count: 0 } ? _difficulty.OutFromSaveCell : 0;

    /// <summary>
    /// Looks only at cells short of the target: a roll of 4 checks steps 1 to 3, and a roll of 1
    /// checks none.
    /// </summary>
    public int IsOutrunEnemyPiece(Piece piece, int diceValue) =>
        Enumerable.Range(1, diceValue - 1).Any(steps => HasEnemy(Target(piece, steps), piece)) ? _difficulty.OutrunEnemyPiece : 0;

    /// <summary>
    /// The steps must not lead past the end of the route, or the lookup throws.
    /// </summary>
    private static Cell Target(Piece piece, int steps) => piece.Route.GetTargetCell(piece.Cell, steps);

    private static bool HasEnemy(Cell cell, Piece piece) =>
        cell.Layout.GetAllPieces().Exists(other => !other.IsPlayerNumber(piece.PlayerNumber));

    private int Score(Piece piece, int roll) =>
        IsRemoveEnemyPiece(piece, roll) + IsOutFromBase(piece, roll) + IsGetToFinish(piece, roll)
        + IsGetToSaveCell(piece, roll) + IsOutFromSaveCell(piece, roll) + IsOutrunEnemyPiece(piece, roll);
}
