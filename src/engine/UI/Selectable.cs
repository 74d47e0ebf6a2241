using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>The tints of a control's states, multiplied into its target graphic's colour.</summary>
public record struct ColorBlock(Color normalColor, Color pressedColor, Color disabledColor)
{
    public static readonly ColorBlock defaultColorBlock = new(
        Color.white,
        new Color(0.85f, 0.85f, 0.85f, 1f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f)
    );
}

/// <summary>
/// A control a child can press: buttons, toggles, sliders, drop-downs and text fields. While
/// pressed it squashes (wider and lower, about its pivot) and its target graphic darkens;
/// switched off (<see cref="interactable"/>) it greys and ignores pointers. The squash
/// scales the node from the scale it had when pressed and gives that scale back on release,
/// so tweens that scale the control are left alone between presses.
/// </summary>
public abstract class Selectable
    : Behaviour,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerExitHandler,
        IPointerEnterHandler
{
    /// <summary>The scale of a pressed control, relative to its scale at rest.</summary>
    public static readonly Vector2 PressedSquash = new(1.06f, 0.9f);

    /// <summary>Seconds the squash takes to go in or out.</summary>
    public const float SquashTime = 0.08f;

    private bool interactableValue = true;
    private Vector3 restScale;
    private float squash;
    private bool held;
    private bool over;

    public bool interactable
    {
        get => interactableValue;
        set
        {
            interactableValue = value;
            if (!value)
                held = false;
            ShowState();
        }
    }

    /// <summary>The graphic that takes the state tints: the node's own image or text when empty.</summary>
    public Graphic? targetGraphic { get; set; }

    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    /// <summary>Whether pressing squashes the control.</summary>
    public bool squashOnPress { get; set; } = true;

    /// <summary>Interactable, and on an active node, enabled.</summary>
    public bool IsInteractable() => interactableValue && IsActiveAndEnabled;

    protected internal override void OnCreate() => targetGraphic ??= Node.Get<Graphic>();

    protected internal override void OnEnable() => ShowState();

    protected internal override void OnDisable()
    {
        held = false;
        if (squash > 0f)
            SetSquash(0f);
        ShowState();
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable())
            return;
        held = over = true;
        ShowState();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        held = false;
        ShowState();
    }

    public virtual void OnPointerEnter(PointerEventData e) => over = true;

    public virtual void OnPointerExit(PointerEventData e) => over = false;

    private bool ShowsPressed => held && over && IsInteractable();

    protected internal override void OnUpdate()
    {
        float target = ShowsPressed && squashOnPress ? 1f : 0f;
        if (squash != target)
            SetSquash(MoveToward(squash, target, Time.deltaTime / SquashTime));
        ShowState();
    }

    private static float MoveToward(float from, float to, float step) =>
        from < to ? MathF.Min(to, from + step) : MathF.Max(to, from - step);

    private void SetSquash(float amount)
    {
        if (squash == 0f)
            restScale = Node.LocalScale;
        squash = amount;
        var k = Vector2.Lerp(Vector2.One, PressedSquash, amount);
        Node.LocalScale = new Vector3(restScale.X * k.X, restScale.Y * k.Y, restScale.Z);
    }

    private void ShowState()
    {
        if (targetGraphic is null)
            return;
        targetGraphic.stateTint =
            !interactableValue ? colors.disabledColor
            : ShowsPressed ? colors.pressedColor
            : colors.normalColor;
    }
}
