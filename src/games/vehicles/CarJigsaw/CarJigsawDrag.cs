namespace Wobbletown.Games.Vehicles.CarJigsaw;

/// <summary>
/// A loose piece of the broken car. Pressed, it grows to its place's size and follows the
/// finger, and nothing else of the puzzle takes touches; let go on its own place it shows there,
/// anywhere else it flies back behind its hiding thing with the wrong sound.
/// </summary>
public sealed class CarJigsawDrag : Behaviour
{
    public const float GrowTime = 0.5f,
        BackTime = 0.5f;

    /// <summary>The held piece's drawing order: over the silhouette and the landscape.</summary>
    public const int HeldOrder = 250;

    public int part_id;
    public SceneManagerCarJigsaw? controller;
    public Vector3 defaultPOs;
    public int defaultLayer;
    public Vector3 defaultscale = new(1.8f, 1.8f, 0);
    public Vector3 mousePos;
    public Vector3 offset;
    public Collider? collDer;
    public SpriteRenderer? sp;

    /// <summary>
    /// The glow the piece lies in once its hiding thing is gone, so that it reads as a thing to
    /// pick up and not as a scrap; hidden while the piece hides, while it is held and once it is placed.
    /// </summary>
    public SpriteRenderer? card;

    /// <summary>The piece's own shadow on the ground, shown with its glow.</summary>
    public SpriteRenderer? shadow;

    /// <summary>The glow's drawing's side at scale 1.</summary>
    public float glowSide = 1f;

    /// <summary>How far the shadow falls below the piece, and how much wider than its drawing the glow reaches.</summary>
    private static readonly Vector3 ShadowFall = new(0.06f, -0.12f, 0);

    private const float GlowReach = 1.5f;

    /// <summary>This press was taken: its drag and its release count.</summary>
    private bool held;

    /// <summary>The piece is being held.</summary>
    public bool Held => held;

    protected override void OnCreate()
    {
        collDer ??= Node.Get<Collider>();
        sp ??= Node.Get<SpriteRenderer>();
    }

    protected override void OnPointerDown()
    {
        held = !GameManager.ScreenLocked && controller is not null;
        if (!held)
            return;
        SoundManager.instance?.PlayButtonSound();
        if (collDer is not null)
            collDer.enabled = false;
        SetOrder(HeldOrder);
        ShowCard(false);
        controller!.hand_drag?.Stop();
        Node.ScaleTo(defaultscale, GrowTime);
        mousePos = Pointer();
        offset = Node.Position - mousePos;
        controller!.HiidenObjCollider(false);
    }

    protected override void OnPointerDrag()
    {
        if (!held)
            return;
        mousePos = Pointer();
        var at = mousePos + offset;
        Node.Position = new(at.X, at.Y, 0);
    }

    protected override void OnPointerUp()
    {
        if (!held)
            return;
        held = false;
        var hit = Physics.Raycast(new Vector2(Pointer().X, Pointer().Y), Vector2.Zero);
        if (hit.collider is { } found)
            Log.Info(found.Node.Name);
        if (hit.collider?.Node.Get<CarJigsawDrop>() is { } place && place.part_id == part_id)
            controller!.Match(this, place);
        else
            Back_to_defaultpos();
    }

    /// <summary>The miss: the wrong sound, and back behind its hiding thing at its hiding size.</summary>
    public void Back_to_defaultpos()
    {
        if (controller?.wrong_sound is { } wrong)
            SoundManager.instance?.PlayEffect(wrong);
        Tweens.Kill(Node);
        ShowCard(true);
        Node.ScaleTo(Vector3.One, BackTime);
        Node.MoveTo(defaultPOs, BackTime)
            .OnComplete(() =>
            {
                if (collDer is not null)
                    collDer.enabled = true;
                SetOrder(defaultLayer);
                controller?.HiidenObjCollider(true);
            });
    }

    /// <summary>The piece's drawing order, its shadow just under it and its glow under both.</summary>
    public void SetOrder(int order)
    {
        if (sp is not null)
            sp.sortingOrder = order;
        if (shadow is not null)
            shadow.sortingOrder = order - 1;
        if (card is not null)
            card.sortingOrder = order - 2;
    }

    /// <summary>
    /// The glow and the shadow take the piece's picture: the shadow its shape, the glow centred on
    /// the part of the picture that holds the car (<paramref name="middle"/> and <paramref name="size"/>
    /// in the piece's own units), whatever corner of the piece that lies in.
    /// </summary>
    public void Fit(Sprite picture, Vector2 middle, Vector2 size)
    {
        if (shadow is not null)
        {
            shadow.sprite = picture;
            shadow.Node.LocalPosition = ShadowFall;
        }
        if (card is null)
            return;
        card.Node.LocalPosition = new(middle, 0);
        float scale = MathF.Max(size.X, size.Y) * GlowReach / glowSide;
        card.Node.LocalScale = new(scale, scale, 1);
    }

    /// <summary>Shows or hides the glow and the shadow under the piece.</summary>
    public void ShowCard(bool shown)
    {
        foreach (var under in new[] { card, shadow })
        {
            if (under is null)
                continue;
            if (shown)
                under.Node.Show();
            else
                under.Node.Hide();
        }
    }

    private static Vector3 Pointer() =>
        Camera.main is { } camera ? camera.ScreenToWorldPoint(Input.mousePosition) : Vector3.Zero;
}

/// <summary>A place in the silhouette, waiting for the piece of its <see cref="part_id"/>.</summary>
public sealed class CarJigsawDrop : Behaviour
{
    public int part_id;
}
