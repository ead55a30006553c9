/*
 * Turns the game type picked in the menu into a running play mode. MainViewOnStartGameEvent
 * records the type and branches on it: modes on one device go through StartLocalMode, which also
 * makes the board, while the network modes are only made current and started here. A network mode
 * can give way to a bot through ChangeToBotEvent, which leads back into the same switch with
 * NetworkBot.
 */
using Pastimo.Extensions;
using Pastimo.Pastimo;
using Pastimo.TicTacToe.GameModes;
using Pastimo.TicTacToe.UI;

namespace Pastimo.TicTacToe;

// The making of the play mode that the menu asks for.
public sealed partial class GameController
{
    public const string BotNamesFile = "tic-tac-toe/BotNames.txt";

    public void MainViewOnStartGameEvent(GameModeType gameModeType)
    {
        CurrentGameModeType = gameModeType;
        switch (gameModeType)
        {
            case GameModeType.Bot:
                ViewService.ShowView<VsBotParametersView>();
                // The bot mode is built only once the view reports a difficulty, so until then
                // CurrentGameMode is still the previous one or null.
                ViewService.GetView<VsBotParametersView>().StartEvent +=
                    botType => StartLocalMode(new BotGameMode(this, AnalyticsService, botType, BotDifficultyConfig));
                break;
            case GameModeType.Network:
                StartNetworkMode();
                break;
            case GameModeType.FriendNetwork:
                StartFriendNetworkMode();
                break;
            case GameModeType.FriendOneDevice:
                StartLocalMode(new FriendLocalGameMode(this, AnalyticsService));
                break;
            // Only changes the main view: no mode is made and no game starts.
            case GameModeType.Friend:
                ViewService.GetView<MainView>().SetFriendButton();
                break;
            case GameModeType.NetworkBot:
                var botName = DrawBotName();
                StartLocalMode(new NetworkBotGameMode(this, AnalyticsService, BotDifficultyConfig.GetRandomBot(), botName));
                break;
        }
    }

    public void NetworkGameModeOnChangeToBotEvent()
    {
        VibrationService.PlayVibration(HapticPreset.MediumImpact);
        MainViewOnStartGameEvent(GameModeType.NetworkBot);
    }

    private static string DrawBotName()
    {
        // Each line of the text is one candidate name.
        var names = App.Assets.Text(BotNamesFile).Split('\n');
        return names[Rnd.Random(0, names.Length)];
    }

    private void StartLocalMode(IGameMode mode)
    {
        // The order matters: StartGame needs the current mode to show the first turn, and a bot
        // that moves first reads the board as soon as the mode starts.
        CurrentGameMode = mode;
        StartGame();
        mode.Start();
    }

    private void StartNetworkMode()
    {
        var mode = new NetworkGameMode(
            this, AnalyticsService, NetworkService, PopupService, RemoteConfigService,
            _playerTemplateRef, GetProfileSprite(), _playerProfile.AvatarIndex, GetProfileName());
        // Subscribed before Start, so a change to a bot raised while starting is not missed.
        mode.ChangeToBotEvent += NetworkGameModeOnChangeToBotEvent;
        CurrentGameMode = mode;
        mode.Start();
    }

    private void StartFriendNetworkMode()
    {
        CurrentGameMode = new FriendNetworkGameMode(
            this, AnalyticsService, NetworkService, PopupService, _playerTemplateRef, _playerProfile.AvatarIndex, GetProfileName());
        CurrentGameMode.Start();
    }
}
