using System.Globalization;

namespace Wobbletown.Engine;

/// <summary>
/// A line of text to type into. A click gives it the keyboard: typed text is added at the end
/// (up to <see cref="characterLimit"/> characters, if set), backspace takes the last character
/// away, and a caret blinks after the text. Return, escape or a press anywhere else ends the
/// edit and reports the text through <see cref="onEndEdit"/>. The placeholder shows while the
/// text is empty.
/// </summary>
public sealed class TextField : Selectable, IPointerClickHandler
{
    /// <summary>Seconds of one blink of the caret, on and off.</summary>
    public const float CaretBlink = 1f;

    private string value = "";
    private bool focused;
    private float focusTime;

    /// <summary>The label that shows the text.</summary>
    public Text? textComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? placeholder { get; set; }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int characterLimit { get; set; }

    /// <summary>Called with the text after every change made by typing.</summary>
    public Action<string>? onValueChanged;

    /// <summary>Called with the text when an edit ends.</summary>
    public Action<string>? onEndEdit;

    public string text
    {
        get => value;
        set
        {
            this.value = Limited(value ?? "");
            Show();
        }
    }

    public bool isFocused => focused;

    /// <summary>Gives the field the keyboard.</summary>
    public void ActivateInputField()
    {
        if (focused || !IsInteractable())
            return;
        focused = true;
        focusTime = Time.time;
        Show();
    }

    /// <summary>Ends the edit, reporting the text.</summary>
    public void DeactivateInputField()
    {
        if (!focused)
            return;
        focused = false;
        Show();
        onEndEdit?.Invoke(value);
    }

    public void OnPointerClick(PointerEventData e) => ActivateInputField();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected internal override void OnUpdate()
    {
        base.OnUpdate();
        if (!focused)
            return;
        if (
            !IsInteractable()
            || PressedElsewhere()
            || Input.GetKeyDown(KeyCode.Return)
            || Input.GetKeyDown(KeyCode.Escape)
        )
        {
            DeactivateInputField();
            return;
        }
        var before = value;
        if (Input.GetKeyDown(KeyCode.Backspace) && value.Length > 0)
            value = value[..StringInfo.ParseCombiningCharacters(value)[^1]];
        var typed = Input.inputString;
        int end = typed.IndexOfAny(['\n', '\r']);
        value = Limited(value + Printable(end < 0 ? typed : typed[..end]));
        if (value != before)
        {
            focusTime = Time.time;
            onValueChanged?.Invoke(value);
        }
        Show();
        // A typed return ends the edit like the key does, after the text before it.
        if (end >= 0)
            DeactivateInputField();
    }

    private static string Printable(string typed)
    {
        if (typed.Length == 0)
            return typed;
        var chars = new List<char>(typed.Length);
        foreach (var c in typed)
            if (!char.IsControl(c))
                chars.Add(c);
        return new string([.. chars]);
    }

    /// <summary>The text cut to the limit, never through the middle of a character.</summary>
    private string Limited(string s)
    {
        if (characterLimit <= 0)
            return s;
        var info = new StringInfo(s);
        return info.LengthInTextElements <= characterLimit
            ? s
            : info.SubstringByTextElements(0, characterLimit);
    }

    /// <summary>A press this step that did not land on the field.</summary>
    private bool PressedElsewhere()
    {
        for (int i = 0; i < Input.touchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.phase != PointerPhase.Began)
                continue;
            var (hit, _) = Runtime.Current.ui.Raycast(t.position);
            if (hit is null || !hit.IsChildOf(Node))
                return true;
        }
        return false;
    }

    private void Show()
    {
        if (textComponent is not null)
        {
            textComponent.text = value;
            // The caret shows for the first half of each blink, counted from the last keystroke.
            textComponent.caretShown = focused && (Time.time - focusTime) % CaretBlink < CaretBlink / 2f;
        }
        if (placeholder is not null)
            placeholder.enabled = value.Length == 0;
    }
}
