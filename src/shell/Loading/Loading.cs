/*
 * Enabling picks and shows an animation, and disabling hides that same one through the shared
 * index; the start hook lifts the sprites' drawing order.
 */
namespace Wobbletown.Shell;

/// <summary>The loading screen: one of its animations, chosen at random, plays while it is shown.</summary>
public sealed class Loading : Behaviour
{
    private const int RaiseOverScenes = 100;

    public List<SpriteRenderer> spriteRenderers = [];
    public List<Node> allLoadingPrefabs = [];
    public int index;

    protected override void OnEnable()
    {
        if (allLoadingPrefabs.Count == 0)
            return;
        index = Rand.Range(0, allLoadingPrefabs.Count);
        allLoadingPrefabs[index].Show();
    }

    protected override void OnStart()
    {
        // Hidden animations are included, since a later showing may choose them.
        spriteRenderers = Node.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        foreach (var r in spriteRenderers)
        {
            r.sortingLayerName = "UI";
            // Adding keeps the sprites' relative order: 3 and 5 become 103 and 105.
            r.sortingOrder += RaiseOverScenes;
        }
    }

    protected override void OnDisable()
    {
        // With an empty list, index 0 fails this test and nothing is hidden.
        if (index < allLoadingPrefabs.Count)
            allLoadingPrefabs[index].Hide();
    }
}
