namespace Wobbletown.Games.Learning.SortByNumberRestaurant;

/// <summary>
/// The restaurant: one to three guests sit down at the table and the chef serves them seven
/// courses. For each, three thought clouds show one, two and three pictures of it, and the child
/// taps the cloud that counts the guests; then the child gives each guest its own item, and after
/// the napkin each guest leaves a coin for the chef's jar.
/// </summary>
public sealed class SceneManagerSortByNumberResturent : GameScene
{
    public const string SceneName = "21_SortByNumber(Resturent)";

    /// <summary>The chef draws over the table and everything on it.</summary>
    private const int ChefLift = 4000;

    private const float ChefWalkTime = 1f,
        GuestWalkTime = 2f,
        GuestGap = 0.7f,
        BeforeFirstCourse = 1.7f,
        CloudsTime = 1f,
        CloudsAwayTime = 0.5f,
        CloudPop = 0.18f,
        CloudPopTime = 0.4f,
        ServeTime = 1f,
        ClearDelay = 0.5f,
        AfterFirstCourse = 1f,
        CoinGap = 0.5f,
        CoinHintDelay = 2f,
        LeaveTime = 3f;

    private const string HelloState = "a_hello",
        SniffState = "eating_sniff",
        WalkState = "walk",
        IdleState = "idle";

    /// <summary>The courses: the place setting, the drink, three eaten courses with the dessert, the napkin.</summary>
    public const int CourseCount = 7;

    public static SceneManagerSortByNumberResturent? instance;

    /// <summary>Where the guests, the chef, the clouds and the coins go.</summary>
    public RestaurantSpots spots = null!;

    public Node clouds = null!;
    public Node monkey = null!;
    public Node thoughtItemPrefab = null!;
    public Node coin = null!;
    public Node jar = null!;
    public List<Node> animals = [];
    public List<Sprite> thpoghtItems = [];
    public List<Node> thoughtItemObjects = [];
    public Vector3[] EnteredAnimalPos = new Vector3[3];
    public Node?[] animalsCreated = new Node?[3];
    public int noOfAnimalEntered;
    public int animalIndexNo;
    public int[] noOfThoughtItems = [1, 2, 3];
    public int itemIndex;
    public int thoughtItemsObjectIndex = -1;
    public int serveCount;
    public int eatingCount;
    public int foodItemCount;
    public int coinCount;
    public int pos;
    public Node handTab = null!;
    public HandDrag handDrag = null!;
    public Node? ThoughtItemCreated;
    public Node? coinn;
    public List<SpriteRenderer> spriteRenderers = [];
    public bool statementCheak = true,
        handStatus = true,
        handStatus1 = true,
        handStatus2 = true;

    protected override void OnDestroy() => Only.Release(ref instance, this);

