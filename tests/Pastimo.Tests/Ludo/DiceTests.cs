/*
 * Checks how DiceController turns weights into faces, how blocked turns raise a face's odds, and
 * how the digit keys override a roll. FaceAt is tested with given draws; the odds are measured
 * over many random rolls.
 */
using Pastimo.Ludo;
using Pastimo.Ludo.Dice;
using Pastimo.Ludo.Round;

namespace Pastimo.Tests.Ludo;

public sealed class DiceTests : IDisposable
{
    private readonly Driver _app = new();

    public DiceTests() => LudoGameController.GameParameters = new GameParameters();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The weights add up to 3: draws below 2 belong to face 2 and the rest, up to and including 3,
    /// to face 4.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1.99f, 2)]
    [InlineData(2, 4)]
    [InlineData(3, 4)]
    public void A_face_without_weight_never_comes_up_not_even_at_either_end_of_the_draw(float draw, int face) =>
        Assert.Equal(face, new DiceController(new DiceChancesSettings([0, 2, 0, 1, 0, 0], 0, 0)).FaceAt(draw));

    [Fact]
    public void A_fair_die_leans_further_with_every_blocked_turn_from_the_threshold_on_and_is_fair_again_after_a_move()
    {
        var die = new DiceController(new DiceChancesSettings([], PityChanceIncrease: 4, TurnToActivatePity: 2));
        // The first call is below the threshold of 2 and leaves the weight at 1; the next two add
        // 4 each. At 9 against five other faces, a six should come up 9 / 14 of the time, about
        // 0.64.
        foreach (var sixWeight in new[] { 1.0, 5, 9 })
        {
            die.IncreaseChances([6]);
            Assert.Equal(sixWeight / (sixWeight + 5), ShareOf(6), 0.02);
        }

        die.ResetChances();
        // One call after the reset must change nothing, which shows that the count of blocked
        // turns was cleared along with the weight.
        die.IncreaseChances([6]);
        Assert.All(Enumerable.Range(1, 6), face => Assert.Equal(1.0 / 6, ShareOf(face), 0.02));

        double ShareOf(int face) => Enumerable.Range(0, 6000).Average(_ => Roll(die) == face ? 1 : 0);
    }

    [Fact]
    public void The_override_fixes_every_roll_from_a_digit_key_until_zero_is_pressed()
    {
        // This die can only give a six by itself, so a 3 must come from the override.
        var alwaysSix = new DiceController(new DiceChancesSettings([0, 0, 0, 0, 0, 1], 0, 0));
        _app.Show(new DiceCheat().On("Cheat"));

        _app.Hit(Key.Digit3);
        Assert.Equal((3, 3), (Roll(alwaysSix), Roll(alwaysSix)));
        _app.Hit(Key.Digit0);
        Assert.Equal(6, Roll(alwaysSix));
    }

    private static int Roll(DiceController die)
    {
        die.Roll();
        return die.Value;
    }
}
