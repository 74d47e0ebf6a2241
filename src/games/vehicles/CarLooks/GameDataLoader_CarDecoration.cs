using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Wobbletown.Games.Vehicles.CarLooks;

/// <summary>
/// Writes and reads car look files: one JSON object a car, without whitespace, its keys in a
/// fixed order, named by the car's id in the folder given (the saved looks' or the default
/// looks'). A look is written beside its file and then put in its place, so a write cut short
/// never leaves half a car; a file that does not read as a whole look is skipped, and the car
/// keeps the look it has.
/// </summary>
public static class GameDataLoader_CarDecoration
{
    /// <summary>The saved looks' folder, under the app's data folder.</summary>
    public const string SavedFolder = "/GameData_CarDecoration";

    /// <summary>The default looks' folder: each car as it was before its first decoration.</summary>
    public const string DefaultFolder = "/GameData_CarDecorationDefault";

    public const string PartSuffix = BackgroundWrites.PartSuffix;

    /// <summary>The file of a car's look in a folder.</summary>
    public static string FilePath(string folder, int id) =>
        folder + "/GameData_CarDecoration" + id.ToString(CultureInfo.InvariantCulture) + ".json";

    /// <summary>Writes the look whole now, making the folder first; a failure is logged and the old file stays.</summary>
    public static void writeFile(string folder, GameData_CarDecoration record, int id)
    {
        var bytes = Text(record, out int length);
        BackgroundWrites.WriteNow(FilePath(folder, id), bytes.AsSpan(0, length));
        GiveBack(bytes);
    }

    /// <summary>
    /// Makes the look's bytes now and writes them off the step: a look is megabytes, and its
    /// writing and flushing would make the frame that leaves the workshop late. Reading the file
    /// waits for it, and so does closing the app.
    /// </summary>
    public static void queueFile(string folder, GameData_CarDecoration record, int id)
    {
        var bytes = Text(record, out int length);
        BackgroundWrites.Replace(FilePath(folder, id), bytes, length, () => GiveBack(bytes));
    }

    /// <summary>Whether the car has a look in the folder, counting one still being written.</summary>
    public static bool HasFile(string folder, int id)
    {
        var path = FilePath(folder, id);
        return BackgroundWrites.IsPending(path) || File.Exists(path);
    }

