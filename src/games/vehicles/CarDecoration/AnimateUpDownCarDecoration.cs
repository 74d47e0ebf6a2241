/*
 * Runs an endless tween on the element's anchored position: enabling schedules the first bob, each
 * finished bob starts the next, and disabling cancels a pending start and kills a running tween.
 */
namespace Wobbletown.Games.Vehicles.CarDecoration;

/// <summary>Makes an element (the car dash button) bob up and down while it is enabled, starting a moment after.</summary>
public sealed class AnimateUpDownCarDecoration : Behaviour
{
    public RectTransform? thisRecttransform;
    public float delayTimeToStartAnimate = 0.35f;

    private const float Rise = 30f,
        HalfBob = 0.7f;

    protected override void OnCreate() => thisRecttransform = Node.Get<RectTransform>();

    protected override void OnEnable() => Invoke(AnimateUpDown, delayTimeToStartAnimate);

    public void AnimateUpDown()
    {
        if (thisRecttransform is not { } rect || !Enabled)
            return;
        // Read again for each bob. The way down ends exactly on this value, so repeated bobs don't
        // drift.
        var rest = rect.anchoredPosition;
        rect.AnchorTo(rest + new Vector2(0, Rise), HalfBob)
            .SetEase(Ease.Linear)
            .OnComplete(() => rect.AnchorTo(rest, HalfBob).SetEase(Ease.Linear).OnComplete(AnimateUpDown));
    }

    protected override void OnDisable()
    {
        CancelInvoke(AnimateUpDown);
        if (thisRecttransform is not null)
            Tweens.Kill(thisRecttransform);
    }
}
