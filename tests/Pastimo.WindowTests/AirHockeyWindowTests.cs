using Pastimo.Global;
using Pastimo.Scenes;

namespace Pastimo.WindowTests;

// Every wait is for something that lasts, since a busy machine may never draw the moment in which the puck passes a point.
public sealed class AirHockeyWindowTests
{
    private const SceneName Hockey = SceneName.AirHockey;
    private const string PaddleHit = "Vibration LightImpact";

    [Fact]
    public void The_mouse_plays_a_rally_with_the_computer()
    {
        using var data = new TempFolder();
        using var window = GameWindow.Start(data.Path, Hockey);
        StartMatch(window, Theme.Green, "VsBot", "Play");

        // Struck along the middle of the table, the puck stays on that line from paddle to paddle.
        window.Press(OnTable(0, -5));
        window.Move(OnTable(0, -3));

        window.WaitUntil(() => ShowsPaddle(window, Theme.Blue, 0, -3), "the blue paddle under the pointer");
        window.WaitForLog(PaddleHit, times: 5);
        Assert.Equal(0, window.Stop());
    }

    [Fact]
    public void The_keys_move_the_top_paddle_while_the_mouse_holds_the_bottom_one()
    {
        using var data = new TempFolder();
        using var window = GameWindow.Start(data.Path, Hockey);
        StartMatch(window, Theme.Blue, "TwoPlayers");

        window.Press(OnTable(-2, -3));
        window.WaitUntil(() => ShowsPaddle(window, Theme.Blue, -2, -3), "the blue paddle under the pointer");

        // In this order the paddle keeps clear of the puck, however late the second key of a pair comes.
        window.Keyboard("keydown", "d", "keydown", "Down");
        window.WaitUntil(() => ShowsPaddle(window, Theme.Red, 3.8f, 0.7f), "the red paddle at the middle line");
        window.Keyboard("keyup", "d", "keyup", "Down", "keydown", "w", "keydown", "Left");
        window.WaitUntil(() => ShowsPaddle(window, Theme.Red, -3.78f, 6.48f), "the red paddle in the far corner");
        Assert.Equal(0, window.Stop());
    }

    private static void StartMatch(GameWindow window, Color buttonColor, params string[] buttons)
    {
        for (var count = 1; count <= buttons.Length; count++)
        {
            var button = GameWindow.Locate(Hockey, buttons[..count]);
            var besideCaption = button + new Vector2(350, 0);
            window.WaitUntil(() => window.Shows(buttonColor, besideCaption), $"the button {buttons[count - 1]}");
            window.Click(button);
        }

        window.WaitUntil(() => window.Shows(Color.White, OnTable(-3, -1.5f), tolerance: 0.25f), "the ice");
    }

    private static Vector2 OnTable(float x, float y) => new Vector2(540, 950) + (100 * new Vector2(x, y));

    // By its rim, since the pointer is in the picture too and may cover the middle.
    private static bool ShowsPaddle(GameWindow window, Color color, float x, float y) => window.Shows(color, OnTable(x - 0.6f, y));
}
