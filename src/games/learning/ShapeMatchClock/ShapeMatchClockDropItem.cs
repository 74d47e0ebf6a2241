namespace Wobbletown.Games.Learning.ShapeMatchClock;

/// <summary>A grey outline at one hour of the clock; the shape it takes lights it up in colour.</summary>
public sealed class ShapeMatchClockDropItem : Drop
{
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The shape this outline takes, shown in colour once it is matched.</summary>
    public Sprite? sprite;
    public SpriteRenderer? spriteRenderer;
    public Color defaultColor;

    /// <summary>
    /// Set up while the scene is made, before any start runs, so the controller's reveal always
    /// finds every outline grey and hidden.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        spriteRenderer ??= Node.Get<SpriteRenderer>();
        if (spriteRenderer != null)
        {
            defaultColor = spriteRenderer.color;
            spriteRenderer.color = Grey;
        }
        Node.Hide();
    }

    /// <summary>An outline takes only the shape drawn with its own sprite.</summary>
    public override bool Accepts(Drag item) =>
        item is ShapeMatchClockDragItem shape && shape.spriteRenderer?.sprite == sprite;

    /// <summary>The shape landed here: the outline lights up in its colour, then pops.</summary>
    public override void DropComplete()
    {
        Light();
        base.DropComplete();
    }

    /// <summary>The outline becomes the shape in its colour.</summary>
    private void Light()
    {
        if (spriteRenderer == null)
            return;
        spriteRenderer.color = defaultColor;
        spriteRenderer.sprite = sprite;
        spriteRenderer.enabled = true;
    }
}
