namespace Pastimo.Systems.Services.Global.Saves;

/// <summary>The player's place in the run of water-sort levels.</summary>
public sealed class WaterSorterSaveData : ISaveData
{
    public int curLevel = 1;
    public int curRepeatedLevel;

    public ISaveData GetNew() => new WaterSorterSaveData();

    public void Reset()
    {
        curLevel = 1;
        curRepeatedLevel = 0;
    }
}
