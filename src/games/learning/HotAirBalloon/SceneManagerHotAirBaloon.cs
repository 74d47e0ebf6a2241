namespace Wobbletown.Games.Learning.HotAirBalloon;

/// <summary>
/// Counting stars in the sky: two hot-air balloons, each with an animal in its basket, light one
/// to four stars each; two clouds drift in with food, as many pieces as one balloon has stars,
/// and the child feeds each cloud's food to the balloon that counts the same. Then the sky
/// scrolls on and new stars light; after four rounds the balloons rise away.
/// </summary>
public sealed class SceneManagerHotAirBaloon : GameScene
{
    public const string SceneName = "22_HotAirBaloon";

    public const int MaxStars = 4;

    /// <summary>The first four animals of <see cref="players"/> are the ones that ride.</summary>
    public const int PassengerChoices = 4;

    private const float RiseTime = 3f,
        BobHeight = 0.3f,
        BobTime = 1f,
        CloudMoveTime = 0.7f,
        CloudGap = 0.6f,
        BeforeFood = 0.3f,
        FoodGap = 0.5f,
        FirstRevealWait = 1f,
        RevealTime = 0.3f,
        LaterRevealTime = 0.2f,
        ScrollDelay = 1f,
        ScrollTime = 3f,
        BeforeStars = 1f,
        ByeWait = 0.5f,
        EndRiseWait = 2f,
        EndCloudWait = 1f,
        CircleDelay = 1f,
        CircleTime = 1f;

    /// <summary>A passenger draws over its balloon's envelope and ropes, under the basket's front.</summary>
    public const int PassengerLift = 50;

    private const string HappyState = "a_happy",
        HelloState = "a_hello";

    public static SceneManagerHotAirBaloon? instance;

    /// <summary>Where things go in the sky.</summary>
    public BalloonSpots spots = null!;

    public Node[] baloons = new Node[2];
    public Node[] clouds = new Node[2];
    public Node[] stars = new Node[2];
    public List<Sprite> thoughtFoodSprite = [];
    public List<Node> players = [];
    public Node thoughtFoodPrefab = null!;
    public Node thoughtFoodParent = null!;
    public HandDrag? hand;
    public int counter;
    public int roundCount;
    public int round = 4;
    public bool animStatus = true;
    public Node bg = null!;
    public float bgYPos;
    public int[] noOfStar = new int[2];
    public int[] playerNo = new int[2];
    public Node?[] thoughtFoodParents = new Node?[2];
    public Node?[] playerInstantiated = new Node?[2];
    public List<SpriteRenderer> spriteRenderers = [];
    public float[] thoughtFoodPosX = [];
    public bool endGame;
    public bool playHiiSound = true;
    public bool handToolStatus = true;
    public Vector2 scale1 = new(1, 1);
    public Vector2 scale2 = new(0.1f, 0.1f);

    /// <summary>
    /// Counts the starts of each balloon's bobbing, so that a cycle left over from before a scroll
    /// never runs on beside the new one.
    /// </summary>
    private readonly int[] bobbing = new int[2];

    protected override void OnStart()
    {
        Only.Keep(ref instance, this);
        HowManyStarToActive();
        PlayerInstantiate();
        StartRoutine(BaloonEntryRemove(spots.PlayHeight, 0f));
        StartFrame(Tunes.Airy, adverts: true, SceneName);
    }

    protected override void OnDestroy() => Only.Release(ref instance, this);

    /// <summary>This round's star counts, one to four each, never the same for both balloons.</summary>
    public void HowManyStarToActive()
    {
        noOfStar[0] = 1 + Rand.Range(0, MaxStars);
        noOfStar[1] = 1 + Palette.NewIndex(MaxStars, [noOfStar[0] - 1]);
    }

