namespace Wobbletown.Games.Learning.SortBySize;

/// <summary>A toy dug out that is not this round's: it can be lifted, but always bounces home.</summary>
public sealed class ToyDrag : Drag
{
    private const int HeldLift = 1000;
    private const float HomeSpeed = 20f;

    private SpriteRenderer? spriteRenderer;
    private bool lifted;

    protected override void OnCreate()
    {
        base.OnCreate();
        spriteRenderer = Node.Get<SpriteRenderer>();
    }

    public void SetCollider(bool on) => SetOwnCollider(on);

    protected override void OnPointerDown()
    {
        base.OnPointerDown();
        if (PressAccepted && !lifted)
        {
            spriteRenderer!.sortingOrder += HeldLift;
            lifted = true;
        }
    }

    protected override void OnUpdate()
    {
        if (isDropped || !isMoving || !GlideHome(HomeSpeed, 1e-5f) || !lifted)
            return;
        spriteRenderer!.sortingOrder -= HeldLift;
        lifted = false;
    }
}
