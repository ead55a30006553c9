/*
 * Pins down the binary layout of save records, so that a change to the writer or reader that would
 * make existing saves unreadable fails here. The expected bytes are spelled by hand and turned
 * into an array by TaggedBytes, which does not use the writer under test. Some tests compare both
 * directions; the others feed the reader streams that the writer would not produce, with missing,
 * unknown or damaged entries.
 */
using Pastimo.Systems.Services.Global.Saves;
using Pastimo.Systems.Utils.ByteUtility;
using RecordMap = System.Collections.Generic.OrderedDictionary<System.Type, Pastimo.Systems.Services.Global.Saves.ISaveData>;

namespace Pastimo.Tests.Systems.Utils;

public class ByteUtilityTests
{
    /// <summary>
    /// Both openings leave the record unclosed: a test adds its own fields and the final 05. Used
    /// alone, such a start is a truncated record.
    /// </summary>
    private const string WaterSorterStart = "02 2F 00000000 'WaterSorterSaveData' 00000000";
    private const string GlobalStart = "02 2F 00000000 'GlobalSaveData' 00000000";

    /// <summary>
    /// The first row is a new record and the second changes some fields, so together they show how
    /// null, empty and set values differ. Numbers have their low byte first: a GameCount of 258 is
    /// 0x0102 and is written 02010000. A type is named in full once and referred to by its number
    /// after that.
    /// </summary>
    public static TheoryData<ISaveData, string> Layouts => new()
    {
        {
            new GlobalSaveData(),
            $"""
            {GlobalStart}
            2B 'IsNeedShowTerms' 01
            03 'InstallCount' 2F 01000000 'WrappedInt' 18 01000000 05
            03 'LaunchCount' 30 01000000 18 00000000 05
            2B 'IsSoundActive' 01
            2B 'IsVibrationActive' 01
            2D 'CloudSaveID'
            03 'SaveTime' 2F 02000000 'DateTime' 1C 0000000000000000 05
            2D 'Language'
            17 'PlaysCount' 00000000
            01 'PlayerName' 2F 03000000 'WrappedString' 01000000 28 'PlayerName' 05
            03 'PlayerImageId' 30 01000000 18 00000000 05
            01 'UnlockPlayerImage' 2F 04000000 'WrappedIntList' 02000000 06 0000000000000000 07 05
            05
            """
        },
        {
            new GlobalSaveData
            {
                // The same text is used twice on purpose: both wrappers are written in full, the
                // second under a number of its own, and not as a reference to the first. The empty
                // Language keeps a string entry, unlike the null one in the row above. The time's
                // 5 ticks stand in the low bytes, while its UTC kind shows in the top byte, 40.
                CloudSaveID = "Al",
                PlayerName = "Al",
                Language = "",
                SaveTime = new DateTime(5, DateTimeKind.Utc),
                UnlockPlayerImage = [7, -1],
            },
            $"""
            {GlobalStart}
            2B 'IsNeedShowTerms' 01
            03 'InstallCount' 2F 01000000 'WrappedInt' 18 01000000 05
            03 'LaunchCount' 30 01000000 18 00000000 05
            2B 'IsSoundActive' 01
            2B 'IsVibrationActive' 01
            01 'CloudSaveID' 2F 02000000 'WrappedString' 01000000 28 'Al' 05
            03 'SaveTime' 2F 03000000 'DateTime' 1C 0500000000000040 05
            27 'Language' ''
            17 'PlaysCount' 00000000
            01 'PlayerName' 30 02000000 02000000 28 'Al' 05
            03 'PlayerImageId' 30 01000000 18 00000000 05
            01 'UnlockPlayerImage' 2F 04000000 'WrappedIntList' 03000000
                06 0200000000000000 04 30 01000000 18 07000000 05 04 30 01000000 18 FFFFFFFF 05 07 05
            05
            """
        },
        {
            new TicTacToeSaveData { GameCount = 258 },
            "02 2F 00000000 'TicTacToeSaveData' 00000000 03 'GameCount' 2F 01000000 'WrappedInt' 18 02010000 05 05"
        },
        { new WaterSorterSaveData { curLevel = 3 }, $"{WaterSorterStart} 17 'curLevel' 03000000 17 'curRepeatedLevel' 00000000 05" },
        { new PoolSaveData(), "02 2F 00000000 'PoolSaveData' 00000000 05" },
    };

    [Theory]
    [MemberData(nameof(Layouts), DisableDiscoveryEnumeration = true)]
    public void Records_are_written_and_read_in_their_fixed_layout(ISaveData record, string layout)
    {
        var bytes = TaggedBytes.Parse(layout);

        Assert.Equal(bytes, ByteUtility.Serialize(record));
        // The record that was read is compared through its bytes, which covers each written field
        // without asking the record types for equality.
        Assert.Equal(bytes, ByteUtility.Serialize(ByteUtility.Deserialize<ISaveData>(bytes)));
    }

