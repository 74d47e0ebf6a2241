namespace Wobbletown.Shell;

/// <summary>
/// Fills its label with the current language's text for <see cref="key"/> whenever it is shown
/// and whenever the language changes. A key the language lacks leaves the label as it was.
/// Japanese characters draw from the Japanese font, which the app's typefaces fall back to.
/// </summary>
public sealed class LocalizedUIText : Behaviour
{
    public string key = "";
    public TextRenderer? text;

    protected override void OnCreate() => text ??= Node.Get<TextRenderer>();

    protected override void OnEnable()
    {
        SetLocalizeFont();
        SubMenuVehicle.setLocalized += SetLocalizeFont;
    }

    protected override void OnDisable() => SubMenuVehicle.setLocalized -= SetLocalizeFont;

    public void SetLocalizeFont()
    {
        if (text is null || LocalizationManager.instance is not { } loc)
            return;
        var value = loc.GetLocalizedValue(key);
        if (value.Length > 0)
            text.text = value;
    }
}
