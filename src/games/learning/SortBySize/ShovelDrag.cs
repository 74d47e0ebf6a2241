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

    protected override void OnPointerUp()
    {
        bool accepted = PressAccepted;
        base.OnPointerUp();
        if (!accepted || GameManager.instance is not { disableClickOnScreen: false })
            return;
        if (DropUnder<MudDrop>(pile => pile.dragItemRef == this) is { } pile)
            Dig(pile);
    }

    private void Dig(MudDrop pile)
    {
        var game = SceneManagerSortBySize.instance;
        isDropped = true;
        pile.DropComplete();
        Tweens.Kill(Node);
        isMoving = false;
        game?.hand_1?.Hide();
        animator?.Play("shovel");
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        SoundManager.instance?.PlaySfxSound(Sfx.Digging, isLoop: true, canPlaySameAudio: true);
        if (pile.dropCount < pile.mudList.Count)
            pile.mudList[pile.dropCount].FadeTo(0f, DigTime).SetDelay(LayerFadeDelay);
        pile.dropCount++;
        if (pile.dropCount == MudDrop.Layers)
        {
            pile.ShowBuried(true);
            pile.objCollider!.enabled = false;
            var buried = pile.Node.Child(MudDrop.BuriedChild);
            if (buried.Get<SortBySizeDragItem>() != null)
            {
                if (game != null)
                    game.digCount++;
            }
            else
                game?.dragableToys.Add(buried);
        }
        Invoke(OnCompleteDrag, DigTime);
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
