using Pastimo.Global;
using Pastimo.Pastimo;
using Pastimo.TicTacToe;
using Pastimo.TicTacToe.GameModes;
using Pastimo.TicTacToe.Popups;

namespace Pastimo.Tests.TicTacToe;

/// <summary>The app on the tic-tac-toe menu, with the steps by which a player gets to a board and plays on it.</summary>
internal sealed class BoardDriver : GameDriver
{
    /// <summary>Crosses take the bottom row of the smallest board.</summary>
    public const string CrossesWin = "00 01 10 11 20";

    public BoardDriver(GameOptions? options = null)
        : base(options)
    {
        WaitForScene(SceneName.MainCatalog);
        Open(SceneName.TicTacToe);
        Controller = The<GameController>();
    }

    public GameController Controller { get; }

    public IGameMode Mode => Controller.CurrentGameMode!;

    public int MarkCount => Controller.Field!.Cells.Count(cell => cell.CellType != CellType.None);

    public bool IsOwnTurn => Controller.CanMove && Mode.ActivePlayer == Mode.CurrentPlayer;

    public Cell FreeCell => Controller.Field!.Cells.First(cell => cell.CellType == CellType.None);

    /// <summary>The own player's points, then the opponent's.</summary>
    public string Score => string.Concat(Nodes("Score").Single().GetAllInTree<Label>().Select(label => label.Text));

    /// <summary>Reads cells written as column and row: "00 12".</summary>
    public static CellPosition[] Positions(string cells) =>
        [.. cells.Split(' ').Select(cell => new CellPosition(cell[0] - '0', cell[1] - '0'))];

    public Cell CellAt(int x, int y) => Controller.Field!.GetCell(new CellPosition(x, y))!;

    public void StartTwoPlayers(FieldType size = FieldType._3x3)
    {
        while (Controller.CurrentFieldType != size)
        {
            Tap("Next");
        }

        Tap(nameof(GameModeType.Friend));
        Tap(nameof(GameModeType.FriendOneDevice));
    }

    public void StartBot(BotType difficulty)
    {
        Tap(nameof(GameModeType.Bot));
        Advance(0.5);
        while (!Shows(difficulty.ToText()))
        {
            StepDifficulty();
        }

        Tap("Play");
    }

    public void StepDifficulty() => Tap(Nodes("Difficulty").Single().SelfAndDescendants().Single(node => node.Name == "Next"));

    /// <summary>Taps cells for both sides, each as soon as the game waits for a move. Returns right after the last tap.</summary>
    public void Play(string cells)
    {
        foreach (var (x, y) in Positions(cells))
        {
            AdvanceUntil(() => Controller.CanMove);
            Tap(CellAt(x, y).Node);
        }
    }

    /// <summary>Answers every move of a bot with the first free cell, until the result is shown.</summary>
    public void PlayCarelessly()
    {
        AdvanceUntil(() => IsOwnTurn);
        while (Controller.IsInGame)
        {
            Tap(FreeCell.Node);
            AdvanceUntil(() => IsOwnTurn || !Controller.IsInGame);
        }

        WaitForPopup<EndGamePopup>();
    }
}
