namespace Wobbletown.Games.Learning.Mazes;

/// <summary>The garden of "31_Mazes", the hedge maze: what stands where.</summary>
public static class MazesScene
{
    private const string Garden = "Mazes/art/garden.svg#",
        TileArt = "Mazes/art/mazes-tile.svg#tile";

    private static readonly float HalfHeight = GameFrame.LearningHalfHeight,
        HalfWidth = GameFrame.LearningHalfWidth;

    /// <summary>
    /// Drawing order: the garden, the maze, the way drawn, the ladybug, the flower, the popups. The
    /// flower stands over the ladybug that reaches its foot, so that it is never hidden by it.
    /// </summary>
    private const int GardenOrder = -100,
        PropOrder = -90,
        MazeOrder = 10,
        GlowOrder = 16,
        LineOrder = 20,
        PlayerOrder = 25,
        GoalOrder = 30,
        BushOrder = 40,
        PopUpOrder = 600,
        ButtonOrder = 620;

    /// <summary>
    /// Sizes at a path one unit wide; each maze scales them to its own paths. The ladybug is
    /// narrower than its path, so that it walks between the hedges rather than over their ends.
    /// </summary>
    private const float LadybugSize = 0.95f,
        LadybugReach = 0.8f,
        FlowerSize = 1.05f;

    /// <summary>The ladybug's circle in the world is never narrower than 170 of the screen's 1920 pixels.</summary>
    private const float LeastLadybugReach = 0.85f;

    /// <summary>The bunny stands in the garden's corner, nearly as tall as the maze is high.</summary>
    private const float FriendScale = 0.58f;

    /// <summary>In wide paths the ladybug and the flower grow no larger than this.</summary>
    private const float LargestSize = 2.3f;

    /// <summary>How far left of its start the ladybug waits through the intro, out of the maze.</summary>
    private const float IntroOffset = 5f;

    /// <summary>The finish colour: sunflower yellow, over which the flower stands.</summary>
    public static readonly Color32 FinishColour = (Color32)HouseColours.All[2];

    /// <summary>
    /// The garden's corner right of the maze, where the bunny stands; the play button comes over
    /// its head, clear of the maze.
    /// </summary>
    private static readonly float CornerX =
        (MazeLevels.BoardCentre.X + MazeLevels.BoardSize.X / 2 + HalfWidth) / 2;

    private static readonly Vector3 PlayAt = new(CornerX, 1.2f, 0);

    /// <summary>
    /// The won maze's card, in the game-over board's look, at this share of its size; Next and
    /// Replay come up from under the screen onto its lower part.
    /// </summary>
    private const float CardScale = 0.68f;

    private static readonly Vector3 ButtonsHidden = new(0, -8.5f, 0),
        ButtonsShown = new(0, -1.75f, 0);

    /// <summary>The play button, larger than Next and Replay, swelling a little while it waits.</summary>
    private const float PlayScale = 1.5f,
        PlaySwell = 0.08f;

    /// <summary>The glow that breathes behind the ladybug while it waits for a finger, as wide as so many ladybugs.</summary>
    private const float GlowWidth = 2.2f;

    private static readonly Color Way = Color.Hex("#FF8A3D");

    public static GameEntry Entry => new(MazesPathDrow.SceneName, Pickers.Learning, Build, Tile);

    public static Node Tile() =>
        new("tile")
        {
            Children =
            {
                Art.Node(TileArt),
                ScenePictures.Illustration("lady-beetle", 0.7f, new(-1.05f, 0.55f), 1),
                ScenePictures.Illustration("sunflower", 0.8f, new(0.95f, -0.45f), 1),
            },
        };

