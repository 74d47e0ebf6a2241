/*
 * Pins the text form of a saved car look and how its files behave when they are damaged, missing,
 * half written or still queued. Tests write looks with writeFile or queueFile, or put raw text at
 * FilePath, and read them back with readFile, which fills a record passed by reference. A record
 * left untouched is the sign of a refused file, so tests compare it with what it held before the
 * call. The looks differ mainly in their red channel, which tells which write a reader got.
 */
using System.Text;
using Wobbletown.Games.Vehicles.CarLooks;

namespace Wobbletown.Games.Tests.Vehicles;

/// <summary>
/// The test framework makes a new instance for each test and disposes it afterwards, so no test
/// sees another's folder.
/// </summary>
public sealed class CarLookFileTests : IDisposable
{
    /// <summary>
    /// Only the name is made here. The first write creates the folder, and the test of a missing
    /// file counts on it not being there yet.
    /// </summary>
    private readonly string folder = Path.Combine(
        Path.GetTempPath(),
        "car-looks-" + Guid.NewGuid().ToString("N")
    );

    public void Dispose()
    {
        // Deleting a folder that does not exist throws, and a test that only reads leaves none
        // behind.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The red value marks one look from another. The second texel is fully transparent but has
    /// colour, so a writer that dropped hidden colours would be caught.
    /// </summary>
    private static GameData_CarDecoration Look(byte red, int props = 2) =>
        new()
        {
            carDatas = new CarData
            {
                textuteColor = [new Color32(red, 0, 128, 255), new Color32(1, 2, 3, 0)],
                stickerDatas =
                [
                    new StickerData
                    {
                        spriteId = 7,
                        sortingOrder = 12,
                        position = new Vector3(0.5f, -1.25f, -0.012f),
                    },
                    new StickerData
                    {
                        spriteId = 0,
                        sortingOrder = 13,
                        position = new Vector3(-2f, 0f, -0.013f),
                    },
                ],
                propsId = props,
                wheelId = 5,
            },
        };

    /// <summary>
    /// Starts from a null record, so a null result means that nothing was read.
    /// </summary>
    private GameData_CarDecoration? Read(int id)
    {
        GameData_CarDecoration? record = null;
        GameDataLoader_CarDecoration.readFile(folder, id, ref record);
        return record;
    }

    [Fact]
    public void A_look_is_written_in_its_one_form_and_reads_back_whole()
    {
        GameDataLoader_CarDecoration.writeFile(folder, Look(255), 4);

        // Spelled out in full and not taken from FilePath, so that a change of the file's name
        // fails here; looks already saved would no longer be found.
        var path = folder + "/GameData_CarDecoration4.json";
        // The text is compared whole, so field order, the lack of spaces and the form of numbers
        // all count: -2f is written as -2, and -0.012f without an exponent.
        Assert.Equal(
            "{\"carDatas\":{\"textuteColor\":[{\"r\":255,\"g\":0,\"b\":128,\"a\":255},{\"r\":1,\"g\":2,\"b\":3,\"a\":0}],"
                + "\"stickerDatas\":[{\"spriteId\":7,\"sortingOrder\":12,\"position\":{\"x\":0.5,\"y\":-1.25,\"z\":-0.012}},"
                + "{\"spriteId\":0,\"sortingOrder\":13,\"position\":{\"x\":-2,\"y\":0,\"z\":-0.013}}],\"propsId\":2,\"wheelId\":5}}",
            File.ReadAllText(path, Encoding.UTF8)
        );

        var back = Read(4)!.carDatas;
        Assert.Equal(Look(255).carDatas.textuteColor, back.textuteColor);
        Assert.Equal([7, 0], back.stickerDatas.Select(s => s.spriteId));
        Assert.Equal([12, 13], back.stickerDatas.Select(s => s.sortingOrder));
        Assert.Equal(new Vector3(0.5f, -1.25f, -0.012f), back.stickerDatas[0].position);
        Assert.Equal((2, 5), (back.propsId, back.wheelId));

        // No stickers is an empty list, both ways.
        var bare = new GameData_CarDecoration();
        GameDataLoader_CarDecoration.writeFile(folder, bare, 5);
        Assert.Contains("\"stickerDatas\":[]", File.ReadAllText(folder + "/GameData_CarDecoration5.json"));
        Assert.Empty(Read(5)!.carDatas.stickerDatas);
    }

    [Fact]
    public void Runs_of_one_colour_are_written_texel_by_texel_as_any_other_layer()
    {
        // The channels cover one, two and three digits: 0 and 9, 10 and 99, and 255.
        Color32 a = new(255, 255, 255, 255),
            b = new(0, 9, 10, 99);
        // Runs at the start, of two, of one, long ones, and at the end.
        Color32[] layer = [a, a, a, b, b, a, b, .. Enumerable.Repeat(a, 37), .. Enumerable.Repeat(b, 64)];
        var look = new GameData_CarDecoration { carDatas = new CarData { textuteColor = layer } };
        GameDataLoader_CarDecoration.writeFile(folder, look, 3);

        // The expected text is put together one texel at a time, so a shortcut the writer takes
        // for runs must come to the same characters.
        static string Entry(Color32 c) => $"{{\"r\":{c.r},\"g\":{c.g},\"b\":{c.b},\"a\":{c.a}}}";
        Assert.Equal(
            "{\"carDatas\":{\"textuteColor\":["
                + string.Join(",", layer.Select(Entry))
                + "],\"stickerDatas\":[],\"propsId\":0,\"wheelId\":0}}",
            File.ReadAllText(GameDataLoader_CarDecoration.FilePath(folder, 3))
        );
        // Reading is checked too: the 108 texels must return in the same number and order.
        Assert.Equal(layer, Read(3)!.carDatas.textuteColor);
    }

    [Fact]
    public void A_reader_takes_any_standard_json_of_a_look()
    {
        Directory.CreateDirectory(folder);
        // Fields come in another order than the writer's, with spaces and line breaks, an unknown
        // field holding nested values, and numbers written as -1E-3, 2.50 and -0. The sticker has
        // no sortingOrder, and the look is still read.
        File.WriteAllText(
            GameDataLoader_CarDecoration.FilePath(folder, 1),
            "{ \"carDatas\": { \"wheelId\": 3, \"note\": [1, {\"x\": 2}], \"propsId\": 1,\n"
                + "  \"stickerDatas\": [ { \"position\": { \"z\": -1E-3, \"x\": 2.50, \"y\": -0 }, \"spriteId\": 4 } ],\n"
                + "  \"textuteColor\": [ { \"a\": 9, \"b\": 8, \"g\": 7, \"r\": 6 } ] } }\n"
        );

        var look = Read(1)!.carDatas;
        Assert.Equal([new Color32(6, 7, 8, 9)], look.textuteColor);
        Assert.Equal((1, 3), (look.propsId, look.wheelId));
        Assert.Equal(new Vector3(2.5f, 0f, -0.001f), look.stickerDatas.Single().position);
        Assert.Equal(4, look.stickerDatas.Single().spriteId);
    }

    /// <summary>
    /// The first value only names the case in a failure. A null text stands for cutting a good file
    /// in half, while the others replace the file's text.
    /// </summary>
    [Theory]
    [InlineData("cut short", null)]
    [InlineData("not json", "car")]
    [InlineData(
        "a channel above 255",
        "{\"carDatas\":{\"textuteColor\":[{\"r\":256,\"g\":0,\"b\":0,\"a\":0}]}}"
    )]
    [InlineData(
        "a channel with a fraction",
        "{\"carDatas\":{\"textuteColor\":[{\"r\":1.5,\"g\":0,\"b\":0,\"a\":0}]}}"
    )]
    [InlineData(
        "a channel with a leading zero",
        "{\"carDatas\":{\"textuteColor\":[{\"r\":07,\"g\":0,\"b\":0,\"a\":0}]}}"
    )]
    [InlineData(
        "a word for a number after whole colours",
        "{\"carDatas\":{\"textuteColor\":[{\"r\":1,\"g\":2,\"b\":3,\"a\":4}],\"propsId\":\"two\"}}"
    )]
    [InlineData("a word for a number", "{\"carDatas\":{\"propsId\":\"two\"}}")]
    [InlineData("a sticker that is no object", "{\"carDatas\":{\"stickerDatas\":[3]}}")]
    [InlineData("text after the look", "{\"carDatas\":{}}{}")]
    [InlineData("empty", "")]
    public void A_file_that_is_not_a_whole_look_is_skipped_and_the_record_left_as_it_was(
        string why,
        string? text
    )
    {
        // A good file comes first, so the folder exists and the first case has whole bytes to cut.
        GameDataLoader_CarDecoration.writeFile(folder, Look(255), 2);
        var path = GameDataLoader_CarDecoration.FilePath(folder, 2);
        if (text is null)
        {
            var whole = File.ReadAllBytes(path);
            File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
        }
        else
            File.WriteAllText(path, text);

        GameData_CarDecoration? record = null;
        GameDataLoader_CarDecoration.readFile(folder, 2, ref record);
        Assert.True(record is null, why);

        // The second try starts from a filled record. In the case with whole colours before the
        // bad word, the file's red is 1, so a reader that filled the record as it went would leave
        // 1 here and not 9.
        var kept = Look(9);
        GameDataLoader_CarDecoration.readFile(folder, 2, ref kept!);
        Assert.Equal(9, kept.carDatas.textuteColor[0].r);
    }

    [Fact]
    public void A_missing_file_leaves_the_record_as_it_was()
    {
        Assert.Null(Read(8));
        var kept = Look(3);
        GameDataLoader_CarDecoration.readFile(folder, 8, ref kept!);
        Assert.Equal(3, kept.carDatas.textuteColor[0].r);
        // Reading must not create the folder as a side effect.
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void A_write_killed_midway_leaves_the_last_whole_look_and_the_next_write_replaces_it()
    {
        GameDataLoader_CarDecoration.writeFile(folder, Look(10), 6);
        var path = GameDataLoader_CarDecoration.FilePath(folder, 6);
        // Car 7 is there only to supply real bytes of a newer look, a third of which become the
        // half-written file of car 6.
        GameDataLoader_CarDecoration.writeFile(folder, Look(20), 7);
        var bytes = File.ReadAllBytes(GameDataLoader_CarDecoration.FilePath(folder, 7));
        // Killed while writing: the half-written text lies beside the file, never in its place.
        File.WriteAllBytes(path + GameDataLoader_CarDecoration.PartSuffix, bytes[..(bytes.Length / 3)]);

        // The reader must go by the finished file alone: red 10, not the 20 of the unfinished one.
        Assert.Equal(10, Read(6)!.carDatas.textuteColor[0].r);

        // The leftover must not block the next write, which has to replace it and leave nothing
        // beside the file.
        GameDataLoader_CarDecoration.writeFile(folder, Look(30), 6);
        Assert.Equal(30, Read(6)!.carDatas.textuteColor[0].r);
        Assert.False(File.Exists(path + GameDataLoader_CarDecoration.PartSuffix));
    }

    [Fact]
    public void Looks_written_off_the_step_land_in_the_order_written_and_a_reader_waits_for_them()
    {
        // Looks of a car's full size, so that each write takes long enough for a reader that did
        // not wait to find the file missing or older.
        static GameData_CarDecoration Large(byte red) =>
            new()
            {
                carDatas = new CarData
                {
                    textuteColor =
                    [
                        .. Enumerable.Range(0, 600_000).Select(i => new Color32(red, (byte)i, 0, 255)),
                    ],
                },
            };
        var path = GameDataLoader_CarDecoration.FilePath(folder, 6);

        // All three go to the same path, so the last one queued, red 30, must be the one that
        // stays.
        GameDataLoader_CarDecoration.queueFile(folder, Large(10), 6);
        GameDataLoader_CarDecoration.queueFile(folder, Large(20), 6);
        // Has to be true while the writes may still be under way, or a caller would take the car
        // for one without a look.
        Assert.True(GameDataLoader_CarDecoration.HasFile(folder, 6));
        GameDataLoader_CarDecoration.queueFile(folder, Large(30), 6);

        // No wait is written here: the read itself must hold until the queued writes for this path
        // are done.
        var read = Read(6)!.carDatas.textuteColor;
        Assert.Equal(600_000, read.Length);
        Assert.All(read, t => Assert.Equal(30, t.r));
        Assert.False(BackgroundWrites.IsPending(path));
        Assert.False(File.Exists(path + GameDataLoader_CarDecoration.PartSuffix));
    }
}
