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

    /// <summary>The replay button is drawn larger than the kit's, the one thing on the card to press.</summary>
    private const float ReplayScale = 2f;

    private static Node CardPicture(string name, float size, Vector2 at, params Behaviour[] motions)
    {
        var picture = new Node(name)
        {
            LocalPosition = new(at, 0),
            Components =
            {
                new SpriteRenderer { sprite = Art.Illustration(name, size), sortingOrder = CardOrder },
            },
        };
        foreach (var motion in motions)
            picture.Add(motion);
        return picture;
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
                        new Node("string")
                        {
                            LocalPosition = new(0, -StringDrop, 0),
                            Components =
                            {
                                new SpriteRenderer
                                {
                                    sprite = Art.Group(BonusStage.BalloonArt + "string"),
                                    sortingLayerName = BonusStage.BubbleLayer,
                                },
                            },
                        },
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

    /// <summary>The end card: a party popper between two balloons, confetti, and a large button to play again.</summary>
    private static Node GameOverPanel()
    {
        var replay = RoundButton.Make(
            Pictogram.Replay,
            Color.Hex("#2FBF62"),
            () => Scenes.Load(Name),
            sortingOrder: CardOrder
        );
        replay.LocalPosition = new(0, -1.7f, 0);
        replay.UniformScale = ReplayScale;
        var card = EndBoard.Card(
            CardScale,
            CardOrder,
            BonusStage.HalfHeight,
            CardPicture("party-popper", 3f, new(0, 1.75f)),
            CardPicture("balloon", 3.8f, new(-4.6f, 0.3f), new Bob { height = 0.15f }),
            CardPicture("balloon", 3.8f, new(4.6f, 0.3f), new Bob { height = 0.15f }),
            replay
        );
        var confetti = Confetti.Make(sortingOrder: CardOrder + 50);
        EndBoard.OnLayer(confetti);
        var panel = new Node("gameOverPanel") { Children = { card, confetti } };
        panel.Hide();
        return panel;
    }
}
