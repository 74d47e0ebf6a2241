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

    /// <summary>The release test comes first, so that a copy that fits never starts the miss shake.</summary>
    protected override void OnPointerUp()
    {
        if (PressAccepted && !isDropped && GameManager.instance is { disableClickOnScreen: false })
            FindTarget();
        base.OnPointerUp();
    }

    /// <summary>Walks the targets under the copy and stops at the first of its own size.</summary>
    private void FindTarget()
    {
        var s = Node.LocalScale;
        var box = new Vector2(DropReach * s.X, DropReach * s.Y);
        foreach (var hit in Physics.OverlapBoxAll(Node.Position2D, box))
        {
            if (hit.Node.Get<CakeBakingDrop>() is not { } target)
                continue;
            drop = target;
            dropObject = target.Node;
            if (IsCake)
            {
                Game?.HideHand(Game.hand5);
                if (target.scale == s.X)
                {
                    Accepted();
                    Game?.CakeEaten(this, target);
                    return;
                }
            }
            else if (IsBowl)
            {
                Game?.HideHand(Game.hand2);
                if (target.scale == Node.LossyScale.X)
                {
                    Accepted();
                    BowlEnterAnimationPlay();
                    return;
                }
            }
            else
            {
                Game?.HideHand(Game.hand1);
                if (target.scale == s.X)
                {
                    Accepted();
                    Poured(target);
                    return;
                }
            }
        }
    }

    /// <summary>A right drop: the sparkle and the bright sound, and nothing of a miss goes on.</summary>
    private void Accepted()
    {
        GameManager.Sparkle(Node.Position);
        SoundManager.instance?.PlayButtonSound(ButtonSound.BrightDing);
        Tweens.Kill(Node);
        isDropped = true;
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
