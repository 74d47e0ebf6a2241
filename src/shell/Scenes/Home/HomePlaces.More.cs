namespace Wobbletown.Shell;

public static partial class HomePlaces
{
    /// <summary>The spooky house at night: the house and both coffins answer a tap, the ghost opens the spooky games.</summary>
    private static Node SpookyHouse(SceneManagerPlindle home)
    {
        var house = HomeArt.Rig("spookyHouse", HomeArt.SpookyHouse, BuildingOrder);
        var houseAnimator = new Animator { controller = SpookyMotions.House };
        house.Components.Add(houseAnimator);
        var houseTap = new CommonObjTapHome { animator = houseAnimator, isHouse = true };
        house.Components.Add(new BoxCollider(5f, 5.8f) { offset = new(0.4f, 0.3f) });
        house.Components.Add(houseTap);
        home.spookyHomeAnimator = houseAnimator;
        home.CommonObjTapHome = houseTap;

        var dracula = HomeArt.Rig("draculaCoffin", HomeArt.DraculaCoffin, PropOrder);
        var draculaAnimator = new Animator { controller = SpookyMotions.DraculaCoffin };
        var mummy = HomeArt.Rig("mummyCoffin", HomeArt.MummyCoffin, PropOrder);
        var mummyAnimator = new Animator { controller = SpookyMotions.MummyCoffin };
        var mummyHolder = new Node("mummyCoffinHolder") { LocalPosition = CoffinShift, Children = { mummy } };
        mummyHolder.Hide();
        dracula.Components.Add(draculaAnimator);
        dracula.Components.Add(new VampireCoffinHome { mummyCoffin = mummyHolder });
        Coffin(dracula, draculaAnimator, 2.6f);
        mummy.Components.Add(mummyAnimator);
        Coffin(mummy, mummyAnimator, 2.4f);
        home.draculaCoffinAnimator = draculaAnimator;
        home.mommyCoffinAnimator = mummyAnimator;

        return Place(
            "spookyHouse",
            Night,
            house,
            new Node("draculaCoffinHolder") { LocalPosition = CoffinShift, Children = { dracula } },
            mummyHolder,
            Building(Spooky, "ghost", new(-4.9f, 0.73f), 4.0f),
            Prop("pumpkinLeft", "jack-o-lantern", new(-7.4f, -3.6f), 1.9f),
            Prop("pumpkinRight", "jack-o-lantern", new(-3.6f, -3.7f), 1.6f),
            Prop("bat", "bat", new(1.6f, 3.6f), 1.3f).With(new Bob { height = 0.25f, period = 2.2f }),
            Prop("moon", "crescent-moon", new(5.2f, 4f), 1.8f, Stage.SkyOrder + 4),
            Prop("web", "spider-web", new(-2.6f, 4.6f), 1.4f, Stage.SkyOrder + 4)
        );
    }

    /// <summary>The coffins stand a little in from where their drawing puts them, clear of the page arrow.</summary>
    private static readonly Vector3 CoffinShift = new(-1f, 0, 0);

    private const int CurtainLift = 60;

    private const float TheatreScale = 1.2f;

    /// <summary>A coffin plays "Tap" when touched and may be touched again when its motion has ended.</summary>
    private static void Coffin(Node coffin, Animator animator, float length)
    {
        coffin.Components.Add(new BoxCollider(2.4f, 3.6f) { offset = new(6.2f, -0.95f) });
        coffin.Components.Add(new CommonObjTapHome { animator = animator, animDuration = length });
    }

    /// <summary>The bandstand with the music games, the little theatre, and the four reward games' stalls.</summary>
    private static Node Bandstand(SceneManagerPlindle home)
    {
        var stalls = new Node("rewardGames");
        for (int i = 0; i < RewardGames.Length; i++)
            stalls.Children.Add(RewardStall(home, i, new(-7f + i * 2.9f, -3.7f)));
        return Place(
            "bandstand",
            Sunny,
            Building(Music, "circus-tent", new(-3.1f, 0.4f), 6.2f),
            Theatre(new(3.2f, 0.2f)),
            stalls,
            Prop("note", "musical-note", new(-1.4f, 3.2f), 1.1f)
                .With(new Bob { height = 0.2f, period = 1.6f })
        );
    }