    /// <summary>
    /// Reads the car's look into <paramref name="record"/>. Without a file, or with one that is
    /// not a whole look (cut short, not JSON, a colour outside 0 to 255), the record is left as
    /// it was: callers clear it first, so that no record means no look to show.
    /// </summary>
    public static void readFile(string folder, int id, ref GameData_CarDecoration? record)
    {
        var path = FilePath(folder, id);
        BackgroundWrites.WaitFor(path);
        byte[]? bytes = null;
        try
        {
            if (!File.Exists(path))
                return;
            using var file = File.OpenRead(path);
            long length = file.Length;
            if (length > MaxFileBytes)
            {
                Log.Warning($"A car's look was skipped: {Path.GetFileName(path)} is too large");
                return;
            }
            bytes = ArrayPool<byte>.Shared.Rent((int)length);
            file.ReadExactly(bytes, 0, (int)length);
            record = Parse(bytes.AsSpan(0, (int)length));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"A car's look could not be read: {e.Message}");
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            Log.Warning(
                $"A car's look was skipped: {Path.GetFileName(path)} is not a whole look ({e.Message})"
            );
        }
        finally
        {
            if (bytes is not null)
                ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    /// <summary>No look is larger: a colour layer of 2000 x 1200 texels at its widest entries.</summary>
    private const long MaxFileBytes = 2000L * 1200 * 34 + (1 << 20);

    // The colours are nearly the whole file, so they are written by hand, as bytes, into one
    // buffer kept between writes: one small object a texel, its numbers taken from a table.
    private static readonly byte[][] Numbers =
    [
        .. Enumerable
            .Range(0, 256)
            .Select(n => Encoding.ASCII.GetBytes(n.ToString(CultureInfo.InvariantCulture))),
    ];

    /// <summary>The longest entry of one texel, with its comma: <c>,{"r":255,"g":255,"b":255,"a":255}</c>.</summary>
    private const int MaxTexelBytes = 34;

    // Buffers kept between writes, so that a look's megabytes are not made anew each time: one
    // may be filled on the step while the worker still writes another.
    private static readonly Stack<byte[]> buffers = new();
    private const int KeptBuffers = 2;

    /// <summary>The look's bytes in a kept buffer, which goes back with <see cref="GiveBack"/>.</summary>
    private static byte[] Text(GameData_CarDecoration record, out int length)
    {
        int capacity = Capacity(record.carDatas);
        byte[]? bytes = null;
        lock (buffers)
            if (buffers.TryPop(out var kept))
                bytes = kept;
        if (bytes is null || bytes.Length < capacity)
            bytes = new byte[capacity];
        var text = new LookText(bytes);
        Write(ref text, record.carDatas);
        length = text.Length;
        return bytes;
    }

    private static void GiveBack(byte[] bytes)
    {
        lock (buffers)
            if (buffers.Count < KeptBuffers)
                buffers.Push(bytes);
    }

    private static int Capacity(CarData data) =>
        data.textuteColor.Length * MaxTexelBytes + data.stickerDatas.Count * 160 + 128;

    /// <summary>The file's bytes as they are written, into a buffer large enough for the look.</summary>
    private ref struct LookText
    {
        private readonly Span<byte> bytes;
        public int Length;

        public LookText(byte[] buffer) => bytes = buffer;

        public readonly ReadOnlySpan<byte> Written => bytes[..Length];

        public void Put(ReadOnlySpan<byte> part)
        {
            part.CopyTo(bytes[Length..]);
            Length += part.Length;
        }

        public void Put(byte b) => bytes[Length++] = b;

        /// <summary>Writes again the bytes written earlier from <paramref name="start"/>.</summary>
        public void PutAgain(int start, int length)
        {
            bytes.Slice(start, length).CopyTo(bytes[Length..]);
            Length += length;
        }

        public void Put(int value)
        {
            value.TryFormat(bytes[Length..], out int n, provider: CultureInfo.InvariantCulture);
            Length += n;
        }

        // A JSON number has no form for a value that is not finite; such a place is the origin.
        public void Put(float value)
        {
            if (!float.IsFinite(value))
                value = 0;
            value.TryFormat(bytes[Length..], out int n, "R", CultureInfo.InvariantCulture);
            Length += n;
        }

        /// <summary>Repeats the last <paramref name="length"/> bytes <paramref name="times"/> more times, doubling the copied stretch each time.</summary>
        public void Repeat(int length, int times)
        {
            int start = Length - length;
            int total = length * times;
            int done = 0;
            while (done < total)
            {
                int n = Math.Min(done + length, total - done);
                bytes.Slice(start, n).CopyTo(bytes[Length..]);
                Length += n;
                done += n;
            }
        }
    }

    private static void Write(ref LookText text, CarData data)
    {
        text.Put("{\"carDatas\":{\"textuteColor\":["u8);
        var colours = data.textuteColor;
        for (int i = 0; i < colours.Length; )
        {
            // A painted layer is mostly runs of one colour: the run's first entry is written, and
            // then copied whole for the rest of the run.
            var c = colours[i];
            int run = 1;
            while (i + run < colours.Length && colours[i + run] == c)
                run++;
            if (i > 0)
                text.Put((byte)',');
            int entry = text.Length;
            text.Put("{\"r\":"u8);
            text.Put(Numbers[c.r]);
            text.Put(",\"g\":"u8);
            text.Put(Numbers[c.g]);
            text.Put(",\"b\":"u8);
            text.Put(Numbers[c.b]);
            text.Put(",\"a\":"u8);
            text.Put(Numbers[c.a]);
            text.Put((byte)'}');
            if (run > 1)
            {
                int length = text.Length - entry;
                text.Put((byte)',');
                text.PutAgain(entry, length);
                text.Repeat(length + 1, run - 2);
            }
            i += run;
        }
        text.Put("],\"stickerDatas\":["u8);
        for (int i = 0; i < data.stickerDatas.Count; i++)
        {
            var s = data.stickerDatas[i];
            if (i > 0)
                text.Put((byte)',');
            text.Put("{\"spriteId\":"u8);
            text.Put(s.spriteId);
            text.Put(",\"sortingOrder\":"u8);
            text.Put(s.sortingOrder);
            text.Put(",\"position\":{\"x\":"u8);
            text.Put(s.position.X);
            text.Put(",\"y\":"u8);
            text.Put(s.position.Y);
            text.Put(",\"z\":"u8);
            text.Put(s.position.Z);
            text.Put("}}"u8);
        }
        text.Put("],\"propsId\":"u8);
        text.Put(data.propsId);
        text.Put(",\"wheelId\":"u8);
        text.Put(data.wheelId);
        text.Put("}}"u8);
    }

    /// <summary>Reads a whole look, its keys in any order; unknown keys are passed over.</summary>
    internal static GameData_CarDecoration Parse(ReadOnlySpan<byte> json)
    {
        if (ColoursAsWritten(json, out var colours, out int rest) is { } layer)
        {
            // The colours stood as this writer writes them: the rest of the look is read as any
            // JSON, behind an empty colour array in their place.
            var tail = new byte[colours.Length + json.Length - rest];
            colours.CopyTo(tail);
            json[rest..].CopyTo(tail.AsSpan(colours.Length));
            var record = ParseAny(tail);
            record.carDatas.textuteColor = layer;
            return record;
        }
        return ParseAny(json);
    }

    private static ReadOnlySpan<byte> ColourArrayStart => "{\"carDatas\":{\"textuteColor\":["u8;

    /// <summary>
    /// The colour layer of a look that begins as this writer writes it, one texel after another
    /// in their one form, read straight from the bytes: nearly all of a look is its colours, and a
    /// reader of tokens takes many times longer over them. Null where anything differs from that
    /// form, which the reader of any JSON then takes whole. <paramref name="start"/> is the file's
    /// opening up to the array, <paramref name="rest"/> where the array's closing bracket stands.
    /// </summary>
    private static Color32[]? ColoursAsWritten(
        ReadOnlySpan<byte> json,
        out ReadOnlySpan<byte> start,
        out int rest
    )
    {
        start = ColourArrayStart;
        rest = 0;
        if (!json.StartsWith(start))
            return null;
        int p = start.Length;
        // Every entry takes at least 25 bytes.
        var colours = new Color32[(json.Length - p) / 25 + 1];
        int count = 0;
        if (p < json.Length && json[p] == (byte)']')
        {
            rest = p;
            return [];
        }
        while (true)
        {
            if (
                !Key(json, ref p, "{\"r\":"u8, out byte r)
                || !Key(json, ref p, ",\"g\":"u8, out byte g)
                || !Key(json, ref p, ",\"b\":"u8, out byte b)
                || !Key(json, ref p, ",\"a\":"u8, out byte a)
                || p + 1 >= json.Length
                || json[p] != (byte)'}'
                || count == colours.Length
            )
                return null;
            colours[count++] = new Color32(r, g, b, a);
            byte next = json[p + 1];
            p += 2;
            if (next == (byte)']')
            {
                rest = p - 1;
                return colours[..count];
            }
            if (next != (byte)',')
                return null;
        }
    }

    /// <summary>A key as written and its channel: one to three digits, without a leading zero, at most 255.</summary>
    private static bool Key(ReadOnlySpan<byte> json, ref int p, ReadOnlySpan<byte> key, out byte value)
    {
        value = 0;
        if (!json[p..].StartsWith(key))
            return false;
        p += key.Length;
        int v = 0,
            digits = 0;
        while (p < json.Length && json[p] is >= (byte)'0' and <= (byte)'9' && digits < 4)
        {
            v = v * 10 + (json[p++] - '0');
            digits++;
        }
        if (digits == 0 || digits > 3 || v > 255 || (digits > 1 && json[p - digits] == (byte)'0'))
            return false;
        value = (byte)v;
        return true;
    }

    private static GameData_CarDecoration ParseAny(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { MaxDepth = 8 });
        var record = new GameData_CarDecoration();
        Object(
            ref reader,
            (ref Utf8JsonReader r, string key) =>
            {
                if (key == "carDatas")
                    record.carDatas = ReadCar(ref r);
                else
                    r.Skip();
            }
        );
        if (reader.Read())
            throw new JsonException("text after the look");
        return record;
    }

