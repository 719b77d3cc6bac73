using System.Text;
using ThreeKeys.Game.Core;

namespace ThreeKeys.Game.Tests.Core;

/// <summary>How a member is declared in a class record.</summary>
internal enum Declared : byte
{
    Primitive = 0,
    Object = 2,
    PrimitiveArray = 7,
}

/// <summary>
/// One member of a hand-built payload. <see cref="Value"/> is an int or float (written inline, or as a
/// boxed primitive record when declared Object), an int[] or float[] (written as a referenced array
/// record), or null (a null record).
/// </summary>
internal sealed record PayloadMember(string Name, Declared Declared, byte PrimitiveType, object? Value)
{
    public const byte Int32 = 8;
    public const byte Single = 11;
}

/// <summary>
/// Builds NRBF payloads of one class, laid out independently of the game's writer, so the tests can
/// check the writer against it and make files of every wrong shape the reader has to refuse.
/// </summary>
internal sealed class NrbfPayload
{
    public string ClassName { get; set; } = "SaveObject";
    public string LibraryName { get; set; } = SaveRecordWriter.LibraryName;
    public List<PayloadMember> Members { get; } = new();

    /// <summary>Arrays written as general array records rather than single-primitive ones.</summary>
    public bool ArraysAsBinaryArray { get; set; }

    /// <summary>When set, the first array record claims this length (its data is still the real one).</summary>
    public int? FirstArrayClaimedLength { get; set; }

    public byte[] TrailingBytes { get; set; } = Array.Empty<byte>();

    /// <summary>The members of a record, from its fields in declaration order.</summary>
    public static NrbfPayload Of(SaveObject record)
    {
        var payload = new NrbfPayload();
        foreach (var field in SampleRecords.Fields)
        {
            var value = field.GetValue(record);
            payload.Members.Add(field.FieldType == typeof(int) ? new PayloadMember(field.Name, Declared.Primitive, PayloadMember.Int32, value)
                : field.FieldType == typeof(float) ? new PayloadMember(field.Name, Declared.Primitive, PayloadMember.Single, value)
                : field.FieldType == typeof(int[]) ? new PayloadMember(field.Name, Declared.PrimitiveArray, PayloadMember.Int32, value)
                : new PayloadMember(field.Name, Declared.PrimitiveArray, PayloadMember.Single, value));
        }
        return payload;
    }

    public int IndexOf(string name) => Members.FindIndex(m => m.Name == name);

    public NrbfPayload With(string name, Func<PayloadMember, PayloadMember> change)
    {
        var index = IndexOf(name);
        Members[index] = change(Members[index]);
        return this;
    }

    public byte[] Bytes()
    {
        using var buffer = new MemoryStream();
        using var w = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true);

        w.Write((byte)0); w.Write(1); w.Write(-1); w.Write(1); w.Write(0);
        w.Write((byte)12); w.Write(2); w.Write(LibraryName);

        w.Write((byte)5); w.Write(1); w.Write(ClassName); w.Write(Members.Count);
        foreach (var m in Members) w.Write(m.Name);
        foreach (var m in Members) w.Write((byte)m.Declared);
        foreach (var m in Members) if (m.Declared != Declared.Object) w.Write(m.PrimitiveType);
        w.Write(2);

        var arrays = new List<Array>();
        foreach (var m in Members)
        {
            switch (m.Value)
            {
                case null: w.Write((byte)10); break;
                case Array array:
                    var id = arrays.FindIndex(a => ReferenceEquals(a, array));
                    if (id < 0) { arrays.Add(array); id = arrays.Count - 1; }
                    w.Write((byte)9); w.Write(3 + id);
                    break;
                case var single when m.Declared == Declared.Object:
                    w.Write((byte)8); w.Write(single is int ? PayloadMember.Int32 : PayloadMember.Single); WriteSingle(w, single);
                    break;
                case var single: WriteSingle(w, single); break;
            }
        }

        for (var i = 0; i < arrays.Count; i++)
        {
            var array = arrays[i];
            var length = i == 0 && FirstArrayClaimedLength is { } claimed ? claimed : array.Length;
            var element = array is int[] ? PayloadMember.Int32 : PayloadMember.Single;
            if (ArraysAsBinaryArray)
            {
                w.Write((byte)7); w.Write(3 + i); w.Write((byte)0); w.Write(1); w.Write(length); w.Write((byte)0); w.Write(element);
            }
            else
            {
                w.Write((byte)15); w.Write(3 + i); w.Write(length); w.Write(element);
            }
            foreach (var item in array) WriteSingle(w, item!);
        }

        w.Write((byte)11);
        w.Write(TrailingBytes);
        w.Flush();
        return buffer.ToArray();
    }

    private static void WriteSingle(BinaryWriter w, object value)
    {
        switch (value)
        {
            case int i: w.Write(i); break;
            case float f: w.Write(f); break;
            default: throw new ArgumentException($"cannot write a {value.GetType()}");
        }
    }
}