    /// <summary>A reward game's stall is a child's touch target, 160 of the 1280 pixels across.</summary>
    private const float StallSize = 2.4f;

    /// <summary>
    /// The stalls' pictures at one scale: the snacks lie smaller than the teddy and the dress,
    /// each drawn within the stall's press and standing on its ground line.
    /// </summary>
    private static readonly (string Picture, float Size)[] RewardPictures =
    [
        ("sandwich", 1.5f),
        ("pizza", 1.5f),
        ("teddy-bear", 2.4f),
        ("dress", 2.2f),
    ];

    private static Node RewardStall(SceneManagerPlindle home, int id, Vector2 at)
    {
        string scene = RewardGames[id];
        var (picture, size) = RewardPictures[id];
        float lift = (size - StallSize) / 2;
        var dot = Stage.Picture(
            "notification",
            Art.Illustration("red-circle", 0.5f),
            new(size * 0.4f, lift + size * 0.4f),
            PropOrder + 3
        );
        dot.Components.Add(new ShowRewardNotification { id = id });
        var stall = new Node(scene)
        {
            LocalPosition = new(at, 0),
            Children =
            {
                HomeArt.Shadow(new(0, -1.1f), size * 0.9f, PropOrder - 1),
                Prop("picture", picture, new(0, lift), size),
                dot,
            },
        };
        if (Scenes.Exists(scene))
        {
            stall.Components.Add(new BoxCollider(StallSize + 0.2f, StallSize + 0.2f));
            stall.Components.Add(new RewardGameEntry { home = home, sceneName = scene });
        }
        return stall;
    }

    /// <summary>A little theatre: each tap draws the curtain and opens it on another friend.</summary>
    private static Node Theatre(Vector2 at)
    {
        var stage = HomeArt.Rig("theatre", HomeArt.Theatre, BuildingOrder);
        // The curtains and the arch draw in front of the friends on the boards.
        foreach (var part in stage.Children.Skip(1))
            part.Child(0).Get<SpriteRenderer>()!.sortingOrder += CurtainLift;
        var curtain = new Animator { controller = TheatreMotions.Curtain };
        stage.Components.Add(curtain);
        var friends = new Node("friends");
        string[] who = ["cat", "panda", "elephant"];
        var characters = new Node[who.Length];
        for (int i = 0; i < who.Length; i++)
        {
            characters[i] = Stage.Character(
                who[i],
                new(0, -1.6f),
                0.32f,
                nowAndThen: "dance",
                firstAfter: 1f
            );
            DrawOrders.Raise(characters[i], BuildingOrder + 2);
            if (i > 0)
                characters[i].Hide();
            friends.Children.Add(characters[i]);
        }
        var box = new BoxCollider(4.4f, 4.6f) { offset = new(0, 0.2f) };
        return new Node("theatreStage")
        {
            LocalPosition = new(at, 0),
            LocalScale = new(TheatreScale, TheatreScale, 1),
            Components =
            {
                box,
                new CurtainClickHome
                {
                    characters = characters,
                    curtainAnimator = curtain,
                    animDuration = TheatreMotions.Half,
                    boxCollider = box,
                    curtainSound = SoundBank.Effect(Sfx.SlideSwish),
                },
            },
            Children = { HomeArt.Shadow(new(0, -2.35f), 4.4f, BuildingOrder - 1), stage, friends },
        };
    }

    private const float PagePicture = 0.68f;

    /// <summary>
    /// The jigsaw piece is a toy lying in the grass, smaller than the elephant: its drawing is
    /// shrunk inside its node, and its press is as large as the piece.
    /// </summary>
    private const float PuzzleSize = 1.7f,
        PuzzleDrawing = 0.72f;

