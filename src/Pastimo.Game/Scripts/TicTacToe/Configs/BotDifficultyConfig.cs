using Pastimo.Extensions;

namespace Pastimo.TicTacToe.Configs;

/// <summary>How well the bots play, and how long a search for an opponent and the network bot take. Times are whole seconds.</summary>
/// <param name="BotDifficulty">For each difficulty, the chance that a move is no miss.</param>
/// <param name="NetworkBot">The weights from which the network bot's difficulty is drawn.</param>
public sealed record BotDifficultyConfig(
    int MinTimer,
    int MaxTimer,
    int MinDelayNetworkBotTimer,
    int MaxDelayNetworkBotTimer,
    BotTypeFloatDictionary BotDifficulty,
    BotTypeIntDictionary NetworkBot) : ICheckedAsset
{
    public float GetDifficulty(BotType botType) => BotDifficulty[botType];

    public BotType GetRandomBot()
    {
        var total = NetworkBot.Values.Sum();
        var draw = total > 0 ? Rnd.Random(1, total + 1) : 0;
        var sum = 0;
        return NetworkBot.First(entry => (sum += entry.Value) >= draw).Key;
    }

    /// <summary>How long to look for a real opponent.</summary>
    public float GetTimer() => Rnd.Random((float)MinTimer, MaxTimer);

    /// <summary>How long to show the search when only bots are offered.</summary>
    public float GetSearchTimer() => Rnd.Random(1f, MaxTimer);

    public float GetDelayNetworkBotTimer() => Rnd.Random((float)MinDelayNetworkBotTimer, MaxDelayNetworkBotTimer);

    public void Check(AssetCheck check)
    {
        check.InRange(MinTimer, 1, MaxTimer);
        check.InRange(MinDelayNetworkBotTimer, 0, MaxDelayNetworkBotTimer);
        check.InRange(MaxDelayNetworkBotTimer, 0, GameController.TurnSeconds - 1);
        BotType[] offered = [BotType.Easy, BotType.Medium, BotType.Hard];
        check.That(offered.All(BotDifficulty.ContainsKey), nameof(BotDifficulty), "must name every difficulty");
        check.That(
            NetworkBot.Count > 0 && NetworkBot.All(entry => offered.Contains(entry.Key) && entry.Value >= 0),
            nameof(NetworkBot),
            "must give difficulties weights of 0 or more");
    }
}
