/*
 * Checks how pointer, touch and key input reaches interface elements, the world behind them and
 * the physics steps. Tests show elements under a Driver, act on them with Tap, Press, Drag, Type
 * or Hit, and read recorded clicks or the state of App.Input. Positions are in interface units
 * with y pointing up, and Middle is the centre of the 1080 by 1920 screen.
 */
using Pastimo.Scenes;

namespace Pastimo.Tests.Engine;

public sealed class InterfaceTests
{
    private static readonly Vector2 Middle = new(540, 960);

    [Fact]
    public void A_press_and_release_within_one_frame_are_each_seen_by_a_frame_and_by_a_physics_step()
    {
        using var app = new Driver();
        var (frames, steps) = (new List<TouchPhase>(), new List<TouchPhase>());
        app.Show().Add(new StepWatcher(steps));
        App.Input.FeedTouch(7, Middle, TouchPhase.Began);
        App.Input.FeedTouch(7, Middle, TouchPhase.Ended);

        for (var frame = 0; frame < 20; frame++)
        {
            // Frames of 4 milliseconds are shorter than a physics step, so the release has to wait
            // until a step has seen the press. Neither phase may be lost or seen twice.
            app.Step(frameSeconds: 0.004);
            frames.AddRange(App.Input.Touches.Select(touch => touch.Phase));
        }

        Assert.Equal([TouchPhase.Began, TouchPhase.Ended], frames);
        Assert.Equal(frames, steps);
    }

    [Fact]
    public void The_front_element_takes_the_pointer_and_shields_the_world()
    {
        using var app = new Driver();
        var clicks = new List<string>();
        Node Square(string name, float size)
        {
            var button = new Button().On(name).At(Place.Center(size, size));
            button.Clicked += () => clicks.Add(name);
            return button;
        }

        app.Show(Square("back", 600), Square("front", 200).With(new Fader().As(out var fader)));

        app.Tap(Middle);
        Assert.True(app.Host.IsHandCursor);
        app.Tap(Middle + new Vector2(99, 0));
        // Released outside the front button, so it gives no click.
        app.Drag(Middle, Middle + new Vector2(200, 0));
        // A front element that is not interactable still catches the tap, so nobody is clicked.
        // Only when it stops catching the pointer does the next tap reach the back button.
        fader.IsInteractable = false;
        app.Tap(Middle);
        fader.CatchesPointer = false;
        app.Tap(Middle);
        Assert.Equal(["front", "front", "back"], clicks);

        app.Press(Middle);
        Assert.Equal((true, false), (App.Input.PointerDown, App.Input.PointerDownOnWorld));
        app.Release(Middle);
        app.Press(new Vector2(10, 10));
        Assert.Equal((true, false), (App.Input.PointerDownOnWorld, app.Host.IsHandCursor));
    }

    [Fact]
    public void What_covers_the_screen_also_shields_the_world_from_presses_beside_the_screen()
    {
        using var app = new Driver();
        var besideTheScreen = new Vector2(-300, 960);
        app.Press(besideTheScreen);
        Assert.True(App.Input.PointerDownOnWorld);
        app.Release(besideTheScreen);

        app.Show(new Shield().On("Backdrop").At(Place.Fill));
        app.Press(besideTheScreen);

        Assert.False(App.Input.PointerDownOnWorld);
    }

    [Fact]
    public void A_drag_scrolls_within_bounds_without_clicking_and_the_mask_hides_what_lies_outside()
    {
        using var app = new Driver();
        var rows = Enumerable.Range(0, 10).Select(index => new Button().On($"Row{index}").At(Place.Center(400, 100))).ToList();
        rows.ForEach(row => row.Clicked += () => Assert.Fail("A drag is no click."));
        var content = new Node("Content").With(new Stack(Axis.Vertical, 0) { FitsContent = true }).Holding(rows.Select(row => row.Node));
        app.Show(new Node("List").At(Place.Center(400, 300)).With(new Mask(), new ScrollView(content)).Holding(content));
        app.Step();
        Assert.Equal((true, false), (app.CanTap("Row0"), app.CanTap("Row3")));

        app.Drag(Middle, Middle + new Vector2(0, 900));

        // Ten rows of 100 in a window of 300 can scroll by 700 at most, so the drag of 900 is cut
        // short. The last row then rests on the lower edge, with its centre 100 below the middle.
        Assert.Equal(Middle.Y - 100, rows[9].Node.Position.Y);
        Assert.Equal((false, true), (app.CanTap("Row6"), app.CanTap("Row7")));
    }

    [Fact]
    public void A_text_field_edits_whole_letters_within_its_limit_and_keeps_the_back_key_to_itself()
    {
        using var app = new Driver();
        var label = Kit.Label(40).At(Place.Center(600, 100));
        var field = label.Node.Add(new TextField(label, Color.White) { MaxLength = 6, Text = "old", Filter = letter => letter != '!' });
        string? ended = null;
        field.EditEnded += text => ended = text;
        app.Show(field);

        app.Tap(Middle);
        app.Hit(Key.Paste);
        Assert.Equal("old", field.Text);

        app.Type("Я!😀b");
        app.Hit(Key.Left);
        app.Hit(Key.Backspace);
        // Typing replaces the old text and the filter drops the exclamation mark. Left puts the
        // caret before the b, and Backspace removes both chars of the emoji as one letter.
        Assert.Equal("Яb", field.Text);

        app.Host.Clipboard = "1\n23😀456";
        app.Hit(Key.Paste);
        app.Hit(Key.Home);
        app.Hit(Key.Delete);
        app.Back();
        // The limit of 6 counts chars. The pasted line break is dropped and 1, 2 and 3 make five
        // with the two letters present; the emoji needs two more, so the paste stops there,
        // although the 4 would fit. Delete then removes the first letter.
        Assert.Equal(("123b", false), (ended, App.Input.BackPressed));
    }

    private sealed class StepWatcher(List<TouchPhase> seen) : Component, IFixedUpdatable
    {
        public void FixedUpdate() => seen.AddRange(App.Input.StepTouches.Select(touch => touch.Phase));
    }
}
