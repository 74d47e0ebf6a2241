namespace Wobbletown.Games.Learning.Mazes;

/// <summary>
/// The welcome of a won maze: the way drawn stops at the flower's bed, so the ladybug climbs the
/// last step onto its flower, stars burst from it, and the bunny in the corner cheers.
/// </summary>
public sealed class MazesWelcome : Behaviour
{
    public Node ladybug = null!;
    public Node flower = null!;
    public Animator? friend;

    /// <summary>An inactive burst of stars, shown at the flower.</summary>
    public Node? burst;

    public float climbTime = 0.6f;

    protected override void OnEnable()
    {
        ladybug.MoveTo(flower.Position with { Z = ladybug.Position.Z }, climbTime).SetEase(Ease.OutQuad);
        friend?.Play("happy");
        if (burst != null)
            World.Instantiate(burst, flower.Position, Node).Show();
    }
}
