namespace Pastimo.Systems.Services.Global.Saves;

/// <summary>Pool's record. The game keeps nothing between runs, so it has no fields.</summary>
public sealed class PoolSaveData : ISaveData
{
    public ISaveData GetNew() => new PoolSaveData();
}
