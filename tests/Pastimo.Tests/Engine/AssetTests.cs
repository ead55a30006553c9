/*
 * Checks that data files, pictures and sounds load correctly and that a broken file is reported by
 * its name. The failure tests write small files into a TempFolder and open an AssetLibrary on it,
 * while the others start a Driver first and use the shipped assets through App. Tuning is the
 * sample data type for the JSON cases.
 */
using SkiaSharp;
using Pastimo.Engine.Audio;
using Pastimo.Global.Configs;
using Pastimo.Systems.Services.Sound;

namespace Pastimo.Tests.Engine;

public sealed class AssetTests
{
    /// <summary>
    /// The cases go from no file at all through broken syntax, a missing field, a bad colour, an
    /// unknown field and a null list entry to a value that parses but fails Tuning's own check.
    /// </summary>
    [Theory]
    [InlineData(null, "missing")]
    [InlineData("""{ "speed": 1, "tint": "#FF0000" """, "$")]
    [InlineData("""{ "speed": 1 }""", "Tint")]
    [InlineData("""{ "speed": 1, "tint": "red" }""", "$.tint")]
    [InlineData("""{ "speed": 1, "tint": "#FF0000", "sped": 2 }""", "sped")]
    [InlineData("""{ "speed": 1, "tint": "#FF0000", "names": ["a", null] }""", "$.names")]
    [InlineData("""{ "speed": 0, "tint": "#FF0000" }""", "Speed must be above 0")]
    public void A_broken_data_file_is_reported_by_file_and_field(string? content, string expected)
    {
        using var folder = new TempFolder();
        if (content is not null)
        {
            File.WriteAllText(folder.File("tuning.json"), content);
        }

        var error = Assert.Throws<AssetException>(() => new AssetLibrary(folder.Path).Json<Tuning>("tuning.json"));

        Assert.StartsWith("assets/tuning.json: ", error.Message);
        Assert.Contains(expected, error.Message);
    }

    [Theory]
    [InlineData("")]
    [InlineData("<svg")]
    [InlineData("<html/>")]
    public void A_broken_picture_is_reported_by_file(string content)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("art.svg"), content);

        // Sprite is called before Assert.Throws takes over, so it must not fail itself: the error
        // has to come from Prepare.
        var error = Assert.Throws<AssetException>(new AssetLibrary(folder.Path).Sprite("art").Prepare);

        Assert.StartsWith("assets/art.svg: ", error.Message);
    }

    [Fact]
    public void Every_shipped_picture_is_compiled_and_draws_exactly_as_its_svg()
    {
        using var app = new Driver();
        using var folder = new TempFolder();
        var size = new SKSizeI(96, 96);
        Assert.All(App.Assets.Find("*.svg"), file =>
        {
            var name = Path.ChangeExtension(file, null);
            Assert.True(File.Exists(Path.Combine(App.Assets.Folder, name + AssetLibrary.CompiledPicture)), $"{file} is not compiled");
            // The svg is copied without its compiled partner, so the second library has to parse
            // it. Slashes become underscores because the copies all lie in one flat folder.
            var bare = folder.File(file.Replace('/', '_'));
            File.Copy(Path.Combine(App.Assets.Folder, file), bare);

            using var compiled = App.Assets.Sprite(name).Rasterise(size);
            using var parsed = new AssetLibrary(folder.Path).Sprite(Path.GetFileNameWithoutExtension(bare)).Rasterise(size);
            Assert.Equal(parsed.PeekPixels().GetPixelSpan().ToArray(), compiled.PeekPixels().GetPixelSpan().ToArray());
        });
    }

    [Fact]
    public void A_damaged_compiled_picture_is_reported_by_its_svg()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("art.svg"), "<svg/>");
        File.WriteAllBytes(folder.File("art" + AssetLibrary.CompiledPicture), [1, 2, 3]);

        // The svg lies beside the damaged file, yet loading must fail rather than fall back on it.
        var error = Assert.Throws<AssetException>(new AssetLibrary(folder.Path).Sprite("art").Prepare);

        Assert.StartsWith("assets/art.svg: ", error.Message);
    }

    [Fact]
    public void Every_effect_has_an_audible_sound_without_clicks_and_all_together_do_not_clip()
    {
        using var app = new Driver();
        var sounds = App.Assets.Json<SoundConfig>("sounds.json");
        var clips = Enum.GetValues<SoundName>().Where(name => name != SoundName.None).Select(sounds.GetClip).ToList();
        Assert.All(clips, clip =>
        {
            Assert.InRange(clip.Samples.Max(Math.Abs), 0.08f, 0.9f);
            // A clip that starts or ends away from zero makes a jump in the signal, which is heard
            // as a click.
            Assert.Equal(0, Math.Abs(clip.Samples[0]) + Math.Abs(clip.Samples[^3]), 0.01);
        });

        var mixed = new float[Mixer.SampleRate / 10];
        clips.ForEach(clip => App.Mixer.Play(clip));
        App.Mixer.Read(mixed);
        // The clips start together, so their sum must be held below full scale, 1, and still be
        // loud.
        Assert.InRange(mixed.Max(Math.Abs), 0.7f, 0.99f);

        App.Mixer.Stop();
        App.Mixer.Read(mixed);
        // The first 1000 samples after the stop may still carry sound; from there on there must be
        // silence.
        Assert.Equal(0, mixed[1000..].Max(Math.Abs));
    }

    public sealed record Tuning(float Speed, Color Tint, string[]? Names = null) : ICheckedAsset
    {
        public void Check(AssetCheck check) => check.Positive(Speed);
    }
}