    private delegate void Member(ref Utf8JsonReader reader, string key);

    private static void Object(ref Utf8JsonReader reader, Member member)
    {
        Expect(ref reader, JsonTokenType.StartObject);
        ObjectHere(ref reader, member);
    }

    private static CarData ReadCar(ref Utf8JsonReader reader)
    {
        var car = new CarData();
        Object(
            ref reader,
            (ref Utf8JsonReader r, string key) =>
            {
                switch (key)
                {
                    case "textuteColor":
                        car.textuteColor = ReadColours(ref r);
                        break;
                    case "stickerDatas":
                        car.stickerDatas = ReadStickers(ref r);
                        break;
                    case "propsId":
                        car.propsId = ReadInt(ref r);
                        break;
                    case "wheelId":
                        car.wheelId = ReadInt(ref r);
                        break;
                    default:
                        r.Skip();
                        break;
                }
            }
        );
        return car;
    }

    private static Color32[] ReadColours(ref Utf8JsonReader reader)
    {
        Expect(ref reader, JsonTokenType.StartArray);
        var colours = new List<Color32>(1024);
        while (true)
        {
            Next(ref reader);
            if (reader.TokenType == JsonTokenType.EndArray)
                return [.. colours];
            if (reader.TokenType != JsonTokenType.StartObject)
                throw new JsonException("a colour was expected");
            byte r = 0,
                g = 0,
                b = 0,
                a = 0;
            while (true)
            {
                Next(ref reader);
                if (reader.TokenType == JsonTokenType.EndObject)
                    break;
                if (reader.TokenType != JsonTokenType.PropertyName)
                    throw new JsonException("a channel was expected");
                // The channels are one letter each; comparing the raw bytes spares a string a texel.
                var name = reader.ValueSpan;
                Next(ref reader);
                if (name.Length != 1)
                {
                    reader.Skip();
                    continue;
                }
                byte value = Channel(ref reader);
                switch (name[0])
                {
                    case (byte)'r':
                        r = value;
                        break;
                    case (byte)'g':
                        g = value;
                        break;
                    case (byte)'b':
                        b = value;
                        break;
                    case (byte)'a':
                        a = value;
                        break;
                }
            }
            colours.Add(new Color32(r, g, b, a));
        }
    }

