namespace Wobbletown.Shell;

/// <summary>
/// What the home's tappable things share: world taps are dead while the screen is locked, and a
/// press that travels half a unit or more before it lifts was a swipe, not a tap.
/// </summary>
public abstract class HomeTap : Behaviour
{
    /// <summary>World units a press may travel and still count as a tap.</summary>
    public const float TapSlop = 0.5f;

    public Vector3 downPos;

    protected static SoundManager? Sound => SoundManager.instance;

    /// <summary>Where the pointer is in the world, or nowhere when no camera draws.</summary>
    public static Vector3 PointerWorld() =>
        Camera.main?.ScreenToWorldPoint(MenuTapTarget.PointerScreen()) ?? Vector3.Zero;

    protected void KeepDown() => downPos = PointerWorld();

    protected bool WasTap()
    {
        var now = PointerWorld();
        return Vector2.Distance(new(now.X, now.Y), new(downPos.X, downPos.Y)) < TapSlop;
    }

    /// <summary>The collider on its own node, taken before the first frame.</summary>
    protected Collider? OwnCollider => Node.Get<Collider>();
}

/// <summary>A building that opens a sub-menu when tapped; the name is also where the back buttons return to.</summary>
public sealed class OnPlayButtonClick : HomeTap
{
    public string submenuName = "";

    protected override void OnPointerDown()
    {
        if (!GameManager.ScreenLocked)
            KeepDown();
    }

    protected override void OnPointerUp()
    {
        if (UI.IsPointerOverUI() || Stage.UiLocked || !WasTap() || GameManager.ScreenLocked)
            return;
        SceneManagerPlindle.instance?.OnPlayButtonClick(submenuName);
        if (GameManager.instance is { } game)
            game.selectedSubmenuName = submenuName;
    }
}

/// <summary>A friend of the town who says its name, makes its own sound and plays a motion when tapped.</summary>
public sealed class HomeScreenCharacterScript : HomeTap
{
    private const float SoundAfter = 0.5f,
        PachyBack = 3f;

    public string charName = "";
    public string animationName = "happy";
    public Animator? animator;
    public AudioClip? nameSound;
    public Collider? collider2d;

    protected override void OnCreate() => collider2d ??= OwnCollider;

    protected override void OnPointerDown()
    {
        if (GameManager.ScreenLocked)
            return;
        if (collider2d is not null)
            collider2d.enabled = false;
        if (nameSound is not null)
            Sound?.PlaySfxSound(nameSound, false, true, 0f);
        Invoke(TapWork, SoundAfter);
        Tweens.Complete(Node);
        Node.ShakeScale(0.2f, 0.05f, 10, 90f, true);
    }

    public void TapWork()
    {
        switch (charName)
        {
            case "Monkey":
                Sound?.PlaySfxSound(Sfx.CartoonBoing);
                break;
            case "Lion":
                Sound?.PlaySfxSound(Sfx.FriendlyRoar);
                break;
            case "Bunny":
                Sound?.PlaySfxSound(Sfx.Hop);
                StartRoutine(BunnyHops());
                break;
            case "Character 3":
                Sound?.PlaySfxSound(Sfx.Yay);
                Invoke(TruePachyCollider, PachyBack);
                break;
        }
        if (animator is null)
            return;
        animator.Play(animationName);
        if (charName != "Character 3")
            StartRoutine(BackAfterMotion(animator));
    }

    /// <summary>The motion takes over at the animators' next step; its end gives the collider back.</summary>
    private IEnumerator<Wait> BackAfterMotion(Animator playing)
    {
        yield return 0f;
        yield return playing.CurrentStateLength;
        OnAnimationComplete();
    }

    private static IEnumerator<Wait> BunnyHops()
    {
        yield return 0.7f;
        Sound?.PlaySfxSound(Sfx.Thump);
        yield return 1.2f;
        Sound?.PlaySfxSound(Sfx.Thump);
    }

    public void OnAnimationComplete() => TruePachyCollider();

    public void TruePachyCollider()
    {
        if (collider2d is not null)
            collider2d.enabled = true;
    }
}

/// <summary>An apple on a tree: a tap grows it, a tap on the grown apple pops it, and it grows back.</summary>
public sealed class AppleClick : HomeTap
{
    public const float Grown = 1.3f;

    private const float GrowTime = 1f,
        RegrowAfter = 2f,
        RegrowTime = 0.1f;

    public Func<Vector3, Node>? blastPrefab;

