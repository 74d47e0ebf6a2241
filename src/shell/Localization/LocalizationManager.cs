using System.Text.Json;

namespace Wobbletown.Shell;

/// <summary>
/// The current language's table of texts, keyed by the English text, read from
/// "/localization/NAME.json" among the shipped files. Labels refresh through
/// <see cref="LanguageChanged"/>, one app-wide event that any scene's labels can join.
/// </summary>
public sealed class LocalizationManager : Behaviour
{
    public static LocalizationManager? instance;

    /// <summary>Raised after a language change; every enabled localised label refreshes.</summary>
    public static event Action? LanguageChanged;

    public Dictionary<string, string> localizedText = new(StringComparer.Ordinal);
    public bool isReady;
    public string missingTextString = "";

    /// <summary>The language whose table is loaded.</summary>
    public LanguageFiles language { get; private set; }

    protected override void OnCreate()
    {
        if (!Only.Claim(ref instance, this, persistent: false))
            return;
    }

    /// <summary>Replaces the table by the entries of a language file ("english.json" and so on).</summary>
    public void LoadLocalizedText(string fileName)
    {
        localizedText = new Dictionary<string, string>(StringComparer.Ordinal);
        if (Enum.TryParse<LanguageFiles>(Path.GetFileNameWithoutExtension(fileName), out var lang))
            language = lang;
        var path = Path.Combine(AppFolders.Shipped, "localization", fileName);
        Log.Info(path);
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            foreach (var item in doc.RootElement.GetProperty("items").EnumerateArray())
                localizedText.Add(
                    item.GetProperty("key").GetString()!,
                    item.GetProperty("value").GetString()!
                );
        }
        catch (Exception e)
            when (e
                    is IOException
                        or UnauthorizedAccessException
                        or JsonException
                        or KeyNotFoundException
                        or ArgumentException
                        or InvalidOperationException
            )
        {
            Log.Error("Cannot find file!");
        }
        isReady = true;
    }

    /// <summary>The text for a key, or the missing text (empty) when the table lacks it.</summary>
    public string GetLocalizedValue(string key) =>
        localizedText.TryGetValue(key, out var v) ? v : missingTextString;

    public bool GetIsReady() => isReady;

    /// <summary>Tells every localised label to refresh.</summary>
    public static void RaiseLanguageChanged() => LanguageChanged?.Invoke();

    /// <summary>Clears the app-wide event, for a fresh start of the shell.</summary>
    internal static void ResetStatics()
    {
        instance = null;
        LanguageChanged = null;
    }
}
