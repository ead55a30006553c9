/*
 * Answers both requests of a turn without input, rolling after a delay and leaving the choice to
 * BotLogic only when several pieces can move.
 */
using Pastimo.Ludo.Players.Bot;

namespace Pastimo.Ludo.Players;

/// <summary>A seat that rolls and chooses by itself.</summary>
public sealed class BotPlayerController : PlayerController
{
    private readonly BotLogic _logic;

    public BotPlayerController(BotDifficultySettings difficultySettings) => (IsBot, _logic) = (true, new BotLogic(difficultySettings));

    protected override void PieceRequest()
    {
        var pieces = GetAvailablePieces();
        // With no movable piece this selects null, which still ends the wait in WaitPieces.
        SelectPiece(pieces.Count > 1 ? _logic.SelectPieceByLogic(pieces, DiceValue) : pieces.FirstOrDefault());
    }

    protected override void DiceRequest()
    {
        Panel.SetDiceRoll();
        // Rounds to whole milliseconds; a result of 0 rolls without waiting.
        RollAfter(Math.Round(LudoGameController.GameParameters.RollSeconds * 1000.0) / 1000).Forget();
    }
}
