/*
 * Draws shader graphics into a picture and reads single pixels to see which uniform values took
 * effect. Compile writes the source to a temporary folder and loads it through an AssetLibrary,
 * and Square sets a tint and a percentage on the material of one graphic.
 */
using SkiaSharp;

namespace Pastimo.Tests.Engine;

public sealed class ShaderTests : IDisposable
{
    /// <summary>
    /// step gives 1 on the side that _Up points to and 0 on the other, so half of the square stays
    /// empty. The tests do not set _Up; the graphic supplies it.
    /// </summary>
    private const string UpperHalf = """
        uniform float4 _Tint;
        uniform int _Percent;
        uniform float2 _Up;
        half4 main(float2 p) { return half4(_Tint * step(0, dot(p, _Up)) * float(_Percent) / 100); }
        """;

    private readonly TempFolder _assets = new();

    public void Dispose() => _assets.Dispose();

    [Fact]
    public void Each_graphic_has_values_of_its_own_and_knows_which_way_is_up()
    {
        using var app = new Driver();
        var program = Compile(UpperHalf);
        var (red, blue) = (Square(program, new Color(1, 0, 0), x: -200), Square(program, new Color(0, 0, 1), x: 200));
        // Turned by 90 degrees, the blue square must still be filled in its upper half on the
        // screen, so _Up has to follow the rotation.
        blue.Node.Rotation = 90;
        app.Show(red, blue);

        using var picture = app.Render();
        Assert.Equal(
            [SKColors.Red, SKColors.Black, SKColors.Blue, SKColors.Black],
            [picture.GetPixel(170, 460), picture.GetPixel(170, 500), picture.GetPixel(370, 460), picture.GetPixel(370, 500)]);

        // Setting the value it already has must not cost a redraw.
        red.Material.SetInt("_Percent", 100);
        Assert.False(app.Runtime.NeedsRedraw);
        red.Material.SetInt("_Percent", 0);
        Assert.True(app.Runtime.NeedsRedraw);
        using var changed = app.Render();
        Assert.Equal((SKColors.Black, SKColors.Blue), (changed.GetPixel(170, 460), changed.GetPixel(370, 460)));
    }

    [Fact]
    public void A_shader_that_does_not_compile_is_reported_with_its_file() =>
        Assert.Contains("test.sksl", Assert.Throws<AssetException>(() => Compile("half4 main(")).Message);

    private static ShaderGraphic Square(ShaderProgram program, Color tint, float x)
    {
        var square = new ShaderGraphic(program).On("Square").At(Place.Center(200, 200, x));
        square.Material.SetColor("_Tint", tint);
        square.Material.SetInt("_Percent", 100);
        return square;
    }

    private ShaderProgram Compile(string source)
    {
        File.WriteAllText(Path.Combine(_assets.Path, "test.sksl"), source);
        return new AssetLibrary(_assets.Path).Shader("test");
    }
}
