using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wobbletown.Games.Vehicles.CarMatch;

/// <summary>A sticker of a car match look: its picture's number, its drawing order, and where it sits under the car's sticker parent.</summary>
public sealed class StickerInfo
{
    public int spriteId { get; set; }
    public int sortingOrder { get; set; }
    public StickerPosition position { get; set; } = new();
}

public sealed class StickerPosition
{
    public float x { get; set; }
    public float y { get; set; }
    public float z { get; set; }
}

/// <summary>
/// A car's look in the car match, by numbers into the stations' lists: one of colour, pattern
/// or glitter (−1 for the others), the stickers, the roof prop (−1 for none) and the wheels.
/// </summary>
public sealed class GameData_CarMatch
{
    public int texColor { get; set; } = -1;
    public int texPattern { get; set; } = -1;
    public int texGlitter { get; set; } = -1;
    public List<StickerInfo> stickerDatas { get; set; } = [];
    public int propsId { get; set; } = -1;
    public int wheelId { get; set; }

    /// <summary>The record of a text, or none for a text that is not one.</summary>
    public static GameData_CarMatch? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            return JsonSerializer.Deserialize(text, CarMatchJson.Default.GameData_CarMatch);
        }
        catch (JsonException e)
        {
            Log.Warning($"A car match look did not parse: {e.Message}");
            return null;
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this, CarMatchJson.Default.GameData_CarMatch);
}

[JsonSerializable(typeof(GameData_CarMatch))]
internal sealed partial class CarMatchJson : JsonSerializerContext;

/// <summary>The child's own copies of car match looks, a file a car in a folder the caller names.</summary>
public static class GameDataLoader_CarMatch
{
    public const string DefaultFolder = "/GameData_CarMatchDefault";

    public static string FilePath(string path, int carId) => path + "/GameData_CarMatch" + carId + ".json";

    /// <summary>Writes the look through a temporary file that then replaces the old one.</summary>
    public static void WriteFile(string path, GameData_CarMatch data, int carId)
    {
        Directory.CreateDirectory(path);
        var file = FilePath(path, carId);
        var temporary = file + ".tmp";
        File.WriteAllText(temporary, data.ToJson());
        File.Move(temporary, file, overwrite: true);
    }

    /// <summary>Reads the car's look into <paramref name="gameData_CarMatch"/>; without a file, or with one that does not parse, it is left as it was.</summary>
    public static void ReadFile(string path, int carId, ref GameData_CarMatch? gameData_CarMatch)
    {
        var file = FilePath(path, carId);
        if (!File.Exists(file))
            return;
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (IOException e)
        {
            Log.Warning($"A car match look could not be read: {e.Message}");
            return;
        }
        if (GameData_CarMatch.Parse(text) is { } read)
            gameData_CarMatch = read;
    }
}
