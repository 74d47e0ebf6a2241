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

    public const string PartSuffix = ".part";

    /// <summary>The file of a car's look in a folder.</summary>
    public static string FilePath(string folder, int id) =>
        folder + "/GameData_CarDecoration" + id.ToString(CultureInfo.InvariantCulture) + ".json";

    /// <summary>Writes the look whole, making the folder first; a failure is logged and the old file stays.</summary>
    public static void writeFile(string folder, GameData_CarDecoration record, int id)
    {
        var path = FilePath(folder, id);
        var part = path + PartSuffix;
        try
        {
            Directory.CreateDirectory(folder);
            var writer = new ArrayBufferWriter<byte>(Capacity(record.carDatas));
            Write(writer, record.carDatas);
            using (var file = new FileStream(part, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(writer.WrittenSpan);
                file.Flush(flushToDisk: true);
            }
            File.Move(part, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"A car's look could not be saved: {e.Message}");
            try
            {
                File.Delete(part);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>
    /// Reads the car's look into <paramref name="record"/>. Without a file, or with one that is
    /// not a whole look (cut short, not JSON, a colour outside 0 to 255), the record is left as
    /// it was: callers clear it first, so that no record means no look to show.
    /// </summary>
    public static void readFile(string folder, int id, ref GameData_CarDecoration? record)
    {
        var path = FilePath(folder, id);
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

    // The colours are nearly the whole file, so they are written by hand: one small object a
    // texel, its numbers taken from a table, which keeps the write of a large layer short.
    private static readonly byte[][] Numbers =
    [
        .. Enumerable
            .Range(0, 256)
            .Select(n => Encoding.ASCII.GetBytes(n.ToString(CultureInfo.InvariantCulture))),
    ];

    private static int Capacity(CarData data) =>
        data.textuteColor.Length * 34 + data.stickerDatas.Count * 96 + 128;

    private static void Write(ArrayBufferWriter<byte> writer, CarData data)
    {
        Ascii(writer, "{\"carDatas\":{\"textuteColor\":[");
        var colours = data.textuteColor;
        // A painted layer is mostly runs of one colour: a texel like the one before it copies
        // that one's entry whole.
        Span<byte> last = stackalloc byte[40];
        int lastLength = 0;
        Color32 lastColour = default;
        for (int i = 0; i < colours.Length; i++)
        {
            var c = colours[i];
            var span = writer.GetSpan(40);
            int n = 0;
            if (i > 0)
                span[n++] = (byte)',';
            if (lastLength > 0 && c == lastColour)
            {
                n += Put(span[n..], last[..lastLength]);
                writer.Advance(n);
                continue;
            }
            int start = n;
            n += Put(span[n..], "{\"r\":"u8);
            n += Put(span[n..], Numbers[c.r]);
            n += Put(span[n..], ",\"g\":"u8);
            n += Put(span[n..], Numbers[c.g]);
            n += Put(span[n..], ",\"b\":"u8);
            n += Put(span[n..], Numbers[c.b]);
            n += Put(span[n..], ",\"a\":"u8);
            n += Put(span[n..], Numbers[c.a]);
            span[n++] = (byte)'}';
            lastLength = n - start;
            span[start..n].CopyTo(last);
            lastColour = c;
            writer.Advance(n);
        }
        Ascii(writer, "],\"stickerDatas\":[");
        for (int i = 0; i < data.stickerDatas.Count; i++)
        {
            var s = data.stickerDatas[i];
            Ascii(
                writer,
                (i > 0 ? "," : "")
                    + "{\"spriteId\":"
                    + Int(s.spriteId)
                    + ",\"sortingOrder\":"
                    + Int(s.sortingOrder)
                    + ",\"position\":{\"x\":"
                    + Float(s.position.X)
                    + ",\"y\":"
                    + Float(s.position.Y)
                    + ",\"z\":"
                    + Float(s.position.Z)
                    + "}}"
            );
        }
        Ascii(writer, "],\"propsId\":" + Int(data.propsId) + ",\"wheelId\":" + Int(data.wheelId) + "}}");
    }

    private static int Put(Span<byte> to, ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(to);
        return bytes.Length;
    }

    private static void Ascii(ArrayBufferWriter<byte> writer, string text)
    {
        int n = Encoding.ASCII.GetBytes(text, writer.GetSpan(text.Length));
        writer.Advance(n);
    }

    private static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

    // A JSON number has no form for a value that is not finite; such a place is the origin.
    private static string Float(float value) =>
        float.IsFinite(value) ? value.ToString("R", CultureInfo.InvariantCulture) : "0";

    /// <summary>Reads a whole look, its keys in any order; unknown keys are passed over.</summary>
    internal static GameData_CarDecoration Parse(ReadOnlySpan<byte> json)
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
