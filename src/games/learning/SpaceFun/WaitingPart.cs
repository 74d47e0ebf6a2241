namespace Wobbletown.Games.Learning.SpaceFun;

/// <summary>
/// The first round's first part, already waiting in the tower's bottom window from the opening,
/// with a hand carrying it to the craft that travels with the friend: the craft waits without
/// that part, its pale outline showing where it goes, so the opening shows what to touch and
/// where it belongs while the friend travels. When the part itself comes to the window the
/// picture gives way to it, and the hand goes on from the part to its outline until the child
/// places a part or the game's own hint comes.
/// </summary>
public sealed class WaitingPart : Behaviour
{
    /// <summary>The round set-up deals the parts and their colours first.</summary>
    private const float AfterSetUp = 0.15f;

    private const float Arrived = 0.01f;

    /// <summary>The round whose first part waits here.</summary>
    public SpaceFunData? round;

    /// <summary>The hand, and a picture of the part in the window.</summary>
    public HandDrag? hand;
    public SpriteRenderer? picture;

    private Node? part;
    private SpriteRenderer? missing;
    private bool partHere;

    protected override void OnStart()
    {
        picture?.Node.Hide();
        Invoke(Offer, AfterSetUp);
    }

    private void Offer()
    {
        var game = SceneManagerSpaceFun.instance;
        if (game == null || round == null || round.parts.Count == 0 || picture == null || hand == null)
            return;
        part = round.parts[0];
        var own = part.Get<SpriteRenderer>()!;
        var outline = part.Get<SpaceFunAssignColor>()?.sp;
        picture.sprite = own.sprite;
        picture.color = outline?.color ?? own.color;
        var size = part.Get<ScaleController>()?.scale ?? Vector2.One;
        picture.Node.LocalScale = new(size.X, size.Y, 1);
        picture.Node.Position = game.allPos[0];
        picture.Node.Show();
        // The old craft comes without this part; it stays away until it reaches the window.
        missing = own;
        own.enabled = false;
        outline?.Node.FindDeep("outline")?.Show();
        hand.Guide(game.allPos[0], outline?.Node.Position ?? game.allPos[0]);
    }

    protected override void OnUpdate()
    {
        var game = SceneManagerSpaceFun.instance;
        if (part == null || game == null || hand == null)
            return;
        if (game.ifDragged || game.spaceFunData != round || game.hand?.Node.ActiveSelf == true)
        {
            hand.Stop();
            picture?.Node.Hide();
            Restore();
            Enabled = false;
            return;
        }
        var drag = part.Get<SpaceFunDrag>();
        if (
            partHere
            || drag == null
            || drag.defaultPosition != game.allPos[0]
            || (part.Position - game.allPos[0]).LengthSquared() > Arrived
        )
            return;
        partHere = true;
        picture?.Node.Hide();
        Restore();
        if (drag.Target() is { } target)
            hand.Guide(part, target.Node);
    }

    private void Restore()
    {
        if (missing != null)
            missing.enabled = true;
        missing = null;
    }
}
