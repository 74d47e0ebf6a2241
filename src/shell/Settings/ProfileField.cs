namespace Wobbletown.Shell;

/// <summary>
/// A one-line text box of the profile: a press puts the caret in it, typing writes, Backspace
/// takes back, and Return or a press anywhere else ends the editing, which calls <see cref="onEndEdit"/>.
/// Empty, it shows its hint in grey.
/// </summary>
public sealed class ProfileField : Behaviour
{
    public const int MaxLength = 24;

    public TextRenderer? text;
    public string placeholderKey = "";
    public float width;
    public Action? onEndEdit;

    /// <summary>Presses on it open the calendar instead of the keyboard, as the birthday's does.</summary>
    public Action? onPress;

    private static readonly Color Ink = Color.Hex(Stage.Dark),
        Hint = Color.Hex("#9A8FA3");

    private string value = "";
    private float size;

    public bool Editing { get; private set; }

    public string Value => value;

    protected override void OnCreate()
    {
        text ??= Node.GetInChildren<TextRenderer>();
        size = text?.fontSize ?? 0.4f;
    }

    protected override void OnEnable()
    {
        Show();
        SubMenuVehicle.setLocalized += Show;
    }

    protected override void OnDisable()
    {
        SubMenuVehicle.setLocalized -= Show;
        if (Editing)
            EndEdit();
    }

    public void SetValue(string newValue)
    {
        value = newValue.Length > MaxLength ? newValue[..MaxLength] : newValue;
        Show();
    }

    protected override void OnPointerUpAsButton()
    {
        if (Stage.UiLocked)
            return;
        if (onPress is { } press)
        {
            press();
            return;
        }
        Editing = true;
        Show();
    }

    protected override void OnUpdate()
    {
        if (!Editing)
            return;
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.Escape) || PressedElsewhere())
        {
            EndEdit();
            return;
        }
        var typed = value;
        if (Input.GetKeyDown(KeyCode.Backspace) && typed.Length > 0)
            typed = typed[..^1];
        foreach (var c in Input.inputString)
            if (!char.IsControl(c) && typed.Length < MaxLength)
                typed += c;
        if (typed != value)
        {
            value = typed;
            Show();
        }
    }

    private bool PressedElsewhere()
    {
        if (!Input.GetMouseButtonDown(0) || Camera.main is not { } camera)
            return false;
        var at = camera.ScreenToWorldPoint(Input.mousePosition);
        return Node.Get<Collider>() is not { } own || !own.OverlapPoint(new Vector2(at.X, at.Y));
    }

    private void EndEdit()
    {
        Editing = false;
        Show();
        onEndEdit?.Invoke();
    }

    private void Show()
    {
        if (text is null)
            return;
        bool empty = value.Length == 0 && !Editing;
        text.text = empty ? SettingsTexts.Say(placeholderKey) : value + (Editing ? "|" : "");
        text.color = empty ? Hint : Ink;
        SettingsLabel.Fit(text, size, width);
    }
}