    private static byte Channel(ref Utf8JsonReader reader)
    {
        if (
            reader.TokenType != JsonTokenType.Number
            || !reader.TryGetInt32(out int value)
            || value is < 0 or > 255
        )
            throw new FormatException("a colour channel is not a whole number from 0 to 255");
        return (byte)value;
    }

    private static List<StickerData> ReadStickers(ref Utf8JsonReader reader)
    {
        Expect(ref reader, JsonTokenType.StartArray);
        var stickers = new List<StickerData>();
        while (true)
        {
            if (!reader.Read())
                throw new JsonException("the look ends early");
            if (reader.TokenType == JsonTokenType.EndArray)
                return stickers;
            var sticker = new StickerData();
            ObjectHere(
                ref reader,
                (ref Utf8JsonReader r, string key) =>
                {
                    switch (key)
                    {
                        case "spriteId":
                            sticker.spriteId = ReadInt(ref r);
                            break;
                        case "sortingOrder":
                            sticker.sortingOrder = ReadInt(ref r);
                            break;
                        case "position":
                            sticker.position = ReadPosition(ref r);
                            break;
                        default:
                            r.Skip();
                            break;
                    }
                }
            );
            stickers.Add(sticker);
        }
    }

    private static Vector3 ReadPosition(ref Utf8JsonReader reader)
    {
        var p = Vector3.Zero;
        Object(
            ref reader,
            (ref Utf8JsonReader r, string key) =>
            {
                Next(ref r);
                if (r.TokenType != JsonTokenType.Number)
                    throw new FormatException("a place is not a number");
                float v = (float)r.GetDouble();
                switch (key)
                {
                    case "x":
                        p.X = v;
                        break;
                    case "y":
                        p.Y = v;
                        break;
                    case "z":
                        p.Z = v;
                        break;
                }
            }
        );
        return p;
    }

    private static int ReadInt(ref Utf8JsonReader reader)
    {
        Next(ref reader);
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int value))
            throw new FormatException("a whole number was expected");
        return value;
    }

    // Expects an object whose opening brace is the token the reader stands on.
    private static void ObjectHere(ref Utf8JsonReader reader, Member member)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("an object was expected");
        while (true)
        {
            Next(ref reader);
            if (reader.TokenType == JsonTokenType.EndObject)
                return;
            if (reader.TokenType != JsonTokenType.PropertyName)
                throw new JsonException("a key was expected");
            member(ref reader, reader.GetString()!);
        }
    }

    private static void Expect(ref Utf8JsonReader reader, JsonTokenType type)
    {
        Next(ref reader);
        if (reader.TokenType != type)
            throw new JsonException($"{type} was expected");
    }

    private static void Next(ref Utf8JsonReader reader)
    {
        if (!reader.Read())
            throw new JsonException("the look ends early");
    }
}
