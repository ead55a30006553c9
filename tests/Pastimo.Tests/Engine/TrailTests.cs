/*
 * Moves a trail's head across the screen and looks at the middle pixel, which lies on its way from
 * x = 100 to 900. The trail reads head through the delegate, so changing the local variable moves
 * it.
 */
using SkiaSharp;

namespace Pastimo.Tests.Engine;

public sealed class TrailTests
{
    [Fact]
    public void A_trail_marks_the_way_but_not_a_jump_after_a_wipe_and_then_fades_to_rest()
    {
        using var app = new Driver();
        var head = new Vector2(100, 960);
        var trail = new Trail(() => head) { Width = 80, Life = 0.5f }.On("Trail");
        app.Show(trail);
        app.Step();

        head.X = 900;
        app.Step();
        Assert.True(IsMarkedInTheMiddle(app));

        // Without the wipe, the jump back to 100 would draw across the middle.
        trail.Clear();
        head.X = 100;
        app.Step();
        Assert.False(IsMarkedInTheMiddle(app));

        head.X = 900;
        app.Advance(0.6);
        Assert.False(IsMarkedInTheMiddle(app));
        app.Step();
        Assert.False(app.Runtime.NeedsRedraw);
    }

    private static bool IsMarkedInTheMiddle(Driver app)
    {
        using var picture = app.Render();
        return picture.GetPixel(270, 480) != SKColors.Black;
    }
}
