/*
 * Runs the parts of a game that need no network. Start draws the opponent's avatar and this
 * player's side, shows the board, then hands over to OnStarted, where a derived mode adds its own
 * opening step. Afterwards the controller and the mode alternate: CellClick passes a tap on as a
 * move, and SwitchPlayer hands the turn over.
 */
using Pastimo.Extensions;
using Pastimo.Pastimo;
using Pastimo.Systems.Services.Analytics;
using Pastimo.TicTacToe.UI;

namespace Pastimo.TicTacToe.GameModes;

/// <summary>What the modes without a network share: a drawn side, a drawn avatar for the opponent, and alternating turns.</summary>
public abstract class LocalGameMode(GameController gameController, AnalyticsService analyticsService, string opponentName) : IGameMode
{
    private readonly AnalyticsService _analyticsService = analyticsService;

    public PlayerNumber CurrentPlayer { get; set; }
    public PlayerNumber ActivePlayer { get; set; }
    public Sprite? SecondProfileSprite { get; set; }
    public string SecondProfileName { get; set; } = opponentName;
    public string RoundId { get; set; } = "";
    public int Difficulty { get; set; }

    protected GameController GameController { get; } = gameController;

    public void Start()
    {
        var avatars = GameController.ProfileImageConfig.ProfileImages;
        // The drawn number is used directly as an index, so the config must hold at least one
        // avatar.
        SecondProfileSprite = avatars[Rnd.Random(0, avatars.Count)].Sprite;
        (ActivePlayer, CurrentPlayer) = (PlayerNumber.Player1, PlayerNumberExtension.GetRandom());
        GameController.ViewService.ShowView<FieldView>();
        OnStarted();
        _analyticsService.GameTTTStart(Difficulty, RoundId, GameController.CurrentGameModeType, GameController.CurrentFieldType);
    }

    public abstract void Restart();

    public virtual void End()
    {
    }

    public virtual void SwitchPlayer() => ActivePlayer = ActivePlayer.OtherPlayer();

    /// <summary>
    /// Plays for the side to move, not for CurrentPlayer, so unless overridden a tap counts on
    /// either side's turn.
    /// </summary>
    public virtual void CellClick(Cell cell) => GameController.CellClick(cell, ActivePlayer);

    protected virtual void OnStarted()
    {
    }
}
