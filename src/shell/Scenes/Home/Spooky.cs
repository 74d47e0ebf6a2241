namespace Wobbletown.Shell;

/// <summary>
/// A thing of the spooky house's page that plays "Tap" when touched. The house itself takes turns:
/// first the ghost's long visit, then the bear at the window.
/// </summary>
public sealed class CommonObjTapHome : HomeTap
{
    public const float HouseTapTime = 6f,
        HouseLumoTime = 3.1f;

    public Animator? animator;
    public float animDuration = 1f;
    public AudioClip? audioClip;
    public Collider? thisCollider;
    public bool isHouse;
    public bool playTap = true;
    public AudioClip? houseClipLumo,
        houseClipDracula;

    protected override void OnCreate() => thisCollider ??= OwnCollider;

    protected override void OnPointerDown()
    {
        if (GameManager.ScreenLocked || UI.IsPointerOverUI())
            return;
        if (thisCollider is not null)
            thisCollider.enabled = false;
        var clip = audioClip;
        if (!isHouse)
            animator?.Play(SpookyMotions.Tap);
        else if (playTap)
        {
            animator?.Play(SpookyMotions.Tap);
            clip = houseClipDracula;
            animDuration = HouseTapTime;
            playTap = false;
        }
        else
        {
            animator?.Play(SpookyMotions.HouseLumo);
            clip = houseClipLumo;
            animDuration = HouseLumoTime;
            playTap = true;
        }
        clip ??= MonsterSound();
        if (clip is not null)
            Sound?.PlaySfxSound(clip, false, true, 0f);
        Invoke(ActiveCollider, animDuration);
    }

    private static AudioClip? MonsterSound() =>
        SceneManagerPlindle.instance?.monsterSounds is { Count: > 0 } sounds
            ? sounds[Rand.Range(0, sounds.Count)]
            : null;

    public void ActiveCollider()
    {
        if (thisCollider is not null)
            thisCollider.enabled = true;
    }
}

/// <summary>The vampire's coffin: when its lid has opened it makes way for the mummy's.</summary>
public sealed class VampireCoffinHome : Behaviour
{
    public Node? mummyCoffin;

    public void OnAnimComplete()
    {
        mummyCoffin?.Show();
        Node.Parent?.Hide();
        if (GameManager.instance is { } game)
            game.disableClickOnScreen = false;
    }
}
