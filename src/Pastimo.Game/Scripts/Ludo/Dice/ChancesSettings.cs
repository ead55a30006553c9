namespace Pastimo.Ludo.Dice;

/// <summary>The dice of people and of bots.</summary>
public sealed record ChancesSettings(DiceChancesSettings Player, DiceChancesSettings Bot) : ICheckedAsset
{
    public void Check(AssetCheck check)
    {
        check.Nested(Player);
        check.Nested(Bot);
    }
}
