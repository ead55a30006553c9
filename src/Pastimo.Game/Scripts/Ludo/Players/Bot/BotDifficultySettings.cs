namespace Pastimo.Ludo.Players.Bot;

/// <summary>What each feature of a move is worth to a bot. A negative weight is something it avoids.</summary>
public sealed record BotDifficultySettings(
    int RemoveEnemyPiece, int OutFromBase, int GetToFinish, int GetToSaveCell, int OutFromSaveCell, int OutrunEnemyPiece);
