/*
 * Starts the whole game and brings it to the water sort scene, where tests tap flasks and read the
 * board back as text. The constructor puts custom boards into the options before the start, waits
 * for the catalogue, lets the caller edit the save and only then opens the scene, so that the
 * scene finds the edited progress. Water and Write translate in opposite directions: letters from
 * a on are colours from 0 on, and a dash is an empty cell.
 */
using Pastimo.Global;
using Pastimo.Scenes;
using Pastimo.Scopes;
using Pastimo.Systems.Services.Global.Saves;
using Pastimo.WaterSorter;
using Pastimo.WaterSorter.Config;
using Pastimo.WaterSorter.Flask;

namespace Pastimo.Tests.WaterSorter;

/// <summary>Water sort, ready for taps. Boards are written as text: "aab ba- ---" is three flasks of three, bottom first.</summary>
internal sealed class WaterGame : GameDriver
{
    /// <param name="boards">Levels to play in place of the shipped ones.</param>
    public WaterGame(string[]? boards = null, GameOptions? options = null, Action<WaterSorterSaveData>? progress = null)
        : base(WithLevels(options ?? new GameOptions(), boards))
    {
        WaitForScene(SceneName.MainCatalog);
        progress?.Invoke(Resolve<SaveService>().GetSaveData<WaterSorterSaveData>());
        Open(SceneName.WaterSorter);
    }

    public WaterSorterController Controller => The<WaterSorterController>();
    public List<FlaskController> Flasks => [.. All<FlaskController>()];
    public string Board => string.Join(' ', Flasks.Select(flask => Write(flask.WaterData)));
    public IEnumerable<string> LevelEvents => AnalyticsEvents.Where(line => line.StartsWith("ws_", StringComparison.Ordinal));

    public static WaterData Water(string flask) => new([.. flask.Select(letter => letter == '-' ? WaterData.Empty : letter - 'a')]);

    public static string Write(WaterData water) => string.Concat(water.Colors.Select(color => color < 0 ? '-' : (char)('a' + color)));

    /// <summary>
    /// The first flask sets the size for all. Trailing dashes are cut, so "ba-" is stored as 1 0
    /// and "---" as no colours.
    /// </summary>
    public static LevelConfig Level(string board) => new(
        board.Split(' ')[0].Length,
        [.. board.Split(' ').Select(flask => new FlaskConfig([.. Water(flask.TrimEnd('-')).Colors]))],
        "Fruit");

    /// <summary>
    /// Aims at the resting place, so a flask is hit there even while it is lifted or away pouring.
    /// </summary>
    public void TapFlasks(params int[] places) => Array.ForEach(places, place => Tap(ScreenPoint(Flasks[place].RestPosition)));

    /// <summary>Pours, and waits until the source is back.</summary>
    public void Pour(int from, int to)
    {
        TapFlasks(from, to);
        Advance(1.5);
    }

    private static GameOptions WithLevels(GameOptions options, string[]? boards)
    {
        if (boards is null)
        {
            return options;
        }

        // With two boards, the range [2, 3] brings the first board back as level 3, as level 4 and
        // so on.
        var levels = new LevelsConfig([2, 3], Array.ConvertAll(boards, Level));
        // The with-expressions work on copies, so the shipped content stays as it is for other
        // tests.
        var scenes = AppContent.Shipped.Scenes.Select(scene => scene.Name == SceneName.WaterSorter
            ? scene with { Scope = () => new WaterSorterLifetimeScope(levels, ColorsConfig.Load()) }
            : scene);
        return options with { Content = AppContent.Shipped with { Scenes = [.. scenes] } };
    }
}
