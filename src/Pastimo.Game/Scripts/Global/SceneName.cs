namespace Pastimo.Global;

/// <summary>A scene, or a set of scenes. A scene is loaded by the name of its value.</summary>
[Flags]
public enum SceneName
{
    None = 0,
    All = ~Bootstrapper,
    Bootstrapper = 2,
    MainCatalog = 4,
    TicTacToe = 8,
    Pool = 16,
    Ludo = 32,
    AirHockey = 64,
    WaterSorter = 128,
    WaterSorterLevelEditor = 1024,
}
