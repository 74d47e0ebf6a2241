namespace Wobbletown.Shell;

/// <summary>
/// The entrance of a user-interface panel: each time it is enabled, every entry slides its
/// element in from off-screen, grows it from a small scale, or both, back to where it stands.
/// Disabling it completes the entrances, so the panel opens again from its resting layout.
/// </summary>
public sealed class CustomAnimator : Behaviour
{
    public enum AnimationType
    {
        Position = 0,
        Scale = 1,
        PositionAndScale = 2,
    }

    public enum AnimationLocation
    {
        Left = 0,
        Right = 1,
        Top = 2,
        Bottom = 3,
        TopLeft = 4,
        TopRight = 5,
        BottomLeft = 6,
        BottomRight = 7,
    }

    public List<TweenComponent> allComponent = [];

    protected override void OnEnable()
    {
        foreach (var entry in allComponent)
        {
            if (entry.rectTransform is not { } rect)
                continue;
            if (entry.animationType is AnimationType.Position or AnimationType.PositionAndScale)
                SlideIn(entry, rect);
            if (entry.animationType is AnimationType.Scale or AnimationType.PositionAndScale)
                GrowIn(entry, rect.Node);
        }
    }

    protected override void OnDisable()
    {
        foreach (var entry in allComponent)
        {
            if (entry.rectTransform is not { } rect)
                continue;
            Tweens.Complete(rect);
            Tweens.Complete(rect.Node);
        }
    }

    /// <summary>Where an entrance from that side starts, relative to the resting place, in canvas pixels.</summary>
    private static Vector2 Offset(AnimationLocation from) =>
        from switch
        {
            AnimationLocation.Left => new(-1500, 0),
            AnimationLocation.Right => new(1500, 0),
            AnimationLocation.Top => new(0, 500),
            AnimationLocation.Bottom => new(0, -Screen.height - 100),
            AnimationLocation.TopLeft => new(-1000, 1000),
            AnimationLocation.TopRight => new(1000, 1000),
            AnimationLocation.BottomLeft => new(-1000, -1000),
            _ => new(1000, -1000),
        };

    private static void SlideIn(TweenComponent entry, RectTransform rect)
    {
        var rest = rect.anchoredPosition;
        rect.anchoredPosition = rest + Offset(entry.showingLocaion);
        Tweens
            .To(() => rect.anchoredPosition, p => rect.anchoredPosition = p, rest, entry.animationTime)
            .SetTarget(rect)
            .SetEase(entry.easeType)
            .SetDelay(entry.delayTime);
    }

    private static void GrowIn(TweenComponent entry, Node node)
    {
        var rest = node.LocalScale;
        node.LocalScale = new Vector3(entry.fromScale.X, entry.fromScale.Y, 0f);
        node.ScaleTo(new Vector3(rest.X, rest.Y, 0f), entry.animationTime)
            .SetEase(entry.easeType)
            .SetDelay(entry.delayTime);
    }
}

/// <summary>One entrance of a <see cref="CustomAnimator"/>.</summary>
public sealed class TweenComponent
{
    public CustomAnimator.AnimationType animationType;
    public CustomAnimator.AnimationLocation showingLocaion;
    public RectTransform? rectTransform;
    public Ease easeType = Ease.OutBack;
    public float animationTime = 0.5f;
    public float delayTime;
    public Vector2 fromScale;
}
