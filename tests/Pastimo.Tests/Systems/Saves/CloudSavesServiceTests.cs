/*
 * Checks when a cloud copy of the save records replaces the local ones, and how sign-in, loading
 * and saving end when the other side fails or stays silent. A test sets up the local records and a
 * scripted saver, calls Start to create the service and begin its work, then calls WaitForOutcome,
 * which advances game time until the service reports completion. Reports collect in a shared list
 * as a pair: whether a copy was loaded and whether it was applied. Local state has to be set
 * before Start, because the comparison uses it.
 */
using Pastimo.Systems.Services;
using Pastimo.Systems.Services.Global.CloudSaves;
using Pastimo.Systems.Services.Global.Saves;
using Pastimo.Systems.Utils.ByteUtility;
using RecordMap = System.Collections.Generic.OrderedDictionary<System.Type, Pastimo.Systems.Services.Global.Saves.ISaveData>;

namespace Pastimo.Tests.Systems.Saves;

public sealed class CloudSavesServiceTests : IDisposable
{
    private const string Account = ScriptedSaver.Account;

    // The unanswered consent form keeps the first scene, and the save that follows it, back for ten seconds.
    private readonly ServicesApp _app = new(options: new() { AllowsAds = null });
    private readonly ScriptedSaver _saver = new();
    /// <summary>
    /// Grows by one entry per completion event, which is what WaitForOutcome watches for.
    /// </summary>
    private readonly List<(bool IsLoaded, bool IsApplied)> _outcomes = [];
    /// <summary>
    /// Assigned by Start, so no test may use it earlier.
    /// </summary>
    private CloudSavesService _cloud = null!;

    /// <summary>
    /// Bytes that cannot be decoded, a valid map without records, and a global record that is not
    /// inside a map.
    /// </summary>
    public static TheoryData<byte[]> UselessCopies =>
        [[1, 2, 3], ByteUtility.Serialize(new RecordMap()), ByteUtility.Serialize(new GlobalSaveData())];

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// With no account or another one, the cloud wins even though its day 1 is older than the local
    /// day 2. For the same account the later time decides, and a tie keeps the local records.
    /// </summary>
    [Theory]
    [InlineData(null, 2, 1, true)]
    [InlineData("another account", 2, 1, true)]
    [InlineData(Account, 1, 2, true)]
    [InlineData(Account, 2, 1, false)]
    [InlineData(Account, 1, 1, false)]
    public void The_cloud_copy_wins_for_a_new_account_or_when_it_is_the_later_one(string? localId, int localDay, int cloudDay, bool wins)
    {
        (_app.Save.CloudSaveID, _app.Save.SaveTime) = (localId, DateTime.UnixEpoch.AddDays(localDay));
        _saver.Stored = CloudCopy(cloudDay);

        Start(_saver);
        WaitForOutcome();

        Assert.Equal([(true, wins)], _outcomes);
        // The local records end up tied to the account whichever side wins; the copy itself
        // carries no account.
        Assert.Equal((wins ? "Cloud" : "PlayerName", Account), (_app.Save.PlayerName, _app.Save.CloudSaveID));
        // The other records follow the decision made on the global one: 40 comes from the copy, 1
        // is the default.
        Assert.Equal(wins ? 40 : 1, _app.Saves.GetSaveData<WaterSorterSaveData>().curLevel);
    }

    [Theory]
    [MemberData(nameof(UselessCopies))]
    public void A_copy_without_a_readable_global_record_leaves_the_local_records(byte[] copy)
    {
        var local = _app.Save;
        _saver.Stored = copy;

        Start(_saver);
        WaitForOutcome();

        Assert.Equal([(false, false)], _outcomes);
        // Compares the instance, so replacing the record by an equal one would fail too.
        Assert.Same(local, _app.Save);
    }

    [Fact]
    public void An_empty_cloud_ties_the_local_records_to_the_account()
    {
        // An empty array stands for an account that has nothing stored yet, which is not treated
        // as a damaged copy.
        _saver.Stored = [];

        Start(_saver);
        WaitForOutcome();

        Assert.Equal((Account, false), (_app.Save.CloudSaveID, _cloud.IsDataLoaded));
    }

