namespace Wobbletown.Shell;

/// <summary>
/// A button of the shell's screens: it squashes while pressed and acts when the press ends over
/// it. Like every interface button it is dead while <see cref="GameManager.disableClickOnUI"/> is set.
/// </summary>
public sealed class PressButton : Behaviour
{
    private const float Squash = 0.88f,
        SquashTime = 0.08f;

    public Action? onClick;
    public bool interactable = true;

    private Vector3 restScale = Vector3.One;
    private bool pressed;

    public static bool Locked => GameManager.instance is { disableClickOnUI: true };

    protected override void OnCreate() => restScale = Node.LocalScale;

    protected override void OnPointerDown()
    {
        if (Locked || !interactable)
            return;
        pressed = true;
        Node.ScaleTo(restScale * Squash, SquashTime);
    }

    protected override void OnPointerUp()
    {
        if (!pressed)
            return;
        pressed = false;
        Node.ScaleTo(restScale, SquashTime);
    }

    protected override void OnPointerUpAsButton()
    {
        if (Locked || !interactable)
            return;
        onClick?.Invoke();
    }

    protected override void OnDisable()
    {
        pressed = false;
        Node.LocalScale = restScale;
    }
}
