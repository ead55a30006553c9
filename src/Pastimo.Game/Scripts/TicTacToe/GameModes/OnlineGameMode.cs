using Pastimo.Pastimo;
using Pastimo.Platform.Network;
using Pastimo.Systems.Log;
using Pastimo.Systems.Services.Analytics;
using Pastimo.Systems.Services.Popup;
using Pastimo.Systems.Utils.ByteUtility;
using Pastimo.TicTacToe.Popups;
using Pastimo.TicTacToe.Services.Network;
using Pastimo.TicTacToe.UI;

namespace Pastimo.TicTacToe.GameModes;

/// <summary>What the two online modes share: the exchange of player records, and a round against a peer that is not trusted.</summary>
public abstract class OnlineGameMode(
    GameController gameController,
    AnalyticsService analyticsService,
    NetworkService networkService,
    PopupService popupService,
    SharedTemplate playerTemplateRef,
    int profileImageId,
    string profileName,
    string opponentName) : IGameMode
{
    private const int NotSent = int.MaxValue;

    private readonly AnalyticsService _analyticsService = analyticsService;
    private readonly SharedTemplate _playerTemplateRef = playerTemplateRef;
    private readonly int _profileImageId = profileImageId;
    private readonly ICustomLogger _logger = CustomLogger.GetInstance(LogLayer.Matchmaking);
    private readonly Queue<CellPosition> _peerMoves = new();
    private PlayerData[] _playerDatas = [];
    private int _ownMoveCall = NotSent;
    private bool _hasSessionEnded;
    private bool _isConnectionLost;
    private bool _wasOwnTimeUp;

    public PlayerNumber CurrentPlayer { get; set; }
    public PlayerNumber ActivePlayer { get; set; }
    public Sprite? SecondProfileSprite { get; set; }
    public string SecondProfileName { get; set; } = opponentName;
    public string RoundId { get; set; } = "";
    public int Difficulty { get; set; }

    protected GameController GameController { get; } = gameController;
    protected NetworkService NetworkService { get; } = networkService;
    protected PopupService PopupService { get; } = popupService;
    protected string ProfileName { get; } = profileName;

    /// <summary>The board size in the record of the session's master.</summary>
    protected FieldType MasterFieldType => (FieldType)_playerDatas[NetworkService.IsMaster ? 0 : 1].FieldSize;

    public abstract void Start();

    public abstract void Restart();

    public void End() => NetworkService.StopGame();

    public void SwitchPlayer()
    {
        ActivePlayer = ActivePlayer.OtherPlayer();
        GameController.ResetTimer();
    }

    public void CellClick(Cell cell)
    {
        if (CurrentPlayer == ActivePlayer && GameController.CanMove)
        {
            var callsBefore = NetworkService.NetworkRunner?.CallsSent ?? 0;
            NetworkService.SendRpc(ByteUtility.Serialize(cell.Position));
            var callsAfter = NetworkService.NetworkRunner?.CallsSent ?? 0;
            _ownMoveCall = callsAfter > callsBefore ? callsAfter : NotSent;
        }
    }

    /// <summary>
    /// Waits until the result that this device's own last move brings is final, and tells whether it stands. It stands once the
    /// relay has taken the move, or once the peer has left, having either seen the move or gone without a result. It falls when
    /// this device's connection fails first: the peer may then be told that this device left before it moved, and win.
    /// </summary>
    public async Task<bool> IsOwnMoveFinal(CancellationToken game)
    {
        if (NetworkService.NetworkRunner is not { } runner)
        {
            return false;
        }

        await Wait.Until(() => runner.CallsTaken >= _ownMoveCall || !runner.IsInSession, game);
        return runner.CallsTaken >= _ownMoveCall || !runner.IsConnectionLost;
    }

    /// <summary>Holds the move until the board is there and ready for it.</summary>
    public void ReceivePeerMove(CellPosition position) => _peerMoves.Enqueue(position);

    /// <summary>Ends whatever came before, and sets the properties of the next session.</summary>
    /// <param name="fieldType">None leaves the board size out.</param>
    /// <returns>The token for everything that belongs to that session.</returns>
    protected CancellationToken PrepareSession(GameModeType gameMode, FieldType fieldType)
    {
        NetworkService.StopGame();
        _peerMoves.Clear();
        if (fieldType != FieldType.None)
        {
            NetworkService.AddSessionProperty(SessionPropertyKey.FieldType, (int)fieldType);
        }

        NetworkService.AddSessionProperty(SessionPropertyKey.GameMode, (int)gameMode);
        return NetworkService.UntilStopped;
    }

    /// <summary>Publishes this player's record and waits for the peer's.</summary>
    /// <param name="lastSide">For a rematch, the side that this device has just played.</param>
    /// <returns>False if the start must be abandoned: the session has ended, or the peer's record is unfit to play with.</returns>
    protected async Task<bool> SetPlayerData(PlayerNumber lastSide, double pollSeconds, CancellationToken session)
    {
        if (NetworkService is not { IsTwoPlayers: true, NetworkRunner: { } runner })
        {
            return false;
        }

        var own = Publish(runner, lastSide);
        var peerIndex = runner.ActivePlayers.First(player => player != runner.LocalPlayer);
        while (runner.IsInSession && runner.GetPlayerObject(peerIndex) is null)
        {
            await Wait.Seconds(pollSeconds, session);
        }

        if (runner.GetPlayerObject(peerIndex) is not PlayerData peer || !IsFit(peer))
        {
            _logger.Warning("The start was abandoned: the peer has left, or its record is unfit");
            return false;
        }

        _playerDatas = [own, peer];
        (SecondProfileSprite, SecondProfileName) = (GameController.GetPeerSprite(peer.ProfileImageId), peer.PlayerName);
        return true;
    }

    /// <summary>What the room screen or the menu does once a round has been broken off: it offers the way back.</summary>
    protected abstract void OnConnectionLost();

    /// <summary>Decides the sides, shows the board and plays until the session ends.</summary>
    protected Task StartNetworkGame(CancellationToken session)
    {
        ActivePlayer = PlayerNumber.Player1;
        CurrentPlayer = PlayerNumberExtension.GetNumberFromPlayerData(_playerDatas, (PlayerNumber)NetworkService.PlayerId);
        GameController.ViewService.ShowView<FieldView>();
        GameController.StartGame();

        GameController.VibrationService.PlayVibration(HapticPreset.MediumImpact);
        GameController.StartTimer();
        (_hasSessionEnded, _isConnectionLost, _wasOwnTimeUp) = (false, false, false);
        NetworkService.StopGameEvent += NetworkServiceOnStopGameEvent;
        (RoundId, Difficulty) = (NetworkService.SessionInfo!.Name, 0);
        _analyticsService.GameTTTStart(Difficulty, RoundId, GameController.CurrentGameModeType, GameController.CurrentFieldType);
        _logger.Info($"Online round started as {CurrentPlayer}");
        return FollowPeer(session);
    }

    private static bool IsFit(PlayerData peer) =>
        ((FieldType)peer.FieldSize).ToWinCount() > 0 && peer.RandomValue is >= 0 and <= PlayerData.RANDOM_VALUE_MAX;

    private PlayerData Publish(SessionRunner runner, PlayerNumber lastSide)
    {
        var own = runner.Spawn<PlayerData>(_playerTemplateRef);
        own.SetData(ProfileName, _profileImageId, (int)GameController.CurrentFieldType);
        if (lastSide != PlayerNumber.None)
        {
            own.SetRandomValue(lastSide);
        }

        runner.SetPlayerObject(own);
        return own;
    }

    // The peer's moves and the session's end are acted on in the order they came, each once the move before it is through.
    // A peer that wins and leaves while this device lags behind has therefore still won. Only the relay's word that the peer
    // has left wins a round; a connection of this device's own that fails breaks the round off.
    private async Task FollowPeer(CancellationToken session)
    {
        while (true)
        {
            await Wait.Until(() => !GameController.IsMoveInProgress && (_peerMoves.Count > 0 || _hasSessionEnded), session);
            if (!_peerMoves.TryDequeue(out var position))
            {
                if (_isConnectionLost)
                {
                    BreakOffRound();
                }
                else
                {
                    await EndRoundWithoutPeer();
                }

                return;
            }

            if (ActivePlayer == CurrentPlayer)
            {
                _logger.Warning($"Dropped the peer's move {position}: it is not the peer's turn");
            }
            else
            {
                GameController.NetworkClickEvent(position);
            }
        }
    }

    private void NetworkServiceOnStopGameEvent()
    {
        NetworkService.StopGameEvent -= NetworkServiceOnStopGameEvent;
        _wasOwnTimeUp = GameController.IsOwnTimeUp;
        GameController.StopTimer();
        (_hasSessionEnded, _isConnectionLost) = (true, NetworkService.IsConnectionLost);
    }

    // This device cannot tell whether the peer is still there, so the round counts for neither side.
    private void BreakOffRound()
    {
        if (GameController is { IsInGame: true, IsTimerEnd: false } && GameController.ViewService.CurrentView is FieldView)
        {
            _logger.Warning("The round was broken off: the connection was lost");
            GameController.BreakOffGame();
            OnConnectionLost();
        }
    }

    private async Task EndRoundWithoutPeer()
    {
        if (GameController.IsTimerEnd || GameController.ViewService.CurrentView is not FieldView)
        {
            return;
        }

        // A peer that leaves once this device's time is up may have won on time, so this device has lost.
        if (PopupService.CurrentPopup is EndGamePopup result)
        {
            result.Close();
        }
        else if (_wasOwnTimeUp)
        {
            await GameController.StopGame();
        }
        else
        {
            await GameController.EndGame(CurrentPlayer);
        }
    }
}
