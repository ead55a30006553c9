namespace Pastimo.WaterSorter.LevelsEditor;

/// <summary>What the form for a new level was filled in with.</summary>
public sealed record CreateLevelInfo(
    int LevelNumber,
    int FlasksAmount,
    int SegmentsAmount,
    int MaxColorsAmount,
    string SelectedPresetName,
    bool IsRandom);
