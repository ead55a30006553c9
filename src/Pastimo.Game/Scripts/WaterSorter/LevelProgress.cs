using Pastimo.Systems.Services.Global.Saves;
using Pastimo.WaterSorter.Config;

namespace Pastimo.WaterSorter;

/// <summary>The player's place in the endless run: the listed levels once, then the repeating range over and over.</summary>
public readonly struct LevelProgress(WaterSorterSaveData save, LevelsConfig levels)
{
    /// <summary>The number that the player sees. Counters that point outside the run stand for the nearest place in it.</summary>
    public int Shown => save.curLevel <= Listed ? Math.Max(1, save.curLevel) : Math.Max(Listed + 1, save.curRepeatedLevel);

    /// <summary>The number, from 1, of the listed level that is played.</summary>
    public int Real
    {
        get
        {
            var (x, y) = levels.GetRepeatingLevelsRange();
            return Shown <= Listed ? Shown : x + ((Shown - Listed) % (y - x)) - 1;
        }
    }

    private int Listed => levels.LevelsAmount;

    public void Advance()
    {
        var next = Math.Min(Shown, int.MaxValue - 1) + 1;
        save.curLevel = Math.Min(next, Listed + 1);
        if (next > Listed)
        {
            save.curRepeatedLevel = next;
        }
    }
}
