/*
 * Starts one whole app, brings it to the tic-tac-toe menu, and lets tests play online through its
 * real buttons. Both constructors pass the catalog and set the player's name and avatar before
 * opening the game. The steps build on each other: CreateRoom and JoinRoom go through
 * OpenRoomScreen, and Move waits and then calls TapCell. The properties read the controller and
 * its current mode, so those that use the mode or the field need a game on the screen.
 */
using Pastimo.Global;
using Pastimo.Pastimo;
using Pastimo.Platform.Network.Links;
using Pastimo.Protocol;
using Pastimo.Systems.Services.Popup;
using Pastimo.TicTacToe;
using Pastimo.TicTacToe.GameModes;
using Pastimo.TicTacToe.Popups;

namespace Pastimo.Tests.TicTacToe.Online;

/// <summary>A whole app on the tic-tac-toe menu, whose notices from the relay arrive late.</summary>
internal sealed class OnlineDevice : GameDriver
{
    public OnlineDevice(SessionDirectory relay, string name, int avatar, int seed)
        : this(new MemoryConnector(relay) { Delay = 0.15 }, name, avatar, seed)
    {
    }

    /// <summary>An app that reaches a relay over sockets, at its own real pace.</summary>
    public OnlineDevice(IRelayConnector relay, string name, int avatar, int seed)
        : base(new GameOptions { Seed = seed, Services = services => services with { Relay = relay } })
    {
        Relay = relay;
        WaitForScene(SceneName.MainCatalog);
        (Save.PlayerName, Save.PlayerImageId) = (name, avatar);
        Open(SceneName.TicTacToe);
        Controller = The<GameController>();
    }

    public IRelayConnector Relay { get; }

    /// <summary>
    /// The cast holds only when Relay is a MemoryConnector, as the first constructor makes it; on a
    /// device that plays over sockets it throws.
    /// </summary>
    public MemoryConnector Network => (MemoryConnector)Relay;
    public GameController Controller { get; } = null!;

    public IGameMode Mode => Controller.CurrentGameMode!;
    public bool IsOnBoard => Controller is { IsInGame: true, Field: not null };
    /// <summary>
    /// CurrentPlayer is this device's own side and ActivePlayer the side to move, so they are equal
    /// only during the device's own turn.
    /// </summary>
    public bool IsOnTurn => Controller.CanMove && Mode.CurrentPlayer == Mode.ActivePlayer;
    public bool IsCrosses => Mode.CurrentPlayer == PlayerNumber.Player1;

    /// <summary>The marks on the board, column by column: <c>X00 O21</c>.</summary>
    public string Marks => string.Join(' ', Controller.Field!.Cells
        .Where(cell => cell.CellType != CellType.None)
        .Select(cell => $"{(cell.CellType == CellType.Crosses ? 'X' : 'O')}{cell.Position.X}{cell.Position.Y}"));

    public void OpenRoomScreen()
    {
        Tap("Friend");
        Tap("FriendNetwork");
        Advance(0.5);
    }

    public string CreateRoom()
    {
        OpenRoomScreen();
        Tap("CreateRoom");
        // The code is read off the screen as the one text of exactly nine digits; Single throws if
        // there is none or more than one.
        return Texts.Single(text => text.Length == 9 && text.All(char.IsAsciiDigit));
    }

    public void JoinRoom(string code)
    {
        OpenRoomScreen();
        Tap("Code");
        Type(code);
        Tap("JoinRoom");
    }

    public void Search() => Tap("Network");

    public void TapCell(int x, int y) => Tap(Controller.Field!.GetCell(new CellPosition(x, y))!.Node);

    /// <summary>
    /// Waits for the turn and for popups to close before tapping. TapCell has no such wait, so
    /// tests use it for taps out of turn.
    /// </summary>
    public void Move(int x, int y)
    {
        AdvanceUntil(() => IsOnTurn && !All<PopupCanvas>().Any());
        TapCell(x, y);
    }

    /// <summary>Waits for the result popup and returns its heading.</summary>
    public string Result(double seconds = 15)
    {
        WaitForPopup<EndGamePopup>(seconds);
        return Texts.Single(text => text is "You win!" or "You lose" or "Draw");
    }
}
