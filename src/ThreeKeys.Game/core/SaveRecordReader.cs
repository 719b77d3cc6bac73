using System.Formats.Nrbf;

namespace ThreeKeys.Game.Core;

/// <summary>
/// Reads a save record from untrusted bytes with the safe NRBF decoder. Only the shape the writer
/// produces is taken: one class record named "SaveObject" with the 34 members by name, in order, each
/// holding a value of its type; every array present, single-dimensional and zero-based, of its element
/// type, at least as long as the game indexes and no longer than <see cref="MaxArrayLength"/>; nothing
/// after the end record. Anything else is refused with a <see cref="SaveRecordFormatException"/>.
/// No type is ever created from a name in the file.
/// </summary>
public static class SaveRecordReader
{
    public const int MaxArrayLength = SaveRecordShape.MaxArrayLength;

    /// <summary>A record with every array at the longest allowed length stays well below this.</summary>
    public const int MaxContentLength = 256 * 1024;

    public static SaveObject Read(byte[] content)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (content.Length == 0) throw new SaveRecordFormatException("the content is empty");
        if (content.Length > MaxContentLength)
            throw new SaveRecordFormatException($"the content is {content.Length} bytes long, more than {MaxContentLength}");
        if (!NrbfDecoder.StartsWithPayloadHeader(content))
            throw new SaveRecordFormatException("the content does not start with a serialization header");

        using var stream = new MemoryStream(content, writable: false);
        SerializationRecord root;
        try
        {
            root = NrbfDecoder.Decode(stream, options: null, leaveOpen: true);
        }
        catch (Exception e)
        {
            throw new SaveRecordFormatException($"the content cannot be decoded: {e.Message}", e);
        }
        if (stream.Position != content.Length)
            throw new SaveRecordFormatException($"{content.Length - stream.Position} bytes follow the end record");

        try
        {
            return FromRecord(root);
        }
        catch (SaveRecordFormatException)
        {
            throw;
        }
        catch (Exception e)
        {
            throw new SaveRecordFormatException($"the record cannot be read: {e.Message}", e);
        }
    }

    /// <summary>Reads the whole stream (refusing more than <see cref="MaxContentLength"/> bytes), then the record.</summary>
    public static SaveObject Read(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        if (stream.CanSeek)
        {
            var remaining = stream.Length - stream.Position;
            if (remaining > MaxContentLength)
                throw new SaveRecordFormatException($"the content is {remaining} bytes long, more than {MaxContentLength}");
            var content = new byte[remaining];
            stream.ReadExactly(content);
            return Read(content);
        }

        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (buffer.Length + read > MaxContentLength)
                throw new SaveRecordFormatException($"the content is longer than {MaxContentLength} bytes");
            buffer.Write(chunk, 0, read);
        }
        return Read(buffer.ToArray());
    }

    private static SaveObject FromRecord(SerializationRecord root)
    {
        if (root.RecordType != SerializationRecordType.ClassWithMembersAndTypes || root is not ClassRecord record)
            throw new SaveRecordFormatException($"the root is a {root.RecordType} record, not a class record with member types");
        if (record.TypeName.FullName != SaveRecordShape.ClassName)
            throw new SaveRecordFormatException($"the root is a {record.TypeName.FullName}, not a {SaveRecordShape.ClassName}");

        var members = SaveRecordShape.Members;
        var index = 0;
        foreach (var name in record.MemberNames)
        {
            if (index == members.Length)
                throw new SaveRecordFormatException($"the record has more than {members.Length} members");
            if (name != members[index].Name)
                throw new SaveRecordFormatException($"member {index + 1} is {name}, not {members[index].Name}");
            index++;
        }
        if (index != members.Length)
            throw new SaveRecordFormatException($"the record has {index} members, not {members.Length}");

        var result = new SaveObject();
        foreach (var member in members)
        {
            var raw = record.GetRawValue(member.Name);
            switch (member)
            {
                case SaveMember<int> value:
                    value.Set(result, raw is int i ? i : throw WrongType(member, raw));
                    break;
                case SaveMember<float> value:
                    value.Set(result, raw is float f ? f : throw WrongType(member, raw));
                    break;
                case SaveMember<int[]> array:
                    array.Set(result, ArrayOf<int>(member, raw));
                    break;
                case SaveMember<float[]> array:
                    array.Set(result, ArrayOf<float>(member, raw));
                    break;
            }
        }
        return result;
    }

    private static T[] ArrayOf<T>(SaveMember member, object? raw) where T : unmanaged
    {
        if (raw is null) throw new SaveRecordFormatException(SaveRecordShape.LengthProblem(member, null)!);
        if (raw is not SZArrayRecord<T> array) throw WrongType(member, raw);
        var problem = SaveRecordShape.LengthProblem(member, array.Length);
        if (problem is not null) throw new SaveRecordFormatException(problem);
        return array.GetArray();
    }

    private static SaveRecordFormatException WrongType(SaveMember member, object? raw)
    {
        var found = raw switch
        {
            null => "null",
            SerializationRecord r => $"a {r.RecordType} record",
            _ => raw.GetType().Name,
        };
        return new SaveRecordFormatException($"member {member.Name} holds {found}, not {member.Kind}");
    }
}
