namespace Wobbletown.Shell;

/// <summary>Lifts a whole tree in the drawing order once, before its first frame, optionally with its masks' ranges.</summary>
public sealed class SortingOrderSet : Behaviour
{
    public int incrementOrderValue;
    public bool resetCustomRangeAlso;
    public string layerName = "UI";
    public List<SpriteRenderer> sp = [];
    public List<SpriteMask> sm = [];

    protected override void OnStart()
    {
        sp = Node.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        sm = Node.GetAllInChildren<SpriteMask>(includeInactive: true);
        SetLayer();
        if (resetCustomRangeAlso)
            SetCustomRangeOrder();
    }

    public void SetLayer()
    {
        foreach (var r in sp)
            r.sortingOrder += incrementOrderValue;
    }

    /// <summary>Moves both ends of every active mask range onto <see cref="layerName"/>, raised by the same amount.</summary>
    public void SetCustomRangeOrder()
    {
        foreach (var m in sm)
        {
            if (!m.isCustomRangeActive)
                continue;
            m.frontSortingLayerName = layerName;
            m.backSortingLayerName = layerName;
            m.frontSortingOrder += incrementOrderValue;
            m.backSortingOrder += incrementOrderValue;
        }
    }
}
