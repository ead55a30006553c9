using Pastimo.Platform.Network;
using Pastimo.TicTacToe.GameModes;
using Pastimo.TicTacToe.Services.Network;

namespace Pastimo.TicTacToe;

// The making of the two modes that play over the network.
public sealed partial class GameController
{
    /// <summary>The template of the record that a player publishes in a session.</summary>
    public required SharedTemplate PlayerTemplateRef { private get; init; }

    public NetworkService NetworkService { get; private set; } = null!;

    [Inject]
    public void Construct(NetworkService networkService) => NetworkService = networkService;

    /// <summary>The avatar that a peer names by its index; the first one for an index that this device does not have.</summary>
    public Sprite GetPeerSprite(int profileImageId) => _playerProfile.AvatarAt(profileImageId);

    private void StartNetworkMode()
    {
        var mode = new NetworkGameMode(
            this, AnalyticsService, NetworkService, PopupService, RemoteConfigService,
            PlayerTemplateRef, GetProfileSprite(), _playerProfile.AvatarIndex, GetProfileName());
        mode.ChangeToBotEvent += NetworkGameModeOnChangeToBotEvent;
        CurrentGameMode = mode;
        mode.Start();
    }

    private void StartFriendNetworkMode()
    {
        CurrentGameMode = new FriendNetworkGameMode(
            this, AnalyticsService, NetworkService, PopupService, PlayerTemplateRef, _playerProfile.AvatarIndex, GetProfileName());
        CurrentGameMode.Start();
    }
}
