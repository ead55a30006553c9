/*
 * Plays each pair of ludo bot levels against each other and prints how often the stronger one
 * wins.
 */
namespace Pastimo.Bench;

/// <summary>How the ludo bots fare against each other.</summary>
internal static class LudoBench
{
    private const int Duels = 1000;

    public static void Run()
    {
        using var game = new LudoDriver();
        foreach (var (stronger, weaker) in new[] { ("Hard", "Easy"), ("Hard", "Medium"), ("Medium", "Easy") })
        {
            var (first, second) = ($"{stronger[0]}-{weaker[0]}-", $"{weaker[0]}-{stronger[0]}-");
            // The stronger bot has seat 0 in even duels and seat 2 in odd ones, so an advantage of
            // either seat evens out.
            var wins = Enumerable.Range(0, Duels).Count(duel => duel % 2 == 0 ? game.PlayOut(first) == 0 : game.PlayOut(second) == 2);
            Figures.Print($"ludo.{stronger}_beats_{weaker}_percent".ToLowerInvariant(), 100.0 * wins / Duels);
        }
    }
}