    [Fact]
    public void The_test_back_end_gives_up_without_its_file_survives_a_damaged_one_and_loads_a_sound_one()
    {
        var file = _app.PathOf(EditorCloudSaves.FileName);
        // Without a saver the service falls back on a back end that reads a file in the data
        // folder; with no such file it gives up after about 13 game seconds.
        Start(saver: null);
        Assert.InRange(WaitForOutcome(), 13, 13.5);

        File.WriteAllText(file, "damaged");
        _cloud.ReloadFromCloud();
        WaitForOutcome();
        Assert.True(_app.Logged("Error during LoadFromCloud"));

        // This back end expects the copy inside the save envelope, whereas the scripted saver
        // hands over bare bytes.
        File.WriteAllBytes(file, SaveEnvelope.Wrap(CloudCopy()));
        _cloud.ReloadFromCloud();
        WaitForOutcome();

        Assert.Equal([(false, false), (false, false), (true, true)], _outcomes);
        Assert.Equal("testUserID", _app.Save.CloudSaveID);
    }

    /// <summary>
    /// false is a refusal, which ends within about a second; null is no answer at all, which ends
    /// by the time limit of twelve.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(null, 12)]
    public void A_refused_or_unanswered_sign_in_completes_and_saving_then_reports_failure(bool? answer, double seconds)
    {
        _saver.SignInAnswer = answer;
        Start(_saver);
        Assert.InRange(WaitForOutcome(), seconds, seconds + 0.5);

        bool? isSaved = null;
        _cloud.StartSaving(result => isSaved = result);

        // A failed sign-in still counts as a completed service, so nothing waits for it, and
        // saving calls back with false.
        Assert.Equal((InitServiceStatus.Completed, false, false), (_cloud.ServiceStatus, _cloud.IsAuthProcess, isSaved));
    }

    [Fact]
    public void A_load_that_is_never_answered_ends_after_twelve_seconds_and_nothing_is_saved_meanwhile()
    {
        (_saver.AnswersLoads, _saver.Stored) = (false, CloudCopy());
        Start(_saver);
        _app.Advance(3);
        // Saving during a load could overwrite the copy before it has been read, so this request
        // must reach no saver.
        _cloud.StartSaving();

        // Sign-in takes about one second and the load limit is twelve; after the three seconds
        // above, some ten are left.
        Assert.InRange(WaitForOutcome(), 10, 10.5);
        Assert.Empty(_saver.Saved);

        _saver.AnswersLoads = true;
        (_app.Save.CloudSaveID, _app.Save.SaveTime) = (Account, _app.Host.UtcNow);
        // The local records now belong to the same account and are newer than the copy's 1970
        // date, so the usual rule would keep them; a backup load applies the copy regardless.
        _cloud.BackupLoadingFromCloud();
        WaitForOutcome();
        Assert.Equal("Cloud", _app.Save.PlayerName);
    }

    [Fact]
    public void Every_scene_load_saves_the_records_and_clearing_saves_an_empty_map_once()
    {
        _saver.Stored = CloudCopy();
        Start(_saver);
        WaitForOutcome();

        _cloud.ClearCloud();
        // Answering the consent form releases the first scene, whose load triggers the second
        // save.
        _app.Answering("Allow").InCatalog();

        // The 0 is the empty map from clearing; the 2 are the records saved after the scene load.
        Assert.Equal([0, 2], _saver.Saved.Select(records => records.Count));
    }

    /// <summary>
    /// The default day 0 gives the oldest time used here. The global record has to be in the map,
    /// or the copy would count as useless.
    /// </summary>
    private static byte[] CloudCopy(int day = 0) => ByteUtility.Serialize(new RecordMap
    {
        [typeof(GlobalSaveData)] = new GlobalSaveData { PlayerName = "Cloud", SaveTime = DateTime.UnixEpoch.AddDays(day) },
        [typeof(WaterSorterSaveData)] = new WaterSorterSaveData { curLevel = 40 },
    });

    private void Start(ICloudSaver? saver)
    {
        _cloud = new CloudSavesService(_app.Saves, _app.Loader, saver);
        // Subscribed before the start, so that an outcome reported early is not missed.
        _cloud.CloudDataProcessCompleted += (isLoaded, isApplied) => _outcomes.Add((isLoaded, isApplied));
        _cloud.StartAsync(CancellationToken.None).Forget();
    }

    /// <returns>The game seconds that it took.</returns>
    private double WaitForOutcome()
    {
        // Counts what is already there, so the wait ends with the next outcome; one reported
        // before this call does not satisfy it.
        var (start, count) = (_app.Runtime.Clock.Time, _outcomes.Count);
        _app.AdvanceUntil(() =>
        {
            // The copy is decoded on a real thread, which game time would otherwise outrun.
            var lastLine = _app.LogLines.LastOrDefault(line => line.Contains("#Cloud#"), "");
            Thread.Sleep(lastLine.Contains("SaveGameLoaded") ? 10 : 0);
            return _outcomes.Count > count;
        });
        return _app.Runtime.Clock.Time - start;
    }
}
