namespace Wobbletown.Games.Learning.BoatSortByNumber;

/// <summary>
/// A boat sails in from far beyond the right edge and home there again much quicker than the
/// eye needs, and is taken off the sea soon after it goes. Its pictures (the hull, its foam, the
/// passenger and its wish) keep the sea busy instead: coming in, they stand at the edge from the
/// moment the boat is made and glide in with it to land where it lands; sent home, they set off
/// gently and speed up, and the last of the crew passes out of sight just before the boats are
/// taken off.
/// </summary>
public sealed class SailInView : Behaviour
{
    /// <summary>How long the boat takes to sail in, and to sail home.</summary>
    public float sailTime = 2f;

    /// <summary>How long its pictures take to sail out of sight once it sets off home.</summary>
    public float leaveTime = 1.8f;

    /// <summary>The world x just beyond the edge where the hull and its passenger come into sight.</summary>
    public float comeInX = 12f;

    /// <summary>
    /// How far the pictures of a boat lying furthest from home sail in that time, to be wholly out
    /// of sight with its passenger and its foam: every boat sets off alike, so a crew sails home
    /// as a fleet in its order, the nearest out of sight first.
    /// </summary>
    public float leaveDistance = 24f;

    private float age,
        leftFor,
        arrivalLead,
        restX,
        shownX = float.NaN,
        applied;
    private bool leaving;

    /// <summary>Where the boat's pictures stand across the sea.</summary>
    public float ShownX => float.IsNaN(shownX) ? Node.Position.X : shownX;

    /// <summary>Where a boat is seen: its pictures' place, if they sail apart from it.</summary>
    public static Vector3 SeenAt(Node boat) =>
        boat.Get<SailInView>() is { } sail ? boat.Position with { X = sail.ShownX } : boat.Position;

    /// <summary>Whether any boat of the round is seen within that far of the bay's middle.</summary>
    public static bool CrewInSight(SceneManagerBoatSortByNumberGame game, float within)
    {
        for (int i = 0; i < game.noOfAnimalEntry && i < game.boat.Length; i++)
            if (game.boat[i] is { IsDestroyed: false } boat && MathF.Abs(SeenAt(boat).X) < within)
                return true;
        return false;
    }

    protected override void OnLateUpdate()
    {
        float x = Node.Position.X;
        if (float.IsNaN(shownX))
            arrivalLead = Math.Max(0f, x - comeInX);
        else
            age += Time.deltaTime;
        shownX = age < sailTime ? Arriving(x) : Resting(x);
        float offset = (shownX - x) / Node.LossyScale.X;
        if (offset == applied)
            return;
        foreach (var child in Node.Children)
            child.LocalPosition += new Vector3(offset - applied, 0, 0);
        applied = offset;
    }

    /// <summary>Ahead of the boat by a lead that shrinks to nothing as it lands, as its own sail slows.</summary>
    private float Arriving(float x)
    {
        float still = 1f - age / sailTime;
        restX = x;
        return x - arrivalLead * still * still;
    }

    /// <summary>Lying still with the boat, then setting off home behind it, quicker and quicker.</summary>
    private float Resting(float x)
    {
        leaving |= x > restX + 0.01f;
        if (!leaving)
            return restX = x;
        leftFor += Time.deltaTime;
        float done = Math.Min(1f, leftFor / leaveTime);
        return Math.Min(x, restX + leaveDistance * done * done);
    }
}
