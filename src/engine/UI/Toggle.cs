namespace Wobbletown.Engine;

/// <summary>A switch: each click flips <see cref="isOn"/>, and its check graphic shows while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool on = true;

    /// <summary>Shown while on, hidden while off.</summary>
    public Graphic? graphic { get; set; }

    /// <summary>Called with the new state whenever it changes.</summary>
    public Action<bool>? onValueChanged;

    public bool isOn
    {
        get => on;
        set
        {
            if (on == value)
                return;
            SetIsOnWithoutNotify(value);
            onValueChanged?.Invoke(value);
        }
    }

    /// <summary>Sets the state and its look without calling <see cref="onValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        on = value;
        if (graphic is not null)
            graphic.enabled = value;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        SetIsOnWithoutNotify(on);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable())
            isOn = !isOn;
    }
}
