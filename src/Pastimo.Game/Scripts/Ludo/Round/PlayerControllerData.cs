using Pastimo.Ludo.Players;
using Pastimo.Ludo.Players.Bot;

namespace Pastimo.Ludo.Round;

/// <summary>One seat as it was set up before a match.</summary>
public sealed class PlayerControllerData(PlayerControllerType type = PlayerControllerType.Null, int difficulty = 0)
{
    public PlayerControllerType Type { get; set; } = type;

    /// <summary>An index into <see cref="BotSettings.Difficulties"/>.</summary>
    public int BotDifficulty { get; set; } = difficulty;

    public PlayerController? GetPlayerController(BotSettings botSettings) => Type switch
    {
        PlayerControllerType.Bot => new BotPlayerController(botSettings.Difficulties[BotDifficulty]),
        PlayerControllerType.Device => new DevicePlayerController(),
        _ => null,
    };
}
