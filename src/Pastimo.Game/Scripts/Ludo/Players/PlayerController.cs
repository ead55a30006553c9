using Pastimo.Ludo.Board;
using Pastimo.Ludo.Dice;
using Pastimo.Ludo.Round;
using Pastimo.Ludo.UI;
using Pastimo.Systems.Log;

namespace Pastimo.Ludo.Players;

/// <summary>Whoever plays a seat. A turn is a roll and then a move; subclasses say how each is decided.</summary>
public abstract class PlayerController
{
    private static readonly ICustomLogger Logger = CustomLogger.GetInstance(LogLayer.InGameOffers);

    private DiceController _dice = null!;
    private PlayerUIController _uiController = null!;
    private RouteController _route = null!;

    /// <summary>None when no piece can move.</summary>
    public Piece? SelectedPiece { get; set; }

    public bool IsPieceSelected { get; set; }

    /// <summary>The seat's number.</summary>
    public int PlayerNumber { get; set; }

    public bool IsBot { get; set; }
    public ColorSettings.ColorScheme ColorScheme { get; set; } = null!;
    public int TurnNumber { get; private set; }

    public int DiceValue => _dice.Value;

    protected PlayerUIController Panel => _uiController;

    public void SetupRoute(RouteController route, int playerNumber, DiceChancesSettings chancesSettings) =>
        (_route, PlayerNumber, _dice) = (route, playerNumber, new DiceController(chancesSettings));

    public void SetupVisual(ColorSettings.ColorScheme colorScheme) => ColorScheme = colorScheme;

    public void SetUIController(PlayerUIController panel) => _uiController = panel;

    public Task WaitDice(int turnNumber)
    {
        TurnNumber = turnNumber;
        OnTurnStarted();
        DiceRequest();
        return Wait.While(() => DiceValue <= 0, _route.Lifetime);
    }

    public async Task WaitPieces()
    {
        Logger.Info("PlayerController:: WaitPieces");

        // A captured piece that is still flying home would otherwise be moved on from the cell where it was taken.
        await Wait.While(() => _route.HasPieceUnderWay, _route.Lifetime);
        PieceRequest();
        await Wait.While(() => !IsPieceSelected, _route.Lifetime);
        _route.DeactivatePieceButtons();
        if (SelectedPiece is not null)
        {
            await _route.MovePiece(SelectedPiece, DiceValue, _route.Lifetime);
        }
    }

    /// <summary>To be asked once in a turn: it also tells the die whether the roll was of any use.</summary>
    public List<Piece> GetAvailablePieces()
    {
        var pieces = _route.GetAvailablePieces(DiceValue);
        if (pieces.Count == 0)
        {
            _dice.IncreaseChances(_route.GetValuesToMove());
        }
        else
        {
            _dice.ResetChances();
        }

        return pieces;
    }

    public void SelectPiece(Piece? piece) => (SelectedPiece, IsPieceSelected) = (piece, true);

    public void OnTurnStarted()
    {
        _dice.Reset();
        _uiController.OnTurnStart();
        (SelectedPiece, IsPieceSelected) = (null, false);
    }

    public void OnTurnEnd() => _uiController.OnTurnEnd();

    /// <summary>Sees to it that a piece, or none, gets selected, now or later.</summary>
    protected abstract void PieceRequest();

    /// <summary>Sees to it that the die gets rolled, now or later.</summary>
    protected abstract void DiceRequest();

    protected async Task RollAfter(double seconds)
    {
        if (seconds > 0)
        {
            await Wait.Seconds(seconds, _route.Lifetime);
        }

        _dice.Roll();
        _uiController.SetDice(DiceValue);
    }
}
