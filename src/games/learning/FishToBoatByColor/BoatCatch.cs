namespace Wobbletown.Games.Learning.FishToBoatByColor;

/// <summary>
/// The fish a boat has caught, poking up over its side: each shows, in the boat's colour, once
/// the fish that lit its lantern has dropped in behind the hull, so the boat is seen to hold
/// what it caught.
/// </summary>
public sealed class BoatCatch : Behaviour
{
    public Boat boat = null!;

    /// <summary>The caught fish's pictures inside the boat, in the order they fill.</summary>
    public List<Node> catches = [];

    /// <summary>The parts of those pictures that take the boat's colour (not their faces).</summary>
    public List<SpriteRenderer> tinted = [];

    /// <summary>How long a caught fish takes from its release to be down in the boat.</summary>
    public float dropIn = 1f;

    public float popTime = 0.25f;

    private readonly List<float> due = [];
    private int counted;
    private float clock;

    protected override void OnUpdate()
    {
        clock += Time.deltaTime;
        for (; counted < boat.imogIndex; counted++)
            due.Add(clock + dropIn);
        int shown = catches.Count(c => c.ActiveSelf);
        if (shown < catches.Count && due.Count > shown && clock >= due[shown])
            Show(catches[shown]);
    }

    private void Show(Node fish)
    {
        var colour = boat.Node.Get<SpriteRenderer>()!.color;
        foreach (var r in fish.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            if (tinted.Contains(r))
                r.color = colour;
        var size = fish.LocalScale;
        fish.LocalScale = Vector3.Zero;
        fish.Show();
        fish.ScaleTo(size, popTime).SetEase(Ease.OutBack);
    }
}