    /// <summary>Two different animals, one in each basket, for the whole game.</summary>
    public void PlayerInstantiate()
    {
        playerNo[0] = Rand.Range(0, PassengerChoices);
        playerNo[1] = Palette.NewIndex(PassengerChoices, [playerNo[0]]);
        for (int i = 0; i < baloons.Length; i++)
        {
            var at = baloons[i].Position;
            var passenger = Instantiate(players[playerNo[i]], new Vector3(at.X, at.Y - 1f, 0));
            passenger.LocalScale *= 0.5f;
            spriteRenderers = passenger.GetAllInChildren<SpriteRenderer>(includeInactive: true);
            foreach (var r in spriteRenderers)
                r.sortingOrder += PassengerLift;
            passenger.SetParent(baloons[i]);
            passenger.Show();
            baloons[i].Get<DropHotAirBaloon>()!.player = passenger;
            playerInstantiated[i] = passenger;
        }
    }

    /// <summary>Both balloons float to <paramref name="pos"/>; in play the stars light on arrival, at the end the circle closes.</summary>
    public IEnumerator<Wait> BaloonEntryRemove(float pos, float time)
    {
        if (endGame)
        {
            SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.ByeBye);
            yield return ByeWait;
        }
        yield return time;
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.QuickSwoosh);
        if (endGame)
            CircleMaskEnding(CircleDelay, CircleTime);
        int arrivals = 0;
        foreach (var balloon in baloons)
            balloon
                .MoveY(pos, RiseTime)
                .OnComplete(() =>
                {
                    if (arrivals == 0 && !endGame)
                    {
                        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.Hi);
                        StartRoutine(StarActiveDeactive(true, RevealTime, scale1));
                    }
                    StartBobbing(arrivals++);
                    SetBalloonColliders(true);
                });
    }

    private void SetBalloonColliders(bool on)
    {
        foreach (var balloon in baloons)
            if (balloon.Get<BoxCollider>() is { } box)
                box.enabled = on;
    }

    private void StartBobbing(int b) =>
        StartRoutine(BaloonAnimWork(b, b == 0 ? BobHeight : -BobHeight, BobTime));

    /// <summary>One bobbing cycle of balloon <paramref name="baloonNumber"/>, repeated while <see cref="animStatus"/> is set.</summary>
    public IEnumerator<Wait> BaloonAnimWork(int baloonNumber, float yPos, float time)
    {
        int mine = ++bobbing[baloonNumber];
        var balloon = baloons[baloonNumber];
        do
        {
            yield return MoveBy(balloon, yPos, time);
            yield return MoveBy(balloon, -2f * yPos, 2f * time);
            yield return MoveBy(balloon, yPos, time);
        } while (animStatus && mine == bobbing[baloonNumber]);
    }

    /// <summary>
    /// Moves a balloon up by <paramref name="by"/>, adding to where it is each step, so that a rise
    /// or a drop's pop on the balloon itself goes on undisturbed beside it.
    /// </summary>
    private Tween MoveBy(Node balloon, float by, float time)
    {
        float moved = 0f;
        return Tweens
            .To(
                () => 0f,
                v =>
                {
                    balloon.Position += new Vector3(0, v - moved, 0);
                    moved = v;
                },
                by,
                time
            )
            .SetEase(Ease.Linear)
            .SetTarget(this);
    }

    /// <summary>Lights (or hides) each balloon's stars one by one, then brings the clouds when lighting.</summary>
    public IEnumerator<Wait> StarActiveDeactive(bool status, float time, Vector2 scale)
    {
        if (playHiiSound)
        {
            playHiiSound = false;
            yield return FirstRevealWait;
        }
        for (int i = 0; i < stars.Length; i++)
        {
            for (int j = 0; j < noOfStar[i]; j++)
            {
                var star = stars[i].Child(j);
                star.SetActive(status);
                SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.Pop);
                star.ScaleTo(new Vector3(scale.X, scale.Y, 0), time).SetEase(Ease.Linear);
                yield return time;
            }
            baloons[i].Get<DropHotAirBaloon>()!.noOfStarActivated = noOfStar[i];
        }
        if (status)
            StartRoutine(CloudEntryRemove(spots.CloudInX, true, 0f));
    }

    /// <summary>The clouds glide to <paramref name="pos"/> one after the other, and are filled with food if asked.</summary>
    public IEnumerator<Wait> CloudEntryRemove(float pos, bool thoughtFoodInstantiate, float time)
    {
        yield return time;
        foreach (var cloud in clouds)
        {
            SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.SoftWhoosh);
            cloud.MoveX(pos, CloudMoveTime).SetEase(Ease.Linear);
            yield return CloudGap;
        }
        if (!thoughtFoodInstantiate)
            yield break;
        yield return BeforeFood;
        yield return StartRoutine(ThoughtFoodInstantiate());
    }

    /// <summary>Each cloud gets one balloon's count of one food, paired at random; the first round shows the hint.</summary>
    public IEnumerator<Wait> ThoughtFoodInstantiate()
    {
        int l0 = Rand.Range(0, 2);
        int[] pairing = [l0, 1 - l0];
        var food = thoughtFoodSprite[Rand.Range(0, thoughtFoodSprite.Count)];
        for (int i = 0; i < clouds.Length; i++)
        {
            var cloud = clouds[i];
            var group = Instantiate(thoughtFoodParent, cloud.Position, cloud);
            thoughtFoodParents[i] = group;
            for (int f = 0; f < noOfStar[pairing[i]]; f++)
            {
                var picture = Instantiate(
                    thoughtFoodPrefab,
                    new Vector3(thoughtFoodPosX[f], cloud.Position.Y, 0),
                    group
                );
                picture.Get<SpriteRenderer>()!.sprite = food;
                picture.LocalScale *= 0.5f;
                picture.Show();
            }
            group.Show();
            if (i == clouds.Length - 1 && handToolStatus && hand != null)
            {
                handToolStatus = false;
                hand.Guide(thoughtFoodParents[0]!, baloons[l0]);
            }
            SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.SlideSwish);
            yield return FoodGap;
        }
    }

    /// <summary>A balloon has eaten: after both, the next round or the ending.</summary>
    public void Fed()
    {
        counter++;
        if (counter != baloons.Length)
            return;
        counter = 0;
        roundCount++;
        if (roundCount == round)
            EndGame();
        else
            ResetGame();
    }

    public void HideHint() => hand?.Stop();

    /// <summary>The clouds leave, the stars go out, and the sky scrolls down for the next stars.</summary>
    public void ResetGame()
    {
        animStatus = false;
        bgYPos = bg.Position.Y - spots.SkyStep;
        StartRoutine(CloudEntryRemove(spots.CloudOutX, false, 0f));
        StartRoutine(StarActiveDeactive(false, 0f, scale2));
        bg.MoveY(bgYPos, ScrollTime)
            .SetDelay(ScrollDelay)
            .OnComplete(() =>
            {
                animStatus = true;
                for (int b = 0; b < baloons.Length; b++)
                    StartBobbing(b);
                StartRoutine(StarSet());
            });
    }

    /// <summary>New star counts a second after the scroll, lit a little faster than the first time.</summary>
    public IEnumerator<Wait> StarSet()
    {
        yield return BeforeStars;
        HowManyStarToActive();
        StartRoutine(StarActiveDeactive(true, LaterRevealTime, scale1));
    }

    /// <summary>The animals wave goodbye and the balloons rise out of the sky as the circle closes.</summary>
    public void EndGame()
    {
        animStatus = false;
        endGame = true;
        foreach (var passenger in playerInstantiated)
            passenger?.Child(0).Get<Animator>()?.Play(HelloState);
        StartRoutine(CloudEntryRemove(spots.CloudOutX, false, EndCloudWait));
        StartRoutine(StarActiveDeactive(false, 0f, scale2));
        StartRoutine(BaloonEntryRemove(spots.AwayHeight, EndRiseWait));
    }

    /// <summary>The animal in a balloon that has just been fed cheers.</summary>
    public static void Cheer(DropHotAirBaloon balloon) =>
        balloon.player?.Child(0).Get<Animator>()?.Play(HappyState);
}
