using Pastimo.Pastimo;
using Pastimo.Platform.Network;
using Pastimo.Systems.Services.Analytics;
using Pastimo.Systems.Services.Global.RemoteConfig;
using Pastimo.Systems.Services.Popup;
using Pastimo.TicTacToe.Popups;
using Pastimo.TicTacToe.Services.Network;
using Pastimo.TicTacToe.UI;

namespace Pastimo.TicTacToe.GameModes;

/// <summary>One game against whoever else is looking for one on the same board, or against a bot when nobody is.</summary>
public sealed class NetworkGameMode(
    GameController gameController,
    AnalyticsService analyticsService,
    NetworkService networkService,
    PopupService popupService,
    RemoteConfigService remoteConfigService,
    SharedTemplate playerTemplateRef,
    Sprite profileImage,
    int profileImageId,
    string profileName)
    : OnlineGameMode(
        gameController, analyticsService, networkService, popupService, playerTemplateRef, profileImageId, profileName, "Online")
{
    private const double RecordPollSeconds = 0.1;

    private readonly RemoteConfigService _remoteConfigService = remoteConfigService;
    private readonly Sprite _profileImage = profileImage;

    /// <summary>The search has ended without a person to play against.</summary>
    public event Action? ChangeToBotEvent;

    public override void Start()
    {
        ActivePlayer = PlayerNumber.Player1;
        JoinRandomLobby(GameController.CurrentFieldType).Forget();
    }

    public override void Restart()
    {
    }

    protected override void OnConnectionLost()
    {
        GameController.BackButtonOnClick();
        GameController.ViewService.GetView<MainView>().ShowFailure("online_broken_off");
    }

    private async Task JoinRandomLobby(FieldType fieldType)
    {
        var session = PrepareSession(GameModeType.Network, fieldType);
        var searchPopup = PopupService.Show<OnlineSearchPopup>();
        searchPopup.Init(NetworkService, _profileImage, ProfileName);

        // However the popup goes, the search goes with it.
        searchPopup.CloseEvent += End;
        var isFound = await FindOpponent(session);
        searchPopup.CloseEvent -= End;
        searchPopup.BaseClose();

        if (isFound)
        {
            await StartNetworkGame(session);
        }
        else
        {
            NetworkService.StopGame();
            ChangeToBotEvent?.Invoke();
        }
    }

    private async Task<bool> FindOpponent(CancellationToken session)
    {
        var config = GameController.BotDifficultyConfig;
        if (_remoteConfigService.GetBool(RemoteConfigKey.is_bot_only))
        {
            await Wait.Seconds(config.GetSearchTimer(), session);
            return false;
        }

        // The time runs from the first moment, so a relay that is slow to answer does not lengthen the search.
        var seconds = config.GetTimer();
        var start = NetworkService.StartGameRandom(TicTacToeNetworkRPC.GAME_NAME);
        start.Forget();
        var isFound = await Wait.Until(() => start.IsCompleted && NetworkService.IsTwoPlayers, seconds, session);
        return isFound && await SetPlayerData(PlayerNumber.None, RecordPollSeconds, session);
    }
}
