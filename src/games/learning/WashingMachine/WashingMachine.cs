namespace Wobbletown.Games.Learning.WashingMachine;

/// <summary>A washing machine of one colour, or a silhouette on the line: a target for the laundry.</summary>
public sealed class WashingMachine : Drop
{
    /// <summary>How long a machine washes after its tap.</summary>
    public const float WashTime = 6f;

    private const float DelayStep = 0.25f,
        EntryTime = 0.5f,
        ClothAlpha = 0.4f;

    /// <summary>The shade of a garment's silhouette on the line.</summary>
    public static readonly Color Silhouette = Color.Hex("#321B41");

    public int animationDelay;
    public Color color = Color.white;
    public SpriteRenderer body = null!;
    public SpriteRenderer? cloth;
    public Node? openObject;
    public bool canTap;
    public Animator? animator;
    public AudioSource? audioSource;

    /// <summary>Grows in; the collider keeps the size it was made with.</summary>
    protected override void OnEnable()
    {
        Node.LocalScale = Vector3.Zero;
        Node.ScaleTo(defaultScale, EntryTime).SetDelay(animationDelay * DelayStep);
    }

    protected override void OnStart()
    {
        body.color = color;
        if (cloth != null)
            cloth.color = color with { a = ClothAlpha };
        animator = Node.GetInChildren<Animator>();
        audioSource = Node.Get<AudioSource>();
    }

    protected override void OnPointerDown() => SceneManagerWashingMachine.instance?.MachineTapped(this);

    public void CloseDoor() => openObject?.Hide();

    public void OpenDoor() => openObject?.Show();

    public void StartWashing()
    {
        animator?.Play("washing_machine");
        if (audioSource != null)
            SoundManager.instance?.PlaySFX(audioSource);
        Invoke(StopWashingMachine, WashTime);
    }

    public void StopWashingMachine()
    {
        animator?.Play("default");
        if (audioSource != null)
            SoundManager.instance?.StopSfx(audioSource);
    }

    /// <summary>The wash is over: the machines take the opening taps.</summary>
    public void enableTapOnMachine()
    {
        SceneManagerWashingMachine.instance?.ShowSecondTapHint();
        SceneManagerWashingMachine.instance?.EnableCanTapOfMachine();
    }

    public void SetCollider(bool on)
    {
        if (dropCollider != null)
            dropCollider.enabled = on;
    }
}
