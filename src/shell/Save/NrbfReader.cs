using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;
using System.Reflection;
using System.Runtime.Serialization;

namespace Wobbletown.Shell;

/// <summary>
/// Reads a record written by <see cref="NrbfWriter"/> into a fresh object of a known type.
/// It creates no type that the stream names: it takes only the members the record declares,
/// by name and of the expected type, and a missing or mistyped member keeps its default.
/// </summary>
public static class NrbfReader
{
    /// <summary>Thrown when the stream is not a record of the expected class.</summary>
    public sealed class UnreadableException(string message, Exception? inner = null)
        : Exception(message, inner);

    public static T Read<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] T>(
        Stream stream
    )
        where T : new()
    {
        SerializationRecord root;
        try
        {
            root = NrbfDecoder.Decode(stream, leaveOpen: true);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new UnreadableException("The file is not a readable record stream", e);
        }
        if (root is not ClassRecord record || record.TypeName.FullName != typeof(T).Name)
            throw new UnreadableException($"The file holds no {typeof(T).Name} record");
        var result = new T();
        foreach (var f in NrbfWriter.Members(typeof(T)))
        {
            if (!record.HasMember(f.Name))
                continue;
            try
            {
                var value = ReadMember(record, f);
                if (value is not null || !f.FieldType.IsValueType)
                    f.SetValue(result, value);
            }
            catch (Exception e)
                when (e is InvalidOperationException or InvalidCastException or SerializationException)
            {
                // A member of another type than ours keeps its default.
            }
        }
        return result;
    }

    private static object? ReadMember(ClassRecord r, FieldInfo f)
    {
        var t = f.FieldType;
        var name = f.Name;
        if (t == typeof(int))
            return r.GetInt32(name);
        if (t == typeof(uint))
            return r.GetUInt32(name);
        if (t == typeof(bool))
            return r.GetBoolean(name);
        if (t == typeof(DateTime))
            return r.GetDateTime(name);
        if (t == typeof(string))
            return r.GetString(name);
        if (t == typeof(int[]))
            return (r.GetArrayRecord(name) as SZArrayRecord<int>)?.GetArray();
        if (t == typeof(bool[]))
            return (r.GetArrayRecord(name) as SZArrayRecord<bool>)?.GetArray();
        if (t == typeof(List<bool>))
            return ReadBoolList(r.GetClassRecord(name));
        return null;
    }

    private static List<bool>? ReadBoolList(ClassRecord? list)
    {
        if (list is null)
            return null;
        var items = (list.GetArrayRecord("_items") as SZArrayRecord<bool>)?.GetArray() ?? [];
        int size = Math.Clamp(list.GetInt32("_size"), 0, items.Length);
        return [.. items.AsSpan(0, size)];
    }
}
