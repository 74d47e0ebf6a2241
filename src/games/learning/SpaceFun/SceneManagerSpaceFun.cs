namespace Wobbletown.Games.Learning.SpaceFun;

/// <summary>
/// Space fun: a friend flies up (or along) to an old craft that rattles and falls apart. Its
/// parts come back one by one to the column at the right, and the child puts each on its
/// outline; then three shapes pop in on the new craft and three loose ones come to the column
/// to match. The craft takes off and the friend travels on to a second craft. The two rounds
/// always differ in mode: one colour and three forms, or three colours and one form.
/// </summary>
public sealed class SceneManagerSpaceFun : GameScene
{
    public const string SceneName = "13_spacefun";

    private const float ExitTime = 2f,
        GameOverDelay = 2.2f;

    public static SceneManagerSpaceFun? instance;

    public HandDrag? hand;

    /// <summary>Where the column stands and the journeys go.</summary>
    public SpaceSpots spots = null!;
    public List<Vector3> allPos = [];
    public List<Sprite> allShape = [];
    public List<Sprite> allShapeWithBlurOutLine = [];
    public List<Color> spaceShipColors = [];
    public SpaceFunData? spaceFunData;
    public bool isSameColor;
    public int counter;
    public int gameNumber;
    public int gameWinCount;
    public List<SpaceFunData> allGames = [];
    public bool ifDragged;
    public List<Node> games = [];
    public int totalRound = 2;

    /// <summary>The variant whose friend travels to the right; the others fly upwards.</summary>
    public const int TravellingVariant = 1;

    protected override void OnCreate() => Only.Keep(ref instance, this);

    protected override void OnDestroy() => Only.Release(ref instance, this);

    protected override void OnStart()
    {
        gameNumber = Rand.Range(0, games.Count);
        games[gameNumber].Show();
        spaceFunData = allGames[gameNumber];
        spaceFunData.Node.Show();
        isSameColor = Rand.Range(0, 2) == 0;
        float right = Camera.main!.ScreenToWorldPoint(new Vector3(Screen.width, 0, 0)).X - spots.ColumnInset;
        foreach (var y in spots.ColumnY)
            allPos.Add(new Vector3(right, y, 0));
        StartFrame(Tunes.MainTheme, adverts: true, SceneName);
    }

    private PlayerMovements Variant => games[gameNumber].Get<PlayerMovements>()!;

    /// <summary>A part is on its outline; after the third the rest come, after the last the shapes.</summary>
    public void CheckFirstStageWin()
    {
        var round = spaceFunData!;
        counter++;
        if (counter == 3)
            round.NextElement();
        if (counter == round.parts.Count)
        {
            round.GetStar();
            counter = 0;
        }
    }

    /// <summary>A shape is in its slot; after the third the craft takes off.</summary>
    public void CheckSecondStepWin()
    {
        counter++;
        if (counter != 3)
            return;
        var round = spaceFunData!;
        var idles = !round.Node.Name.Contains(SpaceFunData.QuietLaunchName);
        if (idles)
            SoundManager.instance?.PlayLoop(Sfx.RocketIdling);
        round.anim?.Show();
        round
            .rocket!.MoveTo(new Vector3(round.rocketEndPos, 0), SpaceFunData.LaunchTime)
            .SetDelay(SpaceFunData.LaunchDelay)
            .SetEase(Ease.InQuad)
            .OnStart(() => SoundManager.instance?.PlayEffect(Sfx.RocketLiftsOff))
            .OnComplete(RocketArrived);
        int finished = gameWinCount;
        round
            .monkey!.Child(1)
            .ScaleTo(0f, SpaceFunData.PromptShrinkTime)
            .OnComplete(() => Variant.playingObjects[finished].Hide());
    }

    private void RocketArrived()
    {
        SoundManager.instance?.StopSfx(Sfx.RocketIdling);
        spaceFunData!.Node.Hide();
        spaceFunData = allGames[gameNumber + 3];
        spaceFunData.Node.Show();
        counter = 0;
        gameWinCount++;
        var variant = Variant;
        if (gameWinCount == totalRound)
        {
            SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.WinJingle);
            var player = variant.player!;
            if (gameNumber == TravellingVariant)
                player.MoveX(spots.ExitX, ExitTime).SetEase(Ease.InQuad);
            else
                player.MoveY(spots.ExitY, ExitTime).SetEase(Ease.InQuad);
            Invoke(GameOver, GameOverDelay);
            return;
        }
        if (gameNumber == TravellingVariant)
            variant.Movements2(gameWinCount);
        else
            variant.Movements(gameWinCount);
    }

    public void GameOver() => CircleMaskEnding();
}
