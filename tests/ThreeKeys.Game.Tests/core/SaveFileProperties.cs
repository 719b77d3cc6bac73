/*
 * Tests save loading against damaged input with CsCheck. MutatedFile picks one of GoodFiles and
 * applies one to four changes from Mutation in turn, and both properties draw their input from it.
 * The first feeds the bytes straight to SaveRecordReader, the second puts them on disk beside a
 * good backup and goes through SaveManager. An exception that a property does not expect escapes
 * its lambda and fails the run, with the file printed as hex.
 */
using CsCheck;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform.Services;
using Xunit.Abstractions;

namespace ThreeKeys.Game.Tests.Core;

/// <summary>
/// Save files changed at random from good ones: flipped bits, bytes and ints set to edge values, ranges
/// cut, copied or inserted, the end cut off or junk added. The runs are seeded; THREEKEYS_SAVE_FUZZ_RUNS
/// sets how many files each property tries (the longer run in the README's tools).
/// </summary>
public sealed class SaveFileProperties(ITestOutputHelper output)
{
    private const string Seed = "0N0XIzNsQ0O2";
    private const int ReaderRuns = 20_000;
    private const int ManagerRuns = 1_000;

    /// <summary>
    /// An unset, unreadable, zero or negative value falls back on the usual count: "500" gives 500
    /// files for both properties, "0" gives 20,000 and 1,000.
    /// </summary>
    private static long Runs(int usual) =>
        long.TryParse(Environment.GetEnvironmentVariable("THREEKEYS_SAVE_FUZZ_RUNS"), out var runs) && runs > 0 ? runs : usual;

    /// <summary>
    /// Built once and shared by all samples, so a mutation must return a new array and leave its
    /// input alone. Seed 3 is left for the backup, which keeps it distinguishable from these
    /// records.
    /// </summary>
    private static readonly byte[][] GoodFiles =
    [
        SaveRecordWriter.ToBytes(DefaultSaveRecord.Create()),
        SaveRecordWriter.ToBytes(SampleRecords.Distinct(1)),
        SaveRecordWriter.ToBytes(SampleRecords.Distinct(2)),
    ];

    private static readonly int[] EdgeInts = [0, -1, 1, 5, 20, 21, 50, 51, 1023, 1024, 1025, 0x7F, 0x80, 0xFF, int.MaxValue, int.MinValue];

    /// <summary>One change to a file, applied at a position scaled to the file's length.</summary>
    private static readonly Gen<Func<byte[], byte[]>> Mutation = Gen.OneOf<Func<byte[], byte[]>>(
        Gen.Select(Gen.Double.Unit, Gen.Int[0, 7], (at, bit) => (Func<byte[], byte[]>)(b => With(b, at, (c, i) => c[i] ^= (byte)(1 << bit)))),
        Gen.Select(Gen.Double.Unit, Gen.Byte, (at, value) => (Func<byte[], byte[]>)(b => With(b, at, (c, i) => c[i] = value))),
        Gen.Select(Gen.Double.Unit, Gen.Int[0, EdgeInts.Length - 1], (at, edge) => (Func<byte[], byte[]>)(b => With(b, at, (c, i) =>
        {
            // The int lands on any offset, aligned with a stored value or not. Near the end only
            // the bytes that fit are written, so at the last position one byte changes.
            var bytes = BitConverter.GetBytes(EdgeInts[edge]);
            for (var k = 0; k < 4 && i + k < c.Length; k++) c[i + k] = bytes[k];
        }))),
        Gen.Select(Gen.Double.Unit, Gen.Int[1, 64], (at, length) => (Func<byte[], byte[]>)(b =>
        {
            // The cut stops at the end of the file: position 95 of 100 bytes with length 10
            // removes just the last five.
            var i = Position(b, at);
            return [.. b[..i], .. b[Math.Min(b.Length, i + length)..]];
        })),
        Gen.Select(Gen.Double.Unit, Gen.Byte.Array[1, 32], (at, junk) => (Func<byte[], byte[]>)(b =>
        {
            // The junk goes in before byte i, so it never follows the last byte of a non-empty
            // file; the final mutation in the list covers that.
            var i = Position(b, at);
            return [.. b[..i], .. junk, .. b[i..]];
        })),
        Gen.Select(Gen.Double.Unit, Gen.Double.Unit, Gen.Int[1, 128], (from, to, length) => (Func<byte[], byte[]>)(b =>
        {
            // Both positions refer to the file before the insertion, and the copied bytes also
            // stay where they were, so the file grows.
            var i = Position(b, from);
            var copy = b[i..Math.Min(b.Length, i + length)];
            var j = Position(b, to);
            return [.. b[..j], .. copy, .. b[j..]];
        })),
        Gen.Double.Unit.Select(at => (Func<byte[], byte[]>)(b => b[..Position(b, at)])),
        Gen.Byte.Array[1, 16].Select(junk => (Func<byte[], byte[]>)(b => [.. b, .. junk])));

