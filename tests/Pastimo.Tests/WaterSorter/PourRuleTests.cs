/*
 * Checks the pour rule on WaterData alone, with no game running, in the board text of WaterGame.
 * One test foretells a pour, carries it out and compares both flasks; the other lists pairs
 * between which nothing may flow.
 */
using static Pastimo.Tests.WaterSorter.WaterGame;

namespace Pastimo.Tests.WaterSorter;

public sealed class PourRuleTests
{
    /// <summary>
    /// In the second row three a's meet one free cell, so one moves. The last row shows that such a
    /// partial pour can still complete the target.
    /// </summary>
    [Theory]
    [InlineData("baa-", "----", "b---", "aa--", true, false)]
    [InlineData("aaa-", "bba-", "aa--", "bbaa", false, false)]
    [InlineData("abaa", "aa--", "ab--", "aaaa", true, true)]
    [InlineData("aaa-", "aaa-", "aa--", "aaaa", false, true)]
    public void A_pour_moves_what_fits_of_the_top_run(string from, string to, string left, string result, bool isWhole, bool completes)
    {
        var (source, target) = (Water(from), Water(to));
        Assert.True(target.CanPourIn(source));
        // Asked before PourIn, which changes both flasks.
        Assert.Equal((isWhole, completes), (target.CanPourInFullColor(source), target.WillCompleted(source)));
        target.PourIn(source);
        Assert.Equal((left, result, completes), (Write(source), Write(target), target.IsCompleted()));
    }

    [Theory]
    [InlineData("ab--", "ba--")]
    [InlineData("a---", "bbba")]
    [InlineData("----", "----")]
    [InlineData("a---", "")]
    public void Nothing_goes_onto_another_colour_into_a_full_flask_or_out_of_an_empty_one(string from, string to) =>
        Assert.False(Water(to).CanPourIn(Water(from)) || Water(to).CanPourInFullColor(Water(from)));
}
