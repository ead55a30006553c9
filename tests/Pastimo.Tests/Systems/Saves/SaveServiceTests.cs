using Pastimo.Systems.Services.Global.Saves;
using Pastimo.Systems.Utils.ByteUtility;

namespace Pastimo.Tests.Systems.Saves;

public sealed class SaveServiceTests : IDisposable
{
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
            Assert.Equal(0, Stored<TicTacToeSaveData>().GameCount);

            app.Runtime.Lifecycle.SetFocus(false);
            Assert.Equal(1, Stored<TicTacToeSaveData>().GameCount);

            record.GameCount = 2;
            app.Runtime.Lifecycle.SetFocus(true);
            Assert.Equal(2, Stored<TicTacToeSaveData>().GameCount);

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
            Assert.Equal(content != "", app.Logged("is damaged"));
        }

        Assert.Equal(["first", "second"], Directory.GetFiles(_folder.Path, "*.corrupt*").Order().Select(File.ReadAllText));
    }

    [Fact]
    public void A_file_that_is_locked_at_the_start_is_left_alone_and_saved_once_it_can_be_read()
    {
        File.WriteAllBytes(GlobalFile, SaveEnvelope.Wrap(ByteUtility.Serialize(new GlobalSaveData { PlaysCount = 7 })));
        using (var app = Launch())
        {
            using (new FileStream(GlobalFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            {
                app.Started();
            }

            Assert.Contains("IOException", Assert.Single(app.TakeExceptions()));
            app.Save.PlaysCount++;
        }

        Assert.Equal(8, Stored<GlobalSaveData>().PlaysCount);
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt*"));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_does_not_stop_the_later_records()
    {
        using var app = Launch().Started();
        app.Save.PlayerName = "Changed";
        app.Saves.GetSaveData<WaterSorterSaveData>().curLevel = 9;
        var obstacle = Directory.CreateDirectory(GlobalFile + ".tmp");

        Assert.Single(Assert.Throws<AggregateException>(app.Saves.SaveAllData).InnerExceptions);

        Assert.Equal("PlayerName", Stored<GlobalSaveData>().PlayerName);
        Assert.Equal(9, Stored<WaterSorterSaveData>().curLevel);
        obstacle.Delete();
    }

    [Fact]
    public void A_reset_replaces_the_loaded_records_only()
    {
        using var app = Launch().Started();
        app.Saves.SaveData(new WaterSorterSaveData { curLevel = 9 });
        var before = app.Save;
        before.PlaysCount = 5;
        app.Saves.SaveAllData();

        app.Saves.ResetAllData();

        Assert.NotSame(before, app.Save);
        Assert.Equal((0, 9), (Stored<GlobalSaveData>().PlaysCount, Stored<WaterSorterSaveData>().curLevel));
    }

    private ServicesApp Launch() => new(options: new GameOptions { DataFolder = _folder.Path });

    private T Stored<T>() where T : ISaveData =>
        ByteUtility.Deserialize<T>(SaveEnvelope.Unwrap(File.ReadAllBytes(_folder.File(typeof(T).Name + ".dat"))));
}
