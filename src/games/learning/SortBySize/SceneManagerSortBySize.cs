namespace Wobbletown.Games.Learning.SortBySize;

/// <summary>
/// Digging for toys in the garden: five mud piles hide one toy in three sizes and two other toys.
/// The child digs each pile with the shovel; when the three sized toys are out a truck drives in
/// with a crate for each size, and each toy goes into the crate of its size. The truck drives
/// off, the bar fills a third, and after three rounds the game ends.
/// </summary>
public sealed class SceneManagerSortBySize : GameScene
{
    public const string SceneName = "18_SortBySize";

    public static SceneManagerSortBySize? instance;

    public List<SortBySizeDragItem> allDragItems = [];
    public List<ToyDrag> toyItems = [];
    public List<Node> dragableToys = [];
    public List<SortBySizeDropItem> allDropItems = [];
    public List<Sprite> allDragSprites = [];
    public List<Sprite> allOtherSprites = [];
    public List<SpriteRenderer> otherSpRenderer = [];
    public List<MudDrop> allMudDropItems = [];

    /// <summary>The progress: a lantern lit for each round done.</summary>
    public StarLanterns? fillImage;
    public Node shovel = null!;
    public Node truck = null!;
    public Node smokeParticle = null!;
    public Node? hand_1;
    public HandDrag? hand_2;
    public int digCount;
    public int dropCount;
    public int gameRound = 3;
    public int roundCount;
    public int dragSpriteId;
    public bool is1stTime = true;

    /// <summary>Where the truck drives, and the extra toys' size.</summary>
    public YardSpots spots = null!;

    private Animator? TruckAnimator => truck.Child(0).Get<Animator>();

    protected override void OnCreate() => Only.Keep(ref instance, this);

    protected override void OnDestroy() => Only.Release(ref instance, this);

    protected override void OnStart()
    {
        StartFrame(Tunes.BusyPlay, adverts: true, SceneName);
        ResetGame();
    }

    /// <summary>A round: a new toy picture, the piles shuffled with what they hide, the toys sized.</summary>
    public void ResetGame()
    {
        dragSpriteId = Rand.Range(0, allDragSprites.Count);
        foreach (var toy in allDragItems)
            toy.ResetPos();
        for (int index = 0; index < allMudDropItems.Count; index++)
        {
            int idx = Rand.Range(0, allMudDropItems.Count);
            var a = allMudDropItems[index].Node;
            var b = allMudDropItems[idx].Node;
            var (pa, pb) = (a.Position, b.Position);
            a.Position = new Vector3(pb.X, pa.Y, 0);
            b.Position = new Vector3(pa.X, pb.Y, 0);
        }
        foreach (var extra in toyItems)
        {
            extra.SetCollider(false);
            extra.defaultPosition = extra.Node.Position;
        }
        for (int i = 0; i < allDragItems.Count; i++)
        {
            var toy = allDragItems[i];
            toy.SetDefaultPos();
            toy.spriteRenderer!.sprite = allDragSprites[dragSpriteId];
            toy.Node.Show();
            toy.SetCollider(false);
            toy.Node.LocalScale = allDropItems[i].defaultScale;
        }
        foreach (var r in otherSpRenderer)
            r.sprite = allOtherSprites[Rand.Range(0, allOtherSprites.Count)];
    }

    /// <summary>The sized toys are all out: the truck drives in and the toys can be loaded.</summary>
    public void GameStart()
    {
        TruckAnimator?.Play("truck entry");
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.TruckEngine);
        foreach (var pile in allMudDropItems)
            pile.objCollider!.enabled = false;
        truck
            .MoveLocalX(spots.TruckParkedX, 2f)
            .OnComplete(() =>
            {
                SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.Hi);
                SoundManager.instance?.StopSfx(Sfx.TruckEngine);
                if (is1stTime)
                {
                    hand_2?.Guide(allDragItems[0].Node, allDropItems[0].Node);
                    is1stTime = false;
                }
            });
        foreach (var toy in allDragItems)
            toy.SetCollider(true);
        foreach (var extra in dragableToys)
            if (extra.Get<BoxCollider>() is { } box)
                box.enabled = true;
        dragableToys.Clear();
    }

    /// <summary>A toy is in its crate; with the round's third the truck drives off.</summary>
    public void DropComplete()
    {
        is1stTime = false;
        dropCount++;
        hand_2?.Stop();
        if (dropCount != allDropItems.Count)
            return;
        dropCount = 0;
        roundCount++;
        fillImage?.Fill();
        bool more = roundCount != gameRound;
        if (more)
        {
            Invoke(EnableSmoke, 1f);
            foreach (var r in otherSpRenderer.Take(2))
                r.Node.ScaleTo(0f, 0.3f);
        }
        TruckAnimator?.Play("truck bye");
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.TruckEngine);
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.ByeBye);
        truck.MoveLocalX(spots.TruckGoneX, 3f).OnComplete(more ? NextRound : LastRoundGone);
    }

    private void NextRound()
    {
        SoundManager.instance?.StopSfx(Sfx.TruckEngine);
        truck.LocalPosition = truck.LocalPosition with { X = spots.TruckAwayX };
        shovel.Show();
        ResetGame();
        foreach (var pile in allMudDropItems)
            pile.ResetMud();
        digCount = 0;
        foreach (var r in otherSpRenderer.Take(2))
            r.Node.ScaleTo(spots.ExtraToyScale, 0.3f);
        Invoke(DisableSmoke, 1f);
    }

    private void LastRoundGone()
    {
        SoundManager.instance?.StopSfx(Sfx.TruckEngine);
        CircleMaskEnding();
    }

    public void EnableSmoke() => smokeParticle.Show();

    public void DisableSmoke() => smokeParticle.Hide();
}
