/*
 * Checks the bytes SaveRecordWriter produces in three independent ways. Decode runs them through
 * the platform's NrbfDecoder and compares names, types and values; NrbfPayload lays out the same
 * record separately for a byte-by-byte comparison; and a few tests spell out the expected bytes by
 * hand. FindValues supports the last way by walking the class metadata up to the first member
 * value. Null, shared and empty arrays have tests of their own, as does writing into a stream that
 * already holds data.
 */
using System.Formats.Nrbf;
using System.Text;
using ThreeKeys.Game.Core;

namespace ThreeKeys.Game.Tests.Core;

public sealed class SaveRecordWriterTests
{
    /// <summary>
    /// Decodes the bytes and requires a class record as the root. The stream is left open so that
    /// its position can be read afterwards: if it is not at the end, the writer left bytes behind
    /// the end record.
    /// </summary>
    private static ClassRecord Decode(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        var root = NrbfDecoder.Decode(stream, options: null, leaveOpen: true);
        Assert.Equal(bytes.Length, stream.Position);
        return Assert.IsAssignableFrom<ClassRecord>(root);
    }

    [Fact]
    public void Writes_one_SaveObject_class_record_with_the_34_members_in_order()
    {
        var record = SampleRecords.Distinct();
        var root = Decode(SaveRecordWriter.ToBytes(record));

        Assert.Equal(SerializationRecordType.ClassWithMembersAndTypes, root.RecordType);
        Assert.Equal("SaveObject", root.TypeName.FullName);
        Assert.Equal(SaveRecordWriter.LibraryName, root.TypeName.AssemblyName?.FullName);
        // Compared as a sequence, so the order counts as well as the names.
        Assert.Equal(SampleRecords.Fields.Select(f => f.Name), root.MemberNames);

        foreach (var field in SampleRecords.Fields)
        {
            var value = field.GetValue(record);
            // Dispatches on the runtime type of the field's value. A null array would match no
            // typed case and end in the default arm, so the sample record has to fill every array.
            switch (value)
            {
                case int i:
                    Assert.Equal(i, root.GetInt32(field.Name));
                    // The raw value shows that the number was stored as an Int32 in the file.
                    Assert.IsType<int>(root.GetRawValue(field.Name));
                    break;
                case float f:
                    Assert.Equal(f, root.GetSingle(field.Name));
                    Assert.IsType<float>(root.GetRawValue(field.Name));
                    break;
                case int[] ints:
                    var intRecord = Assert.IsAssignableFrom<SZArrayRecord<int>>(root.GetArrayRecord(field.Name));
                    Assert.Equal(SerializationRecordType.ArraySinglePrimitive, intRecord.RecordType);
                    Assert.Equal(ints, intRecord.GetArray());
                    break;
                case float[] floats:
                    var floatRecord = Assert.IsAssignableFrom<SZArrayRecord<float>>(root.GetArrayRecord(field.Name));
                    Assert.Equal(SerializationRecordType.ArraySinglePrimitive, floatRecord.RecordType);
                    // Compares bit patterns, because 0f and -0f are equal as floats but are
                    // different bytes in the file.
                    Assert.Equal(floats.Select(BitConverter.SingleToInt32Bits), floatRecord.GetArray().Select(BitConverter.SingleToInt32Bits));
                    break;
                default:
                    throw new InvalidOperationException(field.Name);
            }
        }
    }

    [Fact]
    public void Writes_a_missing_array_as_a_null_record()
    {
        var record = DefaultSaveRecord.Create();
        record.bolum = null!;
        record.skillDegerler = null!;
        var bytes = SaveRecordWriter.ToBytes(record);
        var root = Decode(bytes);

        Assert.Null(root.GetRawValue("bolum"));
        Assert.Null(root.GetArrayRecord("skillDegerler"));
        // An array that follows both missing ones still resolves, so the nulls have not shifted
        // the numbering that references rely on.
        Assert.Equal(record.ManzaraSatinAlindi, ((SZArrayRecord<int>)root.GetArrayRecord("ManzaraSatinAlindi")!).GetArray());
        Assert.Equal(record.manzaraId, root.GetInt32("manzaraId"));
        Assert.Equal(NrbfPayload.Of(record).Bytes(), bytes);
    }

    [Fact]
    public void Writes_an_array_two_members_share_once()
    {
        var record = DefaultSaveRecord.Create();
        // Both fields now point to one array object. CoinOdulTopla comes first in member order, so
        // the second member only needs a reference to it.
        record.SpinOdulTopla = record.CoinOdulTopla;
        var shared = SaveRecordWriter.ToBytes(record);
        var root = Decode(shared);

        Assert.Same(root.GetArrayRecord("CoinOdulTopla"), root.GetArrayRecord("SpinOdulTopla"));
        // One array record is saved: type byte 1, id 4, length 4, element type 1 and four 4-byte
        // entries, 26 bytes in all. Both members still hold a reference of the same size, so
        // nothing else changes the length.
        Assert.Equal(SaveRecordWriter.ToBytes(DefaultSaveRecord.Create()).Length - (1 + 4 + 4 + 1 + 4 * 4), shared.Length);
        Assert.Equal(NrbfPayload.Of(record).Bytes(), shared);
    }

    public static TheoryData<string> Records => new() { "default", "distinct", "empty arrays" };

    /// <summary>
    /// The discard arm serves "empty arrays", and also any name added to Records without a case
    /// here.
    /// </summary>
    private static SaveObject Named(string name) => name switch
    {
        "default" => DefaultSaveRecord.Create(),
        "distinct" => SampleRecords.Distinct(),
        _ => EmptyArrays(),
    };

