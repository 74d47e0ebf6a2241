namespace Wobbletown.Games.Learning.SortBySize;

/// <summary>The shovel: let go over a pile, it digs away one layer of mud.</summary>
public sealed class ShovelDrag : Drag
{
    private const float DigTime = 2f,
        LayerFadeDelay = 0.5f;

    public Animator? animator;

    private Vector3 home;

    protected override void OnCreate()
    {
        base.OnCreate();
        home = Node.LocalPosition;
    }

    /// <summary>Shown again for a new round, it stands at home.</summary>
    protected override void OnEnable() => Node.LocalPosition = home;

    /// <summary>The first pile under the shovel that it digs.</summary>
    protected override Drop? TargetUnder() => DropUnder<MudDrop>(pile => pile.Accepts(this));

    /// <summary>
    /// A dig is not a landing: no sparkle and no "right" sound, but the dig's own tap and the
    /// digging loop; the shovel stays where it was let go until the dig ends.
    /// </summary>
    protected override void Land(Drop target)
    {
        var pile = (MudDrop)target;
        isDropped = true;
        pile.DropComplete();
        Tweens.Kill(Node);
        isMoving = false;
        SceneManagerSortBySize.instance?.hand_1?.Hide();
        animator?.Play("shovel");
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        SoundManager.instance?.PlayLoop(Sfx.Digging);
        Dig(pile);
        Invoke(OnCompleteDrag, DigTime);
    }

    private static void Dig(MudDrop pile)
    {
        if (pile.dropCount < pile.mudList.Count)
            pile.mudList[pile.dropCount].FadeTo(0f, DigTime).SetDelay(LayerFadeDelay);
        pile.dropCount++;
        if (pile.dropCount < MudDrop.Layers)
            return;
        pile.ShowBuried(true);
        pile.objCollider!.enabled = false;
        var game = SceneManagerSortBySize.instance;
        var buried = pile.Node.Child(MudDrop.BuriedChild);
        if (buried.Get<SortBySizeDragItem>() != null)
        {
            if (game != null)
                game.digCount++;
        }
        else
            game?.dragableToys.Add(buried);
    }

    public void OnCompleteDrag()
    {
        animator?.Play("Idle");
        SoundManager.instance?.StopSfx(Sfx.Digging);
        Node.LocalPosition = home;
        SetOwnCollider(true);
        if (SceneManagerSortBySize.instance is { digCount: 3 } game)
        {
            game.GameStart();
            Node.Hide();
        }
    }
}
