using System.Runtime.InteropServices;
using System.Text;

namespace ThreeKeys.Game.Core;

/// <summary>
/// Writes a <see cref="SaveObject"/> as one MS-NRBF payload, record for record as the standard .NET
/// object serializer lays out a class of int, float, int[] and float[] fields: the stream header, the
/// library record, one class record with member names and types, the single values inline, a
/// reference (or a null record) per array, then every referenced array in member order, then the end.
/// </summary>
public static class SaveRecordWriter
{
    /// <summary>The library the class record names. Any fixed text would do; this one reads like an assembly name.</summary>
    public const string LibraryName = "ThreeKeys.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    // Record type bytes.
    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte MemberReference = 9;
    private const byte ObjectNull = 10;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;
    private const byte ArraySinglePrimitive = 15;

    // Member type bytes.
    private const byte BinaryTypePrimitive = 0;
    private const byte BinaryTypePrimitiveArray = 7;
    private const byte PrimitiveInt32 = 8;
    private const byte PrimitiveSingle = 11;

    // Object ids as the serializer hands them out from one counter: the record itself, then its
    // library, then each distinct array in the order the members reach it.
    private const int RootId = 1;
    private const int HeaderId = -1;
    private const int LibraryId = 2;
    private const int FirstArrayId = 3;

    /// <summary>The payload as a new byte array.</summary>
    public static byte[] ToBytes(SaveObject record)
    {
        using var buffer = new MemoryStream(2048);
        Write(buffer, record);
        return buffer.ToArray();
    }

    /// <summary>Writes the payload at the stream's position; the stream stays open.</summary>
    public static void Write(Stream stream, SaveObject record)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(record);

        var members = SaveRecordShape.Members;
        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);

        writer.Write(SerializedStreamHeader);
        writer.Write(RootId);
        writer.Write(HeaderId);
        writer.Write(1); // major version
        writer.Write(0); // minor version

        writer.Write(BinaryLibrary);
        writer.Write(LibraryId);
        writer.Write(LibraryName);

        writer.Write(ClassWithMembersAndTypes);
        writer.Write(RootId);
        writer.Write(SaveRecordShape.ClassName);
        writer.Write(members.Length);
        foreach (var member in members) writer.Write(member.Name);
        foreach (var member in members) writer.Write(member.IsArray ? BinaryTypePrimitiveArray : BinaryTypePrimitive);
        foreach (var member in members) writer.Write(ElementType(member.Kind));
        writer.Write(LibraryId);

        // An array met twice (two members sharing one instance) is written once and referenced twice.
        var arrays = new Array[members.Length];
        var arrayCount = 0;
        foreach (var member in members)
        {
            switch (member)
            {
                case SaveMember<int> value:
                    writer.Write(value.Get(record));
                    break;
                case SaveMember<float> value:
                    writer.Write(value.Get(record));
                    break;
                case SaveMember<int[]> array:
                    WriteReference(writer, array.Get(record), arrays, ref arrayCount);
                    break;
                case SaveMember<float[]> array:
                    WriteReference(writer, array.Get(record), arrays, ref arrayCount);
                    break;
            }
        }

        for (var i = 0; i < arrayCount; i++)
        {
            writer.Write(ArraySinglePrimitive);
            writer.Write(FirstArrayId + i);
            writer.Write(arrays[i].Length);
            switch (arrays[i])
            {
                case int[] ints:
                    writer.Write(PrimitiveInt32);
                    WriteValues(writer, ints);
                    break;
                case float[] floats:
                    writer.Write(PrimitiveSingle);
                    WriteValues(writer, floats);
                    break;
            }
        }

        writer.Write(MessageEnd);
        writer.Flush();
    }

    private static byte ElementType(SaveMemberKind kind) =>
        kind is SaveMemberKind.Int32 or SaveMemberKind.Int32Array ? PrimitiveInt32 : PrimitiveSingle;

    private static void WriteReference(BinaryWriter writer, Array? array, Array[] arrays, ref int arrayCount)
    {
        if (array is null)
        {
            writer.Write(ObjectNull);
            return;
        }
        var index = 0;
        while (index < arrayCount && !ReferenceEquals(arrays[index], array)) index++;
        if (index == arrayCount) arrays[arrayCount++] = array;
        writer.Write(MemberReference);
        writer.Write(FirstArrayId + index);
    }

    private static void WriteValues(BinaryWriter writer, int[] values)
    {
        if (BitConverter.IsLittleEndian) writer.Write(MemoryMarshal.AsBytes(values.AsSpan()));
        else foreach (var value in values) writer.Write(value);
    }

    private static void WriteValues(BinaryWriter writer, float[] values)
    {
        if (BitConverter.IsLittleEndian) writer.Write(MemoryMarshal.AsBytes(values.AsSpan()));
        else foreach (var value in values) writer.Write(value);
    }
}
