namespace Wobbletown.Games.Learning.FishAndAlien;

/// <summary>The sorting lab of "23_FishAndAlien": what stands where.</summary>
public static class FishAndAlienScene
{
    private const string Lab = "FishAndAlien/art/lab.svg#",
        Tube = "FishAndAlien/art/tube.svg#",
        Seats = "FishAndAlien/art/slots.svg#",
        TileArt = "FishAndAlien/art/fish-and-alien-tile.svg#tile";

    /// <summary>Where the creatures wait, out of view, until their round loads them into the tube.</summary>
    private static readonly Vector3 WaitingPlace = new(20f, 0f, 0f);

    /// <summary>
    /// The seats, first the hint's: on the space side a fleet of six saucers hovering at uneven
    /// heights over the moon, the middle ones higher, clear of the host below; on the water side
    /// six bubbles rising in a zigzag from the sea bed, the outer ones higher, as bubbles come up.
    /// </summary>
    private static readonly Vector3[] AlienSeats =

        [
            new(-2.95f, 1.55f, 0),
            new(-5.55f, 2.45f, 0),
            new(-8.15f, 1.45f, 0),
            new(-2.95f, -1.2f, 0),
            new(-5.55f, -0.35f, 0),
            new(-8.15f, -1.3f, 0),
        ],
        FishSeats =

        [
            new(3.3f, 0f, 0),
            new(6.65f, 0.75f, 0),
            new(3.3f, 2.75f, 0),
            new(6.65f, 3.5f, 0),
            new(3.3f, -2.75f, 0),
            new(6.65f, -2.0f, 0),
        ];

    /// <summary>
    /// A round's creatures are put into the tube above the view, bottom one first, and the tube
    /// sinks them into view; placed creatures shrink into their seats; tapped saucers fly off to
    /// the left and bubbles rise.
    /// </summary>
    private static readonly LabSpots Spots = new(
        TubeLoadY: [10f, 12f, 14f, 16f],
        TubeDrop: 12.7f,
        AlienSeatScale: 0.35f,
        FishSeatScale: 0.6f,
        FishSeatDrop: 0.2f,
        AlienLeaveX: -15f,
        FishLeaveY: 15f
    );

    /// <summary>A placed creature sits this far above its seat's middle: in the saucer's dome, in the bubble's middle.</summary>
    private static readonly Vector3 AlienSeatLift = new(0, 0.48f, 0),
        FishSeatLift = new(0, Spots.FishSeatDrop, 0);

    /// <summary>One length of tube is a screen high; enough of them for three rounds' sinking and the view.</summary>
    private const float TubeLength = 10.8f;
    private const int TubeLengths = 5;

    /// <summary>How large each kind is drawn in the tube: a fish a little shorter than the glass is wide, an alien a little under a tube place tall, so that none pokes through the glass or over its neighbour.</summary>
    private const float FishInTube = 1.0f,
        AlienInTube = 1.22f;

    /// <summary>
    /// How much larger each creature's picture is drawn than the cast's, and its whole smaller, so
    /// that it keeps its size in the tube and fills its seat once the seat's own scale takes over.
    /// </summary>
    private const float FishGrowth = 2.1f,
        AlienGrowth = 3.6f;

    /// <summary>Where the host stands, and how tall: on the moon's ground, under the middle saucers and clear of them.</summary>
    private static readonly Vector3 HostPlace = new(-5.55f, -5.05f, 0);
    private const float HostScale = 0.42f;

    private const int WallOrder = -100,
        TubeBackOrder = -20,
        SeatBackOrder = 90,
        SeatFrontOrder = 120,
        TubeFrontOrder = 150,
        TubeEndsOrder = 200;

    /// <summary>A creature's box: a little larger than its picture, as wide as the tube and under the two units between tube places.</summary>
    private static readonly Vector2 FishBox = new(2.9f, 1.95f),
        AlienBox = new(2.5f, 1.95f),
        SaucerBox = new(2.75f, 2.7f),
        BubbleBox = new(2.75f, 2.75f);

    /// <summary>
    /// The tube stands this far down, so that the top one of a round, lowered into place, stays
    /// clear of the hood.
    /// </summary>
    private const float TubeY = -0.25f;

    /// <summary>The hood, over the creatures on their own layer, which slide out from under it.</summary>
    private const int HoodOrder = FishAndAlienNormalDragItem.LayerLift + 300;