    public static IEnumerable<Node> Build()
    {
        var mask = GameFrame.CircleMask();
        var maze = Maze(out var mazeRenderer);
        var player = Ladybug();
        var goal = Flower();
        var intro = StartPopUp(out var playButton);
        var friend = Friend();
        var hand = Hints.TapHand("hintArrow", Vector3.Zero);
        var target = new Node("buttonsMovePos") { LocalPosition = ButtonsShown };
        var game = new MazesPathDrow
        {
            endColor = FinishColour,
            levelImages =
            [
                .. Enumerable.Range(0, MazeLevels.Count).Select(i => MazeLevels.Picture(i, FinishColour)),
            ],
            levelLayouts = [.. Enumerable.Range(0, MazeLevels.Count).Select(MazeLevels.Layout)],
            level = mazeRenderer,
            player = player,
            goal = goal,
            line = PathDrawing.LineTemplate(Way, 0.2f, LineOrder),
            particle = Confetti.Make(sortingOrder: PopUpOrder + 10),
            startPopUp = intro,
            playButton = playButton,
            endPopUp = EndPopUp(player, goal, friend),
            hintArrow = hand,
            largestSize = LargestSize,
            introOffset = IntroOffset,
            leastReach = LeastLadybugReach,
            buttonsMovePos = target,
            circleMaskForGameEndTransition = mask,
            audioClips =
            [
                .. new[]
                {
                    Sfx.Bee,
                    Sfx.CartoonBoing,
                    Sfx.Yay,
                    Sfx.WinJingle,
                    Sfx.UpwardSwish,
                    Sfx.Hi,
                    Sfx.SlideSwish,
                }.Select(SoundBank.SceneEffect),
            ],
        };
        playButton.Get<Pressable>()!.onPress = game.StartGame;
        game.buttons = LevelButtons.Make(game, ButtonsHidden, ButtonOrder);
        EndBoard.OnLayer(game.buttons);

        yield return GameFrame.Camera(HalfHeight, "#BFE8A6");
        yield return Backdrop(friend);
        yield return maze;
        yield return goal;
        yield return player;
        yield return intro;
        yield return game.endPopUp;
        yield return game.buttons;
        yield return target;
        yield return new Node("hints") { Children = { hand } };
        yield return GameFrame.BackButton();
        yield return mask;
        yield return new Node("SceneManager") { Components = { game } };
    }

    /// <summary>
    /// Sky, far trees and the fence behind; the lawn and the maze's gravel bed; on the right the
    /// garden's corner, a bush and a flower bed where the bunny stands and watches.
    /// </summary>
    private static Node Backdrop(Node friend)
    {
        var garden = new Node("garden") { LocalPosition = new(-HalfWidth, HalfHeight, 0) };
        // The sun and the clouds pass over the far trees and behind the fence.
        string[] parts = ["sky", "far-trees", "fence", "lawn", "board"];
        foreach (var node in StillLayers.Layered(Garden, GardenOrder, parts, _ => false, GardenOrder + 1))
            garden.Children.Add(node);
        var sun = ScenePictures.Ordered(Art.Node(Garden + "sun"), GardenOrder + 1);
        sun.Add(new Spin { speed = -6f });
        garden.Children.Add(sun);
        var butterfly = ScenePictures.Illustration("butterfly", 0.8f, new(CornerX + 1.2f, 3.1f), PropOrder);
        butterfly.Add(new Bob { height = 0.22f, period = 2.6f });
        var bee = ScenePictures.Illustration("honeybee", 0.65f, new(CornerX - 1.1f, -1.3f), PropOrder + 2);
        bee.Add(new Bob { height = 0.25f, period = 1.8f });
        var bird = ScenePictures.Illustration("bird", 0.75f, new(CornerX - 0.9f, 4.25f), PropOrder);
        bird.Add(
            new Bob
            {
                height = 0.06f,
                period = 1.2f,
                bounce = true,
            }
        );
        return new Node("backdrop")
        {
            Children =
            {
                garden,
                ScenePictures.Drifting(Garden + "cloud", new(-1.5f, 4.9f), 0.8f, 0.15f, GardenOrder + 1),
                ScenePictures.Drifting(Garden + "cloud", new(4f, 5f), 0.6f, 0.1f, GardenOrder + 1),
                bird,
                butterfly,
                Bush(),
                friend,
                Swaying("tulip", 1.4f, new(CornerX - 1.15f, -3.8f), PropOrder + 1),
                Swaying("tulip", 1.1f, new(CornerX - 0.5f, -4.2f), PropOrder + 1),
                bee,
                Snail(),
            },
        };
    }

    /// <summary>A bush at the garden's right edge, behind the bunny, rooted past the edge.</summary>
    private static Node Bush()
    {
        var bush = ScenePictures.Ordered(Art.Node(Garden + "bush"), PropOrder - 1);
        bush.LocalPosition = new(HalfWidth - 0.55f, -2.5f, 0);
        bush.LocalScale = new(-1.45f, 1.45f, 1);
        return bush;
    }

    /// <summary>A snail that has come to watch, nodding slowly on the lawn before the bunny.</summary>
    private static Node Snail()
    {
        var snail = ScenePictures.Illustration("snail", 0.85f, new(CornerX - 0.8f, -4.85f), PropOrder + 3);
        snail.Add(
            new Bob
            {
                height = 0.05f,
                period = 3f,
                bounce = true,
            }
        );
        return snail;
    }

