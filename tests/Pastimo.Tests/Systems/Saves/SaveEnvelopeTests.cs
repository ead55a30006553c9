/*
 * Pins the byte format of the save envelope and checks that damaged files fail in a controlled
 * way. Wrap is compared with exact bytes and with the platform's own decoder, so the writer is not
 * judged by its matching reader alone. The last test feeds thousands of altered files through
 * Unwrap and Deserialize, the two steps that reading a save takes, and accepts either a result or
 * a RecordReadException.
 */
using System.Formats.Nrbf;
using Pastimo.Systems.Services.Global.Saves;
using Pastimo.Systems.Utils.ByteUtility;

namespace Pastimo.Tests.Systems.Saves;

public class SaveEnvelopeTests
{
    /// <summary>
    /// Shared start of both hex samples; a change to what Wrap writes first has to be made here
    /// too.
    /// </summary>
    private const string Header = "0001000000FFFFFFFF0100000000000000";

    [Fact]
    public void The_envelope_is_a_standard_stream_around_one_byte_array()
    {
        var file = SaveEnvelope.Wrap([0xAA, 0xBB]);

        Assert.Equal(Header + "0F010000000200000002AABB0B", Convert.ToHexString(file));
        Assert.Equal([0xAA, 0xBB], ((SZArrayRecord<byte>)NrbfDecoder.Decode(new MemoryStream(file))).GetArray());
    }

    /// <summary>
    /// The root is of another kind, and the mismatch must surface as the reader's own exception,
    /// not as a failed cast.
    /// </summary>
    [Fact]
    public void A_root_that_is_not_a_byte_array_is_a_read_failure() =>
        Assert.Throws<RecordReadException>(() => SaveEnvelope.Unwrap(Convert.FromHexString(Header + "0601000000" + "0141" + "0B")));

    [Fact]
    public void Mutated_files_are_read_or_refused_without_large_allocations()
    {
        var global = new GlobalSaveData { CloudSaveID = "id", Language = "ru", SaveTime = DateTime.UnixEpoch, UnlockPlayerImage = [3, 4] };
        var map = new OrderedDictionary<Type, ISaveData> { [typeof(GlobalSaveData)] = global, [typeof(PoolSaveData)] = new PoolSaveData() };
        // Covers a single record, a map of records and a record of another type, so that the
        // alterations hit different structures.
        var files = new object[] { global, map, new TicTacToeSaveData() }.Select(ByteUtility.Serialize).Select(SaveEnvelope.Wrap).ToArray();
        // The fixed seed makes a run repeat the same alterations.
        var random = new Random(1);

        for (var run = 0; run < 20_000; run++)
        {
            var file = Mutate(files[run % files.Length], random);
            // Counts this thread alone, so tests running in parallel do not disturb the
            // measurement.
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();

            var failure = Record.Exception(() => ByteUtility.Deserialize<object>(SaveEnvelope.Unwrap(file)));

            // The message holds the altered file in hex, which is enough to replay the failure.
            Assert.True(failure is null or RecordReadException, $"{Convert.ToHexString(file)}: {failure?.GetType()}");
            // At most 1 MiB (1 << 20 bytes) per file: a length damaged into a huge number must not
            // be used to allocate memory.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, 0, 1 << 20);
        }
    }

    private static byte[] Mutate(byte[] original, Random random)
    {
        // About one file in ten is cut short but keeps at least one byte, which the index below
        // needs. Otherwise the bytes are copied, so the shared original stays intact for later
        // runs.
        var file = random.Next(10) == 0 ? original[..random.Next(1, original.Length)] : [.. original];
        for (var changes = random.Next(1, 4); changes > 0; changes--)
        {
            // Small values are valid tags, which get further into the reader than noise does.
            file[random.Next(file.Length)] = (byte)random.Next(random.Next(2) == 0 ? 0x34 : 0x100);
        }

        return file;
    }
}
