namespace Wobbletown.Games.Colouring;

/// <summary>
/// The arrow that shows a child where to start when the first page opens: it nods towards the
/// page and goes at the first touch, or by itself after a few seconds, so that it never stays
/// over the picture being coloured.
/// </summary>
public sealed class HintArrow : Behaviour
{
    /// <summary>How long the arrow waits for a touch before it goes by itself.</summary>
    public const float ShownFor = 4f;

    private const float Nod = 18f,
        NodTime = 0.45f;

    private float shownAt;
    private Vector2 rest;
    private bool restKnown;

    protected override void OnEnable()
    {
        shownAt = Time.time;
        if (Node.Get<RectTransform>() is not { } rect)
            return;
        if (!restKnown)
        {
            rest = rect.anchoredPosition;
            restKnown = true;
        }
        Tweens.Kill(rect);
        rect.anchoredPosition = rest;
        rect.AnchorTo(rest + new Vector2(Nod, 0), NodTime)
            .SetLoops(-1, LoopType.Yoyo)
            .SetEase(Ease.InOutSine);
    }

    protected override void OnDisable()
    {
        if (Node.Get<RectTransform>() is { } rect)
            Tweens.Kill(rect);
    }

    protected override void OnUpdate()
    {
        if (Input.GetMouseButtonDown(0) || Time.time - shownAt > ShownFor)
            Node.Hide();
    }
}
