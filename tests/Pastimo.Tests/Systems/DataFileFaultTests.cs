/*
 * Starts the app on data files that are locked, damaged, too large or unable to be written, and
 * checks what the player sees, what is logged and what remains on disk. Make puts the fault in
 * place before the app starts, and HoldIf keeps a file locked while the app runs. Disk contents
 * are compared only after the app and the lock are disposed. The last test breaks the saves of a
 * running app instead and follows them until they can be written again. The full device is
 * /dev/full, reached through symbolic links, so the tests need a system that has it.
 */
using Pastimo.Platform.AppPlatform;
using Pastimo.Platform.Consent;
using Pastimo.Systems.Services.Global.Saves;
using Pastimo.Systems.Services.Popup;
using Pastimo.Systems.Utils.ByteUtility;

namespace Pastimo.Tests.Systems;

public sealed class DataFileFaultTests : IDisposable
{
    private const string Save = "GlobalSaveData.dat";
    private const string Preferences = "preferences.json";
    /// <summary>
    /// Doubles as a marker: a case whose shown text equals this answers the consent form instead of
    /// waiting for a notice.
    /// </summary>
    private const string ConsentTitle = "May we show promos?";

    /// <summary>
    /// xUnit makes and disposes an instance for each case, so files and links from one case do not
    /// reach the next.
    /// </summary>
    private readonly TempFolder _folder = new();

    public enum Fault
    {
        /// <summary>Another program holds the file for itself.</summary>
        Unreadable,
        Damaged,
        TooLarge,

        /// <summary>The file's writes go to a device that is always full.</summary>
        NoSpace,
    }

    /// <summary>
    /// Picks the check made on the disk once the app has closed.
    /// </summary>
    public enum Left
    {
        AsItWas,
        /// <summary>
        /// The old bytes are under the added .corrupt ending, and a new save stands at the file's
        /// own path.
        /// </summary>
        SetAside,
        Rewritten,
        /// <summary>
        /// Goes with NoSpace, where Make leaves no content to compare.
        /// </summary>
        Nothing,
    }

    // The file, the fault, the one log line ({0} is the file's path), what the screen shows (a notice, or the consent form that a
    // first run asks) and what is left of the file.
    public static TheoryData<string, Fault, string, string?, Left> Cases => new()
    {
        {
            Save, Fault.Unreadable, "{0} cannot be read (",
            "Saved data cannot be read:\nProfile and settings\nFor now it starts afresh, unsaved.\nThe file is left untouched at:\n{0}",
            Left.AsItWas
        },
        {
            Save, Fault.Damaged, "{0} is damaged and is kept as {0}.corrupt",
            "Saved data was damaged and has been reset:\nProfile and settings\nThe old file is kept as:\n{0}.corrupt", Left.SetAside
        },
        {
            Save, Fault.NoSpace, "{0} cannot be written (No space left on device",
            "Cannot save to:\n{0}\nProgress will not be kept until it can be written there.", Left.Nothing
        },
        { Preferences, Fault.Unreadable, "{0} cannot be read (", ConsentTitle, Left.AsItWas },
        { Preferences, Fault.Damaged, "{0} is damaged and is started afresh", ConsentTitle, Left.Rewritten },
        { Preferences, Fault.TooLarge, "{0} is damaged and is started afresh: It is larger than 64 KB.", ConsentTitle, Left.Rewritten },
        { Preferences, Fault.NoSpace, "Error: No space left on device", ConsentTitle, Left.Nothing },
        { RemoteConfigFile.FileName, Fault.Unreadable, "{0} cannot be used: The process cannot access the file", null, Left.AsItWas },
        { RemoteConfigFile.FileName, Fault.Damaged, "{0} cannot be used", null, Left.AsItWas },
        { RemoteConfigFile.FileName, Fault.TooLarge, "{0} cannot be used: It is larger than 64 KB.", null, Left.AsItWas },
        { AnalyticsFile.FileName, Fault.Unreadable, "Events are not recorded until analytics.jsonl can be written", null, Left.AsItWas },
        { AnalyticsFile.FileName, Fault.NoSpace, "Events are not recorded until analytics.jsonl can be written", null, Left.Nothing },
    };

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_file_that_cannot_be_used_costs_the_start_nothing_and_is_told_once(string file, Fault fault, string logged, string? shown, Left left)
    {
        var path = _folder.File(file);
        var before = Make(path, fault);
        // The lock ends with this block, before the checks below open the file. With
        // FileShare.None still in force, those reads would fail.
        using (HoldIf(fault == Fault.Unreadable, path))
        {
            // Consent is left undecided only for the preferences file, whose cases expect the
            // form. The others settle it beforehand, so the form does not come up.
            using var app = new ServicesApp(options: new GameOptions { DataFolder = _folder.Path, AllowsAds = file == Preferences ? null : false });
            if (shown == ConsentTitle)
            {
                // The form has to be answered before InCatalog, since the start waits for the
                // player's choice.
                app.AdvanceUntil(() => app.SheetTexts.Contains(ConsentTitle), seconds: 2);
                app.Answering("Allow");
            }

            app.InCatalog();
            // Bounds the start in game time, so a fault that made it wait or retry for long would
            // fail here.
            Assert.InRange(app.Runtime.Clock.Time, 0, 2.5);
            if (shown is not null && shown != ConsentTitle)
            {
                app.WaitForPopup<NoticePopup>();
                Assert.True(app.Shows(string.Format(shown, path)), string.Join(" | ", app.Texts));
                app.Tap("Ok");
            }

            // Two more seconds give a repeated notice or log line time to appear before the checks
            // for exactly one.
            app.Advance(2);
            Assert.False(app.Popups.IsAnyPopup);
            Assert.Single(app.LogLines, line => line.Contains(string.Format(logged, path), StringComparison.Ordinal));
            // Lines of a .NET stack trace begin this way, so the fault must be logged as a message
            // without its trace.
            Assert.DoesNotContain(app.LogLines, line => line.Contains("   at ", StringComparison.Ordinal));
        }

        // Also covers the link that Make puts at the temporary path: a failed write has to clear
        // it away.
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp"));
        switch (left)
        {
            case Left.AsItWas:
                Assert.Equal(before, File.ReadAllBytes(path));
                break;
            case Left.SetAside:
                Assert.Equal(before, File.ReadAllBytes(path + ".corrupt"));
                // A launch count of 1 shows that the new save began afresh and was written.
                Assert.Equal(1, Stored<GlobalSaveData>(path).LaunchCount);
                break;
            case Left.Rewritten:
                // The whole text is compared, so the padding of the TooLarge case must be gone and
                // only the answer given above remains.
                Assert.Equal("""{"AdsAllowed":"True"}""", File.ReadAllText(path));
                break;
        }
    }