    protected override void OnPointerDown()
    {
        if (GameManager.ScreenLocked)
            return;
        var scale = Node.LocalScale;
        if (scale.X == 1f && scale.Y == 1f)
        {
            Node.ScaleTo(Grown, GrowTime).SetEase(Ease.InSine);
            Sound?.PlayButtonSound(1);
        }
        else if (scale.X == Grown)
        {
            if (blastPrefab is not null)
                blastPrefab(Node.Position);
            Node.LocalScale = new(0, 0, 1);
            Node.ScaleTo(1f, RegrowTime).SetDelay(RegrowAfter);
        }
    }
}

/// <summary>A bush by the mascot: tapping its right half makes him duck down behind it.</summary>
public sealed class BushClick : HomeTap
{
    public const float DuckY = -3f;

    public Node? pachy;

    protected override void OnPointerDown()
    {
        if (GameManager.ScreenLocked || pachy is null)
            return;
        var at = PointerWorld();
        foreach (var hit in Physics.OverlapPointAll(new(at.X, at.Y)))
            if (hit.Node.Name.Contains("bush_Right", StringComparison.Ordinal))
                pachy.MoveLocalY(DuckY, 0.5f);
    }
}

/// <summary>A thing that plays a motion and a sound when tapped, and can be tapped again once they end.</summary>
public sealed class ClickObjectToPlayAnimation : HomeTap
{
    public Animator? animator;
    public Collider? thisCollider;
    public string animationClipName = "";
    public AudioClip? audioClip;
    public bool loopStatus;
    public float animDuration = 4f;

    protected override void OnCreate()
    {
        animator ??= Node.Get<Animator>();
        thisCollider ??= OwnCollider;
    }

    protected override void OnPointerDown()
    {
        if (!GameManager.ScreenLocked)
            KeepDown();
    }

    protected override void OnPointerUp()
    {
        if (GameManager.ScreenLocked || !WasTap())
            return;
        if (thisCollider is not null)
            thisCollider.enabled = false;
        animator?.Play(animationClipName);
        if (audioClip is not null)
            Sound?.PlaySfxSound(audioClip, loopStatus, false, 0f);
        Invoke(StopSound, animDuration);
    }

    public void StopSound()
    {
        if (audioClip is not null)
            Sound?.StopSfx(audioClip);
        if (thisCollider is not null)
            thisCollider.enabled = true;
    }
}

/// <summary>A theatre curtain: each tap closes it and opens it on the next friend.</summary>
public sealed class CurtainClickHome : HomeTap
{
    public const string Close = "curtain_close";

    public Node[] characters = [];
    public Animator? curtainAnimator;
    public float animDuration = 1f;
    public Collider? boxCollider;
    public AudioClip? curtainSound;
    public int charIndex;

    protected override void OnPointerDown()
    {
        if (!GameManager.ScreenLocked)
            KeepDown();
    }

    protected override void OnPointerUp()
    {
        if (GameManager.ScreenLocked || !WasTap() || characters.Length == 0)
            return;
        if (boxCollider is not null)
            boxCollider.enabled = false;
        StartRoutine(NextFriend());
    }

    private IEnumerator<Wait> NextFriend()
    {
        charIndex = (charIndex + 1) % characters.Length;
        curtainAnimator?.Rebind();
        curtainAnimator?.Play(Close);
        PlayCurtain();
        yield return animDuration;
        PlayCurtain();
        EnableChar(charIndex);
        yield return animDuration;
        if (boxCollider is not null)
            boxCollider.enabled = true;
    }

    private void PlayCurtain()
    {
        if (curtainSound is not null)
            Sound?.PlaySfxSound(curtainSound, false, true, 0f);
    }

    public void EnableChar(int index)
    {
        foreach (var c in characters)
            c.Hide();
        characters[index].Show();
    }
}

/// <summary>A house window that opens and shuts; the fox looks out while it is open.</summary>
public sealed class HouseClick : HomeTap
{
    public Node? windowOpen,
        windowClose,
        tibbetMask;
    public Collider? tibbetCollider;
    public bool state = true;

    protected override void OnPointerDown()
    {
        if (GameManager.ScreenLocked)
            return;
        state = !state;
        windowOpen?.SetActive(state);
        windowClose?.SetActive(!state);
        tibbetMask?.SetActive(state);
        if (tibbetCollider is not null)
            tibbetCollider.enabled = state;
        Sound?.PlaySfxSound(Sfx.ShutterClack);
    }
}

/// <summary>The red dot on a reward game that has something new.</summary>
public sealed class ShowRewardNotification : Behaviour
{
    public const float Settle = 0.3f;

    public int id;

    protected override void OnCreate()
    {
        Show(false);
        Invoke(Reflect, Settle);
    }

    private void Reflect()
    {
        var flags = GameManager.instance?.gameData.showRewardNotification;
        Show(flags is not null && id >= 0 && id < flags.Length && flags[id]);
    }

    private void Show(bool shown)
    {
        foreach (var r in Node.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            r.enabled = shown;
    }
}
