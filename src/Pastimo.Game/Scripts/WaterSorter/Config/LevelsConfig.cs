using System.Text.Json.Serialization;

namespace Pastimo.WaterSorter.Config;

/// <summary>The listed levels, and the range of them that is played over and over after the last.</summary>
public sealed class LevelsConfig(int[] repeatingLevels, IReadOnlyList<LevelConfig> levels)
{
    private const string File = "water-sort/levels.json";

    public int LevelsAmount => Levels.Count;

    [JsonInclude]
    private int[] RepeatingLevels { get; } = repeatingLevels;

    [JsonInclude]
    private IReadOnlyList<LevelConfig> Levels { get; } = levels;

    public static LevelsConfig Load() => App.Assets.Json<LevelsConfig>(File).CheckedAgainst(ColorsConfig.Load());

    public (int X, int Y) GetRepeatingLevelsRange() => (RepeatingLevels[0], RepeatingLevels[1]);

    public IReadOnlyList<LevelConfig> GetLevels() => Levels;

    /// <exception cref="AssetException">A level cannot be played, or the repeating range leads outside the list.</exception>
    public LevelsConfig CheckedAgainst(ColorsConfig colors)
    {
        var check = new AssetCheck(File);
        check.That(LevelsAmount > 0, "levels", "must not be empty");
        check.That(
            RepeatingLevels is [>= 2 and var x, var y] && x < y && y <= LevelsAmount + 2,
            "repeatingLevels",
            $"must be [x, y] with 2 <= x < y <= {LevelsAmount + 2}");
        foreach (var (index, level) in Levels.Index())
        {
            check.That(level is not null, $"level {index + 1}", "is missing");
            level!.Check(new AssetCheck(File, $"level {index + 1}: "), colors);
        }

        return this;
    }
}