    protected override void OnStart()
    {
        Only.Keep(ref instance, this);
        spriteRenderers = monkey.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        foreach (var r in spriteRenderers)
            r.sortingOrder += ChefLift;
        for (int s = 0; s < spots.Seats.Length; s++)
            EnteredAnimalPos[s] = new Vector3(spots.Seats[s], 0);
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.QuickSwoosh);
        Walk(monkey, spots.ChefX, ChefWalkTime)
            .OnComplete(() =>
            {
                Greet(monkey);
                StartRoutine(EnterAnimal());
            });
        StartFrame(Tunes.MainTheme, adverts: true, SceneName);
    }

    /// <summary>The seat of the <paramref name="i"/>th guest: always symmetric about the middle seat.</summary>
    public static int SeatOf(int i, int guests) =>
        guests switch
        {
            1 => 1,
            2 => i == 0 ? 0 : 2,
            _ => i,
        };

    /// <summary>Every guest's seat, in the order the guests are visited.</summary>
    private IEnumerable<int> SeatOrder() =>
        Enumerable.Range(0, noOfAnimalEntered).Select(i => SeatOf(i, noOfAnimalEntered));

    public IEnumerator<Wait> EnterAnimal()
    {
        // Three seats at most, however many kinds of guest there are to choose from.
        noOfAnimalEntered = Rand.Range(1, Math.Min(animals.Count, spots.Seats.Length) + 1);
        pos = -1;
        for (int i = 0; i < noOfAnimalEntered; i++)
        {
            int s = SeatOf(i, noOfAnimalEntered);
            animalIndexNo = Rand.Range(i, animals.Count);
            (animals[i], animals[animalIndexNo]) = (animals[animalIndexNo], animals[i]);
            var guest = Instantiate(animals[i], spots.GuestStart);
            guest.Show();
            guest.Get<DropSortByNumber>()!.serialN0 = s;
            animalsCreated[s] = guest;
            SoundManager.instance?.PlayEffect(Sfx.QuickSwoosh);
            var seat = EnteredAnimalPos[s];
            Walk(guest, new Vector2(seat.X, seat.Y), GuestWalkTime).OnComplete(() => Greet(guest));
            yield return GuestGap;
        }
        yield return BeforeFirstCourse;
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.SoftWhoosh);
        ShowClouds();
    }

    /// <summary>
    /// The clouds come down unseen and untouchable, and pop out with their pictures already in them, so that a
    /// cloud never shows empty as if its pictures were missing.
    /// </summary>
    private void ShowClouds()
    {
        SetCloudsSeen(false);
        clouds
            .MoveY(spots.CloudsShownY, CloudsTime)
            .OnComplete(() =>
            {
                SetCloudsSeen(true);
                ThoughtItemsCreate();
                foreach (var cloud in clouds.Children)
                    cloud.PunchScale(new Vector3(CloudPop, CloudPop, 0), CloudPopTime, vibrato: 3);
            });
    }

    private void SetCloudsSeen(bool seen)
    {
        foreach (var cloud in clouds.Children)
        {
            cloud.Get<SpriteRenderer>()!.enabled = seen;
            cloud.Get<BoxCollider>()!.enabled = seen;
        }
    }

    /// <summary>Fills the three clouds with one, two and three pictures of the next course, in a new order.</summary>
    public void ThoughtItemsCreate()
    {
        Log.Info("thought item create");
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        for (int c = 0; c < 3; c++)
        {
            int swap = Rand.Range(c, 3);
            (noOfThoughtItems[c], noOfThoughtItems[swap]) = (noOfThoughtItems[swap], noOfThoughtItems[c]);
            int m = noOfThoughtItems[c];
            var cloud = clouds.Child(c);
            var at = cloud.Position;
            if (m == noOfAnimalEntered && handStatus)
            {
                handTab.Position = new(at.X, at.Y - spots.TapHintBelow, 0);
                handTab.Show();
                handStatus = false;
            }
            for (int j = 0; j < m; j++)
            {
                var picture = Instantiate(
                    thoughtItemPrefab,
                    new Vector3(at.X + spots.PictureSpacing * (j - 1), at.Y, 0),
                    cloud
                );
                picture.Get<SpriteRenderer>()!.sprite = thpoghtItems[itemIndex];
                picture.Show();
                ThoughtItemCreated = picture;
            }
        }
        itemIndex++;
    }

    /// <summary>The right cloud was tapped: its pictures fly down and become the course on the table.</summary>
    public void ServeThoughtItems(int bubbleNo, Node cloud)
    {
        serveCount++;
        thoughtItemsObjectIndex++;
        var setting = thoughtItemObjects[thoughtItemsObjectIndex];
        var seats = SeatOrder().ToList();
        for (int i = 0; i < seats.Count; i++)
        {
            int s = seats[i];
            bool last = i == seats.Count - 1;
            var picture = cloud.Child(i);
            var item = setting.Child(s);
            picture.Add(SortByNumberRestaurantScene.Streak());
            picture.ScaleTo(new Vector3(spots.ServedScale, spots.ServedScale, 0), ServeTime);
            SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.SoftWhoosh);
            picture
                .MoveTo(item.Position, ServeTime)
                .OnComplete(() =>
                    Arrived(picture, item, s, setting.Child(seats[^1]).Position, last, bubbleNo, cloud)
                );
        }
    }

    private void Arrived(
        Node picture,
        Node item,
        int seat,
        Vector3 lastItemAt,
        bool last,
        int bubbleNo,
        Node cloud
    )
    {
        if (serveCount == 2 && handStatus1)
        {
            handDrag.Guide(
                lastItemAt + new Vector3(spots.DrinkHintFrom, 0),
                lastItemAt + new Vector3(spots.DrinkHintTo, 0)
            );
            handStatus1 = false;
        }
        Destroy(picture);
        var collider = cloud.Get<BoxCollider>();
        clouds.MoveLocalY(spots.CloudsHiddenY, CloudsAwayTime).OnComplete(() => collider!.enabled = true);
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        item.Show();
        if (serveCount is >= 2 and <= 6)
            animalsCreated[seat]?.Child(0).Get<Animator>()?.Play(SniffState);
        if (!last)
            return;
        StartRoutine(ThoughtItemsInBubbleDelete(bubbleNo));
        if (itemIndex == 1)
        {
            SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.QuickSwoosh);
            Walk(monkey, spots.ChefAwayX, ChefWalkTime);
        }
    }

    /// <summary>Empties the two clouds not chosen; after the first course the next one follows by itself.</summary>
    public IEnumerator<Wait> ThoughtItemsInBubbleDelete(int bubbleNo)
    {
        yield return ClearDelay;
        for (int c = 0; c < 3; c++)
            if (c != bubbleNo)
                foreach (var picture in clouds.Child(c).Children.ToList())
                    Destroy(picture);
        if (!statementCheak)
            yield break;
        statementCheak = false;
        yield return AfterFirstCourse;
        ShowClouds();
    }

    /// <summary>One item of the course is eaten; when every guest has had theirs the next course comes.</summary>
    public void OnComplete()
    {
        if (eatingCount != noOfAnimalEntered || foodItemCount > 4)
            return;
        eatingCount = 0;
        foodItemCount++;
        ShowClouds();
    }

    /// <summary>Every guest is wiped clean: the clouds go and the jar comes out for the coins.</summary>
    public void CloudRemove()
    {
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.Pop);
        clouds
            .MoveY(spots.CloudsHiddenY, CloudsTime)
            .OnComplete(() =>
            {
                jar.Show();
                StartRoutine(EnterCoin());
            });
    }

    public IEnumerator<Wait> EnterCoin()
    {
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.QuickSwoosh);
        Walk(monkey, spots.ChefX, ChefWalkTime);
        foreach (int s in SeatOrder())
        {
            SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
            var at = animalsCreated[s]!.Position;
            coinn = Instantiate(coin, new Vector3(at.X, at.Y + spots.CoinAbove, 0));
            coinn.Show();
            Invoke(HandActive, CoinHintDelay);
            yield return CoinGap;
        }
    }

    /// <summary>Points at the newest coin, unless the child has already started collecting.</summary>
    public void HandActive()
    {
        if (!handStatus2 || coinn == null)
            return;
        handStatus2 = false;
        handTab.Position = coinn.Position;
        SoundManager.instance?.PlayCorrect();
        handTab.Show();
    }

    /// <summary>The last coin is in the jar: the guests walk out, then the chef, and the scene closes.</summary>
    public void RemoveAllAnimal()
    {
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.QuickSwoosh);
        pos = -1;
        var seats = SeatOrder().ToList();
        for (int i = 0; i < seats.Count; i++)
        {
            var guest = animalsCreated[seats[i]]!;
            bool last = i == seats.Count - 1;
            Walk(guest, new Vector2(spots.GuestAwayX - spots.LeaveSpacing * i, guest.Position.Y), LeaveTime)
                .OnComplete(() =>
                {
                    if (!last)
                        return;
                    SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.QuickSwoosh);
                    Walk(monkey, spots.ChefLeavingX, LeaveTime).OnComplete(() => CircleMaskEnding());
                });
        }
    }

    private static void Greet(Node character) => character.Child(0).Get<Animator>()?.Play(HelloState);

    /// <summary>Walks a character to a spot, stepping as it goes, and stands it at ease there.</summary>
    private static Tween Walk(Node walker, Vector2 to, float seconds)
    {
        var animator = walker.Child(0).Get<Animator>();
        animator?.Play(WalkState);
        return walker
            .MoveTo(new Vector3(to, 0), seconds)
            .OnComplete(() =>
            {
                if (animator?.CurrentStateName == WalkState)
                    animator.Play(IdleState);
            });
    }

    private static Tween Walk(Node walker, float toX, float seconds) =>
        Walk(walker, new Vector2(toX, walker.Position.Y), seconds);
}
