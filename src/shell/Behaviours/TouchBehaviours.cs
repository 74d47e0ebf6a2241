namespace Wobbletown.Shell;

/// <summary>The screen click lock of the game manager; off when no manager runs.</summary>
internal static class ClickLock
{
    public static bool OnScreen => GameManager.ScreenLocked;

    /// <summary>A single click that the lock lets through; a double click does nothing.</summary>
    public static bool Lets(PointerEventData e) => e.clickCount == 1 && !OnScreen;
}

/// <summary>A tapped flower sends its bee buzzing to a point and back home.</summary>
public sealed class BeeTap : Behaviour
{
    public Node? bee;

    /// <summary>Where the bee flies to.</summary>
    public Node? beePos;

    /// <summary>Seconds of the flight.</summary>
    public const float Flight = 3f;

    private Vector3 rest;

    protected override void OnStart()
    {
        if (bee is not null)
            rest = bee.LocalPosition;
    }

    protected override void OnPointerDown()
    {
        if (ClickLock.OnScreen || bee is null || beePos is null)
            return;
        var sound = SoundManager.instance;
        sound?.PlayEffect(Sfx.CartoonBoing);
        var collider = Node.Get<Collider>();
        if (collider is not null)
            collider.enabled = false;
        var wings = bee.Get<Animator>();
        if (wings is not null)
            wings.Enabled = true;
        sound?.PlaySfxSound(Sfx.Bee, isLoop: true);
        bee.MoveLocalTo(beePos.Position, Flight)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                SoundManager.instance?.StopSfx(Sfx.Bee);
                bee.LocalPosition = rest;
                if (wings is not null)
                    wings.Enabled = false;
                if (collider is not null)
                    collider.enabled = true;
            });
    }
}

/// <summary>A tap paints the thing a bright colour for a moment.</summary>
public sealed class TouchColorChange : Behaviour, IPointerClickHandler
{
    public AudioSource? sound;

    /// <summary>Seconds before the colour goes back to white.</summary>
    public const float Hold = 0.7f;

    /// <summary>White, then the six bright colours a tap may paint: the first colours of the balloon bursts.</summary>
    private readonly Color[] colors = BalloonTouch.blastColor[..7];

    public void OnPointerClick(PointerEventData e)
    {
        if (!ClickLock.Lets(e))
            return;
        if (Node.Get<SpriteRenderer>() is { } sprite)
        {
            sprite.color = colors[Rand.Range(1, colors.Length)];
            Invoke(BackToWhite, Hold);
        }
        sound?.Play();
    }

    private void BackToWhite()
    {
        if (Node.Get<SpriteRenderer>() is { } sprite)
            sprite.color = Color.white;
    }
}

/// <summary>A tap stops the thing's own animation and spins a part of it for two seconds.</summary>
public sealed class TouchRotate : Behaviour, IPointerClickHandler
{
    public AudioSource? sound;
    public Node? objectToRotate;

    /// <summary>Degrees per second.</summary>
    public float speed = 360f;

    public const float Spin = 2f;

    private Animator? animator;
    private bool startRotate;

    protected override void OnStart() => animator = Node.Get<Animator>();

    public void OnPointerClick(PointerEventData e)
    {
        if (!ClickLock.Lets(e))
            return;
        if (animator is not null)
            animator.Enabled = false;
        startRotate = true;
        sound?.Play();
        Invoke(StopSpinning, Spin);
    }

    private void StopSpinning()
    {
        startRotate = false;
        if (animator is not null)
            animator.Enabled = true;
    }

    protected override void OnUpdate()
    {
        if (startRotate && objectToRotate is not null)
            objectToRotate.LocalRotation += speed * Time.deltaTime;
    }
}

/// <summary>A tap wakes the thing from its idle animation; the animation's end sends it back.</summary>
public sealed class TouchScript : Behaviour, IPointerClickHandler
{
    public AudioSource? sound;
    private Animator? animator;

    public void OnPointerClick(PointerEventData e)
    {
        if (!ClickLock.Lets(e))
            return;
        (animator ??= Node.Get<Animator>())?.SetBool("idle", false);
        sound?.Play();
    }

    /// <summary>Called by an event at the end of the woken animation.</summary>
    public void OnAnimationComplete() => (animator ??= Node.Get<Animator>())?.SetBool("idle", true);
}

/// <summary>A tap plays a sound through the sound manager, never twice at once.</summary>
public sealed class TouchSound : Behaviour, IPointerClickHandler
{
    public AudioClip? sound;

    public void OnPointerClick(PointerEventData e)
    {
        if (ClickLock.Lets(e) && sound is not null)
            SoundManager.instance?.PlayEffectUnlessPlaying(sound);
    }
}
