namespace Wobbletown.Games.Vehicles.CarJigsaw;

/// <summary>
/// A thing of the landscape that a piece hides behind. A tap makes it vanish, by its
/// <see cref="id"/>: the bush (0) shrinks away in a flurry of leaves, the crate (1) and the
/// barrel (2) shrink away, the tree (3) shrinks with its whole trunk in a flurry of leaves; each
/// goes in a puff of cloud, and the piece it hid shows on its card.
/// It comes back, at its old size, when the landscape is laid anew for the next car.
/// </summary>
public sealed class CarjigsawTap : Behaviour
{
    public const int Bush = 0,
        Crate = 1,
        Barrel = 2,
        Tree = 3;

    public const float VanishTime = 0.5f;

    /// <summary>The leaves fly up from this far above the thing's own place.</summary>
    public const float LeavesAbove = 1f;

    public int id;

    /// <summary>A mark under a parent at the origin: its local position is the world place where the piece hides.</summary>
    public Node? part_pos;

    public Collider? colliDer;

    public Vector3 def_scale;

    /// <summary>What a tap shrinks: the tree's whole self (its parent), or the thing itself.</summary>
    public Node Vanishing => id == Tree ? Node.Parent! : Node;

    protected override void OnCreate()
    {
        colliDer ??= Node.Get<Collider>();
        def_scale = Vanishing.LocalScale;
    }

    protected override void OnPointerDown()
    {
        if (GameManager.ScreenLocked || SceneManagerCarJigsaw.instence is not { } game)
            return;
        if (game.tap_sound is not null)
            SoundManager.instance?.PlayEffect(game.tap_sound);
        game.hand_tutorial?.Hide();
        if (colliDer is not null)
            colliDer.enabled = false;
        switch (id)
        {
            case Bush:
                Leaves(game);
                Vanish(Node, game);
                break;
            case Crate:
            case Barrel:
                Vanish(Node, game);
                break;
            case Tree:
                Leaves(game);
                Vanish(Node.Parent!, game);
                break;
        }
    }

    private void Leaves(SceneManagerCarJigsaw game) => Burst(game.leave_particle);

    /// <summary>A puff of cloud where the thing stood, so that it plainly goes rather than blinking out.</summary>
    private void Poof(SceneManagerCarJigsaw game) => Burst(game.poof_particle);

    private void Burst(Particles? particles)
    {
        if (particles is null)
            return;
        var at = Node.Position;
        particles.Node.Position = new(at.X, at.Y + LeavesAbove, 0);
        particles.Node.Show();
        particles.Play();
    }

    private void Vanish(Node shrinking, SceneManagerCarJigsaw game)
    {
        Poof(game);
        game.Uncover(this, VanishTime);
        shrinking
            .ScaleTo(0f, VanishTime)
            .OnComplete(() =>
            {
                shrinking.LocalScale = def_scale;
                shrinking.Hide();
            });
    }
}
