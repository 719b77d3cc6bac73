/*
 * Checks that SaveRecordReader gives back what SaveRecordWriter wrote, accepts harmless variations
 * of the format and refuses everything else with SaveRecordFormatException. Good input comes from
 * the writer or from NrbfPayload, a test payload that can be altered before it is turned into
 * bytes. Bad input comes from BadContent, whose Names feeds the theory and whose Make builds the
 * bytes inside the test. Both the array and the stream overloads of Read are covered, the latter
 * also with a stream that cannot seek.
 */
using ThreeKeys.Game.Core;

namespace ThreeKeys.Game.Tests.Core;

public sealed class SaveRecordReaderTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Reads_back_every_field_the_writer_wrote(int seed)
    {
        // The two seeds give the round trip two different sets of values, so a result that only
        // happens to match one set does not pass.
        var record = SampleRecords.Distinct(seed);
        SampleRecords.AssertSame(record, SaveRecordReader.Read(SaveRecordWriter.ToBytes(record)));
    }

    [Fact]
    public void Reads_back_the_default_record()
    {
        var record = DefaultSaveRecord.Create();
        SampleRecords.AssertSame(record, SaveRecordReader.Read(SaveRecordWriter.ToBytes(record)));
    }

    [Fact]
    public void Keeps_the_array_lengths_stored_in_the_file()
    {
        var record = DefaultSaveRecord.Create();
        // MaxArrayLength itself is still accepted; the "a huge array" case in BadContent is one
        // entry longer and is refused. The limit is therefore inclusive.
        record.bolum = new int[SaveRecordReader.MaxArrayLength];
        // The default record has 21 entries here. Getting 30 back shows that the reader neither
        // trims nor pads to the default length.
        record.satinAlindi = new int[30];
        var read = SaveRecordReader.Read(SaveRecordWriter.ToBytes(record));
        Assert.Equal(SaveRecordReader.MaxArrayLength, read.bolum.Length);
        Assert.Equal(30, read.satinAlindi.Length);
    }

    [Fact]
    public void Takes_any_library_name()
    {
        var payload = NrbfPayload.Of(SampleRecords.Distinct());
        // Replaces the library name before the bytes are made. The reader must not tie a save to
        // the assembly that wrote it, though the class name still has to match, as the BadContent
        // cases show.
        payload.LibraryName = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
        SampleRecords.AssertSame(SampleRecords.Distinct(), SaveRecordReader.Read(payload.Bytes()));
    }

    /// <summary>Other spellings of the same values: the decoder hands them over exactly as the usual ones.</summary>
    [Fact]
    public void Takes_equivalent_spellings_of_the_same_values()
    {
        // Declares the int member as object, so its value is stored with its own type record
        // instead of inline.
        var boxed = NrbfPayload.Of(SampleRecords.Distinct()).With("CoinPara", m => m with { Declared = Declared.Object });
        SampleRecords.AssertSame(SampleRecords.Distinct(), SaveRecordReader.Read(boxed.Bytes()));

        var generalArrays = NrbfPayload.Of(SampleRecords.Distinct());
        // Writes the arrays with the general array record instead of the compact one for
        // primitives.
        generalArrays.ArraysAsBinaryArray = true;
        SampleRecords.AssertSame(SampleRecords.Distinct(), SaveRecordReader.Read(generalArrays.Bytes()));
    }

    [Fact]
    public void Reads_from_a_stream()
    {
        using var stream = new MemoryStream(SaveRecordWriter.ToBytes(SampleRecords.Distinct()));
        SampleRecords.AssertSame(SampleRecords.Distinct(), SaveRecordReader.Read(stream));
    }

    [Theory]
    [MemberData(nameof(BadContent.Names), MemberType = typeof(BadContent))]
    public void Refuses_content_of_any_other_shape(string name)
    {
        // The bytes are made once and go through both overloads, so neither may be laxer than the
        // other. The stream is created over the same array and starts at its beginning.
        var content = BadContent.Make(name);
        Assert.Throws<SaveRecordFormatException>(() => SaveRecordReader.Read(content));
        using var stream = new MemoryStream(content);
        Assert.Throws<SaveRecordFormatException>(() => SaveRecordReader.Read(stream));
    }

    [Fact]
    public void Reads_from_a_stream_that_cannot_seek()
    {
        // This stream throws on Length and Position, so the reader passes only if it finds the end
        // by reading until nothing more comes.
        using var stream = new ForwardOnlyStream(SaveRecordWriter.ToBytes(SampleRecords.Distinct()));
        SampleRecords.AssertSame(SampleRecords.Distinct(), SaveRecordReader.Read(stream));
    }

    [Fact]
    public void Refuses_a_stream_longer_than_a_record_can_be()
    {
        // One byte over the limit, given once with a known length and once without, because the
        // reader cannot ask the second stream how long it is and has to notice the excess while
        // reading.
        var tooLong = new byte[SaveRecordReader.MaxContentLength + 1];
        using var seekable = new MemoryStream(tooLong);
        Assert.Throws<SaveRecordFormatException>(() => SaveRecordReader.Read(seekable));
        using var forwardOnly = new ForwardOnlyStream(tooLong);
        Assert.Throws<SaveRecordFormatException>(() => SaveRecordReader.Read(forwardOnly));
    }

    /// <summary>
    /// A stream that can only be read forwards, as a network or decompression stream would be.
    /// Everything that needs seeking or writing throws, so a reader that leans on it fails at once.
    /// </summary>
    private sealed class ForwardOnlyStream(byte[] content) : Stream
    {
        private readonly MemoryStream _inner = new(content);
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        /// <summary>
        /// Hands over at most 1000 bytes a call even when more is asked for. A caller that takes
        /// one short read for the whole content would see a cut record, so it has to loop until 0
        /// comes back.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count) => _inner.Read(buffer, offset, Math.Min(count, 1000));
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}

