using Pastimo.Systems.Services.Analytics;

namespace Pastimo.TicTacToe.GameModes;

/// <summary>A bot that stands in for an online opponent: it has a person's name, takes its time and plays one game on the clock.</summary>
public sealed class NetworkBotGameMode(GameController gameController, AnalyticsService analyticsService, BotType botType, string botName)
    : BotGameModeBase(gameController, analyticsService, botType, gameController.BotDifficultyConfig, botName)
{
    public override void Restart()
    {
    }

    public override void End() => GameController.StopTimer();

    public override void SwitchPlayer()
    {
        base.SwitchPlayer();
        GameController.ResetTimer();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        GameController.StartTimer();
    }

    protected override float DrawExtraThinkSeconds() => BotDifficultyConfig.GetDelayNetworkBotTimer();
}