    public static GameEntry Entry =>
        new(SceneManagerFishAndAlienNormal.SceneName, Pickers.Learning, Build, Tile);

    public static Node Tile() => Art.Node(TileArt);

    public static IEnumerable<Node> Build()
    {
        SoundBank.ForScene(Sfx.TubeDescends);
        var mask = GameFrame.CircleMask();
        var seats = new Node("seats");
        var alienSeats = new List<FishAndAlienNormalDropItem>();
        foreach (var at in AlienSeats)
            alienSeats.Add(Saucer(seats, at));
        var fishSeats = new List<FishAndAlienNormalDropItem>();
        foreach (var at in FishSeats)
            fishSeats.Add(Bubble(seats, at));
        var tube = MainTube();
        var alienHint = BlinkingHand("alienHand");
        var fishHint = BlinkingHand("fishHand");
        fishHint.endPos = fishSeats[0].Node.Position;
        var tapHint = Hints.TapHand("tapHand", alienSeats[0].Node.Position);

        yield return GameFrame.Camera(GameFrame.LearningHalfHeight, "#F4EEFF");
        yield return Backdrop();
        yield return tube;
        yield return seats;
        yield return alienHint.Node;
        yield return fishHint.Node;
        yield return tapHint;
        yield return GameFrame.BackButton();
        yield return mask;
        yield return new Node("SceneManager")
        {
            Components =
            {
                new SceneManagerFishAndAlienNormal
                {
                    allFishPrefab = [.. Enumerable.Range(0, FishAndAlienCast.FishCount).Select(FishTemplate)],
                    allAlienPrefab =
                    [
                        .. Enumerable.Range(0, FishAndAlienCast.AlienCount).Select(AlienTemplate),
                    ],
                    allAlienDropPlaces = alienSeats,
                    mainTube = tube,
                    hand = alienHint,
                    hand2 = fishHint,
                    hinthand = tapHint,
                    audioClipsAlien =
                    [
                        .. new[] { Sfx.ShipZips, Sfx.DartsAway, Sfx.FliesOff }.Select(SoundBank.Effect),
                    ],
                    audioClipsFish =
                    [
                        .. new[] { Sfx.RisingBloop, Sfx.UpwardSwish, Sfx.QuickSwoosh }.Select(
                            SoundBank.Effect
                        ),
                    ],
                    spots = Spots,
                    circleMaskForGameEndTransition = mask,
                },
            },
        };
    }

    private static Node Backdrop()
    {
        var bg = new Node("bg");
        int order = WallOrder;
        // The shared space and its moon ground, behind the sea that covers its right half.
        foreach (var part in SpaceScenery.View(0, order))
            bg.Children.Add(part);
        order += bg.ChildCount;
        string[] lab =
        [
            "sea",
            "tower",
            "seabed",
            "moon",
            "planet",
            "twinkle",
            "twinkle2",
            "tank-bubbles",
            "weed-left",
            "weed-right",
        ];
        // The sea, the tower and the sea bed stand still; the rest moves.
        foreach (
            var node in StillLayers.Layered(Lab, order, lab, p => p is not ("sea" or "tower" or "seabed"))
        )
        {
            switch (node.Name)
            {
                case "planet":
                    node.Add(new Bob { height = 0.12f, period = 5f });
                    break;
                case "moon":
                    node.Add(new Bob { height = 0.08f, period = 4f });
                    break;
                case "twinkle" or "twinkle2":
                    node.Add(new Spin { speed = 40f });
                    break;
                case "tank-bubbles":
                    node.Add(new Bob { height = 0.25f, period = 2.2f });
                    break;
                case "weed-left" or "weed-right":
                    node.Add(new Sway { degrees = 6f, period = 3.4f });
                    break;
            }
            bg.Children.Add(node);
        }
        foreach (var prop in Props())
            bg.Children.Add(prop);
        bg.Children.Add(Host());
        foreach (var part in new[] { "tube-rails", "tube-foot" })
            bg.Children.Add(ScenePictures.Ordered(Art.Node(Lab + part), TubeEndsOrder + bg.ChildCount));
        foreach (var part in new[] { "tube-hood", "lamp" })
        {
            var node = ScenePictures.Ordered(Art.Node(Lab + part), HoodOrder + bg.ChildCount);
            node.Get<SpriteRenderer>()!.sortingLayerName = FishAndAlienNormalDragItem.Layer;
            bg.Children.Add(node);
        }
        return bg;
    }

