/*
 * Turns a LevelPlan into a board by trial: shuffle, discard poorly mixed or already used layouts,
 * play each survivor at random many times, and pick from the ranked candidates by hardness. Every
 * shuffle and every random pour draws from the one Random, so the order of Deal calls affects the
 * boards that come out.
 */
using Pastimo.WaterSorter.Config;
using Pastimo.WaterSorter.Flask;

namespace Pastimo.LevelGenerator;

/// <summary>Deals random boards and rates each by how often random pouring wins it. One such win proves it solvable.</summary>
internal sealed class Dealer(Random random)
{
    private const int Candidates = 25;
    private const int Games = 200;

    /// <summary>
    /// Fingerprints of boards already handed out, kept across calls so that no two dealt levels
    /// share a layout.
    /// </summary>
    private readonly HashSet<string> _taken = [];

    public LevelConfig Deal(LevelPlan plan)
    {
        // The sequence is endless but lazy, and Take stops it at 25 accepted boards. A plan that
        // cannot yield that many would never return.
        var fromEasiest = Enumerable.InfiniteSequence(0, 1)
            .Select(_ => Shuffled(plan))
            .Where(level => IsWellMixed(level) && !_taken.Contains(Fingerprint(level)))
            .Select(level => (Level: level, Wins: Enumerable.Range(0, Games).Count(_ => IsWonAtRandom(level))))
            .Where(rated => rated.Wins > 0)
            .Take(Candidates)
            .OrderByDescending(rated => rated.Wins)
            .ToList();
        // Index 0 is the board won most often. Hardness 0.2 gives 4.8, rounded to index 5, and 1
        // gives 24, the last; values outside 0 to 1 would miss the list.
        var chosen = fromEasiest[(int)Math.Round(plan.Hardness * (Candidates - 1))].Level;
        _taken.Add(Fingerprint(chosen));
        return chosen;
    }

    /// <summary>
    /// No colour may fill more than half a flask, rounded up: 2 segments of 3 or 4, and 3 of 5.
    /// Empty flasks pass.
    /// </summary>
    private static bool IsWellMixed(LevelConfig level) =>
        level.Flasks.All(flask => flask.ColorsIndexes.CountBy(color => color).All(share => share.Value <= (level.FlaskSize + 1) / 2));

    // The heights at which each colour lies: unchanged by renaming colours or reordering flasks.
    private static string Fingerprint(LevelConfig level) => string.Join('|', level.Flasks
        .SelectMany(flask => flask.ColorsIndexes.Index())
        .GroupBy(segment => segment.Item, (_, segments) => string.Concat(segments.Select(segment => segment.Index).Order()))
        .Order(StringComparer.Ordinal));

    // Moving a flask's whole contents into an empty one changes nothing, and would let a game go on for ever.
    private static bool IsUseful(WaterData source, WaterData target) => source != target
        && target.CanPourInFullColor(source)
        && (target.ContainsWater() || source.GetTopColor().Run + source.GetFreeSpaceAmount() < source.Colors.Length);

    private LevelConfig Shuffled(LevelPlan plan)
    {
        // The remainder gives each colour exactly one flask's worth of segments.
        var segments = Enumerable.Range(0, plan.Colors * plan.FlaskSize).Select(index => index % plan.Colors).ToArray();
        random.Shuffle(segments);
        var contents = segments.Chunk(plan.FlaskSize).Concat(Enumerable.Repeat(Array.Empty<int>(), plan.EmptyFlasks));
        return new LevelConfig(plan.FlaskSize, [.. contents.Select(colors => new FlaskConfig([.. colors]))], plan.PresetName);
    }

    private bool IsWonAtRandom(LevelConfig level)
    {
        var flasks = level.Flasks.ConvertAll(flask => new WaterData(flask.GetWaterColors(level.FlaskSize)));
        // The pairs refer to the same flasks throughout, so each filtering below sees the pours
        // made so far.
        var pairs = flasks.SelectMany(_ => flasks, (source, target) => (Source: source, Target: target)).ToList();
        while (pairs.FindAll(pair => IsUseful(pair.Source, pair.Target)) is { Count: > 0 } pours)
        {
            var (source, target) = pours[random.Next(pours.Count)];
            target.PourIn(source);
        }

        return flasks.Count(flask => flask.IsCompleted()) == level.MaxColors;
    }
}