    [Theory]
    [InlineData(Fault.Unreadable, "English")]
    [InlineData(Fault.Damaged, "Russian")]
    [InlineData(Fault.NoSpace, "English")]
    public void A_notice_that_names_a_long_path_grows_to_hold_it_and_keeps_the_size_of_its_text(Fault fault, string language)
    {
        // A data folder deep under a long user name: the file's path is about 124 characters long.
        var name = new string('n', 124 - Path.Combine(_folder.Path, "home", "share", "Pastimo", Save).Length);
        // The inserted folder brings a separator of its own, so the path comes to 125 characters.
        // A temporary folder long enough to push the count of n below zero would make the string
        // constructor throw.
        var folder = Directory.CreateDirectory(Path.Combine(_folder.Path, "home", name, "share", "Pastimo")).FullName;
        var path = Path.Combine(folder, Save);
        Make(path, fault);
        using (HoldIf(fault == Fault.Unreadable, path))
        {
            using var app = new ServicesApp(options: new GameOptions { DataFolder = folder, AllowsAds = false });
            app.Runtime.Translator.SelectByName(language);
            app.InCatalog();
            app.WaitForPopup<NoticePopup>();
            app.Advance(1);

            // Found by the path, which stays the same in either language while the words around it
            // change.
            var text = app.Labels.Single(label => label.Text.Contains(path, StringComparison.Ordinal));
            var card = app.Nodes("Card").Single(card => card.GetAllInTree<Label>().Contains(text)).WorldRect;
            // A smaller fitted size would mean that the text was shrunk to fit instead of the card
            // growing.
            Assert.Equal(44, text.FittedSize);
            // With both opposite corners inside, the whole text rectangle is inside the card.
            Assert.True(card.Contains(text.Node.WorldRect.Min) && card.Contains(text.Node.WorldRect.Max), $"{text.Node.WorldRect} in {card}");
            Assert.True(card.Contains(app.Nodes("Ok").Single().WorldRect.Min));
        }
    }