    private static readonly Gen<byte[]> MutatedFile =
        Gen.Select(Gen.Int[0, GoodFiles.Length - 1], Mutation.Array[1, 4], (good, changes) =>
        {
            // Each change sees the result of the one before, so positions scale to the current
            // length, which may already be zero after a truncation.
            var bytes = GoodFiles[good];
            foreach (var change in changes) bytes = change(bytes);
            return bytes;
        });

    /// <summary>
    /// Maps a fraction to a valid index, for example 0.5 of 100 bytes to 50. An empty file gives 0,
    /// which is no valid index there, so a caller that writes must check the length.
    /// </summary>
    private static int Position(byte[] bytes, double at) => bytes.Length == 0 ? 0 : Math.Min(bytes.Length - 1, (int)(at * bytes.Length));

    /// <summary>
    /// Clones first because the change writes in place and the input may be one of GoodFiles; an
    /// empty file comes back unchanged.
    /// </summary>
    private static byte[] With(byte[] bytes, double at, Action<byte[], int> change)
    {
        var copy = (byte[])bytes.Clone();
        if (copy.Length > 0) change(copy, Position(copy, at));
        return copy;
    }

    private static string Hex(byte[] bytes) => Convert.ToHexString(bytes);

    [Fact]
    public void The_reader_gives_a_record_the_game_can_use_or_refuses_the_file()
    {
        // The summary line says how many files were read and how many refused.
        MutatedFile.Sample(bytes =>
        {
            // Declared outside the try so that the catch covers the read alone and a failed check
            // below cannot pass for a refusal.
            SaveObject record;
            try
            {
                record = SaveRecordReader.Read(bytes);
            }
            catch (SaveRecordFormatException)
            {
                return "refused";
            }
            Assert.Null(SaveRecordShape.Problem(record));
            // What was read writes back to a file that reads the same.
            SampleRecords.AssertSame(record, SaveRecordReader.Read(SaveRecordWriter.ToBytes(record)));
            return "read";
        }, writeLine: output.WriteLine, seed: Seed, iter: Runs(ReaderRuns), threads: 1, print: Hex);
    }

    [Fact]
    public void Loading_a_changed_save_keeps_every_byte_and_falls_back_on_the_backup()
    {
        using var data = new TemporaryDataDirectory();
        var backup = SampleRecords.Distinct(3);
        var backupBytes = SaveRecordWriter.ToBytes(backup);
        MutatedFile.Sample(bytes =>
        {
            // The directory is shared by all samples, so the folder is emptied each time; a
            // ".damaged-1" left from an earlier sample would push the next one to another name.
            // This also needs the single thread.
            if (Directory.Exists(data.SaveFolder)) Directory.Delete(data.SaveFolder, recursive: true);
            Directory.CreateDirectory(data.SaveFolder);
            var save = data.InSaveFolder("MazeSave.txt");
            File.WriteAllBytes(save + ".bak", backupBytes);
            File.WriteAllBytes(save, bytes);
            var log = new MemoryLog();

            var loaded = new SaveManager(data, log).Load();

            Assert.NotNull(loaded);
            // A changed file may still be readable, for instance when a flipped bit only alters a
            // stored number, so the log decides which outcome to check.
            if (log.Contains(SaveManager.LoadFailedLine))
            {
                SampleRecords.AssertSame(backup, loaded);
                Assert.Equal(bytes, File.ReadAllBytes(save + ".damaged-1"));
                Assert.Equal(backupBytes, File.ReadAllBytes(save));
            }
            else
            {
                Assert.Equal(bytes, File.ReadAllBytes(save));
            }
            Assert.Equal(backupBytes, File.ReadAllBytes(save + ".bak"));
        }, seed: Seed, iter: Runs(ManagerRuns), threads: 1, print: Hex);
    }
}
