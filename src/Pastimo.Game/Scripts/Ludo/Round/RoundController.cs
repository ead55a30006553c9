/*
 * Runs one match from its seat list to the result screen. LoadRound turns each seat's data into a
 * player, installs the board and builds the turn controller, so it has to come before StartRound,
 * which sets the turn loop going. After a player's moves the loop calls CheckGameEnd; a win sets
 * IsFinished, which stops the loop, and the result appears once the interstitial calls back.
 * Dispose ends the match by destroying the board, whose state the loop checks before each turn.
 */
using Pastimo.ADS.Integrations;
using Pastimo.Extensions;
using Pastimo.Ludo.Analytics;
using Pastimo.Ludo.Board;
using Pastimo.Ludo.Dice;
using Pastimo.Ludo.Players;
using Pastimo.Ludo.Players.Bot;
using Pastimo.Systems.Services.Sound;
using static Pastimo.Extensions.EngineObjectExtensions;

namespace Pastimo.Ludo.Round;

/// <summary>One match: its players, its board and its turns, up to the result.</summary>
public sealed class RoundController(LudoGameController gameController, bool isVsBot) : IDisposable
{
    public const int SeatCount = 4;

    private LudoAnalyticsService _analyticsService = null!;
    private ColorSettings _colorSettings = null!;
    private BotSettings _botSettings = null!;
    private ChancesSettings _chancesSettings = null!;
    private SoundService _soundService = null!;

    public LudoGameController GameController { get; } = gameController;
    public bool IsVsBot { get; } = isVsBot;
    public IAdsIntegration AdsIntegration { get; private set; } = null!;

    /// <summary>The seats that the match was started with, and is restarted with.</summary>
    public List<PlayerControllerData> PlayersSettings { get; private set; } = [];

    /// <summary>One entry for each seat; none for an empty one.</summary>
    public PlayerController?[] Players { get; set; } = [];

    public BoardController Board { get; private set; } = null!;
    public TurnController TurnController { get; private set; } = null!;
    public bool IsFinished { get; private set; }
    public bool IsInterFiredOnFinishCell { get; set; }

    [Inject]
    public void Construct(
        LudoAnalyticsService analyticsService,
        ColorSettings colorSettings,
        BotSettings botSettings,
        ChancesSettings chancesSettings,
        IAdsIntegration adsIntegration,
        SoundService soundService)
    {
        (_colorSettings, _botSettings, _chancesSettings) = (colorSettings, botSettings, chancesSettings);
        (_analyticsService, AdsIntegration, _soundService) = (analyticsService, adsIntegration, soundService);
    }

    /// <summary>
    /// Relies on the injected settings, so Construct must have run first; the other overloads take
    /// theirs from the caller.
    /// </summary>
    public void LoadRound(Func<BoardController> board, List<PlayerControllerData> players) =>
        LoadRound(board, players, _colorSettings, _chancesSettings, _botSettings);

    public void LoadRound(RoundSettings settings, ColorSettings colorSettings, ChancesSettings chancesSettings, BotSettings botSettings) =>
        LoadRound(settings.Board, settings.Players, colorSettings, chancesSettings, botSettings);

    public void LoadRound(
        Func<BoardController> board,
        List<PlayerControllerData> players,
        ColorSettings colorSettings,
        ChancesSettings chancesSettings,
        BotSettings botSettings)
    {
        // The list is kept by reference, so a seat changed later is also changed for a restart.
        PlayersSettings = players;
        // Positions are kept, so an index here is a seat number: Bot, Null, Device, Null gives
        // four entries with null at 1 and 3. The turn controller drops the nulls, which makes seat
        // 2 its index 1.
        Players = [.. players.Select(seat => seat.GetPlayerController(botSettings))];
        foreach (var (seat, player) in Players.Index())
        {
            player?.SetupVisual(colorSettings.ColorSchemes[seat]);
        }

        Board = board.Install(GameController.UIController.BoardTransform, ScaleAction.ResetToOne);
        Board.Setup(Players, colorSettings, chancesSettings);
        // Built last, because its Setup copies the occupied seats out of Players.
        TurnController = new TurnController();
        TurnController.Setup(this);
    }

    public void StartRound() => TurnController.StartTurns();

    /// <summary>Ends the match if the player who has just moved has brought every piece home.</summary>
    public bool CheckGameEnd()
    {
        IsFinished = Board.CheckGameEnd();
        // The flag is already set while the advert runs, so leaving the match at that point does
        // not make Dispose report the completion a second time.
        if (IsFinished)
        {
            // The turn has not been passed yet, so CurrentPlayer is still the one who has just
            // moved.
            var isWin = !TurnController.CurrentPlayer.IsBot;
            _analyticsService.MatchCompleted();
            AdsIntegration.ShowInterstitial(() => EndGame(isWin));
        }

        return IsFinished;
    }

    /// <summary>Shows the result, unless the match has been left meanwhile.</summary>
    public void EndGame(bool isWin)
    {
        if (Board.IsDestroyed)
        {
            return;
        }

        _soundService.PlaySFX(isWin ? SoundName.FinalPopupWin : SoundName.FinalPopupLose);
        if (IsVsBot)
        {
            GameController.UIController.EndGameVsBot(isWin, GetRealPlayer()!);
        }
        else
        {
            // The loop stopped without passing the turn, so the current player is the winner.
            GameController.UIController.EndGameVsPlayers(TurnController.CurrentPlayer);
        }
    }

    /// <summary>
    /// The pattern skips empty seats as well as bots. With no person seated, the result is whatever
    /// seat 0 holds, which is null if that seat is empty.
    /// </summary>
    public PlayerController? GetRealPlayer() => Array.Find(Players, player => player is { IsBot: false }) ?? Players[0];

    /// <summary>Every wait and every move of the match ends with its board.</summary>
    public void Dispose()
    {
        if (!IsFinished)
        {
            _analyticsService.MatchCompleted();
        }

        Board.Node.Destroy();
    }
}
