/*
 * Tests shared controls under simulated touches: buttons, the difficulty picker, animated views
 * and safe-area layout. A control that a test builds itself is shown and then passed to
 * InjectTree, so that it has its services before it is tapped. Handlers are replaced by counters
 * or by a list of calls, which shows both how often and in what order they ran. The layout test
 * needs no touches and compares rectangles for a made-up screen with a notch.
 */
using Code.UI.Helpers.SafeArea;
using Pastimo.Global;
using Pastimo.Global.UI;
using Pastimo.Global.UI.Buttons;
using Pastimo.Scenes;
using Pastimo.Systems.Services;
using Pastimo.Systems.Utils.SafeArea;
using Pastimo.TicTacToe;

namespace Pastimo.Tests.Global;

public sealed class ControlTests
{
    [Fact]
    public void A_button_ignores_two_fingers_and_when_switched_off_only_pales_and_reports()
    {
        using var game = GameDriver.Start();
        var button = Kit.Button("Test", "play", Theme.Green).At(Place.Center(500, 140));
        var calls = new List<string>();
        (button.ClickEvent, button.DisableClickEvent) = (() => calls.Add("click"), () => calls.Add("disabled"));
        game.Root.Resolver.InjectTree(game.Show(button));
        // Drops the sounds of starting up, so that the list holds just what the taps cause.
        game.Sounds.Clear();
        App.Input.IsMultiTouch = true;

        // While this finger is down elsewhere, the first tap on the button must count for nothing.
        game.Press(new Vector2(10, 10), finger: 1);
        game.Tap("Test");
        game.Release(new Vector2(10, 10), finger: 1);
        game.Tap("Test");
        button.IsInteractable = false;
        // Switching off twice must pale the button once: the alpha stays 0.5 and does not drop to
        // 0.25.
        button.IsInteractable = false;
        game.Tap("Test");

        Assert.Equal(["click", "disabled"], calls);
        // The one sound belongs to the accepted tap; the ignored and the disabled one are silent.
        Assert.Equal(["DefaultClick"], game.Sounds);
        Assert.Equal(0.5f, button.Node.Get<Shape>()!.Alpha);
    }

    [Theory]
    [InlineData(SceneName.MainCatalog, null)]
    [InlineData(SceneName.MainCatalog, "Profile")]
    [InlineData(SceneName.MainCatalog, "Settings")]
    [InlineData(SceneName.TicTacToe, null)]
    [InlineData(SceneName.Ludo, null)]
    [InlineData(SceneName.Pool, null)]
    [InlineData(SceneName.AirHockey, "VsBot")]
    [InlineData(SceneName.WaterSorter, "Settings")]
    public void Every_button_on_a_screen_answers_a_press_and_release_however_short(SceneName scene, string? opened)
    {
        using var game = GameDriver.Start(scene);
        if (opened is not null)
        {
            game.Tap(opened);
            // Gives the popup time to open before its buttons are collected.
            game.Advance(1);
        }

        var clicks = 0;
        // The type pattern binds before the &&, so CanTap applies to the three kinds alike. The
        // list is fixed here, before the handlers are swapped.
        var buttons = game.All<Component>().Where(control => control is SimpleButton or SettingToggle or Button && game.CanTap(control.Node)).ToList();
        foreach (var button in buttons)
        {
            // Only counted: what the button would do is not this test's business.
            switch (button)
            {
                case SimpleButton simple:
                    (simple.ClickEvent, simple.DisableClickEvent) = (() => clicks++, () => clicks++);
                    break;
                case SettingToggle toggle:
                    toggle.ClickEvent += _ => clicks++;
                    break;
                case Button plain:
                    plain.RemoveAllListeners();
                    plain.Clicked += () => clicks++;
                    break;
            }
        }

        // Without a minimum, a screen where no button was found would pass unchecked.
        Assert.True(buttons.Count >= 3, string.Join(", ", buttons.Select(button => button.Node.Name)));
        foreach (var button in buttons)
        {
            // With 0 the press and the release both arrive before a frame runs, which a control
            // that samples input per frame could miss.
            foreach (var heldFrames in (int[])[0, 1, 2, 9])
            {
                var (before, point) = (clicks, game.ScreenPoint(button.Node));
                game.Press(point);
                game.Step(heldFrames);
                game.Release(point);
                game.Advance(0.5);
                Assert.True(clicks == before + 1, $"{button.Node.Name} held for {heldFrames} frames answered {clicks - before} times.");
            }
        }
    }

    [Fact]
    public void The_difficulty_wraps_at_both_ends_and_is_wired_once_however_often_it_is_shown()
    {
        using var game = GameDriver.Start();
        var picker = Controls.DifficultyPicker();
        game.Root.Resolver.InjectTree(game.Show(picker));
        picker.Initialize(BotType.Easy);
        // A second Initialize must not subscribe to the arrows again, or one tap would move two
        // places: Next from Hard has to land on Easy.
        picker.Initialize(BotType.Hard);

        game.Tap("Next");
        Assert.Equal((BotType.Easy, true), (picker.DifficultyType, game.Shows("Easy")));
        game.Tap("Previous");
        // After Dispose the arrows are dead, so the last tap leaves Hard in place.
        picker.Dispose();
        game.Tap("Previous");
        Assert.Equal(BotType.Hard, picker.DifficultyType);
    }

    [Fact]
    public void An_animated_screen_is_shown_and_hidden_only_when_its_clip_has_played()
    {
        using var app = new Driver();
        var calls = new List<string>();
        var view = Screens.Screen("Screen", []).Add(new RecordingView(calls));
        app.Show(view);

        view.ShowWithAnimation();
        Assert.Empty(calls);
        app.Advance(0.5);
        view.HideWithAnimation(() => calls.Add("callback"));
        // The view stays active until the hiding clip ends; then the callback runs before OnHide.
        Assert.True(view.Node.IsActive);
        app.Advance(0.5);
        view.ShowWithAnimation();
        // Switched off in the middle of its clip, the view must not report "show" later.
        view.Node.IsActive = false;
        app.Advance(0.5);

        Assert.Equal(["show", "callback", "hide"], calls);
    }

    [Fact]
    public void Panels_keep_clear_of_a_notch_less_the_margin_and_mirrored()
    {
        using var app = new Driver(
            new DriverOptions { Host = host => host.Screen = new ScreenInfo(1000, 2000, new Rect(50.7f, 0, 949.3f, 1920)) });
        var config = new CommonSafeAreaConfigs();
        var row = new Stack(Axis.Horizontal, 0) { Padding = new Padding(Left: 8, Top: 3, Right: 8) };
        app.Show(
            new SafeArea(config, conformX: false).On("Panel").At(Place.Fill).As(out var panel),
            new Node("Row").With(row, new SafeArea4Layout(config)));

        var area = panel.Node.WorldRect;
        // The top inset is 2000 - 1920 = 80. Less a margin of 20 it leaves 60, which is repeated
        // at the bottom, while conformX: false keeps the full width.
        Assert.Equal((0, 60, 1000, 1940), (MathF.Round(area.X), MathF.Round(area.Y), MathF.Round(area.Right), MathF.Round(area.Top)));
        // The left inset of 50.7 becomes 50 on both sides and replaces the 8, though the right
        // side has no notch. Top keeps its 3.
        Assert.Equal(new Padding(50, 3, 50), row.Padding);
    }

    private sealed class RecordingView(List<string> calls) : ViewBase<ISceneController>
    {
        protected override void OnShow() => calls.Add("show");

        protected override void OnHide() => calls.Add("hide");
    }
}
