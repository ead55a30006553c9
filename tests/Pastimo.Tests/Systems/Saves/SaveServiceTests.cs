/*
 * Checks when save records reach the disk and what happens when their files are damaged, locked or
 * cannot be written. Launch opens apps on one temporary folder, so disposing an app and launching
 * again acts as a restart, and Stored decodes the file itself, past the running app's memory.
 * Failures are provoked with real obstacles, such as folders where files belong or an exclusive
 * lock. The checks then look at the file, at the service's lists of unread and unsaved places, and
 * at what the player is told.
 */
using Pastimo.Global;
using Pastimo.Systems.Services.Global;
using Pastimo.Systems.Services.Global.Saves;
using Pastimo.Systems.Services.Popup;
using Pastimo.Tests.WaterSorter;
using Pastimo.WaterSorter.Popups;
using Pastimo.Systems.Utils.ByteUtility;

namespace Pastimo.Tests.Systems.Saves;

public sealed class SaveServiceTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class per test, so tests do not see each other's files.
    /// </summary>
    private readonly TempFolder _folder = new();

    private string GlobalFile => _folder.File("GlobalSaveData.dat");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Changes_reach_the_file_at_pause_at_resume_and_at_quit_and_not_before()
    {
        using (var app = Launch().Started())
        {
            var record = app.Saves.GetSaveData<TicTacToeSaveData>();
            record.GameCount = 1;
            app.Advance(1);
            // The change stays in memory while time merely passes.
            Assert.Equal(0, Stored<TicTacToeSaveData>().GameCount);

            // Losing focus is the pause, and gaining it again below is the resume; both write.
            app.Runtime.Lifecycle.SetFocus(false);
            Assert.Equal(1, Stored<TicTacToeSaveData>().GameCount);

            record.GameCount = 2;
            app.Runtime.Lifecycle.SetFocus(true);
            Assert.Equal(2, Stored<TicTacToeSaveData>().GameCount);

            // Left unsaved on purpose: the end of the block disposes the app, and that quit has to
            // write it.
            record.GameCount = 3;
        }

        using var next = Launch();
        Assert.Equal(3, next.Saves.GetSaveData<TicTacToeSaveData>().GameCount);
    }

    [Fact]
    public void The_first_run_stores_its_language_and_later_runs_restore_it()
    {
        using (var first = Launch())
        {
            // Chosen before the services start, when there is no stored language that could
            // override it.
            first.Runtime.Translator.SelectByName("Russian");
            first.Started();
        }

        using var next = Launch().Started();
        Assert.Equal("Russian", next.Runtime.Translator.Current.Name);
    }

    [Fact]
    public void Every_damaged_file_is_kept_and_the_app_goes_on_with_defaults()
    {
        foreach (var content in new[] { "first", "", "second" })
        {
            File.WriteAllText(GlobalFile, content);
            using var app = Launch().Started();

            Assert.Equal("PlayerName", Stored<GlobalSaveData>().PlayerName);
            // An empty file is treated as having no save: nothing is logged and no copy is kept.
            Assert.Equal(content != "", app.Logged("is damaged"));
        }

        // Two copies, not one: the second damaged file must not replace the copy of the first.
        Assert.Equal(["first", "second"], Directory.GetFiles(_folder.Path, "*.corrupt*").Order().Select(File.ReadAllText));
    }

    [Fact]
    public void A_file_that_cannot_be_read_at_the_start_is_never_written_over_and_the_game_plays_on_its_defaults()
    {
        File.WriteAllBytes(GlobalFile, SaveEnvelope.Wrap(ByteUtility.Serialize(new GlobalSaveData { PlaysCount = 7 })));
        using (var app = Launch())
        {
            // FileShare.None makes other attempts to open the file fail. The lock covers just the
            // start and is gone before the save below.
            using (new FileStream(GlobalFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            {
                app.InCatalog();
            }

            Assert.Equal([new UnreadSave(typeof(GlobalSaveData), GlobalFile, null)], app.Saves.UnreadSaves);
            // Checks the default and then changes the record, so the save that follows has
            // something it could write.
            Assert.Equal(0, app.Save.PlaysCount++);
            app.Saves.SaveAllDataInBackground();
        }

        // The lock was released before the save, so the 7 survives because the service itself
        // leaves an unread file alone.
        Assert.Equal(7, Stored<GlobalSaveData>().PlaysCount);
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt*"));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_does_not_stop_the_later_records_and_is_named_once()
    {
        using var app = Launch().Started();
        app.Save.PlayerName = "Changed";
        app.Saves.GetSaveData<WaterSorterSaveData>().curLevel = 9;
        // A folder with the name of the temporary file makes the write fail before the real file
        // is touched.
        var obstacle = Directory.CreateDirectory(GlobalFile + ".tmp");

        app.Saves.SaveAllData();
        // The second failure for the same file must not add another entry or log line.
        app.Saves.SaveAllData();

        Assert.Equal("PlayerName", Stored<GlobalSaveData>().PlayerName);
        // The failing global record does not keep the other one from being written.
        Assert.Equal(9, Stored<WaterSorterSaveData>().curLevel);
        Assert.Equal([GlobalFile], app.Saves.UnsavedPlaces);
        Assert.Single(app.LogLines, line => line.Contains($"{GlobalFile} cannot be written", StringComparison.Ordinal));
        obstacle.Delete();
    }

    [Fact]
    public void A_folder_in_place_of_a_save_file_counts_as_none_and_is_named_on_screen_once()
    {
        Directory.CreateDirectory(GlobalFile);
        using (var app = Launch().InCatalog())
        {
            app.WaitForPopup<NoticePopup>();
            Assert.True(app.Shows($"Cannot save to:\n{GlobalFile}\nProgress will not be kept until it can be written there."));
            Assert.Equal("PlayerName", app.Save.PlayerName);
            Assert.Equal([GlobalFile], app.Saves.UnsavedPlaces);
            app.Tap("Ok");
            app.WaitForNoPopup();

            // A new change, a pause and a resume make the writes fail again, and the player must
            // not be told a second time.
            app.Save.PlaysCount++;
            app.Runtime.Lifecycle.SetFocus(false);
            app.Runtime.Lifecycle.SetFocus(true);
            app.Step(10);
            Assert.False(app.Popups.IsAnyPopup);
        }

        // The failed writes must not leave their temporary files behind.
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp"));
    }

    [Fact]
    public void A_game_whose_record_is_a_folder_opens_on_its_defaults_and_says_so()
    {
        var record = Directory.CreateDirectory(_folder.File("WaterSorterSaveData.dat")).FullName;
        // The notice has to come from opening the game's scene as well, not just from the catalog.
        using var game = GameDriver.Start(SceneName.WaterSorter, new GameOptions { DataFolder = _folder.Path });

        game.WaitForPopup<NoticePopup>();
        Assert.True(game.Shows($"Cannot save to:\n{record}\nProgress will not be kept until it can be written there."));
        game.Tap("Ok");
        game.WaitForNoPopup();
        Assert.True(game.Shows("Level 1"));
    }

    [Fact]
    public void A_data_folder_that_takes_no_file_is_named_at_the_start_and_every_record_starts_from_its_defaults()
    {
        // A path under a plain file stands for a folder that refuses writes, even to root.
        var blocker = _folder.File("blocker");
        File.WriteAllText(blocker, "");
        var folder = Path.Combine(blocker, "data");
        using var app = new Driver(new DriverOptions { DataFolder = folder });
        // Built and started by hand to look at the service alone; the driver above supplies the
        // data folder.
        var saves = new SaveService(new ApplicationLifetimeService());
        saves.StartAsync(CancellationToken.None);

        Assert.Equal(1, saves.GetSaveData<WaterSorterSaveData>().curLevel);
        saves.SaveAllData();
        saves.SaveAllDataInBackground();
        // The folder is named once instead of listing the records that failed in it.
        Assert.Equal([folder], saves.UnsavedPlaces);
    }

    [Fact]
    public void Progress_is_on_disk_as_soon_as_a_level_ends_the_profile_changes_or_a_switch_is_flipped_with_no_quit_to_write_it()
    {
        // Neither app is closed before its progress is read back, as after a crash.
        var options = new GameOptions { DataFolder = _folder.Path };
        using var played = new WaterGame(["aa- a-- bbb", "aa- a-- bbb"], options);
        // Moves the single a onto the other two, which completes the level.
        played.Pour(1, 0);
        played.WaitForPopup<WsEndGamePopup>();
        // The write happens in the background, so the test polls the file in real time for up to
        // five seconds.
        Assert.True(SpinWait.SpinUntil(() => Stored<WaterSorterSaveData>().curLevel == 2, TimeSpan.FromSeconds(5)));

        using var renamed = GameDriver.Start(options: options);
        renamed.Tap("Profile");
        renamed.Tap("EditName");
        renamed.Type("Ann");
        renamed.Hit(Key.Enter);
        // Compares just the end of the name, so it does not depend on what the field held before
        // typing.
        Assert.True(SpinWait.SpinUntil(() => Stored<GlobalSaveData>().PlayerName?.EndsWith("Ann", StringComparison.Ordinal) == true, TimeSpan.FromSeconds(5)));

        renamed.Back();
        renamed.Tap("Settings");
        renamed.Tap("Sound");
        Assert.True(SpinWait.SpinUntil(() => !Stored<GlobalSaveData>().IsSoundActive, TimeSpan.FromSeconds(5)));
    }

    [Fact]
    public void A_reset_replaces_the_loaded_records_only()
    {
        using var app = Launch().Started();
        // Hands the record over without loading it through GetSaveData, so the reset does not
        // count it among the loaded ones.
        app.Saves.SaveData(new WaterSorterSaveData { curLevel = 9 });
        var before = app.Save;
        before.PlaysCount = 5;
        app.Saves.SaveAllData();

        app.Saves.ResetAllData();

        Assert.NotSame(before, app.Save);
        // The reset also reaches the disk: the stored 5 is back to 0, while the 9 of the record
        // that was not loaded remains.
        Assert.Equal((0, 9), (Stored<GlobalSaveData>().PlaysCount, Stored<WaterSorterSaveData>().curLevel));
    }

    private ServicesApp Launch() => new(options: new GameOptions { DataFolder = _folder.Path });

    /// <summary>
    /// The name follows the rule of type name plus .dat. A missing file throws, so the record must
    /// have been written before.
    /// </summary>
    private T Stored<T>() where T : ISaveData =>
        ByteUtility.Deserialize<T>(SaveEnvelope.Unwrap(File.ReadAllBytes(_folder.File(typeof(T).Name + ".dat"))));
}