    private static Node Park() =>
        Place(
            "park",
            Leafy,
            Building(
                Story,
                "open-book",
                new(-4.8f, -2.4f),
                2.4f,
                // A tale on the open pages: a castle on the left, a unicorn on the right.
                Stage.Picture(
                    "leftPage",
                    Art.Illustration("castle", PagePicture),
                    new(-0.46f, -0.02f),
                    BuildingOrder + 1
                ),
                Stage.Picture(
                    "rightPage",
                    Art.Illustration("unicorn", PagePicture),
                    new(0.47f, -0.02f),
                    BuildingOrder + 1
                )
            ),
            // The piece is drawn here in a colour of the house palette, not the set's lime.
            Building(
                Puzzle,
                // The bob squashes the holder, so the drawing keeps its own scale inside it.
                new Node("picture")
                {
                    Children =
                    {
                        Stage.Picture(
                            "piece",
                            Art.Group(HomeArt.PuzzlePiece),
                            Vector2.Zero,
                            BuildingOrder,
                            PuzzleDrawing
                        ),
                    },
                },
                new(5.6f, -2.6f),
                PuzzleSize,
                -PuzzleSize * 0.41f
            ),
            Prop("fountain", "fountain", new(-1.2f, -1.3f), 2.6f, BuildingOrder - 2),
            // Trees at the back of the lawn, clear of the page arrows; a picnic rug under the
            // book and another under the piece, so each lies somewhere in the park.
            ParkTree("pine", "evergreen-tree", new(-5f, 0.2f), 3.2f),
            ParkTree("oak", "deciduous-tree", new(4.5f, 0.6f), 3.8f),
            Rug(new(-4.8f, -3.25f), "#FF7B73", 0.85f),
            Rug(new(5.6f, -3.25f), "#6FC3FF", 0.62f),
            BushAndPachy(new(2f, -3.5f)),
            Prop("tulip", "tulip", new(-2.4f, -3.7f), 1f, PropOrder + 1).With(new Sway { degrees = 4f }),
            Prop("kite", "kite", new(2.6f, 3.2f), 1.6f)
                .With(new Bob { height = 0.25f, period = 3f })
                .With(new Sway { degrees = 6f }),
            Prop("butterfly", "butterfly", new(-2.6f, 2.2f), 0.9f)
                .With(new Bob { height = 0.3f, period = 2.6f })
        );

    /// <summary>A tree at the back of a lawn, swaying a little over its shadow.</summary>
    private static Node ParkTree(string name, string picture, Vector2 at, float size)
    {
        var tree = HomeArt.Standing(name, picture, at, size, BuildingOrder - 3);
        tree.Child(1).Add(new Sway { degrees = 1f });
        return tree;
    }

    /// <summary>A picnic rug on the grass, tinted its own colour, under whatever lies on it.</summary>
    private static Node Rug(Vector2 at, string hex, float scale)
    {
        var rug = Stage.Picture("rug", Art.Group(HomeArt.Rug), at, BuildingOrder - 2, scale);
        rug.Get<SpriteRenderer>()!.color = Color.Hex(hex);
        return rug;
    }

    /// <summary>
    /// Pachy stands on the lawn just behind a low bush, his feet in the leaves. Ducking to
    /// the holder's floor takes him down behind the leaves; whatever of him would then show under
    /// the bush's foot is masked by the ground there.
    /// </summary>
    private const float PachyScale = 0.42f,
        PachyHolderY = 0.66f,
        PachyStandY = 0.25f;

    /// <summary>The bush's leaves spread wide about its middle, a hedge to hide an elephant.</summary>
    private static readonly Vector3 BushGrowth = new(1.25f, 0.8f, 1f);

