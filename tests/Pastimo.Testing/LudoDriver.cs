using Pastimo.Global;
using Pastimo.Ludo;
using Pastimo.Ludo.Board;
using Pastimo.Ludo.Dice;
using Pastimo.Ludo.Round;

namespace Pastimo.Testing;

/// <summary>The game, opened on the ludo menu. A piece's place is told in steps along its route: 0 is the base, 1 the start cell.</summary>
public sealed class LudoDriver : GameDriver
{
    public const int FinalStep = 57;

    private readonly List<Button> _dice;

    public LudoDriver(GameOptions? options = null)
        : base(options)
    {
        WaitForScene(SceneName.MainCatalog);
        Open(SceneName.Ludo);
        _dice = [.. Controller.UIController.Node.GetAllInTree<Button>().Where(button => button.Node.Name == "Roll")];
    }

    public LudoGameController Controller => (LudoGameController)Loader.CurrentSceneController!;
    public RoundController Round => Controller.RoundController!;
    public int SeatOnTurn => Round.TurnController.CurrentPlayer.PlayerNumber;
    public bool AwaitsRoll => _dice.Exists(die => die.IsInteractable);
    public List<Piece> Marked => [.. Round.Board.Routes.SelectMany(route => route.Pieces).Where(piece => piece.IsMarked)];

    /// <summary>A letter for each seat: P is a person; E, M and H are easy, medium and hard bots; - is empty.</summary>
    public static List<PlayerControllerData> Seats(string letters) => [.. letters.Select(Seat)];

    public void MakeInstant() => LudoGameController.GameParameters = new() { DiceRollDelay = 0, PieceMoveAnimationDuration = 0 };

    /// <summary>Leaves the running match, if any, and starts one with the given <see cref="Seats"/>.</summary>
    public void Begin(string seats, bool isVsBot = false)
    {
        Controller.ReturnToMainScreen();
        Controller.LoadNewRound(Seats(seats), isVsBot);
    }

    public List<Piece> Pieces(int seat) => Round.Board.Routes[seat].Pieces;

    public int[] Steps(int seat) => [.. Pieces(seat).Select(piece => piece.Route.Route.IndexOf(piece.Cell))];

    /// <summary>Puts a seat's first pieces on the given steps.</summary>
    public void Arrange(int seat, params int[] steps)
    {
        foreach (var (piece, step) in Pieces(seat).Zip(steps))
        {
            piece.SetCell(piece.Route.Route[step]);
        }
    }

    /// <summary>Taps the die of the next person on turn, which then shows the given face; 0 leaves it to chance.</summary>
    public void TapDie(int face = 0)
    {
        AdvanceUntil(() => AwaitsRoll);
        DiceCheat.DiceValue = face;
        Tap(_dice.Single(die => die.IsInteractable).Node);
    }

    /// <summary>Plays a person's turn by taps, with one of the seat's pieces if there is to be a choice, until a person is next.</summary>
    public void Play(int face, int? piece = null)
    {
        TapDie(face);
        if (piece is { } index)
        {
            AdvanceUntil(() => Marked.Count > 0, seconds: 2);
            Tap(Pieces(SeatOnTurn)[index].Node);
        }

        AdvanceUntil(() => Round.IsFinished || (AwaitsRoll && !Round.Board.Routes.Exists(route => route.HasPieceUnderWay)));
    }

    /// <summary>Plays an instant match of bots to its end, and returns the winner's seat.</summary>
    public int PlayOut(string seats, Action? afterTurn = null)
    {
        MakeInstant();
        Begin(seats);
        Round.TurnController.TurnFinished += afterTurn;
        Step();
        Host.Log.RemoveAll(line => line.Level == LogLevel.Info);
        return Round.IsFinished ? SeatOnTurn : throw new InvalidOperationException($"The match did not end: {LogLines.LastOrDefault()}");
    }

    private static PlayerControllerData Seat(char letter) => letter switch
    {
        '-' => new(),
        'P' => new(PlayerControllerType.Device),
        _ => new(PlayerControllerType.Bot, "EMH".IndexOf(letter)),
    };
}
