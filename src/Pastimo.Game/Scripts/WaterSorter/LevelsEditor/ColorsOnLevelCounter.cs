/*
 * Keeps two tallies by colour index, one for typed segments and one for applied ones, and decides
 * from both whether a colour may be applied. Replacing a segment's colour moves one count from the
 * old index to the new in the matching tally.
 */
namespace Pastimo.WaterSorter.LevelsEditor;

/// <summary>A level's budget of colours. It counts, for each colour, the segments it is typed into and those it is applied to.</summary>
public sealed class ColorsOnLevelCounter(int maxColorsOnLevel)
{
    private readonly Dictionary<int, int> _colorsOnLevel = [];
    private readonly Dictionary<int, int> _colorsOnLevelInUse = [];
    private int _maxColorsOnLevel = maxColorsOnLevel;

    /// <summary>
    /// TryAdd leaves an existing count alone, so only a missing key starts at zero.
    /// </summary>
    public static void CheckKey(Dictionary<int, int> map, int key) => map.TryAdd(key, 0);

    public static void CheckIndexes(Dictionary<int, int> map, int newColorIndex, int prevColorIndex)
    {
        CheckKey(map, newColorIndex);
        CheckKey(map, prevColorIndex);
    }

    public void AddColor(int newColorIndex, int prevColorIndex) => Recount(_colorsOnLevel, newColorIndex, prevColorIndex);

    public void UseColor(int newColorIndex, int prevColorIndex) => Recount(_colorsOnLevelInUse, newColorIndex, prevColorIndex);

    public void AddAndUseColor(int newColorIndex)
    {
        _colorsOnLevel[newColorIndex] = _colorsOnLevel.GetValueOrDefault(newColorIndex) + 1;
        _colorsOnLevelInUse[newColorIndex] = _colorsOnLevelInUse.GetValueOrDefault(newColorIndex) + 1;
    }

    /// <summary>
    /// The typed colour is expected to be counted already, hence the &lt;=. With a limit of 2 and
    /// colours 1, 2 and 3 typed, only colours already in use pass.
    /// </summary>
    public bool CanUseColor(int colorIndex) =>
        _colorsOnLevel.Values.Count(count => count > 0) <= _maxColorsOnLevel || _colorsOnLevelInUse.GetValueOrDefault(colorIndex) > 0;

    /// <summary>Forgets what was typed; what is in use stays counted.</summary>
    public void ClearNewLevel(int maxColorsOnLevel)
    {
        _colorsOnLevel.Clear();
        _maxColorsOnLevel = maxColorsOnLevel;
    }

    /// <summary>
    /// Equal indices cancel out. An old index never counted before drops to -1, which CanUseColor
    /// does not take for a colour: from empty, new 3 and old 7 give 1 and -1.
    /// </summary>
    private static void Recount(Dictionary<int, int> map, int newColorIndex, int prevColorIndex)
    {
        CheckIndexes(map, newColorIndex, prevColorIndex);
        map[newColorIndex]++;
        map[prevColorIndex]--;
    }
}
