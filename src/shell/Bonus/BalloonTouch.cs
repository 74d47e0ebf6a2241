namespace Wobbletown.Shell;

/// <summary>
/// A balloon or bubble that pops where a finger presses on it or slides onto it: a coloured
/// burst comes out, the balloon is removed, and whatever it carried is let go.
/// </summary>
public sealed class BalloonTouch : Behaviour
{
    private const float MinBlastAlpha = 0.5f,
        MaxBlastAlpha = 0.9f;

    /// <summary>The colours a burst or a tinted balloon may take.</summary>
    public static readonly Color[] blastColor =
    [
        new(1, 1, 1, 1),
        new(0, 0, 1, 1),
        new(0, 1, 0, 1),
        new(0, 1, 1, 1),
        new(1, 0, 1, 1),
        new(1, 0, 0, 1),
        new(1, 0.92156863f, 0.015686275f, 1),
        new(1, 0.92156863f, 0.015686275f, 1),
        new(1, 0, 0.5f, 1),
        new(1, 0, 0, 1),
        new(1, 0, 1, 1),
    ];

    public string charName = "";
    public AudioClip? buttonSound;
    public int balloonIndex;
    public Node? blastPrefab;
    public Node? otherPrefab;
    public bool isColorBlast = true;
    public List<Sprite> allBalloonSprites = [];
    public bool isRandomColor;

    private MoveObject? mover;
    private SpriteRenderer? sprite;
    private Collider? own;
    private bool blasted;

    protected override void OnStart()
    {
        sprite = Node.Get<SpriteRenderer>();
        own = Node.Get<Collider>();
        if (allBalloonSprites.Count > 0 && sprite != null)
            sprite.sprite = allBalloonSprites[Rand.Range(0, allBalloonSprites.Count)];
        mover = Node.Get<MoveObject>();
        blasted = false;
        if (isRandomColor && sprite != null)
            sprite.color = blastColor[Rand.Range(0, blastColor.Length)];
    }

    /// <summary>Every pointer that went down or moved this step, the mouse among them, may pop it once.</summary>
    protected override void OnUpdate()
    {
        if (blasted || own == null || Camera.main is not { } camera)
            return;
        for (int i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.phase is not (PointerPhase.Began or PointerPhase.Moved))
                continue;
            var point = camera.ScreenToWorld(touch.position);
            if (Physics.OverlapPoint(point) != own)
                continue;
            blasted = true;
            BalloonBlast(point);
            return;
        }
    }

    /// <summary>The pop sound, for scene data to bind where the balloon has a moment for it.</summary>
    public void PlayAudio() => PlayPop();

    public static void PlayPop() => SoundManager.instance?.PlayEffect(Sfx.BalloonPop);

    /// <summary>Pops the balloon at a world point.</summary>
    public void BalloonBlast(Vector2 point)
    {
        if (mover != null)
            mover.Enabled = false;
        var at = new Vector3(point, 0);
        if (blastPrefab != null)
            Colour(Instantiate(blastPrefab, at));
        RemoveBalloon();
        if (otherPrefab != null)
            Instantiate(otherPrefab, at, Node.Parent);
    }

    private void Colour(Node blast)
    {
        var colour = isColorBlast
            ? blastColor[Rand.Range(0, blastColor.Length)]
            : sprite?.color ?? Color.white;
        colour = colour.WithAlpha(Rand.Range(MinBlastAlpha, MaxBlastAlpha));
        if (blast.GetInChildren<Particles>() is { } effect)
            effect.startColor = colour;
        else if (blast.GetInChildren<SpriteRenderer>() is { } picture)
            picture.color = colour;
    }

    /// <summary>Hides the balloon's picture and removes the balloon.</summary>
    public void RemoveBalloon()
    {
        if (Node.ChildCount > 0)
            Node.Child(0).Hide();
        if (sprite != null)
            sprite.enabled = false;
        Destroy(Node);
    }
}
