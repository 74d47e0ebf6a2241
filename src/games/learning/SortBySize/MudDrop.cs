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
    }
}