    [Fact]
    public void The_record_map_is_an_array_of_type_and_record_pairs()
    {
        // The key is stored as the type's short name, so renaming a record class would cut it off
        // from existing saves.
        var bytes = TaggedBytes.Parse(
            """
            02 2F 00000000 'RecordMap' 00000000 2D 'comparer' 06 0100000000000000
            04 2E 01 '$k' 2F 01000000 'Type' 01000000 28 'PoolSaveData' 05 01 '$v' 2F 02000000 'PoolSaveData' 02000000 05 05
            07 05
            """);

        Assert.Equal(bytes, ByteUtility.Serialize(new RecordMap { [typeof(PoolSaveData)] = new PoolSaveData() }));
        // Looking the record up by type shows that the stored name was turned back into the same
        // Type object.
        Assert.IsType<PoolSaveData>(ByteUtility.Deserialize<RecordMap>(bytes)[typeof(PoolSaveData)]);
    }

    [Fact]
    public void Fields_are_matched_by_name_and_a_missing_one_is_zero_rather_than_its_default()
    {
        // The string is spelled out here because quotes give two bytes per character. With flag 00
        // each character takes one: 72 E9 is "ré".
        var record = ByteUtility.Deserialize<GlobalSaveData>(TaggedBytes.Parse(
            $"{GlobalStart} 17 'PlaysCount' 09000000 27 'Language' 00 02000000 72E9 05"));

        // A new record has an InstallCount of 1 and active sound, as the first layout shows.
        // Getting 0 and false proves that those defaults do not fill in for missing fields.
        Assert.Equal((9, "ré", 0, false), (record.PlaysCount, record.Language, record.InstallCount, record.IsSoundActive));
        Assert.Null(record.UnlockPlayerImage);
    }

    [Fact]
    public void Unknown_entries_of_every_kind_are_skipped_whole()
    {
        // The filler is 05, the byte that also closes a record. If the reader skipped too few
        // bytes, a leftover 05 would end the record early and the last field would be lost.
        const string Sixteen = "05050505050505050505050505050505";
        // The unknown record holds a curLevel of its own, 0x63 or 99, which must not replace the
        // outer 4. The field after all the unknown entries is only found if each was skipped to
        // its exact end.
        var record = ByteUtility.Deserialize<WaterSorterSaveData>(TaggedBytes.Parse(
            $"""
            {WaterSorterStart} 17 'curLevel' 04000000
            01 'x' 2F 01000000 'FromALaterVersion' 01000000 17 'curLevel' 63000000 06 0100000000000000 04 2E 05 07 05
            08 02000000 02000000 05050505 09 'x' 00000000 0A 01000000 0C 05050505 0E {Sixteen} 0F 'x' 05 12 05 14 0505 16 0505
            18 05050505 1A 05050505 1C 0505050505050505 1E 0505050505050505 20 05050505 22 0505050505050505 24 {Sixteen}
            26 0505 28 'x' 2A {Sixteen} 2C 01 2E 32 'x' 'y' 33 'y'
            17 'curRepeatedLevel' 02000000 05
            """));

        Assert.Equal((4, 2), (record.curLevel, record.curRepeatedLevel));
    }

    /// <summary>
    /// The rows cover empty input, a type that is not a save record, a record of another type than
    /// the one asked for, cut-off streams, lengths far beyond the data, values of the wrong kind
    /// and a time outside DateTime's range. Assert.Throws wants exactly RecordReadException, so an
    /// overflow or format error that escapes the reader fails the row, as would a slip in the hex.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("18 01000000")]
    [InlineData("02 2F 00000000 'System.Diagnostics.Process' 00000000 05")]
    [InlineData("02 2F 00000000 'PoolSaveData' 00000000 05")]
    [InlineData("02 30 00000000 00000000 05")]
    [InlineData(GlobalStart)]
    [InlineData(GlobalStart + "00 05")]
    [InlineData(GlobalStart + "31 05")]
    [InlineData(GlobalStart + "34 05")]
    [InlineData(GlobalStart + "28 01 FFFFFF7F 05")]
    [InlineData(GlobalStart + "28 01 FFFFFFFF 05")]
    [InlineData(GlobalStart + "08 00000100 00000100 05")]
    [InlineData(GlobalStart + "06 FFFFFFFFFFFFFF7F 07 05")]
    [InlineData(GlobalStart + "27 'PlaysCount' 'many' 05")]
    [InlineData(GlobalStart + "2D 'PlaysCount' 05")]
    [InlineData(GlobalStart + "09 'UnlockPlayerImage' 00000000 05")]
    [InlineData(GlobalStart + "03 'SaveTime' 2E 1C FFFFFFFFFFFFFF3F 05 05")]
    public void Bad_bytes_are_a_read_failure(string bytes) =>
        Assert.Throws<RecordReadException>(() => ByteUtility.Deserialize<GlobalSaveData>(TaggedBytes.Parse(bytes)));

    [Fact]
    public void Endless_nesting_is_a_read_failure_rather_than_a_stack_overflow()
    {
        // Half a million nested openings make a million bytes. .NET cannot catch a stack overflow,
        // so without a depth limit in the reader the whole test run would die instead of one test
        // failing.
        var bytes = TaggedBytes.Parse(GlobalStart + string.Concat(Enumerable.Repeat("042E", 500_000)));

        Assert.Throws<RecordReadException>(() => ByteUtility.Deserialize<GlobalSaveData>(bytes));
    }
}