/// <summary>Files the reader must refuse, by name, so a failing case says which it is.</summary>
internal static class BadContent
{
    /// <summary>
    /// Each entry is a function, so bytes are built only when a case runs. The cuts rest on the
    /// layout: the header takes 17 bytes (one type byte and four 4-byte integers) and the last byte
    /// is the end record. Claimed lengths change only the stated number, not the data: 25 is said
    /// of an array that has 21 entries. "longer than any record" puts its filler before the end
    /// byte, so the content still ends as a valid one does.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[]>> Cases = new()
    {
        ["zero length"] = () => Array.Empty<byte>(),
        ["header only"] = () => Good()[..17],
        ["cut in the class record"] = () => Good()[..200],
        ["cut in the member values"] = () => Good()[..(Good().Length / 2)],
        ["cut before the end record"] = () => Good()[..^1],
        ["random bytes"] = () => Random(1, 1500),
        ["random bytes after a valid header"] = () => [.. Good()[..17], .. Random(2, 1500)],
        ["text"] = () => "karakterId=0\nCoinPara=200\n"u8.ToArray(),
        ["bytes after the end record"] = () => WithPayload(p => p.TrailingBytes = new byte[] { 0x0B }),
        ["another class name"] = () => WithPayload(p => p.ClassName = "SaveData"),
        ["the class name in a namespace"] = () => WithPayload(p => p.ClassName = "ThreeKeys.Game.Core.SaveObject"),
        ["a member missing"] = () => WithPayload(p => p.Members.RemoveAt(p.IndexOf("canAdet"))),
        ["the last member missing"] = () => WithPayload(p => p.Members.RemoveAt(p.Members.Count - 1)),
        ["an extra member"] = () => WithPayload(p => p.Members.Add(new PayloadMember("yeniAlan", Declared.Primitive, PayloadMember.Int32, 5))),
        ["two members swapped"] = () => WithPayload(p => (p.Members[0], p.Members[1]) = (p.Members[1], p.Members[0])),
        ["a member renamed by case"] = () => WithPayload(p => p.With("CoinPara", m => m with { Name = "coinPara" })),
        ["an int member written as a float"] = () => WithPayload(p => p.With("CoinPara", m => m with { PrimitiveType = PayloadMember.Single, Value = 200f })),
        ["a float member written as an int"] = () => WithPayload(p => p.With("canFillAmount", m => m with { PrimitiveType = PayloadMember.Int32, Value = 1 })),
        ["an int member holding an array"] = () => WithPayload(p => p.With("CoinPara", m => m with { Declared = Declared.PrimitiveArray, Value = new int[3] })),
        ["an int member holding null"] = () => WithPayload(p => p.With("CoinPara", m => m with { Declared = Declared.PrimitiveArray, Value = null })),
        ["an int array member holding an int"] = () => WithPayload(p => p.With("bolum", m => m with { Declared = Declared.Primitive, Value = 1 })),
        ["an int array member holding floats"] = () => WithPayload(p => p.With("bolum", m => m with { PrimitiveType = PayloadMember.Single, Value = new float[51] })),
        ["a float array member holding ints"] = () => WithPayload(p => p.With("skillDegerler", m => m with { PrimitiveType = PayloadMember.Int32, Value = new int[6] })),
        ["a missing array"] = () => WithPayload(p => p.With("bolum", m => m with { Value = null })),
        ["an array too short for the game"] = () => WithPayload(p => p.With("bolum", m => m with { Value = new int[10] })),
        ["an empty array"] = () => WithPayload(p => p.With("skillAdet", m => m with { Value = Array.Empty<int>() })),
        ["a huge array"] = () => WithPayload(p => p.With("bolum", m => m with { Value = new int[SaveRecordReader.MaxArrayLength + 1] })),
        ["an array claiming two billion entries"] = () => WithPayload(p => p.FirstArrayClaimedLength = int.MaxValue),
        ["an array claiming a negative length"] = () => WithPayload(p => p.FirstArrayClaimedLength = -1),
        ["an array claiming more entries than it has"] = () => WithPayload(p => p.FirstArrayClaimedLength = 25),
        ["longer than any record"] = () => [.. Good()[..^1], .. new byte[SaveRecordReader.MaxContentLength], 0x0B],
        ["an array as the root"] = () => Convert.FromHexString("0001000000FFFFFFFF0100000000000000" + "0F01000000020000000801000000020000000B"),
    };

    /// <summary>
    /// Lists the keys of the table, so a new entry becomes a test case with no other change.
    /// Passing names instead of bytes keeps the test output readable.
    /// </summary>
    public static TheoryData<string> Names()
    {
        var names = new TheoryData<string>();
        foreach (var name in Cases.Keys) names.Add(name);
        return names;
    }

    public static byte[] Make(string name) => Cases[name]();

    /// <summary>
    /// The valid starting point for the cuts. It is written anew for each call, and slicing copies,
    /// so cases cannot disturb one another.
    /// </summary>
    private static byte[] Good() => SaveRecordWriter.ToBytes(DefaultSaveRecord.Create());

    /// <summary>
    /// Builds a payload of the default record, lets the case alter it, then turns it into bytes.
    /// The change has to act on the payload it is given, since an Action returns nothing and the
    /// result of a With call is dropped.
    /// </summary>
    private static byte[] WithPayload(Action<NrbfPayload> change)
    {
        var payload = NrbfPayload.Of(DefaultSaveRecord.Create());
        change(payload);
        return payload.Bytes();
    }

    /// <summary>
    /// A fixed seed makes the noise the same on every run, so a failure can be repeated.
    /// </summary>
    private static byte[] Random(int seed, int length)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
