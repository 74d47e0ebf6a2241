namespace Wobbletown.Shell;

/// <summary>
/// The balloon scene: a summer fair where balloons rise for as long as the child pops them, with
/// the back button that leaves it for the home screen, where the nursery that opens it stands.
/// </summary>
public static class BalloonPopScene
{
    public const string Name = "BalloonPop";

    private const string Fair = "BalloonPop/art/summer-fair.svg";

    /// <summary>
    /// Balloons start just below the screen, the largest one's top at its edge, and rise until its
    /// string has cleared the top, even at the slowest speed before its holder is cleared away, so
    /// none rests cut by the edge.
    /// </summary>
    private const float StartBelow = -6.9f,
        Rise = 18f,
        Life = 14f;

    /// <summary>
    /// About 190 to 240 of the screen's 1920 pixels across: large to tap, small enough that the
    /// balloons in the air leave the fair's big wheel and tent in sight between them.
    /// </summary>
    private static readonly float[] Sizes = [0.8f, 0.9f, 1f];

    /// <summary>
    /// One balloon already floats low over the path as the fair opens, rising slowly with the hand
    /// on it, so the child sees at once what to touch before the first of the others has come up.
    /// </summary>
    private static readonly Vector2 OpeningBalloonAt = new(0.8f, -2.6f);

    private const float OpeningBalloonSize = 0.9f,
        OpeningBalloonSpeed = 1.1f,
        OpeningHint = 0.3f;

    private const float StringDrop = 2.07f;

    /// <summary>A balloon's collider at size 1, a little wider than its picture; both stay on the screen.</summary>
    private const float Reach = 1.5f;

    public static IEnumerable<Node> Build()
    {
        var blast = BonusStage.Blast();
        var templates = Sizes.Select(s => Balloon(s, blast)).ToList();
        var panel = GameOverPanel();
        var opening = OpeningBalloon(blast);
        yield return BonusStage.Camera();
        yield return Backdrop();
        yield return new Node("balloons")
        {
            Children = { opening },
            Components =
            {
                new BalloonPop { balloonPrefabs = templates, gameOverPanel = panel },
                new MiniGameMusic { tune = 0 },
            },
        };
        yield return BonusStage.Templates([blast, .. templates]);
        yield return OpeningHand(opening.Child(0));
        yield return panel;
        yield return DoubleTapToBack.Button(BonusStage.HalfHeight, DoubleTapToBack.ToHome);
    }

    private static Node OpeningBalloon(Node blast)
    {
        var balloon = Balloon(OpeningBalloonSize, blast);
        var floating = balloon.Child(0);
        floating.LocalPosition = new(OpeningBalloonAt, 0);
        floating.Get<MoveObject>()!.speed = OpeningBalloonSpeed;
        return balloon;
    }

    /// <summary>The hand on the opening balloon, in front of the balloons' layer, until it has popped or floated away.</summary>
    private static Node OpeningHand(Node balloon)
    {
        var hint = BonusCheer.Hint(balloon);
        var tap = hint.Get<TapHint>()!;
        tap.firstDelay = OpeningHint;
        tap.pointsAhead = true;
        BonusStage.OnBubbleLayer(hint);
        return hint;
    }

    /// <summary>The fair, its big wheel turning slowly behind the hill.</summary>
    private static Node Backdrop()
    {
        var fair = BonusStage.Backdrop(Fair, "wheel");
        fair.Find("wheel")?.Add(new Spin { speed = -8f });
        return fair;
    }

    /// <summary>The end card is the game-over board at this size, the fair still in sight around it.</summary>
    private const float CardScale = 0.8f;

    /// <summary>Under the back button, which stays above the card to leave the fair by.</summary>
    private const int CardOrder = 800;

    /// <summary>The two buttons of the game-over board, as large and as far apart on the card.</summary>
    private const float ButtonScale = 1.6f,
        ButtonApart = 2.2f,
        ButtonsY = -1.9f;

