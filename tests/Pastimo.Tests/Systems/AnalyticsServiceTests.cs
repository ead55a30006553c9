/*
 * Checks what AnalyticsService sends by comparing the lines in app.Events, each an event name
 * followed by its parameters as JSON. Events raised before Started are held and come out once the
 * app starts, and the start itself adds a launch event.
 */
using Pastimo.AirHockey.AI;
using Pastimo.Pastimo;
using Pastimo.Systems.Services.Analytics;
using Pastimo.TicTacToe;

namespace Pastimo.Tests.Systems;

public class AnalyticsServiceTests
{
    [Fact]
    public void Each_run_reports_its_launch_count()
    {
        using var folder = new TempFolder();
        var options = new GameOptions { DataFolder = folder.Path };
        // The first app is disposed before the second starts on the same folder, which is where
        // the count of 1 is read back from.
        new ServicesApp(options: options).Started().Dispose();

        using var app = new ServicesApp(options: options).Started();

        Assert.Equal(["""launch {"launch_count":"1"}""", """launch {"launch_count":"2"}"""], app.Events);
    }

    [Fact]
    public void Events_carry_their_parameters_in_order_and_only_doubles_and_longs_as_numbers()
    {
        using var app = new ServicesApp().Started();
        var analytics = app.Resolve<AnalyticsService>();

        analytics.GameTTTStart(2, "", GameModeType.Bot, FieldType._3x3);
        // The clock moves by hand between start and finish, so game_time is exactly 1.5 s, written
        // as 1500.0 milliseconds.
        app.Host.UtcNow += TimeSpan.FromSeconds(1.5);
        analytics.GameTTTFinish(0, "r", GameModeType.Network, FieldType._10x10, "win");
        analytics.AHMatchFinishedWithBot(isWin: false, AiDifficulty.Hard);
        analytics.AHMatchLeave(isBot: false);
        analytics.WSLevelLeaved(4);
        // One value of each kind: the null is left out, the long stays a number and the int
        // becomes the string "-5".
        var mixed = new Dictionary<string, object?> { ["no"] = null, ["long"] = 5L, ["int"] = -5 };
        analytics.CustomEvent("a", mixed, AnalyticsType.AppPlatform);
        analytics.CustomEvent("b", AnalyticsType.AppPlatform);
        analytics.CustomEvent("for_nobody", AnalyticsType.None);

        Assert.Equal(
            [
                """game_ttt_start {"difficulty":"2","round_id":"","game_mode":"bot","field":"3x3"}""",
                """game_ttt_finish {"difficulty":"0","round_id":"r","game_mode":"online","field":"10x10","win_status":"win","""
                    + "\"game_time\":1500.0}",
                """ah_start_match {"ah_win_lose":"lose","ah_bot_or_device":"bot","ah_bot_difficulty":"Hard"}""",
                """ah_start_match {"ah_bot_or_device":"on_device"}""",
                """ws_level_finished {"level_number":"4"}""",
                """a {"long":5,"int":"-5"}""",
                "b {}",
            ],
            app.Events.Skip(1));
    }

    [Fact]
    public void Events_raised_before_the_start_are_sent_later_up_to_a_limit()
    {
        using var app = new ServicesApp();
        // Goes 50 past the limit, so that some events have to be dropped.
        for (var level = 1; level <= AnalyticsService.MaxHeldEvents + 50; level++)
        {
            app.Resolve<AnalyticsService>().WSLevelStarted(level);
        }

        app.Started();

        // Level 1 survives, so the overflow does not push out the oldest event.
        Assert.Equal("""ws_level_started {"level_number":"1"}""", app.Events.First());
        Assert.Equal(AnalyticsService.MaxHeldEvents, app.Events.Count(line => line.StartsWith("ws_", StringComparison.Ordinal)));
    }
}
