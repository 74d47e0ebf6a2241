/*
 * Turns an object's public instance fields into bytes in one forward pass over the stream, with no
 * seeking back. Write lays down the header and library, then describes the fields in the order
 * Members gives, then writes their values in that same order. Strings go inline, while arrays and
 * lists leave only an id behind and wait in a queue that is emptied before the end marker.
 * NrbfReader walks the same Members and looks each up by name, so a renamed field no longer finds
 * its saved value.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text;

namespace Wobbletown.Shell;

/// <summary>
/// Writes one record of plain public fields as a binary record stream of the remoting
/// format, the save file's format: a header, the record's library, the class record with its
/// member types and values, then the strings, arrays and boolean lists it refers to, and the
/// end marker. Supports int, uint, bool, DateTime, string, int[], bool[] and List&lt;bool&gt; fields.
/// </summary>
public static class NrbfWriter
{
    /// <summary>The library name the stream gives for the record's class.</summary>
    public const string LibraryName = "Wobbletown, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// Written twice for a list, as the member's declared type and as the name of the list's own
    /// class record, so both places must use this one text.
    /// </summary>
    private const string BoolListType =
        "System.Collections.Generic.List`1[[System.Boolean, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";

    /// <summary>
    /// The numbers are the bytes that go into the stream, so changing one changes the file format.
    /// </summary>
    private enum Record : byte
    {
        SerializedStreamHeader = 0,
        SystemClassWithMembersAndTypes = 4,
        ClassWithMembersAndTypes = 5,
        BinaryObjectString = 6,
        MemberReference = 9,
        ObjectNull = 10,
        MessageEnd = 11,
        BinaryLibrary = 12,
        ArraySinglePrimitive = 15,
    }

    /// <summary>
    /// How a member is declared in the class record; this decides whether its value is later
    /// written bare or behind a record byte.
    /// </summary>
    private enum BinaryType : byte
    {
        Primitive = 0,
        String = 1,
        SystemClass = 3,
        PrimitiveArray = 7,
    }

    /// <summary>
    /// Element type codes, used for plain members and for array elements alike.
    /// </summary>
    private enum Primitive : byte
    {
        Boolean = 1,
        DateTime = 13,
        Int32 = 8,
        UInt32 = 15,
    }

    /// <summary>The record's fields in declaration order: the order of the stream's members.</summary>
    public static FieldInfo[] Members(
        [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] Type type
    ) => [.. type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken)];

    /// <summary>
    /// Writes the record, whose type is <typeparamref name="T"/>: its class goes by
    /// <paramref name="className"/>, or that type's name.
    /// </summary>
    public static void Write<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] T>(
        Stream stream,
        T record,
        string? className = null
    )
        where T : class
    {
        var type = typeof(T);
        var fields = Members(type);
        // Disposing the writer flushes it but leaves the stream open, because DataHelper.Save
        // still flushes the stream to disk afterwards.
        using var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        // Ids must be unique within the stream: the root and library take 1 and 2, and strings,
        // arrays and lists draw from 3 upwards.
        const int rootId = 1,
            libraryId = 2;
        int nextId = 3;
        var deferred = new List<(int id, object value)>();

        w.Write((byte)Record.SerializedStreamHeader);
        // After the root id come a header id of -1 and the format version, major 1 and minor 0.
        w.Write(rootId);
        w.Write(-1);
        w.Write(1);
        w.Write(0);

        w.Write((byte)Record.BinaryLibrary);
        w.Write(libraryId);
        w.Write(LibraryName);

        w.Write((byte)Record.ClassWithMembersAndTypes);
        w.Write(rootId);
        // NrbfReader accepts the root only if this name equals its target type's name, so a record
        // written under another className is not read back as T.
        w.Write(className ?? type.Name);
        w.Write(fields.Length);
        // Names, type bytes and type details form three separate runs, each in field order; a
        // reader pairs them by position, so the loops can't be merged.
        foreach (var f in fields)
            w.Write(f.Name);
        foreach (var f in fields)
            w.Write((byte)BinaryTypeOf(f.FieldType));
        foreach (var f in fields)
            WriteAdditionalInfo(w, f.FieldType);
        w.Write(libraryId);

        foreach (var f in fields)
        {
            var v = f.GetValue(record);
            switch (v)
            {
                // Numbers, booleans and dates go out bare, since the class record has already
                // declared their types.
                case int i:
                    w.Write(i);
                    break;
                case uint u:
                    w.Write(u);
                    break;
                case bool b:
                    w.Write(b);
                    break;
                case DateTime d:
                    w.Write(DateTimeBits(d));
                    break;
                case string s:
                    w.Write((byte)Record.BinaryObjectString);
                    // Each string takes a fresh id, even when two fields hold equal text.
                    w.Write(nextId++);
                    w.Write(s);
                    break;
                case null:
                    w.Write((byte)Record.ObjectNull);
                    break;
                // Arrays and lists get their id now and their body later, so the class record's
                // values stay unbroken.
                default:
                    int id = nextId++;
                    w.Write((byte)Record.MemberReference);
                    w.Write(id);
                    deferred.Add((id, v));
                    break;
            }
        }

        // An index loop, since the list case appends to the queue while it is being walked; a
        // foreach would throw.
        for (int i = 0; i < deferred.Count; i++)
        {
            var (id, value) = deferred[i];
            switch (value)
            {
                case int[] ints:
                    w.Write((byte)Record.ArraySinglePrimitive);
                    w.Write(id);
                    w.Write(ints.Length);
                    w.Write((byte)Primitive.Int32);
                    foreach (var x in ints)
                        w.Write(x);
                    break;
                case bool[] bools:
                    WriteBoolArray(w, id, bools);
                    break;
                case List<bool> list:
                    w.Write((byte)Record.SystemClassWithMembersAndTypes);
                    w.Write(id);
                    w.Write(BoolListType);
                    w.Write(3);
                    w.Write("_items");
                    w.Write("_size");
                    w.Write("_version");
                    w.Write((byte)BinaryType.PrimitiveArray);
                    w.Write((byte)BinaryType.Primitive);
                    w.Write((byte)BinaryType.Primitive);
                    w.Write((byte)Primitive.Boolean);
                    w.Write((byte)Primitive.Int32);
                    w.Write((byte)Primitive.Int32);
                    int itemsId = nextId++;
                    w.Write((byte)Record.MemberReference);
                    w.Write(itemsId);
                    // The true length, which lets the reader drop the spare slots: a list of 2
                    // with capacity 4 writes a size of 2 and an array of 4, and ReadBoolList keeps
                    // the first 2.
                    w.Write(list.Count);
                    w.Write(0);
                    // The list's item array has room to grow, as the list itself does.
                    var items = new bool[Math.Max(4, list.Capacity)];
                    list.CopyTo(items);
                    // The item array is written on a later turn of this same loop, under the id
                    // just referenced.
                    deferred.Add((itemsId, items));
                    break;
                default:
                    throw new NotSupportedException($"{value.GetType().Name} cannot be saved");
            }
        }
        w.Write((byte)Record.MessageEnd);
    }

    private static void WriteBoolArray(BinaryWriter w, int id, bool[] bools)
    {
        w.Write((byte)Record.ArraySinglePrimitive);
        w.Write(id);
        w.Write(bools.Length);
        w.Write((byte)Primitive.Boolean);
        foreach (var x in bools)
            w.Write(x);
    }

    /// <summary>
    /// An unsupported type also falls through to Primitive here; WriteAdditionalInfo then rejects
    /// it before any value is written.
    /// </summary>
    private static BinaryType BinaryTypeOf(Type t) =>
        t == typeof(string) ? BinaryType.String
        : t == typeof(int[]) || t == typeof(bool[]) ? BinaryType.PrimitiveArray
        : t == typeof(List<bool>) ? BinaryType.SystemClass
        : BinaryType.Primitive;

    /// <summary>
    /// Strings and primitive members differ here: a string adds nothing, an array adds its element
    /// code, and a list adds its full class name.
    /// </summary>
    private static void WriteAdditionalInfo(BinaryWriter w, Type t)
    {
        if (t == typeof(int) || t == typeof(int[]))
            w.Write((byte)Primitive.Int32);
        else if (t == typeof(uint))
            w.Write((byte)Primitive.UInt32);
        else if (t == typeof(bool) || t == typeof(bool[]))
            w.Write((byte)Primitive.Boolean);
        else if (t == typeof(DateTime))
            w.Write((byte)Primitive.DateTime);
        else if (t == typeof(List<bool>))
            w.Write(BoolListType);
        else if (t != typeof(string))
            throw new NotSupportedException($"{t.Name} cannot be saved");
    }

    /// <summary>Ticks in the low 62 bits and the kind in the top two, as the format stores a date.</summary>
    private static long DateTimeBits(DateTime d) => d.Ticks | ((long)d.Kind << 62);
}
