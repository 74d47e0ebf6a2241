namespace Wobbletown.Games.Learning.ShapeMatchClock;

/// <summary>A coloured shape: it goes onto the outline of the same shape.</summary>
public sealed class ShapeMatchClockDragItem : Drag
{
    private const int Lift = 500;
    private const float HomeSpeed = 20f;

    public SpriteRenderer? spriteRenderer;
    public List<SpriteRenderer> spriteRenderers = [];

    private Vector3 home;

    protected override void OnStart()
    {
        spriteRenderer ??= Node.Get<SpriteRenderer>();
        spriteRenderers = Node.GetAllInChildren<SpriteRenderer>(includeInactive: true);
    }

    public void SetSortingOrder(int value)
    {
        foreach (var r in spriteRenderers)
            r.sortingOrder += value;
    }

    public void SetDefaultPos() => home = Node.LocalPosition;

    public void ResetPos() => Node.LocalPosition = home;

    protected override void OnPointerDown()
    {
        base.OnPointerDown();
        if (PressAccepted)
            SetSortingOrder(Lift);
    }

    protected override void OnPointerUp()
    {
        if (PressAccepted && GameManager.instance is { disableClickOnScreen: false })
        {
            var box = new Vector2(Node.LocalScale.X, Node.LocalScale.Y);
            foreach (var hit in Physics.OverlapBoxAll(Node.Position2D, box))
            {
                if (hit.Node.Get<ShapeMatchClockDropItem>() is not { } outline)
                    continue;
                dropObject = outline.Node;
                if (outline.sprite != spriteRenderer?.sprite)
                    continue;
                Placed(outline);
                break;
            }
        }
        base.OnPointerUp();
    }

    private void Placed(ShapeMatchClockDropItem outline)
    {
        if (GameManager.instance?.particleEffect is { } effect)
            Instantiate(effect, Node.Position);
        SetSortingOrder(-Lift);
        SoundManager.instance?.PlayButtonSound(SoundManager.CorrectButtonSound);
        isDropped = true;
        outline.dragItemRef = this;
        outline.Light();
        outline.DropComplete();
        Invoke(OnCompleteDrag, 0.5f);
        Node.Hide();
    }

    public void OnCompleteDrag() => SceneManagerShapeMAtchClock.instance?.DropComplete();

    protected override void OnUpdate()
    {
        if (isDropped || !isMoving || !GlideHome(HomeSpeed, 1e-5f))
            return;
        SetSortingOrder(-Lift);
    }
}
