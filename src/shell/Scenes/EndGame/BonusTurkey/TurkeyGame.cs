namespace Wobbletown.Shell;

/// <summary>The turkey bonus game: in a farmyard a big egg hatches a turkey that runs across the yard laying painted eggs.</summary>
public static class TurkeyGame
{
    public const string Name = "turkey";

    private const string Folder = "EndGame/BonusTurkey/art/";

    private const string Farm = Folder + "farmyard.svg",
        TurkeyArt = Folder + "farm-turkey.svg",
        EggArt = Folder + "big-egg.svg",
        EggsArt = Folder + "painted-eggs.svg#egg-";

    /// <summary>The turkey's picture and collider against the farm's: large enough to be the thing to tap.</summary>
    private const float TurkeySize = 1.05f;

    /// <summary>
    /// The turkey draws over the eggs it lays, which come out from behind it and rise from the
    /// bottom of their layer, and over the flowers of the yard.
    /// </summary>
    private const int TurkeyOrder = BubbleGame.FirstBubbleOrder + 100;

    /// <summary>
    /// A laid egg is drawn a little under half the turkey's height, large enough to be a thing to
    /// tap from across the room, about 140 of the screen's 1920 pixels across.
    /// </summary>
    private const float GroundY = -3.3f,
        LaidEggScale = 1.15f;

    /// <summary>
    /// Laid eggs rise each at a pace of its own, so the fifteen laid a moment apart by the running
    /// turkey climb the sky as a spread and not as one heap over it.
    /// </summary>
    private static readonly (float Slowest, float Fastest) EggRise = (0.9f, 2.4f);

    /// <summary>A laid egg's collider reaches a little past its picture, about 190 pixels across.</summary>
    private const float LaidEggReach = 0.83f;

    private static readonly Vector3 EggPlace = new(-2f, GroundY, 0);

    private static readonly string[] EggColours = ["blue", "pink", "yellow", "green", "purple", "orange"];

    /// <summary>
    /// Two friends wait at the left of the farmyard for the egg to hatch, clear of the turkey's hop,
    /// so the turkey runs to the right along the ground past no one.
    /// </summary>
    private static readonly BonusCheer.Friend[] Friends =
    [
        new("cat", -8.3f, -4.5f),
        new("panda", -6.2f, -4.6f),
    ];

    /// <summary>
    /// The turkey's run ends on the yard's right, in view, where it stands to the end on open
    /// ground, between the sunflowers and the hay bales stacked by the barn, hiding neither.
    /// </summary>
    private const float RunEnd = 2.9f;

    /// <summary>The hand comes to the glowing egg within the first two seconds.</summary>
    private const float FirstHint = 1.2f;

    /// <summary>The big egg in its nest, a little shorter than the cat beside it.</summary>
    private const float EggSize = 0.85f;

    public static Node Build()
    {
        var blast = BonusStage.Blast();
        var egg = LaidEgg(blast);
        var hopOut = BonusStage.Points("hopOut", (-3f, -1.3f), (-3.9f, GroundY));
        var runPath = BonusStage.Points(
            "run",
            (-1f, GroundY - 0.2f),
            (1.5f, GroundY - 0.3f),
            (RunEnd, GroundY - 0.3f)
        );
        var turkey = Turkey(egg, runPath);
        var bigEgg = BigEgg(turkey, hopOut);
        var root = new Node("BonusTurkey")
        {
            Children =
            {
                Backdrop(),
                Yard(),
                bigEgg,
                turkey.Node,
                new Node("wayPoints") { Children = { hopOut, runPath } },
                BonusStage.Templates(blast, egg),
            },
        };
        root.Hide();
        WaitingGlow.Behind(bigEgg, new(0, 1.4f * EggSize), 4f * EggSize);
        WaitingGlow.Behind(turkey.Node, new(0, 1.9f * TurkeySize), 5f * TurkeySize);
        BonusCheer.Around(root, Friends, FirstHint, bigEgg, turkey.Node);
        BonusCheer.AmongBubbles(root);
        // The hand stays in front of the turkey, which has left the layer it was in.
        BonusStage.OnBubbleLayer(root.Find("hint")!);
        return root;
    }

