namespace Wobbletown.Games.Learning.Mazes;

/// <summary>
/// The welcome of a won maze: the way drawn stops at the flower's bed, where the ladybug turns to
/// its flower and hops for joy, beside it rather than over it; stars burst from the flower, the
/// bunny in the corner cheers, and a moment later the card of the won maze springs up.
/// </summary>
public sealed class MazesWelcome : Behaviour
{
    public Node ladybug = null!;
    public Node flower = null!;
    public Animator? friend;

    /// <summary>An inactive burst of stars, shown at the flower.</summary>
    public Node? burst;

    /// <summary>The card of the won maze, hidden until <see cref="cardAfter"/> seconds into the welcome.</summary>
    public Node? card;
    public float cardAfter = 1.2f;

    public float hopTime = 0.5f;

    /// <summary>How far from the flower's middle the ladybug settles, in its own sizes: beside the flower, not over it.</summary>
    public float apart = 1.3f;

    protected override void OnEnable()
    {
        var from = ladybug.Position2D - flower.Position2D;
        if (from.LengthSquared() > 0f)
        {
            var beside = flower.Position2D + Vector2.Normalize(from) * apart * ladybug.LocalScale.X;
            if (Vector2.Distance(beside, flower.Position2D) > from.Length())
                ladybug.MoveTo(new Vector3(beside, ladybug.Position.Z), hopTime).SetEase(Ease.OutQuad);
        }
        ladybug.PunchScale(new Vector3(0.3f, 0.3f, 0), hopTime, vibrato: 4);
        friend?.Play("happy");
        if (burst != null)
            World.Instantiate(burst, flower.Position, Node).Show();
        if (card != null)
            Invoke(() => card.Show(), cardAfter);
    }
}
