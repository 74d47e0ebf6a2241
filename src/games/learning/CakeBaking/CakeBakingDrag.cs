namespace Wobbletown.Games.Learning.CakeBaking;

/// <summary>
/// What the child carries in the bakery, by its name: an ingredient (to the bowl of its size), a
/// filled bowl (to the oven of its size) or a finished cake (to the animal of its size). A copy
/// fits only the target whose size is exactly its own.
/// </summary>
public sealed class CakeBakingDrag : LiftedDrag
{
    /// <summary>Lifted above everything while held or on its way home.</summary>
    public const int HeldLift = 1000;

    /// <summary>The box under a copy let go is this many times its scale across.</summary>
    private const float DropReach = 2f;

    /// <summary>The drop target found last by the release test.</summary>
    public CakeBakingDrop? drop;

    /// <summary>How long this ingredient takes to pour into its bowl.</summary>
    public float animationTime = 1.5f;

    public CakeBakingDrag()
        : base(HeldLift) { }

    private static SceneManagerCakeBaking? Game => SceneManagerCakeBaking.instance;

    public bool IsCake => Node.Name.Contains("cake");

    public bool IsBowl => !IsCake && Node.Name.Contains("bowl");

    protected override void OnPointerDown()
    {
        base.OnPointerDown();
        if (PressAccepted && !isDropped)
            dropObject = null;
    }

    /// <summary>The targets under the copy, in a box twice its size; the first of its own size takes it.</summary>
    protected override Drop? TargetUnder()
    {
        var s = Node.LocalScale;
        drop = FirstTaking<CakeBakingDrop>(
            Physics.OverlapBoxAll(Node.Position2D, new Vector2(DropReach * s.X, DropReach * s.Y))
        );
        return drop;
    }

    /// <summary>Over any target, the hint for this kind of carrying has done its work.</summary>
    protected override void Reached(Drop target)
    {
        if (Game is not { } game)
            return;
        game.HideHand(
            IsCake ? game.hand5
            : IsBowl ? game.hand2
            : game.hand1
        );
    }

    /// <summary>The size this copy is judged by: a bowl stands in its holder, so its size is its world scale.</summary>
    public float Size => IsBowl ? Node.LossyScale.X : Node.LocalScale.X;

    /// <summary>
    /// The bakery's own landing: the sparkle and the bright ding, and nothing of a miss goes on;
    /// the copy keeps its lift while it pours or goes into its oven, and its target pops when the
    /// copy is in.
    /// </summary>
    protected override void Land(Drop target)
    {
        GameManager.Sparkle(Node.Position);
        SoundManager.instance?.PlayButtonSound(ButtonSound.BrightDing);
        Tweens.Kill(Node);
        isDropped = true;
        Placed(target);
    }

    /// <summary>An ingredient pours into its bowl, a bowl goes into its oven, a cake is eaten.</summary>
    protected override void Placed(Drop target)
    {
        if (IsCake)
            Game?.CakeEaten(this, (CakeBakingDrop)target);
        else if (IsBowl)
            BowlEnterAnimationPlay();
        else
            Poured((CakeBakingDrop)target);
    }

    private void Poured(CakeBakingDrop bowl)
    {
        if (Game is { } game)
            game.isFlowerDropped = true;
        bowl.DropComplete();
        bowl.AnimationPlay(bowl, animationTime);
        Node.Destroy();
    }

    /// <summary>The bowl's way into its oven: the door opens, the bowl goes in and the door shuts.</summary>
    public void BowlEnterAnimationPlay()
    {
        var oven = drop!;
        oven.SetCollider(false);
        var open = Instantiate(Game!.openedOven!, oven.Node.Position);
        open.LocalScale = oven.Node.LocalScale;
        open.Show();
        SoundManager.instance?.PlayEffect(Sfx.OvenDoor);
        oven.Node.Hide();
        var at = oven.Node.Position;
        Node.MoveTo(new(at.X, at.Y + 3f, 0), 0.3f)
            .OnComplete(() =>
            {
                Node.ScaleTo(Node.LocalScale / 3f, 1f);
                Node.MoveTo(at, 1f).OnComplete(() => InOven(oven, open));
            });
    }

    private void InOven(CakeBakingDrop oven, Node open)
    {
        oven.Node.Show();
        Node.Destroy();
        open.Destroy();
        SoundManager.instance?.PlayEffect(Sfx.OvenDoor);
        oven.canTapOnOven = true;
        oven.DropComplete();
        Game?.BowlInOven();
    }
}
