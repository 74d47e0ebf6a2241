namespace Wobbletown.Shell;

/// <summary>
/// The back of a panel, its dimmed screen. It takes every press that reaches it, so that
/// nothing behind an open panel answers until the panel closes; and as the panel opens it lifts
/// the panel's drawing above every panel already open, so that panels stack in the order they
/// opened, for the eye and for presses alike.
/// </summary>
public sealed class PanelBack : Behaviour
{
    private static readonly List<PanelBack> open = [];

    /// <summary>How far this panel's drawing orders stand above the ones it was built with.</summary>
    private int lift;

    /// <summary>The panel this is the back of: the node that holds it, with its board and buttons.</summary>
    private Node Panel => Node.Parent ?? Node;

    // Taking the press is the whole answer: the scene behind never sees it.
    protected override void OnPointerDown() { }

    protected override void OnEnable()
    {
        int above = int.MinValue;
        foreach (var other in open)
            above = Math.Max(above, other.TopOutside(Panel));
        open.Add(this);
        var renderers = Panel.GetAllInChildren<Renderer>(includeInactive: true);
        int bottom = int.MaxValue;
        foreach (var r in renderers)
            bottom = Math.Min(bottom, r.sortingOrder - lift);
        int wanted = above == int.MinValue ? 0 : Math.Max(0, above + 1 - bottom);
        if (wanted == lift)
            return;
        foreach (var r in renderers)
            r.sortingOrder += wanted - lift;
        lift = wanted;
    }

    protected override void OnDisable() => open.Remove(this);

    /// <summary>The highest order this panel shows now, leaving out <paramref name="inner"/> where it lies within.</summary>
    private int TopOutside(Node inner)
    {
        int top = int.MinValue;
        foreach (var r in Panel.GetAllInChildren<Renderer>())
            if (r.enabled && !r.Node.IsChildOf(inner))
                top = Math.Max(top, r.sortingOrder);
        return top;
    }

    internal static void ResetStatics() => open.Clear();
}
