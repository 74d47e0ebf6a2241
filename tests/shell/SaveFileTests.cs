/*
 * Checks how DataHelper saves and reads the player's GameData, and the binary stream NrbfWriter
 * makes of it. Every test works in a temporary folder of its own, set as the app's data folder by
 * the constructor and deleted by Dispose. The tests either save through DataHelper or put bytes of
 * their own at its save path, then look at what a read returns and what is left on the disk. The
 * cases run from a good file through damaged and foreign ones to saves that are cut short or
 * cannot be written.
 */
using System.Formats.Nrbf;

namespace Wobbletown.Shell.Tests;

public sealed class SaveFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("wobbletown-save-").FullName;

    /// <summary>
    /// The folder field is initialised before this body runs, so the directory exists by now.
    /// </summary>
    public SaveFileTests() => AppFolders.Data = folder;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The values are chosen to differ from the defaults, so that a lost member shows. The assets
    /// version, 4000000000, is above the largest signed 32-bit number, 2147483647, and would not
    /// survive being handled as an int.
    /// </summary>
    private static GameData Sample() =>
        new()
        {
            timesPlayed = 3,
            language = (int)LanguageFiles.japanese,
            isMusicOn = true,
            playerName = "Mia",
            numberOfStickerToShow = [1, 2, 3],
            isPresentInScene = [true, false, true],
            tmpAssetsVersion = 4000000000,
            installDateTime = new DateTime(2026, 5, 1, 8, 30, 0, DateTimeKind.Utc),
            tShirtIsLocked = [true, false, true, true, false],
            TotalSmiley = 9999,
            levelNumberDressMatchingForGirl = 7,
        };

    [Fact]
    public void A_saved_record_is_a_true_binary_record_stream_that_the_framework_reader_takes()
    {
        DataHelper.Save(Sample());
        using var stream = File.OpenRead(DataHelper.SavePath);
        // Decoded by the framework and not by the project's own reader, since a mistake shared by
        // writer and reader would cancel out in a round trip.
        var root = (ClassRecord)NrbfDecoder.Decode(stream);
        Assert.Equal("GameData", root.TypeName.FullName);
        Assert.Equal(3, root.GetInt32("timesPlayed"));
        Assert.Equal("Mia", root.GetString("playerName"));
        Assert.Null(root.GetString("playerNameDateOfBirth"));
        Assert.Equal(4000000000u, root.GetUInt32("tmpAssetsVersion"));
        Assert.Equal(
            new DateTime(2026, 5, 1, 8, 30, 0, DateTimeKind.Utc),
            root.GetDateTime("installDateTime")
        );
        Assert.Equal(
            [1, 2, 3],
            ((SZArrayRecord<int>)root.GetArrayRecord("numberOfStickerToShow")!).GetArray()
        );
        var list = root.GetClassRecord("tShirtIsLocked")!;
        Assert.StartsWith("System.Collections.Generic.List`1", list.TypeName.FullName);
        // A list is stored as a class with its private fields; _size is the count of its items,
        // while the array behind it may be longer.
        Assert.Equal(5, list.GetInt32("_size"));
        // Compares the order of the members as well as their names.
        Assert.Equal(NrbfWriter.Members(typeof(GameData)).Select(f => f.Name), root.MemberNames);
    }

    [Fact]
    public void A_record_survives_a_save_and_a_read_whole()
    {
        var saved = Sample();
        DataHelper.Save(saved);
        var read = DataHelper.Read();
        // Goes through the same member list the writer uses, so a field that joins that list is
        // compared with no change here. Arrays and lists are compared item by item.
        foreach (var f in NrbfWriter.Members(typeof(GameData)))
            Assert.Equal(f.GetValue(saved), f.GetValue(read));
    }

    /// <summary>
    /// Works in memory only, as it is static and has no test's folder to write to. Each entry pairs
    /// a description, which names the case if it fails, with the file's content.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged()
    {
        var good = new MemoryStream();
        NrbfWriter.Write(good, Sample());
        var bytes = good.ToArray();
        var data = new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "garbage", "not a save file at all"u8.ToArray() },
        };
        // Cuts from almost nothing to all but the last byte, so a reader that stops checking early
        // is caught too.
        foreach (var cut in new[] { 1, 17, bytes.Length / 2, bytes.Length - 1 })
            data.Add($"cut at {cut}", bytes[..cut]);
        var other = new MemoryStream();
        // A sound stream of the wrong type: it decodes without error and has to be turned down for
        // its class.
        NrbfWriter.Write(other, new OtherRecord { value = 5 });
        data.Add("another type's record", other.ToArray());
        return data;
    }

    private sealed class OtherRecord
    {
        public int value;
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_gives_a_fresh_record_and_is_kept_aside(string what, byte[] content)
    {
        File.WriteAllBytes(DataHelper.SavePath, content);
        var read = DataHelper.Read();
        Assert.Equal(0, read.timesPlayed);
        Assert.Null(read.playerName);
        Assert.False(File.Exists(DataHelper.SavePath), what);
        // The bad file is renamed and not deleted, so its bytes can still be looked at, and the
        // save path is free for the next save.
        Assert.Single(Directory.GetFiles(folder, "savedGame.dat.unreadable-*"));
    }

    [Fact]
    public void A_record_missing_members_or_with_unknown_ones_keeps_defaults_for_what_is_missing()
    {
        var stream = new MemoryStream();
        // The last argument replaces the class name in the stream, so the reader meets a GameData
        // with other members than it knows.
        NrbfWriter.Write(
            stream,
            new GameDataOfAnOlderVersion
            {
                timesPlayed = 9,
                language = 2,
                somethingNew = 1,
            },
            "GameData"
        );
        File.WriteAllBytes(DataHelper.SavePath, stream.ToArray());
        var read = DataHelper.Read();
        Assert.Equal(9, read.timesPlayed);
        Assert.Equal(2, read.language);
        // This member is not in the stream, so it keeps its default; the unknown somethingNew is
        // passed over without making the file count as damaged.
        Assert.False(read.dataIsSavedForPhase4);
    }

    [Fact]
    public void A_save_replaces_the_file_whole_so_that_a_kill_in_mid_write_leaves_the_last_good_one()
    {
        DataHelper.Save(Sample());
        var good = File.ReadAllBytes(DataHelper.SavePath);
        // A reader of the old file reads it whole after the next save: no save writes into it.
        using (var old = File.OpenRead(DataHelper.SavePath))
        {
            DataHelper.Save(new GameData { timesPlayed = 42 });
            var seen = new MemoryStream();
            old.CopyTo(seen);
            Assert.Equal(good, seen.ToArray());
        }
        Assert.Equal(42, DataHelper.Read().timesPlayed);

        // Killed at any point of its write, the next save leaves a part of itself beside the last good one.
        var next = new MemoryStream();
        NrbfWriter.Write(next, new GameData { timesPlayed = 43 });
        var bytes = next.ToArray();
        // From nothing written to everything written but not yet put in place. A read must give 42
        // each time, as it takes no notice of the .tmp file.
        foreach (var cut in new[] { 0, 1, bytes.Length / 2, bytes.Length - 1, bytes.Length })
        {
            File.WriteAllBytes(DataHelper.SavePath + ".tmp", bytes[..cut]);
            Assert.Equal(42, DataHelper.Read().timesPlayed);
        }
        // The leftover .tmp file must not block the next save, which uses the name again and
        // leaves none behind.
        DataHelper.Save(new GameData { timesPlayed = 43 });
        Assert.Equal(43, DataHelper.Read().timesPlayed);
        Assert.False(File.Exists(DataHelper.SavePath + ".tmp"));
    }

    [Fact]
    public void A_folder_standing_where_the_save_should_be_is_left_alone_and_saves_wait()
    {
        // The inner folder gives the check below something to find: it would be gone if the outer
        // one had been moved or emptied.
        Directory.CreateDirectory(Path.Combine(DataHelper.SavePath, "inside"));
        var lines = new List<string>();
        var sink = Log.Sink;
        // The sink is static, so it is put back in the finally block, before the checks, and later
        // tests log as before.
        Log.Sink = (_, text) => lines.Add(text);
        try
        {
            var read = DataHelper.Read();
            DataHelper.Save(read);
        }
        finally
        {
            Log.Sink = sink;
        }
        Assert.True(Directory.Exists(Path.Combine(DataHelper.SavePath, "inside")));
        Assert.Contains(lines, l => l.Contains("left as it is"));
        // The save is skipped, not tried and failed, so this line must be missing.
        Assert.DoesNotContain(lines, l => l.Contains("could not be saved"));
    }

    [Fact]
    public void A_failed_save_keeps_the_last_good_file_and_is_only_logged()
    {
        DataHelper.Save(Sample());
        var before = File.ReadAllBytes(DataHelper.SavePath);
        // A save writes to this name first; a folder standing there makes that write fail before
        // the good file is touched.
        Directory.CreateDirectory(DataHelper.SavePath + ".tmp");
        var lines = new List<string>();
        var sink = Log.Sink;
        Log.Sink = (_, text) => lines.Add(text);
        try
        {
            DataHelper.Save(new GameData { timesPlayed = 42 });
        }
        finally
        {
            Log.Sink = sink;
        }
        Assert.Equal(before, File.ReadAllBytes(DataHelper.SavePath));
        Assert.Contains(lines, l => l.Contains("could not be saved"));
    }
}

/// <summary>A record of the same class name with fewer members and one we do not know.</summary>
file sealed class GameDataOfAnOlderVersion
{
    public int timesPlayed;
    public int language;
    public int somethingNew;
}
