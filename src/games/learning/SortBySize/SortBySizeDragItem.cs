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

    /// <summary>The first crate under the toy that takes it.</summary>
    protected override Drop? TargetUnder() => DropUnder<SortBySizeDropItem>(crate => crate.Accepts(this));

    /// <summary>A toy lands without a sparkle: it flies on over its crate and drops in.</summary>
    protected override void Land(Drop target)
    {
        Tweens.Kill(Node);
        isMoving = false;
        SoundManager.instance?.PlayCorrect();
        isDropped = true;
        target.DropComplete();
        StartRoutine(LoadInto(target.Node.Position));
    }

    private IEnumerator<Wait> LoadInto(Vector3 crate)
    {
        yield return Node.MoveTo(new Vector3(crate.X, crate.Y + FlyHeight, 0), LoadTime);
        spriteRenderer!.sortingOrder = LoadedOrder;
        Node.ScaleTo(LoadedScale, LoadTime);
        yield return Node.MoveTo(new Vector3(crate.X, crate.Y + DropInHeight, 0), LoadTime);
        Node.Hide();
        SceneManagerSortBySize.instance?.DropComplete();
    }
}
