using Wobbletown.Kit.Sound;

namespace Wobbletown.Kit;

/// <summary>
/// Makes a node with a collider answer a press as a button does: its picture squashes while held
/// and springs back on release, and a release over the node (a press, not a slide off it) plays the
/// press sound and calls <see cref="onPress"/> once.
/// </summary>
public sealed class Pressable : Behaviour
{
    /// <summary>How the picture is squashed while held, as a factor of its rest scale.</summary>
    public static readonly Vector3 Squashed = new(1.1f, 0.86f, 1f);

    private const float SquashTime = 0.07f;
    private const float SpringTime = 0.3f;

    /// <summary>
    /// Plays a button sound by its number in the button table. The shell points this at its sound
    /// manager, which knows whether sound is on; until then the press plays on the button itself.
    /// </summary>
    public static Action<int>? PlayButtonSound { get; set; }

    /// <summary>The child that squashes; the button's own node keeps its scale for the game's tweens.</summary>
    public Node? art;

    public Action? onPress;

    /// <summary>The button sound of a press (see <see cref="ButtonSound"/>); below 0 for none.</summary>
    public int sound = ButtonSound.SoftClick;

    /// <summary>Off, presses are ignored and the picture stays at rest.</summary>
    public bool interactable = true;

    private Vector3 rest = Vector3.One;
    private bool held;

    /// <summary>Whether a press is held on the button now.</summary>
    public bool IsHeld => held;

    protected override void OnCreate()
    {
        if (art is not null)
            rest = art.LocalScale;
    }

    protected override void OnPointerDown()
    {
        if (!interactable || held)
            return;
        held = true;
        if (art is null)
            return;
        Tweens.Kill(art);
        art.ScaleTo(rest * Squashed, SquashTime);
    }

    protected override void OnPointerUpAsButton()
    {
        if (!held || !interactable)
            return;
        Release();
        if (sound >= 0)
            Sound(sound);
        onPress?.Invoke();
    }

    protected override void OnPointerUp() => Release();

    protected override void OnDisable()
    {
        held = false;
        if (art is not null)
        {
            Tweens.Kill(art);
            art.LocalScale = rest;
        }
    }

    private void Release()
    {
        if (!held)
            return;
        held = false;
        if (art is null)
            return;
        Tweens.Kill(art);
        art.ScaleTo(rest, SpringTime).SetEase(Ease.OutBack);
    }

    private void Sound(int number) => PieceSounds.Play(Node, PlayButtonSound, number, SoundBank.Button);
}
