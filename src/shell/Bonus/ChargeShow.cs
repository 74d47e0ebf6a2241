namespace Wobbletown.Shell;

/// <summary>
/// What a vehicle shows as it charges off, so that a charge reads as one: dust puffing up at its
/// wheels while it goes, and the friends who watch it cheering each time it sets off from a stop.
/// </summary>
public sealed class ChargeShow : Behaviour
{
    public List<Particles> dust = [];
    public List<Animator> cheering = [];
    public string cheer = "happy";

    /// <summary>World units a second above which the vehicle is on its way rather than standing.</summary>
    private const float Going = 1f;

    private Vector2 last;
    private bool placed,
        going;

    protected override void OnUpdate()
    {
        var at = Node.Position2D;
        float speed = placed && Time.deltaTime > 0 ? Vector2.Distance(at, last) / Time.deltaTime : 0;
        last = at;
        placed = true;
        bool now = speed > Going;
        if (now == going)
            return;
        going = now;
        foreach (var puffs in dust)
            if (now)
                puffs.Play();
            else
                puffs.Stop();
        if (now)
            foreach (var friend in cheering)
                friend.Play(cheer);
    }
}