    /// <summary>What says where we are: a rocket and a satellite in space, coral, shells and a turtle in the sea.</summary>
    private static IEnumerable<Node> Props()
    {
        yield return ScenePictures.Illustration("rocket", 1.7f, new(-8.3f, -4.25f), WallOrder + 20);
        var satellite = ScenePictures.Illustration("satellite", 1f, new(-3.25f, 4.4f), WallOrder + 20);
        satellite.Add(new Sway { degrees = 10f, period = 5f });
        yield return satellite;
        yield return ScenePictures.Illustration("comet", 0.9f, new(-5.0f, 4.7f), WallOrder + 20);
        // A jellyfish lives in the far sea, beside the bubbles, and stays once they have gone.
        var jelly = ScenePictures.Illustration("jellyfish", 1.2f, new(8.75f, 1.7f), WallOrder + 20);
        jelly.Add(new Bob { height = 0.3f, period = 3.6f });
        yield return jelly;
        yield return ScenePictures.Illustration("coral", 1.5f, new(5.9f, -4.35f), WallOrder + 20);
        yield return ScenePictures.Illustration("spiral-shell", 0.9f, new(7.2f, -4.85f), WallOrder + 20);
        yield return ScenePictures.Illustration("coral", 1.1f, new(8.9f, -4.5f), WallOrder + 20);
        yield return ScenePictures.Illustration("crab", 1.1f, new(2.6f, -4.75f), WallOrder + 20);
        var turtle = ScenePictures.Illustration("turtle", 1.1f, new(8.7f, -0.9f), WallOrder + 20);
        turtle.Add(new Bob { height = 0.2f, period = 4.4f });
        yield return turtle;

        yield return ScenePictures.Illustration("rock", 1f, new(-2.6f, -4.7f), WallOrder + 20);
        yield return ScenePictures.Illustration("rock", 0.8f, new(-3.6f, -4.95f), WallOrder + 20);
    }

    /// <summary>Pachy, who runs the lab, on the moon under the saucers: waves hello, then breathes and blinks.</summary>
    private static Node Host()
    {
        var host = Cast.Character("Pachy", "host");
        host.LocalPosition = HostPlace;
        host.LocalScale = new(HostScale, HostScale, 1);
        DrawOrders.Raise(host, WallOrder + 40);
        host.Add(new GreetOnStart());
        host.Add(new CheerWhenAllAway { confetti = Confetti.Make(sortingOrder: TubeEndsOrder + 50) });
        return host;
    }

    /// <summary>
    /// Pachy cheers once the last saucer and bubble have been sent off, under a shower of confetti,
    /// so the emptied lab is a party rather than a bare board.
    /// </summary>
    private sealed class CheerWhenAllAway : Behaviour
    {
        public Node? confetti;
        private bool cheered;

        protected override void OnUpdate()
        {
            var game = SceneManagerFishAndAlienNormal.instance;
            if (
                cheered
                || game == null
                || game.allDragObject.Count == 0
                || game.tapCount < game.allDragObject.Count
            )
                return;
            cheered = true;
            Node.Child(0).Get<Animator>()?.Play("happy");
            if (confetti != null)
                Instantiate(confetti);
        }
    }

    /// <summary>The glass tube: lengths end to end from the view upwards, glass behind the creatures and shine in front.</summary>
    private static Node MainTube()
    {
        var tube = new Node("mainTube") { LocalPosition = new(0, TubeY, 0) };
        for (int k = 0; k < TubeLengths; k++)
            foreach (
                var (part, order) in new[] { ("glass-back", TubeBackOrder), ("glass-front", TubeFrontOrder) }
            )
            {
                var node = ScenePictures.Ordered(Art.Node(Tube + part), order);
                node.LocalPosition = new(0, k * TubeLength, 0);
                tube.Children.Add(node);
            }
        return tube;
    }

    /// <summary>A saucer, every one alike: any alien may ride in any of them.</summary>
    private static FishAndAlienNormalDropItem Saucer(Node seats, Vector3 at)
    {
        var seat = Seat(
            seats,
            "alienSeat",
            at,
            SaucerBox,
            SceneManagerFishAndAlienNormal.TYPE.Alien,
            AlienSeatLift
        );
        var ride = new Node("ride")
        {
            Components =
            {
                new Bob { height = 0.1f, period = 2.6f },
                new Breathe { amount = 0.05f },
            },
        };
        ride.Children.Add(ScenePictures.Ordered(Art.Node(Seats + "saucer-dome"), SeatBackOrder));
        ride.Children.Add(ScenePictures.Ordered(Art.Node(Seats + "saucer-hull"), SeatFrontOrder));
        ride.Children.Add(ScenePictures.Ordered(Art.Node(Seats + "saucer-lights"), SeatFrontOrder + 1));
        seat.Node.Children.Add(ride);
        return seat;
    }

