namespace Wobbletown.Games.Learning.FishToBoatByColor;

/// <summary>
/// A fish to catch swims up out of the far water: near the sides of the lake it is small and
/// washed with the lake's colour, as the far fish are, and it grows to its full size and colour
/// as it comes into the open water between the reeds, then shrinks off into the distance on the
/// far side. So no fish to catch is seen cut by the screen's edge or half in the reeds. Once it
/// is picked up it is a near fish for good.
/// </summary>
public sealed class OpenWater : Behaviour
{
    /// <summary>Within this world x either side of the middle the fish is near, whole and full size.</summary>
    public float nearWithin = 6.2f;

    /// <summary>Beyond this world x it is out of sight in the far water.</summary>
    public float farFrom = 8.6f;

    /// <summary>Its size as it first comes into sight, to its full size.</summary>
    public float farScale = 0.3f;

    /// <summary>How far its colours are washed towards the lake's when it first comes into sight.</summary>
    public float wash = 0.5f;

    public Color lake = Color.white;

    /// <summary>Each fish's own pictures with their colours, gathered at its start (a copy must not share its template's list).</summary>
    private List<(SpriteRenderer Renderer, Color Colour)> pictures = [];
    private Vector3 fullSize;
    private BoxCollider? box;
    private bool near;

    protected override void OnStart()
    {
        fullSize = Node.LocalScale;
        box = Node.Get<BoxCollider>();
        pictures =
        [
            .. Node.GetAllInChildren<SpriteRenderer>(includeInactive: true).Select(r => (r, r.color)),
        ];
        Look();
    }

    protected override void OnUpdate()
    {
        if (!near)
            Look();
    }

    private void Look()
    {
        // A press switches the fish's own collider off for good: from then on the game sizes it.
        if (box is { enabled: false })
        {
            Draw(1f);
            Node.LocalScale = fullSize;
            near = true;
            return;
        }
        float away = MathF.Abs(Node.Position.X);
        float closeness = Math.Clamp((farFrom - away) / (farFrom - nearWithin), 0f, 1f);
        float eased = closeness * closeness * (3 - 2 * closeness);
        float size = away >= farFrom ? 0f : farScale + (1 - farScale) * eased;
        Node.LocalScale = fullSize * size;
        Draw(eased);
    }

    private void Draw(float closeness)
    {
        foreach (var (r, colour) in pictures)
            r.color = Color.Lerp(colour, lake, wash * (1 - closeness)).WithAlpha(colour.a);
    }
}
