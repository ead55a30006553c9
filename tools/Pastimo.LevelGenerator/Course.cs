using Pastimo.WaterSorter.Config;

namespace Pastimo.LevelGenerator;

/// <summary>How the levels rise: ever more colours and less forgiving boards, with a breather now and then.</summary>
internal static class Course
{
    public const int Length = 100;

    private static readonly string[] Presets = ["Fruit", "Candy", "Lagoon"];

    // The levels at which a third colour comes in, a fourth, and so on up to the twelfth.
    private static readonly int[] NewColorAt = [3, 6, 10, 16, 23, 32, 42, 54, 68, 84];

    /// <summary>Repeats levels 52 to 100, and then 51.</summary>
    public static (int X, int Y) Repeating => (52, Length + 2);

    public static LevelConfig Lesson => new(3, [new([0, 0, 1]), new([1, 1, 0]), new()], Presets[0]);

    public static LevelPlan Plan(int number)
    {
        var colors = 2 + NewColorAt.Count(first => number >= first);
        var hardness = 0.3 + (0.7 * number / Length);
        var preset = Presets[(number - 1) / 4 % Presets.Length];
        return number switch
        {
            2 => new LevelPlan(colors, 4, 1, 0, preset),
            3 => new LevelPlan(colors, 3, 2, hardness, preset),
            > 10 when number % 7 == 0 => new LevelPlan(colors - 1, 3, 2, 0.2, preset),
            > 10 when number % 5 == 0 => new LevelPlan(number > 90 ? colors : colors - 1, 5, 2, hardness - 0.2, preset),
            _ => new LevelPlan(colors, 4, 2, hardness, preset),
        };
    }
}
