/*
 * Takes two friends from a room code to a shared game and back to the room view when that fails.
 * Creating, joining and rematching all meet in EnterRoom, which opens the session, waits for the
 * peer, exchanges player records and starts the game. Failures and lost connections end in
 * Abandon.
 */
using Pastimo.Pastimo;
using Pastimo.Platform.Network;
using Pastimo.Systems.Services.Analytics;
using Pastimo.Systems.Services.Popup;
using Pastimo.TicTacToe.Services.Network;
using Pastimo.TicTacToe.UI;

namespace Pastimo.TicTacToe.GameModes;

/// <summary>Two friends in a private room named by a code. A rematch is a new session in the same room, with the sides swapped.</summary>
public sealed class FriendNetworkGameMode(
    GameController gameController,
    AnalyticsService analyticsService,
    NetworkService networkService,
    PopupService popupService,
    SharedTemplate playerTemplateRef,
    int profileImageId,
    string profileName)
    : OnlineGameMode(
        gameController, analyticsService, networkService, popupService, playerTemplateRef, profileImageId, profileName, "Online friend")
{
    private const double RecordPollSeconds = 0.2;
    private const double RematchPauseSeconds = 0.5;

    private string _roomId = "";

    private VsFriendNetworkView RoomView => GameController.ViewService.GetView<VsFriendNetworkView>();

    public override void Start()
    {
        ActivePlayer = PlayerNumber.Player1;
        ShowRoomView(roomId: null);
    }

    public override void Restart() => RestartRoom().Forget();

    private void ShowRoomView(string? roomId)
    {
        GameController.ViewService.ShowView<VsFriendNetworkView>();
        RoomView.Init(roomId);
        RoomView.JoinRoomEvent += FriendNetworkPopupOnJoinRoomEvent;
        RoomView.CreateRoomEvent += FriendNetworkPopupOnCreateRoomEvent;
    }

    /// <summary>
    /// The creator announces its board size; a joiner announces None and later takes over the
    /// master's.
    /// </summary>
    private void FriendNetworkPopupOnCreateRoomEvent(string code) => EnterRoom(code, GameController.CurrentFieldType).Forget();

    private void FriendNetworkPopupOnJoinRoomEvent(string code) => EnterRoom(code, FieldType.None).Forget();

    private async Task RestartRoom()
    {
        NetworkService.StopGame();
        PopupService.CloseAll();
        GameController.RemoveField();
        // The token is read after StopGame, so that this stop does not cancel the pause, while a
        // later one does.
        await Wait.Seconds(RematchPauseSeconds, NetworkService.UntilStopped);

        ShowRoomView(_roomId);
        RoomView.SetCreateRoomView();
        // CurrentPlayer is the side just played, passed on so the sides can be swapped. A first
        // game passes None.
        await EnterRoom(_roomId, GameController.CurrentFieldType, lastSide: CurrentPlayer);
    }

    private async Task EnterRoom(string code, FieldType announcedSize, PlayerNumber lastSide = PlayerNumber.None)
    {
        // Kept because a rematch enters the same room again.
        _roomId = code;
        var session = PrepareSession(GameModeType.FriendNetwork, announcedSize);
        var outcome = await NetworkService.StartGame(TicTacToeNetworkRPC.GAME_NAME, code);
        // An attempt given up during the wait stops here, before it could call Abandon and stop a
        // newer session.
        session.ThrowIfCancellationRequested();
        if (outcome != SessionOutcome.Started)
        {
            Abandon(outcome == SessionOutcome.Refused ? "online_refused" : "online_unreachable");
            return;
        }

        // Also ends when the session is gone, or a lost link would leave this waiting for a peer
        // forever.
        await Wait.Until(() => NetworkService.IsTwoPlayers || !NetworkService.IsInSession, session);
        if (!await SetPlayerData(lastSide, RecordPollSeconds, session))
        {
            Abandon("online_broken_off");
            return;
        }

        // Also on the master, whose size selector may have been touched since its record went out.
        GameController.CurrentFieldType = MasterFieldType;
        // Both devices need the same size by now, as it decides the board and the winning run.
        await StartNetworkGame(session);
    }

    protected override void OnConnectionLost() => Abandon("online_broken_off");

    private void Abandon(string reasonTerm)
    {
        NetworkService.StopGame();
        ShowRoomView(roomId: null);
        // Shown last, so the message lands on the view that ShowRoomView has just set up.
        RoomView.ShowFailure(reasonTerm);
    }
}