    /// <summary>A bunny waits in the corner, breathing and blinking, to cheer the ladybug on.</summary>
    private static Node Friend()
    {
        var bunny = Cast.Character("rabbit", "friend");
        DrawOrders.Raise(bunny, PropOrder + 2);
        bunny.LocalPosition = new(CornerX + 0.45f, -5.05f, 0);
        bunny.LocalScale = new(-FriendScale, FriendScale, 1);
        return bunny;
    }

    private static Node Swaying(string name, float size, Vector2 at, int order)
    {
        var prop = ScenePictures.Illustration(name, size, at, order);
        prop.Add(new Sway { degrees = 4f, period = 3.5f + at.X * 0.05f });
        return prop;
    }

    /// <summary>The maze's picture on the board, with the collider that the finger's texel test looks for.</summary>
    private static Node Maze(out SpriteRenderer renderer)
    {
        renderer = new SpriteRenderer
        {
            sprite = MazeLevels.Picture(0, FinishColour),
            sortingOrder = MazeOrder,
        };
        return new Node(MazesPainttManager.PictureName)
        {
            LocalPosition = new(MazeLevels.BoardCentre, 0),
            Components = { renderer, new BoxCollider(MazeLevels.BoardSize), new MazesPainttManager() },
        };
    }

    /// <summary>
    /// The ladybug, drawn facing up and turned so that at no rotation it faces right; a glow
    /// breathes behind it whenever it waits for a finger.
    /// </summary>
    private static Node Ladybug()
    {
        var ladybug = new Node("player")
        {
            Children =
            {
                new Node("picture")
                {
                    LocalRotation = -90f,
                    Components =
                    {
                        new SpriteRenderer
                        {
                            sprite = Art.Illustration("lady-beetle", LadybugSize),
                            sortingOrder = PlayerOrder,
                        },
                        new MazesLadybugClear { radius = LadybugSize / 2 },
                    },
                },
            },
            Components = { new CircleCollider(LadybugReach), new MazesPlayerOnTap() },
        };
        WaitingGlow.Behind(ladybug, Vector2.Zero, GlowWidth * LadybugSize, GlowOrder);
        return ladybug;
    }

    private static Node Flower()
    {
        var flower = ScenePictures.Illustration("sunflower", FlowerSize, Vector2.Zero, GoalOrder);
        flower.Name = "goal";
        flower.Add(new Sway { degrees = 5f, period = 2.8f });
        return flower;
    }

    /// <summary>
    /// The intro, in the garden's corner: the play button comes there after a while, swelling,
    /// over the bunny's head and clear of the maze, while the ladybug waits in the maze; until
    /// then a hand shows the way through it.
    /// </summary>
    private static Node StartPopUp(out Node playButton)
    {
        playButton = RoundButton.Make(Pictogram.Play, HouseColours.All[3], null, -1, PopUpOrder + 4);
        playButton.Name = "playButton";
        playButton.UniformScale = PlayScale;
        // It swells and settles as soon as it comes, so the child sees at once what to touch.
        playButton.Add(new Breathe { amount = PlaySwell });
        playButton.Hide();
        var wayHand = HintHand.Make(tapping: false, sortingOrder: Hints.HandOrder);
        wayHand.Name = "wayHint";
        wayHand.Add(new MazesWayHint { until = playButton });
        return new Node("startPopUp") { LocalPosition = PlayAt, Children = { playButton, wayHand } };
    }

    /// <summary>
    /// The won maze's welcome: the ladybug hops beside its flower, a burst of stars, and the bunny
    /// cheers; then the card, with the ladybug home on its sunflower, on which Next and Replay come.
    /// </summary>
    private static Node EndPopUp(Node ladybug, Node flower, Node friend)
    {
        var burst = Burst.Make(Vector3.Zero, 1.6f, PopUpOrder + 2);
        burst.Hide();
        var card = EndBoard.Card(
            CardScale,
            PopUpOrder,
            HalfHeight,
            ScenePictures.Illustration("sunflower", 4.8f, new(-0.8f, 1.6f), PopUpOrder + 4),
            ScenePictures.Illustration("lady-beetle", 2.4f, new(3.4f, 0.9f), PopUpOrder + 5)
        );
        card.Hide();
        var welcome = new Node("endPopUp")
        {
            Children = { burst, card },
            Components =
            {
                new MazesWelcome
                {
                    ladybug = ladybug,
                    flower = flower,
                    friend = friend.Child(0).Get<Animator>(),
                    burst = burst,
                    card = card,
                },
            },
        };
        welcome.Hide();
        return welcome;
    }
}
