namespace Wobbletown.Shell;

/// <summary>
/// Animates a sprite or a user-interface image while enabled: either swaps through its frames
/// (twinkles, blinking signs) or pulses its scale between two values.
/// </summary>
public sealed class SpriteAnimation : Behaviour
{
    public enum AnimationType
    {
        Sprite_Swap = 0,
        Scale = 1,
    }

    public enum AnimationSequence
    {
        Forword = 0,
        Reverse = 1,
    }

    /// <summary>Seconds per frame, or per half pulse.</summary>
    public float changeInterval = 0.1f;

    /// <summary>The pause between two cycles.</summary>
    public float inbetweenDelay;
    public float startScaleValue = 1f;
    public float endScaleValue = 1.1f;
    public List<Sprite> spriteList = [];
    public AnimationType animationType;
    public AnimationSequence animationSequence;
    public bool isPlaySound;

    /// <summary>Animates the node's sprite renderer; otherwise its image.</summary>
    public bool isSpriteRenderer = true;

    private Tween? pulse;

    /// <summary>A pulse of the sprite's scale from one value to the other, a half pulse every <paramref name="interval"/> seconds.</summary>
    public static SpriteAnimation Pulse(float from, float to, float interval) =>
        new()
        {
            animationType = AnimationType.Scale,
            startScaleValue = from,
            endScaleValue = to,
            changeInterval = interval,
        };

    protected override void OnEnable()
    {
        ISpriteShown? shown = isSpriteRenderer ? Node.Get<SpriteRenderer>() : Node.Get<Image>();
        if (animationType == AnimationType.Sprite_Swap)
        {
            if (animationSequence == AnimationSequence.Reverse)
                spriteList.Reverse();
            if (shown is not null)
                StartRoutine(FrameSwap.Run(shown, spriteList, changeInterval, inbetweenDelay));
        }
        else
            StartRoutine(Pulse());
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        pulse?.Kill();
        pulse = null;
    }

    private IEnumerator<Wait> Pulse()
    {
        while (true)
        {
            yield return pulse = Node.ScaleTo(endScaleValue, changeInterval);
            if (inbetweenDelay > 0f)
                yield return inbetweenDelay;
            yield return pulse = Node.ScaleTo(startScaleValue, changeInterval);
        }
    }
}

/// <summary>Swaps the frames of a sprite mask while enabled, so a window or a light seems to flicker.</summary>
public sealed class MaskAnimation : Behaviour
{
    public float changeInterval = 0.1f;
    public float inbetweenDelay;
    public List<Sprite> spriteList = [];

    protected override void OnEnable()
    {
        if (Node.Get<SpriteMask>() is { } mask)
            StartRoutine(FrameSwap.Run(mask, spriteList, changeInterval, inbetweenDelay));
    }

    protected override void OnDisable() => StopAllRoutines();
}

/// <summary>The frame loop shared by sprites, images and masks.</summary>
internal static class FrameSwap
{
    /// <summary>
    /// Waits one interval, shows each frame for an interval, then after the last frame waits the
    /// pause and one interval more and begins again at the first.
    /// </summary>
    public static IEnumerator<Wait> Run(ISpriteShown shown, List<Sprite> frames, float interval, float pause)
    {
        if (frames.Count == 0)
            yield break;
        yield return interval;
        while (true)
        {
            for (int i = 0; i < frames.Count; i++)
            {
                shown.sprite = frames[i];
                yield return interval;
            }
            if (pause > 0f)
                yield return pause;
            yield return interval;
        }
    }
}
