namespace Wobbletown.Games.Colouring.TapTapColoring;

/// <summary>
/// The cue of a page: the region the bird would point at next (the first shown and not yet
/// tapped, in the page's order) glows warm and swells gently, from the moment the page shows.
/// Until the page's first tap a hand taps on that region too, so that the opening says what to
/// touch before the bird comes; it steps aside while the bird sits there. It only looks at the
/// page; tapping, counting and the bird stay the page's own.
/// </summary>
public sealed class NextRegionGlow : Behaviour
{
    /// <summary>The tint the region warms to at the top of its swell.</summary>
    public Color glow = Color.white;

    /// <summary>The share of its size the region grows by at the top of its swell.</summary>
    public float swell = 0.05f;

    /// <summary>Seconds of one glow, in and out.</summary>
    public float period = 1.4f;

    /// <summary>The tapping hand of the page's opening, a child of the page; none for a glow alone.</summary>
    public Node? hand;

    private ColoringPage? page;
    private ColoringObject? lit;
    private SpriteRenderer? litRenderer;
    private Vector3 litScale;
    private float phase;

    protected override void OnStart() => page = Node.Get<ColoringPage>();

    protected override void OnUpdate()
    {
        var next = NextRegion();
        if (next != lit)
            Light(next);
        PlaceHand();
        if (lit is null || litRenderer is null)
            return;
        phase = (phase + Time.deltaTime) % period;
        float swing = 0.5f - 0.5f * MathF.Cos(phase / period * MathF.Tau);
        litRenderer.color = Color.Lerp(Color.white, glow, swing);
        lit.Node.LocalScale = litScale * (1f + swell * swing);
    }

    protected override void OnDisable() => Light(null);

    /// <summary>The hand taps where the bird would perch, until the first tap or while the bird is there.</summary>
    private void PlaceHand()
    {
        if (hand is null)
            return;
        bool birdThere = page?.obj?.bird is { ActiveInHierarchy: true };
        if (lit?.imagePosition is not { } point || page!.itemsTouchedCounter > 0 || birdThere)
        {
            if (hand.ActiveSelf)
                hand.Hide();
            return;
        }
        hand.Position = point.Position;
        if (!hand.ActiveSelf)
            hand.Show();
    }

    private ColoringObject? NextRegion()
    {
        if (page is null)
            return null;
        foreach (var region in page.coloringItems)
            if (!region.isTouched && region.Node.ActiveInHierarchy)
                return region;
        return null;
    }

    /// <summary>The region lit before goes back to rest; the new one starts its glow from rest.</summary>
    private void Light(ColoringObject? next)
    {
        if (lit is not null && litRenderer is not null)
        {
            litRenderer.color = Color.white;
            lit.Node.LocalScale = litScale;
        }
        lit = next;
        litRenderer = next?.Node.Get<SpriteRenderer>();
        litScale = next?.Node.LocalScale ?? Vector3.One;
        phase = 0f;
    }
}
