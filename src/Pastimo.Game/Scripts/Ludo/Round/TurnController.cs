using Pastimo.Ludo.Players;
using Pastimo.Systems.Log;

namespace Pastimo.Ludo.Round;

/// <summary>Passes the turn round the occupied seats until one of them has won.</summary>
public sealed class TurnController
{
    private const int ExtraTurnRoll = 6;

    private static readonly ICustomLogger Logger = CustomLogger.GetInstance(LogLayer.Ludo);

    public event Action? TurnStarted;
    public event Action? TurnFinished;

    public RoundController RoundController { get; private set; } = null!;

    /// <summary>The occupied seats, in turn order.</summary>
    public List<PlayerController> Players { get; private set; } = [];

    /// <summary>An index into <see cref="Players"/>, not a seat number.</summary>
    public int CurrentPlayerNum { get; private set; }

    /// <summary>Counts the times round the table, from 1.</summary>
    public int TurnCounter { get; private set; } = 1;

    public PlayerController CurrentPlayer => Players[CurrentPlayerNum];

    public void Setup(RoundController roundController)
    {
        RoundController = roundController;
        Players = [.. roundController.Players.OfType<PlayerController>()];
    }

    public void StartTurns()
    {
        CurrentPlayerNum = 0;
        TurnProcess().Forget();
    }

    /// <summary>A turn that takes no time never suspends the loop, so an instant match of bots is over within one frame.</summary>
    public async Task TurnProcess()
    {
        var board = RoundController.Board;
        await Wait.NextFrame(board.Node.Lifetime);
        while (!RoundController.IsFinished && !board.IsDestroyed)
        {
            Logger.Info($"TurnProcess:: Start {TurnCounter} turn. Player {CurrentPlayer.PlayerNumber}");
            TurnStarted?.Invoke();
            await CurrentPlayer.WaitDice(TurnCounter);
            await CurrentPlayer.WaitPieces();
            if (RoundController.CheckGameEnd())
            {
                Logger.Info($"Winner: {CurrentPlayerNum}");
                return;
            }

            TurnFinished?.Invoke();
            Logger.Info($"TurnProcess:: Completed {TurnCounter} turn. Player {CurrentPlayer.PlayerNumber}");
            if (CurrentPlayer.DiceValue != ExtraTurnRoll)
            {
                PassTurn();
            }
        }
    }

    private void PassTurn()
    {
        CurrentPlayer.OnTurnEnd();
        if (++CurrentPlayerNum == Players.Count)
        {
            CurrentPlayerNum = 0;
            TurnCounter++;
        }
    }
}
