/*
 * Declares which scenes, popups and catalog tiles the app ships with. Scenes and popups are
 * entered as functions, so listing them builds nothing: Bootstrapper registers the scenes'
 * functions with the stage and passes the popups on to the root scope. The tiles go to the catalog
 * scene, and also let GameOf find a game's look from the key of its scene.
 */
using Pastimo.Global;
using Pastimo.Global.Configs;
using Pastimo.Scenes.AirHockey;
using Pastimo.Scenes.Global;
using Pastimo.Scenes.Ludo;
using Pastimo.Scenes.MainCatalog;
using Pastimo.Scenes.Pool;
using Pastimo.Scenes.TicTacToe;
using Pastimo.Scenes.WaterSorter;
using Pastimo.Scopes;

namespace Pastimo.Scenes;

/// <summary>The three lists that a game is entered in: scenes with their scopes, popups, and catalog tiles.</summary>
public sealed record AppContent(IReadOnlyList<SceneEntry> Scenes, IReadOnlyList<PopupAssetReference> Popups)
{
    /// <summary>
    /// GameOf compares a tile's scene name, as a string, with the key, and Bootstrapper registers
    /// scenes under that same string. So "Ludo" finds Ludo's look, while "MainCatalog" or null
    /// finds none.
    /// </summary>
    private static readonly CatalogTile[] Tiles =
    [
        new(SceneName.TicTacToe, GameLook.TicTacToe),
        new(SceneName.WaterSorter, GameLook.WaterSort),
        new(SceneName.Ludo, GameLook.Ludo),
        new(SceneName.Pool, GameLook.Pool),
        new(SceneName.AirHockey, GameLook.AirHockey),
    ];

    /// <summary>The game whose scene was loaded by that key; none for the catalog and the like.</summary>
    public static GameLook? GameOf(string? sceneKey) => Array.Find(Tiles, tile => tile.Scene.ToString() == sceneKey)?.Look;

    /// <summary>
    /// Scene names combine as flags in the popup list: All without MainCatalog gives the pause
    /// popup to the games alone, and the catalog has the quit popup instead. Air hockey's config is
    /// read inside its function, so not before its scope is asked for.
    /// </summary>
    public static AppContent Shipped { get; } = new(
        Scenes:
        [
            new(SceneName.MainCatalog, () => new MainCatalogLifetimeScope(), () => CatalogScene.Build(Tiles)),
            new(SceneName.WaterSorter, WaterSorterScene.Scope, WaterSorterScene.Build),
            new(SceneName.AirHockey, () => new AirHockeyLifetimeScope(AirHockeyScene.Config), AirHockeyScene.Build),
            new(SceneName.Ludo, LudoScene.Scope, LudoScene.Build),
            new(SceneName.TicTacToe, TicTacToeScene.Scope, TicTacToeScene.Build),
            new(SceneName.Pool, PoolScene.Scope, PoolScene.Build),
        ],
        Popups:
        [
            PopupAssetReference.For(SceneName.All, GlobalPopups.Settings),
            PopupAssetReference.For(SceneName.All & ~SceneName.MainCatalog, GlobalPopups.Pause),
            PopupAssetReference.For(SceneName.MainCatalog, GlobalPopups.Quit),
            PopupAssetReference.For(SceneName.All, GlobalPopups.Notice),
            PopupAssetReference.For(SceneName.WaterSorter, WaterSorterScene.ResultPopup),
            PopupAssetReference.For(SceneName.AirHockey, AirHockeyResult.Build),
            PopupAssetReference.For(SceneName.Ludo, LudoScene.Result),
            PopupAssetReference.For(SceneName.TicTacToe, TicTacToePopups.EndGame),
            PopupAssetReference.For(SceneName.TicTacToe, SearchCard.Build),
            PopupAssetReference.For(SceneName.Pool, PoolPopups.Solo),
            PopupAssetReference.For(SceneName.Pool, PoolPopups.Multiplayer),
        ]);
}