    private static FishAndAlienNormalDropItem Bubble(Node seats, Vector3 at)
    {
        var seat = Seat(
            seats,
            "fishSeat",
            at,
            BubbleBox,
            SceneManagerFishAndAlienNormal.TYPE.Fish,
            FishSeatLift
        );
        // The bubble floats, bobbing out of step with its neighbours, as a bubble in the sea does.
        var ride = new Node("ride")
        {
            Components =
            {
                new Bob { height = 0.12f, period = 2.2f + 0.3f * (seats.ChildCount % 3) },
                new Breathe { amount = 0.05f },
            },
        };
        ride.Children.Add(ScenePictures.Ordered(Art.Node(Seats + "bubble-back"), SeatBackOrder));
        ride.Children.Add(ScenePictures.Ordered(Art.Node(Seats + "bubble-front"), SeatFrontOrder));
        seat.Node.Children.Add(ride);
        return seat;
    }

    private static FishAndAlienNormalDropItem Seat(
        Node seats,
        string name,
        Vector3 at,
        Vector2 box,
        SceneManagerFishAndAlienNormal.TYPE type,
        Vector3 lift
    )
    {
        var seat = new Node($"{name}{seats.ChildCount}")
        {
            LocalPosition = at,
            Components = { new BoxCollider(box.X, box.Y) },
        };
        seats.Children.Add(seat);
        seat.Add(new RestWhenFilled());
        return seat.Add(new FishAndAlienNormalDropItem { type = type, pos = at + lift });
    }

    /// <summary>
    /// An empty seat swells gently from the opening on, asking for its creature before the hint
    /// comes; once it holds one it only floats.
    /// </summary>
    private sealed class RestWhenFilled : Behaviour
    {
        private FishAndAlienNormalDropItem? seat;
        private Breathe? breathe;

        protected override void OnStart()
        {
            seat = Node.Get<FishAndAlienNormalDropItem>();
            breathe = Node.GetInChildren<Breathe>();
        }

        protected override void OnUpdate()
        {
            if (seat is { isFilled: true } && breathe is { Enabled: true })
                breathe.Enabled = false;
        }
    }

    /// <summary>A drag hint that slides once a second, so each of its blinks shows the whole way.</summary>
    private static HandDrag BlinkingHand(string name)
    {
        var hand = Hints.DragHand(name);
        hand.animationDelay = 0f;
        hand.animationTime = SceneManagerFishAndAlienNormal.HintShown;
        return hand;
    }

    private static Node FishTemplate(int k) =>
        Template(
            FishAndAlienCast.Fish(k, $"fish{k}"),
            FishBox,
            FishInTube,
            FishGrowth,
            SceneManagerFishAndAlienNormal.TYPE.Fish
        );

    /// <summary>An alien, drawn larger in the tube so that it stands as tall as a fish is long.</summary>
    private static Node AlienTemplate(int k) =>
        Template(
            FishAndAlienCast.Alien(k, $"alien{k}"),
            AlienBox,
            AlienInTube,
            AlienGrowth,
            SceneManagerFishAndAlienNormal.TYPE.Alien
        );

    /// <summary>
    /// A creature of <paramref name="size"/> in the tube, its picture grown by <paramref name="growth"/>
    /// and its whole shrunk by as much; its box is given in the scene's units.
    /// </summary>
    private static Node Template(
        Node creature,
        Vector2 box,
        float size,
        float growth,
        SceneManagerFishAndAlienNormal.TYPE type
    )
    {
        var rig = creature.Child(0);
        rig.LocalScale = new(rig.LocalScale.X * growth, rig.LocalScale.Y * growth, 1);
        rig.LocalPosition *= growth;
        float whole = size / growth;
        creature.LocalScale = new(whole, whole, 1);
        creature.LocalPosition = WaitingPlace;
        creature.Add(new BoxCollider(box.X / whole, box.Y / whole) { enabled = false });
        creature.Add(new FishAndAlienNormalDragItem { type = type });
        return creature;
    }
}
