namespace Wobbletown.Games.Learning.ArrangeBySize;

/// <summary>
/// Fruit by size at the market stall: three shelves stand for three fruits, each with four
/// places from small to big. In each round four pieces of one fruit in the four sizes come out
/// on the blanket, and the child puts each on the place of its size, where it shows in full
/// colour. After three fruits a friend pops up to say hello and the game ends.
/// </summary>
public sealed class SceneManagerArrangeBySize : GameScene
{
    public const string SceneName = "19_ArrangeBySize";

    /// <summary>The grey of the place the child fills first, so it reads as the fruit's shadow.</summary>
    public static readonly Color OutlineTint = new(0.5f, 0.5f, 0.5f, 1f);

    public static SceneManagerArrangeBySize? instance;

    public List<Sprite> allFruitSprite = [];
    public List<ArrangeBySizeDragItem> allDragItems = [];
    public List<int> selectedFruitIndex = [];
    public List<ArrangeBySizeDropItem> firstDropLine = [],
        secondDropLine = [],
        thirdDropLine = [];
    public HandDrag? hintHand;
    public List<Node> characters = [];
    public int dropCount;
    public int gameRound = 3;
    public int gameElementCount = 4;
    public int roundCount;
    public bool is1stTime = true;

    /// <summary>Where the friend of the ending walks in from, and where it stops.</summary>
    public StallSpots spots = null!;

    /// <summary>The wait before a round's first piece comes out, and between the pieces.</summary>
    private const float ComeOutWait = 0.3f,
        ComeOutStep = 0.3f;

    private List<ArrangeBySizeDropItem>[] Rows => [firstDropLine, secondDropLine, thirdDropLine];

    protected override void OnCreate()
    {
        Only.Keep(ref instance, this);
        GameManager.UnlockInput();
    }

    protected override void OnDestroy() => Only.Release(ref instance, this);

    protected override void OnStart() => StartRoutine(ShowRows());

    /// <summary>The rows show their fruits, then hide them row by row, and the first round comes.</summary>
    private IEnumerator<Wait> ShowRows()
    {
        StartFrame(Tunes.BusyPlay, adverts: true, SceneName);
        foreach (var piece in allDragItems)
            piece.Node.Hide();
        for (int k = 0; k < gameRound; k++)
            FruitIndexSelect();
        var rows = Rows;
        for (int r = 0; r < rows.Length; r++)
            foreach (var place in rows[r])
                place.spriteRenderer!.sprite = allFruitSprite[selectedFruitIndex[r]];
        yield return 0.3f;

        for (int r = 0; r < rows.Length; r++)
        {
            foreach (var place in rows[r])
            {
                SoundManager.instance?.PlayButtonSound();
                place.spriteRenderer!.enabled = false;
            }
            yield return r < rows.Length - 1 ? 0.3f : 0.5f;
        }
        ResetGame();
    }

    /// <summary>A fruit not chosen yet, added to the game's three.</summary>
    public int FruitIndexSelect()
    {
        int index = Palette.NewIndex(allFruitSprite.Count, selectedFruitIndex);
        selectedFruitIndex.Add(index);
        return index;
    }

    /// <summary>A round: the pieces go home, change places, and the next fruit's pieces come out.</summary>
    public void ResetGame()
    {
        foreach (var piece in allDragItems)
        {
            piece.ResetPos();
            piece.SetCollider(false);
        }
        for (int idx = 0; idx < allDragItems.Count; idx++)
        {
            var j = Rand.Range(0, allDragItems.Count);
            var a = allDragItems[idx].Node;
            var b = allDragItems[j].Node;
            (a.Position, b.Position) = (b.Position, a.Position);
        }
        // The last fruit chosen always comes last: the draw excludes the final entry while two or more are left.
        int t = selectedFruitIndex.Count > 1 ? Rand.Range(0, selectedFruitIndex.Count - 1) : 0;
        StartRoutine(ActiveDragItem(t));
    }

    public IEnumerator<Wait> ActiveDragItem(int t)
    {
        if (GameManager.instance is { } game)
            game.disableClickOnScreen = true;
        var fruit = allFruitSprite[selectedFruitIndex[t]];
        var first = Array.Find(Rows, row => row[0].spriteRenderer!.sprite == fruit)![0];
        // The first time, the hand comes with the smallest piece, from the blanket to its place,
        // while the others still come out: the child sees the move within the first two seconds.
        if (is1stTime && hintHand != null)
        {
            int smallest = allDragItems.FindLastIndex(piece =>
                piece.Node.LocalScale.X == ArrangeBySizeDragItem.SmallestScale
            );
            hintHand.Guide(
                allDragItems[smallest].Node,
                first.Node,
                after: ComeOutWait + smallest * ComeOutStep
            );
            is1stTime = false;
        }
        yield return ComeOutWait;

        foreach (var piece in allDragItems)
        {
            piece.spriteRenderer!.sprite = fruit;
            piece.SetDefaultPos();
            piece.Node.Show();
            SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.Pop);
            yield return ComeOutStep;
        }
        first.spriteRenderer!.color = OutlineTint;
        first.spriteRenderer.enabled = true;
        yield return 0.1f;

        if (GameManager.instance is { } unlocked)
            unlocked.disableClickOnScreen = false;
        selectedFruitIndex.RemoveAt(t);
        foreach (var piece in allDragItems)
            piece.SetCollider(true);
    }

    /// <summary>A piece is on its place; after a round's fourth the next fruit, after the last the ending.</summary>
    public void DropComplete()
    {
        hintHand?.Stop();
        dropCount++;
        if (dropCount != gameElementCount)
            return;
        dropCount = 0;
        roundCount++;
        if (roundCount < gameRound)
        {
            ResetGame();
            return;
        }
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.WinJingle);
        if (characters.Count == 0)
        {
            CircleMaskEnding(2f);
            return;
        }
        var friend = Instantiate(characters[Rand.Range(0, characters.Count)], spots.FriendStart);
        friend.Show();
        friend.MoveLocalX(spots.FriendStopX, 1f).OnComplete(() => CircleMaskEnding(2f));
    }
}
