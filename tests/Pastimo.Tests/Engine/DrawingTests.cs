/*
 * Renders scenes into small pictures and checks layering, window bars, redrawing, the store of
 * rasterised art, text fitting and node placement. A test builds nodes under a Driver, calls
 * Render with a window size and compares pixels or counters. The interface is laid out on 1080 by
 * 1920 units and scaled to fit the window, so a wide window leaves bars beside it.
 */
using Pastimo.Scenes;

namespace Pastimo.Tests.Engine;

public sealed class DrawingTests
{
    [Fact]
    public void The_world_is_sorted_by_layer_lies_under_the_interface_and_reaches_into_the_bars()
    {
        using var app = new Driver();
        app.Runtime.BackgroundColor = Theme.Night;
        // The camera shows 10 units above and below its centre, so 200 pixels of height make 10
        // pixels a unit. The raised square, at y = 5, is centred on pixel row 50, and the floor
        // reaches from column 100 to 300. Raised is held first but drawn last, because its layer
        // comes later in the list.
        App.Stage.Keep(new Camera(10) { SortingLayers = [Graphic.DefaultLayer, "Top"] }.On("World").Holding(
            new Shape(Theme.Red) { SortingLayer = "Top" }.On("Raised").At(Place.Center(4, 4, y: 5)),
            new Shape(Theme.Green).On("Floor").At(Place.Center(20, 100))));
        app.Show(new Shape(Theme.Gold).On("Footer").At(Place.BottomBand(0, 192)));

        // The screen is the middle 112 pixels of the 400: the floor goes on beside it, and the bars are bare beyond the floor.
        using var picture = app.Render(400, 200);

        Assert.Equal(
            new[] { Theme.Red, Theme.Green, Theme.Gold, Theme.Green, Theme.Night }.Select(color => color.ToSkia()),
            [picture.GetPixel(200, 50), picture.GetPixel(200, 150), picture.GetPixel(200, 190), picture.GetPixel(120, 190),
                picture.GetPixel(50, 100)]);
    }

    [Fact]
    public void A_backdrop_fills_the_window_while_the_interface_stays_on_the_screen()
    {
        using var app = new Driver();
        app.Runtime.BackgroundColor = Theme.Night;
        var backdrop = new Shape(Theme.Blue).On("Backdrop").At(Place.Fill);
        backdrop.Node.Add(new FillsWindow());
        var button = new Shape(Theme.Gold).On("Button").At(Place.Fill);
        button.Node.Add(new Button()).Clicked += () => Assert.Fail("The bars take no clicks.");
        app.Show(backdrop.Node, button.Node);

        // The first picture makes the window size known, the step lets FillsWindow adapt the
        // backdrop, and only the second picture is checked.
        app.Render(400, 200).Dispose();
        app.Step();
        using var picture = app.Render(400, 200);

        Assert.Equal(
            new[] { Theme.Blue, Theme.Blue, Theme.Gold }.Select(color => color.ToSkia()),
            [picture.GetPixel(2, 2), picture.GetPixel(397, 197), picture.GetPixel(200, 100)]);
        var area = backdrop.Node.WorldRect;
        // One pixel is 9.6 units. The screen takes 112 whole pixels, leaving 144 on each side, so
        // the left edge lies at -144 × 9.6 = -1382.4, which the cast cuts to -1382.
        Assert.Equal((-1382, 0, 3840, 1920), ((int)area.X, (int)MathF.Round(area.Y), (int)area.Width, (int)MathF.Round(area.Height)));
        app.Tap(new Vector2(-500, 900));
        app.Step(2);
    }


    [Fact]
    public void A_screen_at_rest_is_not_drawn_again()
    {
        using var game = GameDriver.Start();
        game.Render().Dispose();
        game.Advance(2);
        Assert.False(game.Runtime.NeedsRedraw);

        App.Translator.SelectByCode("ru");
        Assert.True(game.Runtime.NeedsRedraw);
        Assert.True(game.Shows("Бильярд"));
    }

    [Fact]
    public void Art_for_a_window_scale_no_longer_shown_is_let_go_and_made_again_when_that_scale_returns()
    {
        using var app = new Driver();
        app.Show(new Image(App.Assets.Sprite("catalog/pool")).On("Art").At(Place.Fill).Node);
        var rasters = app.Runtime.Rasters;

        using var large = app.Render(216, 384);
        var (count, bytes) = (rasters.Count, rasters.Bytes);
        app.Render(108, 192).Dispose();
        // Half the width and half the height need a quarter of the bytes. The count staying the
        // same shows that the large version was dropped, not kept beside the small one.
        Assert.Equal((count, bytes / 4), (rasters.Count, rasters.Bytes));

        using var largeAgain = app.Render(216, 384);
        Assert.Equal((count, bytes), (rasters.Count, rasters.Bytes));
        Assert.Equal(large.Bytes, largeAgain.Bytes);
    }

    [Fact]
    public void The_art_held_as_pixels_stays_within_its_budget()
    {
        using var app = new Driver();
        var sprites = App.Assets.Find("*.svg").Take(8).Select(file => App.Assets.Sprite(Path.ChangeExtension(file, null)));
        // Without its aspect kept, each picture is stretched over the full window, so its shape
        // cannot make it cheaper. All eight are visible at once, so the limit must hold even for
        // art in use.
        app.Show(sprites.Select(sprite => new Image(sprite) { KeepsAspect = false }.On("Art").At(Place.Fill).Node));

        // Each one fills a 1080 by 1920 window: eight of them are more than the budget.
        using var picture = app.Render(1080, 1920);

        Assert.InRange(app.Runtime.Rasters.Bytes, 1, RasterCache.BudgetBytes);
        Assert.InRange(app.Runtime.Rasters.Count, 1, 7);
    }

    [Fact]
    public void Text_wraps_before_it_shrinks_and_shrinks_until_it_fits()
    {
        using var app = new Driver();
        var (wrapped, single) = (Kit.Paragraph(40).At(Place.Center(300, 300)), Kit.Label(40).At(Place.Center(300, 300)));
        wrapped.Text = single.Text = "a line that is far too long for it";

        Assert.Equal(40, wrapped.FittedSize);
        // Measure gives the width at size 1, so multiplying by the fitted size gives the drawn
        // width, which should nearly fill the 300 units.
        Assert.InRange(single.Font.Measure(single.Text) * single.FittedSize, 280, 300);
    }

    [Fact]
    public void Letters_that_the_font_lacks_are_drawn_as_question_marks()
    {
        using var app = new Driver();
        var label = Kit.Label(120).At(Place.Fill);
        app.Show(label);
        byte[] Picture(string shown)
        {
            label.Text = shown;
            using var picture = app.Render(108, 192);
            return picture.Bytes;
        }

        // The emoji takes two chars in the string but must give one question mark.
        Assert.Equal(Picture("Ж? ?"), Picture("Ж中 😀"));
    }

    [Fact]
    public void Reparenting_can_keep_a_node_where_it_is_in_the_world()
    {
        var parent = new Node { Offset = new Vector2(5, 0), Rotation = 90, Scale = new Vector2(2) };
        var node = new Node { Offset = new Vector2(5, 4) };

        node.SetParent(parent, keepWorldPlacement: true);

        // The node lies (0, 4) from the parent. Turning that back by 90 degrees gives (4, 0), and
        // dividing by the scale of 2 gives (2, 0).
        Assert.Equal(0, Vector2.Distance(new Vector2(2, 0), node.LocalPosition), 1e-4);
        Assert.Equal((0f, Vector2.One), (node.WorldRotation, node.WorldScale));
    }
}
