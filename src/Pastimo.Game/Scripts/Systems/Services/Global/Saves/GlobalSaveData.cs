using Pastimo.Systems.Utils.WrappedFormatters;

namespace Pastimo.Systems.Services.Global.Saves;

/// <summary>The settings, the profile and the counters that all games share.</summary>
/// <remarks>A field that the file lacks reads as zero or null, not as the default given here.</remarks>
public sealed class GlobalSaveData : ISaveData
{
    public bool IsNeedShowTerms = true;
    [Wrapped] public int InstallCount = 1;
    [Wrapped] public int LaunchCount;
    public bool IsSoundActive = true;
    public bool IsVibrationActive = true;
    [Wrapped] public string? CloudSaveID;
    public DateTime SaveTime;
    public string? Language;
    public int PlaysCount;
    [Wrapped] public string? PlayerName = "PlayerName";
    [Wrapped] public int PlayerImageId;
    [Wrapped] public List<int>? UnlockPlayerImage = [];

    public ISaveData GetNew() => new GlobalSaveData();
}
