/*
 * Holds a level's layout and judges whether it can be played. LevelsConfig runs the check on its
 * levels as it loads, against the colour presets. The number of distinct colours is counted on
 * demand and kept until Init replaces the layout.
 */
namespace Pastimo.WaterSorter.Config;

/// <summary>One level: the size of its flasks, its colour preset and what each flask starts with.</summary>
public sealed class LevelConfig(int flaskSize, List<FlaskConfig> flasks, string presetName)
{
    /// <summary>The liquid shader has this many colour slots.</summary>
    public const int LargestFlaskSize = 5;

    private int _maxColor;

    public int FlaskSize { get; private set; } = flaskSize;
    public string PresetName { get; private set; } = presetName;
    public List<FlaskConfig> Flasks { get; private set; } = flasks;

    public int MaxColors => GetNumOfColors();

    private IEnumerable<int> Segments => Flasks.SelectMany(flask => flask.ColorsIndexes);

    public void Init(int flaskSize, List<FlaskConfig> flasks, string presetName) =>
        (FlaskSize, Flasks, PresetName, _maxColor) = (flaskSize, flasks, presetName, 0);

    /// <summary>
    /// Zero stands for not yet counted, so a level without segments is counted anew on each call.
    /// Flasks changed in place after a count do not show here until Init.
    /// </summary>
    public int GetNumOfColors() => _maxColor > 0 ? _maxColor : _maxColor = Segments.Distinct().Count();

    internal void Check(AssetCheck check, ColorsConfig colors)
    {
        check.InRange(FlaskSize, 1, LargestFlaskSize);
        check.That(Flasks.Count > 0, nameof(Flasks), "must not be empty");
        // A null flask fails as well, since null compared with a number gives false.
        check.That(Flasks.All(flask => flask?.ColorsIndexes.Count <= FlaskSize), nameof(Flasks), $"must be lists of at most {FlaskSize}");
        check.That(colors.GetPresets().TryGetValue(PresetName, out var preset), nameof(PresetName), $"\"{PresetName}\" is no preset");
        foreach (var (color, count) in Segments.CountBy(color => color))
        {
            check.That(color >= 0 && color < preset!.GetColors().Count, $"colour {color}", $"is not in the preset \"{PresetName}\"");
            // Counted over all flasks together: at size 4, a colour with 3 or 8 segments fails.
            check.That(count == FlaskSize, $"colour {color}", "must fill exactly one flask");
        }
    }
}