    [Fact]
    public void Every_save_that_fails_together_is_named_in_one_notice_and_the_quit_popup_says_that_progress_is_not_kept()
    {
        using var app = new ServicesApp(options: new GameOptions { DataFolder = _folder.Path }).InCatalog();
        // Changed in memory only. The file still holds level 1, which is how the checks below tell
        // a failed write from one that went through.
        app.Saves.GetSaveData<WaterSorterSaveData>().curLevel = 5;
        AssertQuitSays(app, "Your progress is saved.\nCome back any time!");

        string[] files = [_folder.File(Save), _folder.File(nameof(WaterSorterSaveData) + ".dat")];
        foreach (var file in files)
        {
            // A save is written to its .tmp path first, so the link makes that write fail while
            // the existing file stays untouched.
            File.CreateSymbolicLink(file + ".tmp", "/dev/full");
        }

        // As when the disk fills up by the end of a level: the writes fail on the worker, one after another.
        app.Saves.SaveAllDataInBackground();
        // Waits for both failures before looking for the popup, so that the notice can name the
        // two files together. The worker runs in real time, hence a limit in real seconds.
        Assert.True(SpinWait.SpinUntil(() => HasNamed(app, files.Length), TimeSpan.FromSeconds(5)));
        app.WaitForPopup<NoticePopup>();

        Assert.True(app.Shows($"Cannot save to:\n{string.Join('\n', files)}\nProgress will not be kept until it can be written there."));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp"));
        // Still the level from before the change: the failed write did not harm the earlier save.
        Assert.Equal(1, Stored<WaterSorterSaveData>(files[1]).curLevel);
        app.Tap("Ok");
        app.WaitForNoPopup();
        AssertQuitSays(app, "Your progress cannot be saved right now.\nCome back any time!");

        // The device has room again: the next save goes through, and the popup says so.
        app.Saves.SaveAllData();
        // The links went away with the failed writes, so this save reaches the disk without the
        // test removing anything.
        Assert.Equal(5, Stored<WaterSorterSaveData>(files[1]).curLevel);
        AssertQuitSays(app, "Your progress is saved.\nCome back any time!");
    }

    private static bool HasNamed(ServicesApp app, int count)
    {
        // Each poll also steps the app, so it keeps running while the worker writes.
        app.Step();
        return app.Saves.UnsavedPlaces.Count == count;
    }

    private static void AssertQuitSays(ServicesApp app, string text)
    {
        app.Back();
        app.WaitForPopup<QuitPopup>();
        Assert.True(app.Shows(text), string.Join(" | ", app.Texts));
        // Staying closes the popup and leaves the app running, so the check can be repeated later
        // in the same test.
        app.Tap("Stay");
        app.WaitForNoPopup();
    }

    // The content of the file as it was made, when it has one.
    private static byte[] Make(string path, Fault fault)
    {
        switch (fault)
        {
            case Fault.Unreadable:
                // The content is valid, so the lock is the only thing that can stop the app from
                // reading it.
                File.WriteAllBytes(path, Sound(Path.GetFileName(path)));
                break;
            case Fault.Damaged:
                File.WriteAllText(path, "damaged");
                break;
            case Fault.TooLarge:
                // Valid JSON with a real preference in it, so only its size can be at fault. The
                // padding alone is 64 × 1024 characters, and the rest takes the file over 64 KB.
                File.WriteAllText(path, $$"""{"{{LocalConsentProvider.PreferenceKey}}":"False","padding":"{{new string('x', 64 * 1024)}}"}""");
                break;
            case Fault.NoSpace:
                // What is appended to goes to the device itself; what is replaced goes to it through its temporary file.
                File.CreateSymbolicLink(path.EndsWith(".jsonl", StringComparison.Ordinal) ? path : path + ".tmp", "/dev/full");
                // Returns before the read below, which cannot work here: a .jsonl path leads to
                // the device, whose reads never end, and for other files nothing exists at the
                // path itself.
                return [];
        }

        return File.ReadAllBytes(path);
    }

    /// <summary>
    /// The values differ from what a fresh run would store, such as 7 plays or a refusal where the
    /// test taps Allow, so an overwritten file cannot pass for an untouched one.
    /// </summary>
    private static byte[] Sound(string file) => file switch
    {
        Save => SaveEnvelope.Wrap(ByteUtility.Serialize<ISaveData>(new GlobalSaveData { PlaysCount = 7 })),
        Preferences => """{"AdsAllowed":"False"}"""u8.ToArray(),
        AnalyticsFile.FileName => """{"name":"launch"}"""u8.ToArray(),
        _ => "{}"u8.ToArray(),
    };

    /// <summary>
    /// A using statement accepts null and then does nothing, so callers need no branch.
    /// FileMode.Open needs the file to exist, so Make has to run first.
    /// </summary>
    private static FileStream? HoldIf(bool isHeld, string path) =>
        isHeld ? new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None) : null;

    /// <summary>
    /// Undoes the steps of Sound in reverse order: the envelope comes off first, then the bytes are
    /// deserialized.
    /// </summary>
    private static T Stored<T>(string path) where T : ISaveData => ByteUtility.Deserialize<T>(SaveEnvelope.Unwrap(File.ReadAllBytes(path)));
}
