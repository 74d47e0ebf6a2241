namespace Wobbletown.Shell;

/// <summary>The words of the settings panel, from the language files, and the fitting of its labels.</summary>
public static class SettingsTexts
{
    /// <summary>The text of a key in the current language: the language file's, or the key itself.</summary>
    public static string Say(string key)
    {
        var value = LocalizationManager.instance?.GetLocalizedValue(key) ?? "";
        return value.Length > 0 ? value : key;
    }

    private static readonly string[] MonthKeys =
    [
        "January",
        "February",
        "March",
        "April",
        "May",
        "June",
        "July",
        "August",
        "September",
        "October",
        "November",
        "December",
    ];

    /// <summary>A month's name, 1 for January, in the current language.</summary>
    public static string Month(int month) => Say(MonthKeys[Math.Clamp(month, 1, 12) - 1]);
}

/// <summary>
/// A settings label that reads its key in the current language when shown and at each language
/// change, and shrinks its type until it fits the width it is given, so no language cuts it off.
/// </summary>
public sealed class SettingsLabel : Behaviour
{
    public string key = "";

    /// <summary>The room the text has; 0 for no limit.</summary>
    public float width;

    /// <summary>How many lines the text may break into before it is made smaller.</summary>
    public int lines = 1;

    public TextRenderer? text;
    private float size;

    protected override void OnCreate()
    {
        text ??= Node.Get<TextRenderer>();
        size = text?.fontSize ?? 1f;
    }

    protected override void OnEnable()
    {
        Refresh();
        SubMenuVehicle.setLocalized += Refresh;
    }

    protected override void OnDisable() => SubMenuVehicle.setLocalized -= Refresh;

    /// <summary>Shows another key, as a switch's label does when it flips.</summary>
    public void Show(string newKey)
    {
        key = newKey;
        Refresh();
    }

    public void Refresh()
    {
        if (text is null || key.Length == 0)
            return;
        text.text = SettingsTexts.Say(key);
        Fit(text, size, width, lines);
    }

    /// <summary>
    /// Sets the text's size to <paramref name="size"/>, breaking it into at most <paramref name="lines"/>
    /// lines of <paramref name="width"/>, and makes it smaller where it still does not fit.
    /// </summary>
    public static void Fit(TextRenderer text, float size, float width, int lines = 1)
    {
        text.fontSize = size;
        text.maxWidth = 0;
        if (width <= 0)
            return;
        float oneLine = text.Size.Y;
        if (lines > 1)
            text.maxWidth = width;
        for (int i = 0; i < 12 && !Fits(text, width, lines * oneLine * text.fontSize / size); i++)
            text.fontSize *= 0.92f;
    }

    private static bool Fits(TextRenderer text, float width, float height)
    {
        var shown = text.Size;
        return shown.X <= width * 1.001f && shown.Y <= height * 1.05f;
    }
}
