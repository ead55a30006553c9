using Pastimo.Pastimo;
using Pastimo.Systems.Services.Analytics;
using Pastimo.TicTacToe.Configs;

namespace Pastimo.TicTacToe.GameModes;

/// <summary>The player against a bot of the chosen difficulty. The sides are drawn anew for every game.</summary>
public sealed class BotGameMode(
    GameController gameController,
    AnalyticsService analyticsService,
    BotType currentBotType,
    BotDifficultyConfig botDifficultyConfig)
    : BotGameModeBase(gameController, analyticsService, currentBotType, botDifficultyConfig, "I'm bot")
{
    protected override bool AvoidsBestOnMiss => CurrentBotType == BotType.Easy;

    public override void Restart()
    {
        (ActivePlayer, CurrentPlayer) = (PlayerNumber.Player1, PlayerNumberExtension.GetRandom());
        MoveIfBotsTurn();
    }
}
