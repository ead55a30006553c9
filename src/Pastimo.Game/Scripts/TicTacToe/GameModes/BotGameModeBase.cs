/*
 * Plays one side of a local game by itself. Whenever the turn passes to the bot, MoveIfBotsTurn
 * starts BotMove, which picks a cell, pauses and applies it through GameController.CellClick. That
 * call ends in SwitchPlayer again, so the cycle goes on until the game ends.
 */
using Pastimo.Systems.Services.Analytics;
using Pastimo.TicTacToe.Bots;
using Pastimo.TicTacToe.Configs;

namespace Pastimo.TicTacToe.GameModes;

/// <summary>A mode in which a bot plays the other side.</summary>
public abstract class BotGameModeBase(
    GameController gameController,
    AnalyticsService analyticsService,
    BotType botType,
    BotDifficultyConfig botDifficultyConfig,
    string botName) : LocalGameMode(gameController, analyticsService, botName)
{
    private const float ThinkSeconds = 0.5f;

    /// <summary>A change counts from the bot's next move on.</summary>
    public BotType CurrentBotType { get; set; } = botType;

    protected BotDifficultyConfig BotDifficultyConfig { get; } = botDifficultyConfig;

    protected virtual bool AvoidsBestOnMiss => false;

    private bool IsBotsTurn => ActivePlayer != CurrentPlayer;

    public override void SwitchPlayer()
    {
        // The base call comes first, because IsBotsTurn must be judged for the side that is now to
        // move.
        base.SwitchPlayer();
        MoveIfBotsTurn();
    }

    public override void CellClick(Cell cell)
    {
        // Drops the player's taps while the bot thinks. The bot's own mark bypasses this method.
        if (!IsBotsTurn)
        {
            base.CellClick(cell);
        }
    }

    /// <summary>
    /// The cast relies on PlayerNumber and CellType giving a side the same numeric value.
    /// </summary>
    public CellPosition GetBotMovePosition() => BotPlayer.ChooseMove(
        GameController.Field!.Fields,
        GameController.CurrentFieldType,
        (CellType)ActivePlayer,
        BotDifficultyConfig.GetDifficulty(CurrentBotType),
        AvoidsBestOnMiss);

    protected override void OnStarted()
    {
        Difficulty = (int)CurrentBotType;
        MoveIfBotsTurn();
    }

    protected void MoveIfBotsTurn()
    {
        if (IsBotsTurn)
        {
            BotMove().Forget();
        }
    }

    protected virtual float DrawExtraThinkSeconds() => 0;

    private async Task BotMove()
    {
        // Chosen before the pause, which is sound because the player's taps are ignored meanwhile.
        // If the game ends first, the token cancels the wait and no mark is made.
        var cell = GameController.Field!.GetCell(GetBotMovePosition())!;
        await Wait.Seconds(ThinkSeconds + DrawExtraThinkSeconds(), GameController.WhileInGame);
        GameController.CellClick(cell, ActivePlayer);
    }
}