    /// <summary>
    /// Sunflowers by the fence, flowers in the grass of the yard's front, a chick that pecks about
    /// and a duck on the pond.
    /// </summary>
    private static Node Yard()
    {
        var chick = BonusStage.Prop("baby-chick", 2.6f, -4.7f, 0.9f);
        chick.Add(
            new Bob
            {
                height = 0.12f,
                period = 0.9f,
                startAt = 0,
            }
        );
        var duck = BonusStage.Prop("duck", -2.5f, -4.3f, 1.5f);
        duck.Add(new Bob { height = 0.06f, period = 2.2f });
        return new Node("yard")
        {
            Children =
            {
                BonusStage.Prop("sunflower", -0.7f, -1.3f, 1.9f),
                BonusStage.Prop("sunflower", 0.4f, -1.2f, 1.7f),
                duck,
                BonusStage.Prop("tulip", 8.1f, -4.3f, 2f),
                BonusStage.Prop("blossom", -0.4f, -4.5f, 1.5f),
                BonusStage.Prop("tulip", 4.4f, -4.6f, 1.8f),
                chick,
            },
        };
    }

    private static Node Backdrop()
    {
        var backdrop = BonusStage.Backdrop(Farm, "sun", "windmill-wheel");
        backdrop.Find("sun")!.RotateBy(360f, 40f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        backdrop
            .Find("windmill-wheel")!
            .RotateBy(-360f, 12f)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Incremental);
        return backdrop;
    }

    private static Node BigEgg(TurkeyMiniGameCharacter turkey, Node hopOut)
    {
        var art = BonusStage.Parts("art", EggArt, BonusStage.ThingsOrder);
        art.LocalScale = new(EggSize, EggSize, 1);
        var piece1 = art.Find("piece1")!;
        var piece2 = art.Find("piece2")!;
        piece1.Hide();
        piece2.Hide();
        return new Node("egg")
        {
            LocalPosition = EggPlace,
            Children = { art },
            Components =
            {
                new BoxCollider(2.6f * EggSize, 3.2f * EggSize) { offset = new(0, 1.5f * EggSize) },
                new Animator { controller = TurkeyMotions.Egg },
                new EggClick
                {
                    turkey = turkey,
                    eggPiece1 = piece1.Get<SpriteRenderer>()!,
                    eggPiece2 = piece2.Get<SpriteRenderer>()!,
                    boingSound = SoundBank.Effect(Sfx.Hop),
                    eggCrack = SoundBank.Effect(Sfx.EggCrack),
                    pathPointOut = [.. hopOut.Children],
                },
            },
        };
    }

    private static TurkeyMiniGameCharacter Turkey(Node egg, Node runPath)
    {
        var rig = BonusStage.Parts("rig", TurkeyArt, TurkeyOrder, BonusStage.BubbleLayer);
        rig.LocalScale = new(TurkeySize, TurkeySize, 1);
        rig.Add(new Animator { controller = TurkeyMotions.Turkey });
        var turkey = new TurkeyMiniGameCharacter
        {
            prefabEgg = egg,
            eggSprites = [.. EggColours.Select(c => Art.Group(EggsArt + c))],
            chickenSound = SoundBank.Effect(Sfx.ContentedGiggle),
            pointList = [.. runPath.Children],
        };
        new Node("turkey")
        {
            LocalPosition = EggPlace + new Vector3(0, 0.4f, 0),
            LocalScale = new(0.3f, 0.3f, 1),
            Children = { rig },
            Components =
            {
                new BoxCollider(3f * TurkeySize, 4f * TurkeySize) { offset = new(0, 1.9f * TurkeySize) },
                turkey,
            },
        };
        return turkey;
    }

    /// <summary>A painted egg that rises like a balloon and pops at a touch; counted when popped or gone.</summary>
    private static Node LaidEgg(Node blast) =>
        new("laidEgg")
        {
            LocalScale = new(LaidEggScale, LaidEggScale, 1),
            Components =
            {
                new SpriteRenderer
                {
                    sprite = Art.Group(EggsArt + EggColours[0]),
                    sortingLayerName = BonusStage.BubbleLayer,
                },
                new CircleCollider(LaidEggReach),
                new MoveObject { speed = 1.4f, isMoving = true },
                new OwnPace { slowest = EggRise.Slowest, fastest = EggRise.Fastest },
                new BalloonTouch { blastPrefab = blast },
                new BalloonDestroy { destroyTime = 14f },
            },
        };
}
