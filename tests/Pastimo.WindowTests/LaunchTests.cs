/*
 * Starts and stops the game as a process under good and bad conditions: signals, blocked or shared
 * data folders, a missing display, missing OpenGL and odd sound drivers. Each test gives the
 * window a fresh TempFolder, sometimes prepares it or the environment first, then judges by exit
 * code, by how often a line was logged and by the files left behind. Starts that should fail go
 * through AssertRefused.
 */
using Pastimo.Global;
using Pastimo.Scenes;
using Pastimo.Systems.Services.Global.Saves;

namespace Pastimo.WindowTests;

public sealed class LaunchTests
{
    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_signal_saves_and_ends_the_game_cleanly(string signal)
    {
        using var data = new TempFolder();
        using var window = GameWindow.Start(data.Path);

        Assert.Equal(0, window.Stop(signal));
        Assert.Equal(1, window.Saved<GlobalSaveData>().LaunchCount);
    }

    [Fact]
    public void Folders_in_place_of_the_save_file_and_the_compile_list_are_named_once_and_the_game_plays_and_ends_cleanly()
    {
        // A folder bearing the file's name makes reading and writing that file fail, while the
        // rest of the data folder stays usable.
        using var data = new TempFolder();
        var record = Directory.CreateDirectory(data.File("GlobalSaveData.dat")).FullName;
        var compileList = Directory.CreateDirectory(data.File("startup.jitlist")).FullName;
        using var window = GameWindow.Start(data.Path);

        window.WaitForLog($"{record} cannot be written");
        Assert.Equal(0, window.Stop());
        Assert.Equal(1, window.Count($"{record} cannot be written"));
        Assert.Equal(1, window.Count($"{compileList} cannot be read"));
        // Lines of a .NET stack trace begin with this text, so zero means that the failures were
        // reported without one.
        Assert.Equal(0, window.Count("   at "));
        Assert.True(Directory.Exists(compileList));
    }

    [Fact]
    public void A_folder_in_use_is_refused_until_its_owner_is_gone_even_if_killed_and_the_refused_copy_leaves_its_files_alone()
    {
        using var data = new TempFolder();
        var compileList = data.File("startup.jitlist");
        using (var first = GameWindow.Start(data.Path))
        {
            // The list has to exist with content before its bytes are taken, or the comparison
            // below could pass on an empty file or fail because the first game was still writing.
            first.WaitUntil(() => File.Exists(compileList) && new FileInfo(compileList).Length > 0, "the list of what a start compiles");
            var kept = File.ReadAllBytes(compileList);

            using var second = new GameWindow(data.Path);
            AssertRefused(second, "another copy");
            Assert.Contains("--data-dir", second.Output.Single());
            Assert.Equal(kept, File.ReadAllBytes(compileList));
        }

        // Leaving the block disposes the second window and then the first, without a call to Stop.
        // This start on the same folder succeeds only if no claim outlives its owner.
        using var third = GameWindow.Start(data.Path);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_data_folder_that_takes_no_writes_from_the_start_opens_and_plays_without_saving_and_says_so(bool hasRunBefore)
    {
        using var data = new TempFolder();
        if (hasRunBefore)
        {
            using var first = GameWindow.Start(data.Path);
            Assert.Equal(0, first.Stop());
        }

        // The answer is written into the folder, so this must come before the folder turns
        // read-only.
        GameWindow.AnswerConsent(data.Path, allowsAds: false);
        // The window is declared inside this block and so is disposed before the folder becomes
        // writable again.
        using (ReadOnlyFolder.Make(data.Path))
        {
            using var window = new GameWindow(data.Path);
            window.WaitForScene(SceneName.MainCatalog);

            // A first run meets the folder as it writes its first record; a later one only reads until then.
            var named = hasRunBefore ? $"{data.Path} takes no new file" : $"{data.Path} cannot be written";
            window.WaitForLog(named);
            Assert.Equal(0, window.Stop());
            Assert.Equal(1, window.Count(named));
            Assert.Equal(0, window.Count("   at "));
        }
    }

    [Fact]
    public void Bad_circumstances_each_end_in_one_clear_line()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File("file"), "");

        // A null value stands for a variable the game is to run without, here the one that names
        // the X display.
        using var noDisplay = new GameWindow(data.Path, null, ("DISPLAY", null));
        AssertRefused(noDisplay, "no display");
        using var badOption = new GameWindow(data.Path, ["--colour"]);
        AssertRefused(badOption, "--colour");
        // "file" is an ordinary file, so no folder can be created beneath it.
        using var badFolder = new GameWindow(data.File("file/inside"));
        AssertRefused(badFolder, "cannot use the data folder");
    }

    [Fact]
    public void Without_OpenGL_and_sound_the_game_warns_once_of_each_and_still_draws()
    {
        using var data = new TempFolder();
        GameWindow.AnswerConsent(data.Path, allowsAds: false);
        using var window = new GameWindow(data.Path, null, ("SDL_OPENGL_LIBRARY", "none.so"), ("SDL_AUDIO_DRIVER", "none"));
        window.WaitForScene(SceneName.MainCatalog);

        // Looks 200 off the tile's located point on both axes, where the plain tile colour is
        // expected.
        var tileCorner = GameWindow.Locate(SceneName.MainCatalog, "Ludo") - new Vector2(200, 200);
        window.WaitUntil(() => window.Shows(GameLook.Ludo.Color, tileCorner), "the ludo tile");
        Assert.Equal((1, 1), (window.Count("no OpenGL"), window.Count("No audio device")));
    }

    [Fact]
    public void A_sound_system_without_a_device_costs_one_line()
    {
        using var data = new TempFolder();
        GameWindow.AnswerConsent(data.Path, allowsAds: false);
        File.WriteAllText(data.File("empty.conf"), "");
        using var window = new GameWindow(data.Path, null, ("SDL_AUDIO_DRIVER", "alsa"), ("ALSA_CONFIG_PATH", data.File("empty.conf")));
        window.WaitForScene(SceneName.MainCatalog);

        Assert.Equal((1, 0), (window.Count("No audio device"), window.Count("ALSA lib")));
    }

    [Fact]
    public void Sound_reaches_the_device_and_stays_under_full_scale()
    {
        using var data = new TempFolder();
        GameWindow.AnswerConsent(data.Path, allowsAds: false);
        var recording = data.File("sound.raw");
        using var window = new GameWindow(data.Path, null, ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording));
        window.WaitForScene(SceneName.MainCatalog);
        // The game has to end before the recording is read, so that the file is complete and no
        // longer being written.
        window.Stop();

        // Reads each four bytes as one float, which holds only while the game sends 32-bit float
        // samples to the device.
        var samples = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(recording).AsSpan()).ToArray();
        // The loudest sample, of either sign, must lie in this range: below 0.05 would count as
        // silence, and full scale is 1.
        Assert.InRange(samples.Max(Math.Abs), 0.05f, 0.99f);
    }

    /// <summary>
    /// A refusal means a non-zero exit code and exactly one line of output, which contains the
    /// reason. Assert.Single fails on a second line, so a stack trace would fail the test too.
    /// </summary>
    private static void AssertRefused(GameWindow window, string reason)
    {
        Assert.NotEqual(0, window.WaitForExit());
        Assert.Contains(reason, Assert.Single(window.Output));
    }
}
