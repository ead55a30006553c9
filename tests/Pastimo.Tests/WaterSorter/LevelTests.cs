/*
 * Checks levels as data: the solver can finish them, the shipped set is varied, broken configs are
 * refused and saved counters lead to a level. Solve starts the solver and advances the Driver
 * until it is done. xUnit makes a new instance for each test case, so each has its own Driver with
 * its own clock and log, which Dispose closes.
 */
using Pastimo.Systems.Services.Global.Saves;
using Pastimo.WaterSorter;
using Pastimo.WaterSorter.Config;
using static Pastimo.Tests.WaterSorter.WaterGame;

namespace Pastimo.Tests.WaterSorter;

public sealed class LevelTests : IDisposable
{
    private readonly Driver _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void The_solver_solves_every_shipped_level() => Assert.All(LevelsConfig.Load().GetLevels(), level => Assert.True(Solve(level)));

    [Fact]
    public void The_shipped_levels_all_differ_and_start_with_nothing_completed()
    {
        var levels = LevelsConfig.Load().GetLevels();
        Assert.Equal(100, levels.DistinctBy(HeightsOfEachColor).Count());
        Assert.All(levels, level => Assert.InRange(level.Flasks.Count, 3, 14));
        // An empty flask has zero distinct colours and is allowed. A count of one would be a flask
        // of a single colour, even if only partly filled.
        Assert.All(levels.SelectMany(level => level.Flasks), flask => Assert.NotEqual(1, flask.ColorsIndexes.Distinct().Count()));
        Assert.Equal((2, 12), (levels[0].MaxColors, levels[^1].MaxColors));

        // Describes a level by the heights at which each colour lies, sorted within and between
        // colours, so renaming colours or swapping flasks gives the same text: "ab ba" becomes "01
        // 01".
        static string HeightsOfEachColor(LevelConfig level) => string.Join(' ', Enumerable.Range(0, level.MaxColors)
            .Select(color => level.Flasks.SelectMany(flask => flask.ColorsIndexes.Index()).Where(cell => cell.Item == color))
            .Select(cells => string.Concat(cells.Select(cell => cell.Index).Order()))
            .Order());
    }

    [Theory]
    [InlineData("aa bb --", true, 0)]
    [InlineData("ab ba --", true, 2)]
    [InlineData("ab ba", false, 1)]
    [InlineData("bac- abcc b--- aacb", false, 4)]
    public void The_solver_tries_whole_runs_only_and_one_board_a_frame(string board, bool isSolvable, int frames)
    {
        // Solve has to stand first: the tuple is evaluated from left to right, and the frame count
        // is read after the search has moved it.
        Assert.Equal((isSolvable, frames), (Solve(Level(board)), _app.Runtime.Clock.Frame));
        Assert.Equal(!isSolvable, _app.Logged("GetNewCurrentState:: total 0"));
    }

    /// <summary>
    /// Level trims only trailing dashes, so "-a" keeps its -1. In "ab b-" colour 0 occurs once, too
    /// little for a flask of two. The last two rows spoil the repeat range instead, with [2, 5] for
    /// two levels and with [2, 2].
    /// </summary>
    [Theory]
    [InlineData("aaaaaa ------", "Fruit", 3, "level 2: FlaskSize")]
    [InlineData("ab baa", "Fruit", 3, "level 2: Flasks")]
    [InlineData("ab ba", "Mud", 3, "level 2: PresetName")]
    [InlineData("az za", "Fruit", 3, "level 2: colour 25")]
    [InlineData("-a -a", "Fruit", 3, "level 2: colour -1")]
    [InlineData("ab b-", "Fruit", 3, "level 2: colour 0")]
    [InlineData("ab ba", "Fruit", 5, "repeatingLevels")]
    [InlineData("ab ba", "Fruit", 2, "repeatingLevels")]
    public void Broken_level_data_is_refused_by_name(string board, string preset, int repeatsTo, string fault)
    {
        var level = Level(board);
        level.Init(level.FlaskSize, level.Flasks, preset);
        var levels = new LevelsConfig([2, repeatsTo], [Level("ab ba --"), level]);
        Assert.Contains(fault, Assert.Throws<AssetException>(() => levels.CheckedAgainst(ColorsConfig.Load())).Message);
    }

    /// <summary>
    /// Past level 100 the rows agree with 49 + shown % 50: 101 gives 50, 149 gives 98 and 150 goes
    /// back to 49. Levels below 1 count as 1, those above 101 as 101, and a repeat counter at
    /// int.MaxValue stays there instead of overflowing.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 1, 2, 0)]
    [InlineData(99, 0, 99, 99, 100, 0)]
    [InlineData(100, 0, 100, 100, 101, 101)]
    [InlineData(101, 101, 101, 50, 101, 102)]
    [InlineData(101, 149, 149, 98, 101, 150)]
    [InlineData(101, 150, 150, 49, 101, 151)]
    [InlineData(101, 151, 151, 50, 101, 152)]
    [InlineData(0, 0, 1, 1, 2, 0)]
    [InlineData(int.MinValue, 0, 1, 1, 2, 0)]
    [InlineData(500, -7, 101, 50, 101, 102)]
    [InlineData(101, int.MaxValue, int.MaxValue, 96, 101, int.MaxValue)]
    public void Any_saved_counters_lead_to_a_level_and_onward(int level, int repeated, int shown, int real, int next, int nextRepeated)
    {
        var save = new WaterSorterSaveData { curLevel = level, curRepeatedLevel = repeated };
        // The hundred entries are left unfilled, since only their number matters here.
        var progress = new LevelProgress(save, new LevelsConfig([50, 100], new LevelConfig[100]));
        Assert.Equal((shown, real), (progress.Shown, progress.Real));
        progress.Advance();
        Assert.Equal((next, nextRepeated), (save.curLevel, save.curRepeatedLevel));
    }

    private bool Solve(LevelConfig level)
    {
        _app.Focus();
        var search = WaterSorterLevelAlgorithm.SolveLevel(level);
        // The search is spread over frames, so it ends only if the clock moves, and its result is
        // read after that.
        _app.AdvanceUntil(() => search.IsCompleted, seconds: 3600);
        return search.Result;
    }
}
