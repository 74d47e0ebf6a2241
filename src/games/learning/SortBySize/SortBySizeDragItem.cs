namespace Wobbletown.Games.Learning.SortBySize;

/// <summary>A dug-out toy at one of three sizes: it goes into the truck's crate of its size.</summary>
public sealed class SortBySizeDragItem : Drag
{
    /// <summary>How high over its crate a loaded toy flies before it drops in.</summary>
    private const float FlyHeight = 5f,
        DropInHeight = 1f,
        LoadedScale = 0.5f,
        LoadTime = 0.3f;

    private const int HomeOrder = 80,
        HeldOrder = 200,
        LoadedOrder = 20;

    public SpriteRenderer? spriteRenderer;
    public BoxCollider? objCollider;

    private Vector3 home;
    private bool homeRecorded;

    protected override void OnCreate()
    {
        base.OnCreate();
        spriteRenderer ??= Node.Get<SpriteRenderer>();
        objCollider ??= Node.Get<BoxCollider>();
    }

    public void SetDefaultPos()
    {
        home = Node.Position;
        homeRecorded = true;
        defaultPosition = home;
        spriteRenderer!.sortingOrder = HomeOrder;
    }

    public void ResetPos()
    {
        if (homeRecorded)
            Node.Position = home;
    }

    public void SetCollider(bool on) => objCollider!.enabled = on;

    protected override void OnPointerDown()
    {
        base.OnPointerDown();
        spriteRenderer!.sortingOrder = HeldOrder;
    }

    protected override void OnPointerUp()
    {
        bool accepted = PressAccepted;
        base.OnPointerUp();
        if (!accepted || GameManager.instance is not { disableClickOnScreen: false })
            return;
        if (DropUnder<SortBySizeDropItem>(crate => crate.dragItemRef == this) is { } crate)
            Load(crate);
    }

    private void Load(SortBySizeDropItem crate)
    {
        Tweens.Kill(Node);
        isMoving = false;
        SoundManager.instance?.PlayCorrect();
        isDropped = true;
        crate.DropComplete();
        var at = crate.Node.Position;
        Node.MoveTo(new Vector3(at.X, at.Y + FlyHeight, 0), LoadTime)
            .OnComplete(() =>
            {
                spriteRenderer!.sortingOrder = LoadedOrder;
                Node.ScaleTo(LoadedScale, LoadTime);
                Node.MoveTo(new Vector3(at.X, at.Y + DropInHeight, 0), LoadTime)
                    .OnComplete(() =>
                    {
                        Node.Hide();
                        SceneManagerSortBySize.instance?.DropComplete();
                    });
            });
    }
}
