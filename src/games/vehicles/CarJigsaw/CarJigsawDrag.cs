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
    /// The card the piece lies on once its hiding thing is gone, so that it reads as a piece of a
    /// puzzle and not as a scrap; hidden while the piece hides, while it is held and once it is placed.
    /// </summary>
    public SpriteRenderer? card;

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

    /// <summary>The piece's drawing order, its card just under it.</summary>
    public void SetOrder(int order)
    {
        if (sp is not null)
            sp.sortingOrder = order;
        if (card is not null)
            card.sortingOrder = order - 1;
    }

    /// <summary>Shows or hides the card under the piece.</summary>
    public void ShowCard(bool shown)
    {
        if (card is null)
            return;
        if (shown)
            card.Node.Show();
        else
            card.Node.Hide();
    }

    private static Vector3 Pointer() =>
        Camera.main is { } camera ? camera.ScreenToWorldPoint(Input.mousePosition) : Vector3.Zero;
}

/// <summary>A place in the silhouette, waiting for the piece of its <see cref="part_id"/>.</summary>
public sealed class CarJigsawDrop : Behaviour
{
    public int part_id;
}