    /// <summary>Three of the fair's own balloons float either side of and over the buttons, the game's pictures on its board.</summary>
    private static readonly (string Colour, float X)[] CardBalloons =
    [
        ("red", -4.4f),
        ("yellow", 0f),
        ("blue", 4.4f),
    ];

    private const float CardBalloonY = 1.3f,
        CardBalloonScale = 1.15f;

    private static Node CardBalloon(string colour, float x)
    {
        var balloon = new Node("balloon-" + colour)
        {
            LocalPosition = new(x, CardBalloonY, 0),
            LocalScale = new(CardBalloonScale, CardBalloonScale, 1),
            Children = { BalloonString(new SpriteRenderer { sortingOrder = CardOrder }) },
            Components =
            {
                new SpriteRenderer
                {
                    sprite = BonusStage.BalloonPicture(colour),
                    sortingOrder = CardOrder + 1,
                },
                new Bob { height = 0.15f },
            },
        };
        return balloon;
    }

    /// <summary>The string that hangs from a balloon's middle, drawn by <paramref name="renderer"/>.</summary>
    private static Node BalloonString(SpriteRenderer renderer)
    {
        renderer.sprite = Art.Group(BonusStage.BalloonArt + "string");
        return new Node("string") { LocalPosition = new(0, -StringDrop, 0), Components = { renderer } };
    }

    /// <summary>A balloon of some size on its string: its first child rises and pops; the holder clears itself away.</summary>
    private static Node Balloon(float size, Node blast) =>
        new("balloon")
        {
            Children =
            {
                new Node("floating")
                {
                    LocalPosition = new(0, StartBelow, 0),
                    LocalScale = new(size, size, 1),
                    Children =
                    {
                        BalloonString(new SpriteRenderer { sortingLayerName = BonusStage.BubbleLayer }),
                    },
                    Components =
                    {
                        new SpriteRenderer
                        {
                            sprite = BonusStage.BalloonPicture("red"),
                            sortingLayerName = BonusStage.BubbleLayer,
                            sortingOrder = 1,
                        },
                        new CircleCollider(Reach),
                        new WithinTheSides { span = BalloonPop.Spread, reach = Reach * size },
                        new MoveObject
                        {
                            isRelativeMovement = true,
                            distanceY = Rise,
                            speed = 2f,
                            isMoving = true,
                        },
                        new BalloonTouch
                        {
                            blastPrefab = blast,
                            allBalloonSprites =
                            [
                                .. BonusStage.BalloonColours.Select(BonusStage.BalloonPicture),
                            ],
                        },
                    },
                },
            },
            Components = { new SelfDestroy { after = Life } },
        };

    /// <summary>
    /// The end card, in the game-over board's look: the fair's balloons, and its two buttons, to
    /// play again or to go on to the home screen.
    /// </summary>
    private static Node GameOverPanel()
    {
        var card = EndBoard.Card(
            CardScale,
            CardOrder,
            BonusStage.HalfHeight,
            [
                .. CardBalloons.Select(b => CardBalloon(b.Colour, b.X)),
                Stage.Button(
                    "ReplayButton",
                    Pictogram.Replay,
                    Stage.Orange,
                    new(-ButtonApart, ButtonsY),
                    () => Scenes.Load(Name),
                    ButtonScale,
                    CardOrder + 40
                ),
                Stage.Button(
                    "NextButton",
                    Pictogram.Next,
                    Stage.Green,
                    new(ButtonApart, ButtonsY),
                    () => GameManager.instance?.LoadScene(DoubleTapToBack.HomeScene),
                    ButtonScale,
                    CardOrder + 40
                ),
            ]
        );
        var confetti = Confetti.Make(sortingOrder: CardOrder + 50);
        EndBoard.OnLayer(confetti);
        var panel = new Node("gameOverPanel") { Children = { card, confetti } };
        panel.Hide();
        return panel;
    }
}
