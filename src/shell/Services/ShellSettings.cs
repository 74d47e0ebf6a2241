using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wobbletown.Shell;

/// <summary>
/// The publisher's settings, read from "settings.json" beside the program: the web host,
/// the links the grown-ups' buttons open and the advert units. Empty as shipped: with no host
/// the app makes no network request, and a button whose link is empty is hidden.
/// </summary>
public sealed class ShellSettings
{
    public const string FileName = "settings.json";

    public string host { get; set; } = "";
    public string moreApps { get; set; } = "";
    public string facebook { get; set; } = "";
    public string youtubeChannel { get; set; } = "";
    public string youtubePlaylist { get; set; } = "";
    public string instagram { get; set; } = "";
    public string linkedin { get; set; } = "";
    public string printables { get; set; } = "";
    public string contactUs { get; set; } = "";
    public string privacyPolicy { get; set; } = "";
    public string termsOfUse { get; set; } = "";
    public string storePage { get; set; } = "";

    /// <summary>The store page opened when the store's review flow cannot run.</summary>
    public string reviewPage { get; set; } = "";

    /// <summary>The app's title, the subject of an invitation to get it.</summary>
    public string appTitle { get; set; } = "Wobbletown";
    public string bannerUnit { get; set; } = "";
    public string interstitialUnit { get; set; } = "";
    public string testBannerUnit { get; set; } = "";
    public string testInterstitialUnit { get; set; } = "";

    /// <summary>The settings in use.</summary>
    public static ShellSettings Current { get; set; } = new();

    [JsonIgnore]
    public bool HasHost => host.Length > 0;

    /// <summary>
    /// Reads the settings file from a folder; a missing or unreadable file gives empty settings, and so
    /// does one that sets a value to null, which the buttons and the downloads could not use.
    /// </summary>
    public static ShellSettings Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
            return new ShellSettings();
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(path), ShellSettingsJson.Default.ShellSettings)
                ?? new ShellSettings();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The settings file could not be read: {e.Message}");
            return new ShellSettings();
        }
    }
}

/// <summary>
/// The settings file's reader, generated when compiling, so that a published program that has been
/// trimmed or compiled ahead still reads every field.
/// </summary>
[JsonSourceGenerationOptions(RespectNullableAnnotations = true)]
[JsonSerializable(typeof(ShellSettings))]
internal sealed partial class ShellSettingsJson : JsonSerializerContext;
