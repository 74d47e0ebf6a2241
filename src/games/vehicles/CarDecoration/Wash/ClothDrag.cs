namespace Wobbletown.Games.Vehicles.CarDecoration.Wash;

/// <summary>
/// The polishing cloth, the last tool: the car sparkles under it, the cloth gets dirtier as it
/// wipes (three pictures of it, cross-fading) and then sheds its dust and wears small. Its
/// first release finishes the wash, however short the wipe.
/// </summary>
public sealed class ClothDrag : DragCarDecoration
{
    /// <summary>The alpha a unit of wiping moves from one picture of the cloth to the next.</summary>
    private const float WipeFade = 0.08f;

    /// <summary>How much a unit of wiping shrinks the worn cloth, down to half its size.</summary>
    private const float WearShrink = 0.01f;

    /// <summary>The sparkle on the car while the cloth is held.</summary>
    public Node? sparkAnim;

    /// <summary>The dust the dirty cloth sheds.</summary>
    public Node? clothWipeParticle;

    /// <summary>The cloth clean, a little dirty and dirty.</summary>
    public SpriteRenderer[] wipes = [];

    public int counter;
    public Vector3 defaultScale;
    public Vector2 prevPointerPos;
    public float multiplier = 1f;
    public bool isClothDragDone;

    protected override void OnCreate()
    {
        base.OnCreate();
        defaultScale = Node.LocalScale;
    }

    protected override void OnEnable()
    {
        Node.LocalScale = defaultScale;
        counter = 0;
        for (int i = 0; i < wipes.Length; i++)
            wipes[i].color = wipes[i].color with { a = i == 0 ? 1f : 0f };
    }

    protected override void OnPointerDown()
    {
        base.OnPointerDown();
        HideOtherTool();
        sparkAnim?.Show();
        SceneSounds.Loop(Wash?.clothSound);
        if (counter > 1)
            clothWipeParticle?.Show();
        prevPointerPos = PointerWorld();
    }

    protected override void OnPointerDrag()
    {
        base.OnPointerDrag();
        var now = PointerWorld();
        float d = Vector2.Distance(prevPointerPos, now);
        if (counter <= 1 && counter + 1 < wipes.Length)
        {
            float change = d * WipeFade * multiplier;
            var from = wipes[counter];
            var to = wipes[counter + 1];
            from.color = from.color with { a = Math.Clamp(from.color.a - change, 0f, 1f) };
            to.color = to.color with { a = Math.Clamp(to.color.a + change, 0f, 1f) };
            if (to.color.a >= 1f)
                counter++;
        }
        else
        {
            clothWipeParticle?.Show();
            if (Node.LocalScale.X >= defaultScale.X / 2f)
            {
                float shrink = d * WearShrink * multiplier;
                Node.LocalScale -= new Vector3(shrink, shrink, shrink);
            }
        }
        prevPointerPos = now;
    }

    protected override void OnPointerUp()
    {
        base.OnPointerUp();
        sparkAnim?.Hide();
        if (!isClothDragDone)
        {
            isClothDragDone = true;
            Wash?.OnClothDragDone();
        }
        SceneSounds.Stop(Wash?.clothSound);
        clothWipeParticle?.Hide();
    }
}
