using Pastimo.Global;
using Pastimo.Scenes;

namespace Pastimo.WindowTests;

public sealed class AirHockeyWindowTests
{
    private const SceneName Hockey = SceneName.AirHockey;

    [Fact]
    public void The_mouse_plays_a_rally_with_the_computer_and_the_keys_move_the_top_paddle_for_a_second_player()
    {
        using var data = new TempFolder();
        using var window = GameWindow.Start(data.Path, Hockey);
        window.ClickThrough(Hockey, "VsBot", "Play");

        // Struck along the middle of the table, the puck stays on that line from paddle to paddle.
        window.Press(OnTable(0, -5));
        window.Move(OnTable(0, -3));
        for (var stroke = 0; stroke < 2; stroke++)
        {
            window.WaitUntil(() => ShowsPuck(window, from: 0.5f, to: 5), "the puck on the computer's half");
            window.WaitUntil(() => ShowsPuck(window, from: -2.5f, to: -0.5f), "the computer's return");
        }

        window.Release(OnTable(0, -3));
        window.Click(GameWindow.Locate(Hockey, "TwoPlayers", "Back"));
        Thread.Sleep(900);
        window.ClickThrough(Hockey, "TwoPlayers");
        window.Press(OnTable(-2, -3));
        window.WaitUntil(() => ShowsPaddle(window, Theme.Blue, -2, -3), "the blue paddle under the pointer");
        window.Keyboard("keydown", "d", "keydown", "Down");
        window.WaitUntil(() => ShowsPaddle(window, Theme.Red, 3.8f, 0.7f), "the red paddle at the middle line");
        window.Keyboard("keyup", "d", "keyup", "Down", "keydown", "Left", "keydown", "w");
        window.WaitUntil(() => ShowsPaddle(window, Theme.Red, -3.78f, 6.48f), "the red paddle in the far corner");
        window.Keyboard("keyup", "Left", "keyup", "w");
        Assert.Equal(0, window.Stop());
    }

    private static Vector2 OnTable(float x, float y) => new Vector2(540, 950) + (100 * new Vector2(x, y));

    // By its rim, since the pointer is in the picture too and may cover the middle.
    private static bool ShowsPaddle(GameWindow window, Color color, float x, float y) => window.Shows(color, OnTable(x - 0.6f, y));

    private static bool ShowsPuck(GameWindow window, float from, float to) => Enumerable.Range(0, 20)
        .Any(index => window.Shows(Theme.Night, OnTable(0, float.Lerp(from, to, index / 19f))));
}
