namespace Pastimo.Ludo.Players.Bot;

/// <summary>The bots' difficulties, from easy to hard.</summary>
public sealed record BotSettings(IReadOnlyList<BotDifficultySettings> Difficulties) : ICheckedAsset
{
    public void Check(AssetCheck check) => check.That(Difficulties.Count == 3, nameof(Difficulties), "must hold easy, medium and hard");
}