    /// <summary>Pachy stands by a bush; a tap on its right half makes him duck behind it.</summary>
    private static Node BushAndPachy(Vector2 at)
    {
        // He stands in a holder, so that ducking to local y -3 lands him just behind the leaves.
        var pachy = Friend(
            "elephant",
            "Character 3",
            new(0, PachyStandY),
            PachyScale,
            facingLeft: true,
            motion: "wave"
        );
        DrawOrders.Raise(pachy, PropOrder);
        foreach (var r in pachy.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            r.maskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        var leaves = Art.Node(HomeArt.Backdrop + "bush", out var renderer);
        renderer.sortingOrder = PropOrder + 40;
        var hollow = Art.Place(HomeArt.Backdrop + "bush-hollow") - Art.Place(HomeArt.Backdrop + "bush");
        leaves.Children.Add(
            new Node("hollow")
            {
                LocalPosition = new(hollow, 0),
                Components = { new SpriteMask { sprite = Art.Group(HomeArt.Backdrop + "bush-hollow") } },
            }
        );
        leaves.LocalPosition = Vector3.Zero;
        leaves.LocalScale = BushGrowth;
        var bush = new Node("bush")
        {
            LocalPosition = new(at, 0),
            Children =
            {
                new Node("pachyHolder") { LocalPosition = new(0, PachyHolderY, 0), Children = { pachy } },
                leaves,
                new Node("bush_Right")
                {
                    LocalPosition = new(1.25f, 0, 0),
                    Components = { new BoxCollider(2.5f, 2.2f) },
                },
            },
        };
        bush.Components.Add(new BoxCollider(5f, 2.2f));
        bush.Components.Add(new BushClick { pachy = pachy });
        return bush;
    }

    private static Node CityCentre() =>
        Place(
            "city",
            Dusk,
            Prop("towerLeft", "office-building", new(-4.3f, -0.4f), 4.4f, BuildingOrder - 3),
            Prop("shops", "department-store", new(4.5f, -0.6f), 4f, BuildingOrder - 3),
            DrawnBuilding(City, "town-hall", -0.6f, 5.8f, 1.15f),
            HonkingCar("taxi", new(-4.4f, -3.6f)),
            HonkingCar("bus", new(4.2f, -3.6f))
        );

    /// <summary>A car that hops and honks when tapped.</summary>
    private static Node HonkingCar(string picture, Vector2 at)
    {
        var body = Prop("body", picture, Vector2.Zero, 2.4f);
        var car = new Node(picture)
        {
            LocalPosition = new(at, 0),
            Children =
            {
                new Node("rig") { Children = { body } },
                HomeArt.Shadow(new(0, -1f), 2.2f, PropOrder - 1),
            },
        };
        var animator = new Animator { controller = TheatreMotions.Honk };
        car.Child(0).Components.Add(animator);
        car.Components.Add(new BoxCollider(2.8f, 2.2f));
        car.Components.Add(
            new ClickObjectToPlayAnimation
            {
                animator = animator,
                animationClipName = TheatreMotions.HonkState,
                audioClip = SoundBank.Effect(Sfx.CartoonBoing),
                animDuration = TheatreMotions.HonkTime,
            }
        );
        return car;
    }

    /// <summary>The pet house, with the pet outside it, and the nursery.</summary>
    private static Node PetHouse() =>
        Place(
            "petHouse",
            Garden,
            DrawnBuilding(PetCare, "pet-house", -2.9f, 5.6f, 1.05f),
            Building(Nursery, "hut", new(5.4f, -0.19f), 5.0f),
            new Node("petSocket") { LocalPosition = new(0.8f, FrontY, 0) },
            // The pet's toys lie at a pet's scale, well under the bear's knees.
            Prop("bone", "bone", new(-1.8f, -4.1f), 1.5f),
            Prop("yarn", "yarn", new(3.6f, -4.1f), 1.5f),
            Prop("ball", "soccer-ball", new(-7f, -3.4f), 2.2f).With(Bounce(0.2f, 1.4f)),
            Prop("tulip", "tulip", new(-8.4f, -3.8f), 1.2f),
            Prop("sunflower", "sunflower", new(8.4f, -3.4f), 1.6f).With(new Sway { degrees = 4f })
        );

    /// <summary>A hop on the spot, squashing as it lands.</summary>
    private static Bob Bounce(float height, float period) =>
        new()
        {
            height = height,
            period = period,
            bounce = true,
        };

    private static Node With(this Node node, Behaviour behaviour)
    {
        node.Components.Add(behaviour);
        return node;
    }
}

/// <summary>A reward game's stall: a tap opens the game through the home, once.</summary>
public sealed class RewardGameEntry : HomeTap
{
    public SceneManagerPlindle? home;
    public string sceneName = "";

    protected override void OnPointerDown()
    {
        if (!GameManager.ScreenLocked)
            KeepDown();
    }

    protected override void OnPointerUp()
    {
        if (!GameManager.ScreenLocked && WasTap())
            home?.LoadRewardGame(sceneName);
    }
}