    /// <summary>
    /// Empties one int array and one float array, so both element types are also written with a
    /// length of 0.
    /// </summary>
    private static SaveObject EmptyArrays()
    {
        var record = SampleRecords.Distinct();
        record.satinAlindi = Array.Empty<int>();
        record.seviyeFillAmount = Array.Empty<float>();
        return record;
    }

    /// <summary>Checked against a payload laid out record by record from the format, separately from the writer.</summary>
    [Theory]
    [MemberData(nameof(Records))]
    public void Lays_out_every_record_as_the_standard_serializer_does(string name)
    {
        var record = Named(name);
        Assert.Equal(NrbfPayload.Of(record).Bytes(), SaveRecordWriter.ToBytes(record));
    }

    [Fact]
    public void Starts_with_the_stream_header_the_library_and_the_class_record()
    {
        // The expected start is built by hand. Integers are little-endian, so 22000000 is 34, the
        // member count, and each string follows its length, 10 for both "SaveObject" and
        // "karakterId".
        var bytes = SaveRecordWriter.ToBytes(DefaultSaveRecord.Create());
        var library = Encoding.UTF8.GetBytes(SaveRecordWriter.LibraryName);

        var expected = new List<byte>();
        expected.AddRange(Convert.FromHexString("00" + "01000000" + "FFFFFFFF" + "01000000" + "00000000"));
        expected.Add(0x0C);
        expected.AddRange(Convert.FromHexString("02000000"));
        // The format stores string lengths in 7-bit groups, so a single length byte is right only
        // while the library name stays below 128 bytes.
        expected.Add((byte)library.Length);
        expected.AddRange(library);
        expected.Add(0x05);
        expected.AddRange(Convert.FromHexString("01000000"));
        expected.Add(10);
        expected.AddRange(Encoding.UTF8.GetBytes("SaveObject"));
        expected.AddRange(Convert.FromHexString("22000000"));
        expected.Add(10);
        expected.AddRange(Encoding.UTF8.GetBytes("karakterId"));

        Assert.Equal(expected, bytes.Take(expected.Count));
        Assert.Equal(0x0B, bytes[^1]);
    }

    [Fact]
    public void Numbers_the_arrays_from_3_in_member_order_after_the_inline_values()
    {
        var record = DefaultSaveRecord.Create();
        var bytes = SaveRecordWriter.ToBytes(record);

        // The last array record is spinOdulIslemOnceligi, the 21st array: id 23, 4 Int32 entries, then the end record.
        var tail = bytes.AsSpan(bytes.Length - (1 + 4 + 4 + 1 + 16 + 1));
        // Ids start at 3, so the 21st array gets 3 + 20 = 23, which is 17 in hexadecimal. The 32
        // zero digits are the 16 bytes of its four entries.
        Assert.Equal(Convert.FromHexString("0F" + "17000000" + "04000000" + "08" + new string('0', 32) + "0B"), tail.ToArray());

        // The member values: karakterId 0 and CoinPara 200 inline, then a reference to array 3 (satinAlindi).
        var values = FindValues(bytes);
        // C8 is 200. The 22 bytes are 4 + 4 + 5 + 4 + 5: an inline int takes four bytes and a
        // reference takes a marker byte plus a four-byte id. The second zero is
        // gizliKarakterAlindi, and array 4 is skillSeviyeler.
        Assert.Equal(Convert.FromHexString("00000000" + "C8000000" + "09" + "03000000" + "00000000" + "09" + "04000000"), values.Take(22).ToArray());
    }

    /// <summary>The bytes after the class record's library id, found by walking its metadata.</summary>
    private static byte[] FindValues(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        // Skips the stream header; the next line skips the library record, made of type byte, id
        // and name. Every read must match the layout exactly, since one wrong size shifts all that
        // follow.
        reader.ReadBytes(17);
        reader.ReadByte(); reader.ReadInt32(); reader.ReadString();
        Assert.Equal(5, reader.ReadByte());
        reader.ReadInt32(); reader.ReadString();
        var count = reader.ReadInt32();
        for (var i = 0; i < count; i++) reader.ReadString();
        // One byte per member tells how it is stored: 7 for an array of primitives, 0 for a
        // primitive.
        var types = reader.ReadBytes(count);
        Assert.Equal(SampleRecords.Fields.Select(f => f.FieldType.IsArray ? (byte)7 : (byte)0), types);
        // One more byte per member gives the primitive type, 8 for int and 11 for float. Every
        // member needs one, so this block is as long as the one before.
        var elements = reader.ReadBytes(count);
        Assert.Equal(SampleRecords.Fields.Select(f => f.FieldType == typeof(int) || f.FieldType == typeof(int[]) ? (byte)8 : (byte)11), elements);
        Assert.Equal(2, reader.ReadInt32());
        // Asks for more than is left; ReadBytes then returns just the remainder, which runs
        // through the array records to the end byte.
        return reader.ReadBytes(bytes.Length);
    }

    [Fact]
    public void Writes_at_the_stream_position_and_leaves_the_stream_open()
    {
        using var stream = new MemoryStream();
        stream.WriteByte(0xAA);
        SaveRecordWriter.Write(stream, DefaultSaveRecord.Create());
        // A closed MemoryStream reports CanWrite as false, whereas ToArray would still work, so
        // this is the line that proves the stream was left open.
        Assert.True(stream.CanWrite);
        Assert.Equal(SaveRecordWriter.ToBytes(DefaultSaveRecord.Create()), stream.ToArray().Skip(1));
    }
}
