using System.IO.Compression;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wobbletown.Shell;

/// <summary>
/// A bundle of extra content: a zip of data files with a manifest ("manifest.json", naming the
/// bundle and listing its files). It is only ever read as data; nothing in it is run. A bundle
/// that is damaged, lists a file it lacks, holds a file it does not list, holds a program or a
/// script, or has an entry that would land outside its folder, is refused whole.
/// </summary>
public sealed partial class ContentBundle
{
    public const string ManifestName = "manifest.json";

    /// <summary>The most the files of one bundle may hold once unpacked.</summary>
    public const long MaxUnpackedBytes = 256L * 1024 * 1024;

    private static readonly string[] ProgramExtensions =
    [
        ".dll",
        ".exe",
        ".so",
        ".dylib",
        ".cs",
        ".js",
        ".sh",
        ".bat",
        ".cmd",
        ".ps1",
    ];

    private readonly Dictionary<string, byte[]> files;

    private ContentBundle(string name, Dictionary<string, byte[]> files)
    {
        this.name = name;
        this.files = files;
    }

    /// <summary>The bundle's name from its manifest.</summary>
    public readonly string name;

    /// <summary>The data files by their path inside the bundle, manifest excluded.</summary>
    public IReadOnlyCollection<string> FileNames => files.Keys;

    public bool Has(string file) => files.ContainsKey(file);

    public byte[]? Bytes(string file) => files.GetValueOrDefault(file);

    public string? Text(string file) =>
        files.TryGetValue(file, out var b) ? Encoding.UTF8.GetString(b) : null;

    private sealed record Manifest(string? name, string[]? files);

    /// <summary>The manifest's reader, made when the program is built, so that no reflection reads it.</summary>
    [JsonSerializable(typeof(Manifest))]
    private sealed partial class ManifestJson : JsonSerializerContext;

    /// <summary>Reads a bundle from the bytes of its zip; the error says why one is refused.</summary>
    public static ContentBundle? Read(byte[] zip, out string? error)
    {
        try
        {
            using var archive = new ZipArchive(new MemoryStream(zip), ZipArchiveMode.Read);
            var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            byte[]? manifestBytes = null;
            long total = 0;
            foreach (var entry in archive.Entries)
            {
                if (!IsInside(entry.FullName))
                    return Refuse($"an entry lies outside the bundle: {entry.FullName}", out error);
                if (entry.FullName.EndsWith('/'))
                    continue;
                if (ProgramExtensions.Contains(Path.GetExtension(entry.FullName).ToLowerInvariant()))
                    return Refuse($"a bundle holds data, not programs: {entry.FullName}", out error);
                total += entry.Length;
                if (total > MaxUnpackedBytes)
                    return Refuse("too large once unpacked", out error);
                var bytes = ReadEntry(entry);
                if (entry.FullName == ManifestName)
                    manifestBytes = bytes;
                else if (!files.TryAdd(entry.FullName, bytes))
                    return Refuse($"a file is there twice: {entry.FullName}", out error);
            }
            if (manifestBytes is null)
                return Refuse("no manifest", out error);
            var manifest = JsonSerializer.Deserialize(manifestBytes, ManifestJson.Default.Manifest);
            if (manifest?.name is not { Length: > 0 } name || manifest.files is null)
                return Refuse("the manifest has no name or no file list", out error);
            var listed = manifest.files.ToHashSet(StringComparer.Ordinal);
            if (!listed.SetEquals(files.Keys))
                return Refuse("the manifest does not list the bundle's files", out error);
            error = null;
            return new ContentBundle(name, files);
        }
        catch (Exception e)
            when (e is InvalidDataException or JsonException or IOException or ArgumentException)
        {
            return Refuse("damaged: " + e.Message, out error);
        }
    }

    private static ContentBundle? Refuse(string why, out string? error)
    {
        error = why;
        return null;
    }

    /// <summary>
    /// Reads an entry, never past the size its directory gives: data that runs longer (or
    /// shorter) is a damaged or forged archive, and is not unpacked further.
    /// </summary>
    private static byte[] ReadEntry(ZipArchiveEntry entry)
    {
        using var stream = entry.Open();
        var bytes = new byte[entry.Length];
        int done = 0;
        int read;
        while (done < bytes.Length && (read = stream.Read(bytes, done, bytes.Length - done)) > 0)
            done += read;
        if (done != bytes.Length || stream.ReadByte() >= 0)
            throw new InvalidDataException($"the size of {entry.FullName} is wrong");
        return bytes;
    }

    /// <summary>
    /// A relative path of plain segments: no root, no drive, no back-slash, no "." or "..", so
    /// that unpacking it anywhere keeps it inside that place.
    /// </summary>
    internal static bool IsInside(string path)
    {
        if (
            path.Length == 0
            || path[0] == '/'
            || path.Contains('\\')
            || path.Contains(':')
            || path.Contains('\0')
        )
            return false;
        var segments = path.TrimEnd('/').Split('/');
        return segments.All(s => s.Length > 0 && s != "." && s != "..");
    }
}
