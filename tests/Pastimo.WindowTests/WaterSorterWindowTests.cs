/*
 * Wins the first water sort level with mouse clicks in a real window, then checks the analytics
 * record and the saved level. Flask points and liquid colours come from a twin game and the level
 * configuration.
 */
using Pastimo.Global;
using Pastimo.Systems.Services.Global.Saves;
using Pastimo.WaterSorter.Config;
using Pastimo.WaterSorter.Flask;

namespace Pastimo.WindowTests;

public sealed class WaterSorterWindowTests
{
    [Fact]
    public void The_first_level_is_won_with_the_mouse()
    {
        using var data = new TempFolder();
        var (flasks, red, yellow) = LookAtFirstLevel();
        using var window = GameWindow.Start(data.Path, SceneName.WaterSorter);
        window.WaitUntil(() => window.Shows(red, flasks[0]) && window.Shows(yellow, flasks[1]), "the liquids");

        // The top of flask 0 goes into the empty flask 2, the top of flask 1 then completes flask
        // 0, and the rest of flask 1 completes flask 2.
        foreach (var (from, to) in new[] { (0, 2), (1, 0), (1, 2) })
        {
            window.Click(flasks[from]);
            window.Click(flasks[to]);
            // Lets a pour finish before its flasks are clicked again.
            Thread.Sleep(2500);
        }

        window.WaitUntil(() => File.ReadAllText(Path.Combine(data.Path, "analytics.jsonl")).Contains("ws_level_finished"), "the win");
        Assert.Equal(0, window.Stop());
        Assert.Equal(2, window.Saved<WaterSorterSaveData>().curLevel);
    }

    private static (Vector2[] Flasks, Color First, Color Second) LookAtFirstLevel()
    {
        using var twin = GameDriver.Start(SceneName.WaterSorter);
        var colors = ColorsConfig.Load().GetPresets()[LevelsConfig.Load().GetLevels()[0].PresetName].GetColors();
        return ([.. twin.All<FlaskController>().Select(flask => twin.ScreenPoint(flask.RestPosition))], colors[0], colors[1]);
    }
}
