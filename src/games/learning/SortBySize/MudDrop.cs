namespace Wobbletown.Games.Learning.SortBySize;

/// <summary>A mud pile: three layers of mud, one dug away at each of three digs, over a buried toy.</summary>
public sealed class MudDrop : Drop
{
    /// <summary>Digs a pile takes.</summary>
    public const int Layers = 3;

    /// <summary>The buried toy is the pile's fifth child.</summary>
    public const int BuriedChild = 4;

    public List<SpriteRenderer> mudList = [];
    public int dropCount;
    public BoxCollider? objCollider;

    protected override void OnCreate()
    {
        base.OnCreate();
        objCollider ??= Node.Get<BoxCollider>();
        ShowBuried(false);
    }

    /// <summary>
    /// The buried toy is drawn only once its last layer is being dug: a tall or wide toy would
    /// otherwise poke out past the heap's slopes and give the pile away.
    /// </summary>
    public void ShowBuried(bool shown)
    {
        if (Node.ChildCount > BuriedChild && Node.Child(BuriedChild).Get<SpriteRenderer>() is { } toy)
            toy.enabled = shown;
    }

    /// <summary>The pile whole again for the next round.</summary>
    public void ResetMud()
    {
        foreach (var layer in mudList)
        {
            Tweens.Kill(layer);
            layer.color = layer.color with { a = 1f };
        }
        dropCount = 0;
        objCollider!.enabled = true;
        ShowBuried(false);
    }
}
