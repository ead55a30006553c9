namespace Pastimo.Ludo.Dice;

/// <summary>The weights of a die's faces, and how it takes pity on a seat that cannot move.</summary>
/// <param name="BaseChances">From face 1 on. A face without an entry weighs 1.</param>
/// <param name="PityChanceIncrease">What each blocked turn adds to the faces that would have helped.</param>
/// <param name="TurnToActivatePity">The first blocked turn in a row that does so.</param>
public sealed record DiceChancesSettings(IReadOnlyList<float> BaseChances, float PityChanceIncrease, float TurnToActivatePity)
    : ICheckedAsset
{
    public void Check(AssetCheck check)
    {
        check.That(BaseChances.All(weight => weight >= 0), nameof(BaseChances), "must not be negative");
        check.That(BaseChances.Count == 0 || BaseChances.Sum() > 0, nameof(BaseChances), "must allow a face");
        check.InRange(PityChanceIncrease, 0, 100);
        check.InRange(TurnToActivatePity, 0, 100);
    }
}
