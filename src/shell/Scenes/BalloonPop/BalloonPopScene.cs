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
    /// Balloons start below the screen and rise until the largest one's string has cleared its top,
    /// even at the slowest speed before its holder is cleared away, so none rests cut by the edge.
    /// </summary>
    private const float StartBelow = -7.5f,
        Rise = 18f,
        Life = 14f;

    private static readonly float[] Sizes = [1f, 1.15f, 1.3f];

    private const float StringDrop = 2.07f;

    public static IEnumerable<Node> Build()
    {
        var blast = BonusStage.Blast();
        var templates = Sizes.Select(s => Balloon(s, blast)).ToList();
        var panel = GameOverPanel();
        yield return BonusStage.Camera();
        yield return Backdrop();
        yield return new Node("balloons")
        {
            Components =
            {
                new BalloonPop { balloonPrefabs = templates, gameOverPanel = panel },
                new MiniGameMusic { tune = 0 },
            },
        };
        yield return BonusStage.Templates([blast, .. templates]);
        yield return panel;
        yield return DoubleTapToBack.Button(BonusStage.HalfHeight, DoubleTapToBack.ToHome);
    }

    /// <summary>The fair, its big wheel turning slowly behind the hill.</summary>
    private static Node Backdrop()
    {
        var fair = BonusStage.Backdrop(Fair, "wheel");
        fair.Find("wheel")?.Add(new Spin { speed = -8f });
        return fair;
    }

    /// <summary>The replay button is drawn larger than the kit's, the one thing on the card to press.</summary>
    private const float ReplayScale = 1.75f;

    private static Node CardPicture(string name, float size, Vector2 at, params Behaviour[] motions)
    {
        var picture = new Node(name)
        {
            LocalPosition = new(at, 0),
            Components =
            {
                new SpriteRenderer
                {
                    sprite = Art.Illustration(name, size),
                    sortingOrder = WinBoard.ContentOrder,
                },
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
                        new CircleCollider(1.5f),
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

    /// <summary>The end board: a party popper between two balloons, confetti, and a large button to play again.</summary>
    private static Node GameOverPanel()
    {
        var board = WinBoard.Make(8f, 6f);
        var content = board.Find("content")!;
        content.Children.Add(CardPicture("party-popper", 2.6f, new(0, 1.1f)));
        content.Children.Add(CardPicture("balloon", 2.7f, new(-2.5f, 0.6f), new Bob { height = 0.12f }));
        content.Children.Add(CardPicture("balloon", 2.7f, new(2.5f, 0.6f), new Bob { height = 0.12f }));
        var replay = RoundButton.Make(
            Pictogram.Replay,
            Color.Hex("#2FBF62"),
            () => Scenes.Load(Name),
            sortingOrder: WinBoard.ContentOrder
        );
        replay.LocalPosition = new(0, -1.55f, 0);
        replay.LocalScale = new(ReplayScale, ReplayScale, 1);
        content.Children.Add(replay);
        var panel = new Node("gameOverPanel") { Children = { board, Confetti.Make() } };
        foreach (var renderer in panel.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.sortingLayerName = "UI";
        panel.Hide();
        return panel;
    }
}
