namespace Wobbletown.Games.Learning.Mazes;

/// <summary>The garden of "31_Mazes", the hedge maze: what stands where.</summary>
public static class MazesScene
{
    private const string Garden = "Mazes/art/garden.svg#",
        WayArt = "Mazes/art/intro.svg#way",
        SignArt = "Mazes/art/sign.svg#sign",
        TileArt = "Mazes/art/mazes-tile.svg#tile",
        LeafArt = "Mazes/art/leaf.svg#leaf";

    private static readonly float HalfHeight = GameFrame.LearningHalfHeight,
        HalfWidth = GameFrame.LearningHalfWidth;

    /// <summary>Drawing order: the garden, the maze, the way drawn, the flower, the ladybug, the popups.</summary>
    private const int GardenOrder = -100,
        PropOrder = -90,
        MazeOrder = 10,
        LeafOrder = 15,
        LineOrder = 20,
        GoalOrder = 25,
        PlayerOrder = 30,
        BushOrder = 40,
        PopUpOrder = 600,
        ButtonOrder = 620;

    /// <summary>
    /// Sizes at a path one unit wide; each maze scales them to its own paths. The ladybug is
    /// narrower than its path, so that it walks between the hedges rather than over their ends.
    /// </summary>
    private const float LadybugSize = 0.9f,
        LadybugReach = 0.8f,
        FlowerSize = 1.05f;

    /// <summary>The ladybug's circle in the world is never narrower than 170 of the screen's 1920 pixels.</summary>
    private const float LeastLadybugReach = 0.85f;

    private const float FriendScale = 0.4f;

    /// <summary>In wide paths the ladybug and the flower grow no larger than this.</summary>
    private const float LargestSize = 2.3f;

    /// <summary>How far left of its start the ladybug waits through the intro, out of the maze.</summary>
    private const float IntroOffset = 5f;

    /// <summary>The finish colour: sunflower yellow, over which the flower stands.</summary>
    public static readonly Color32 FinishColour = (Color32)HouseColours.All[2];

    /// <summary>
    /// Where the intro's ladybug and flower stand on its way, which runs right to left as the
    /// maze's does; how far the ladybug walks, short of the flower, and how long it takes.
    /// </summary>
    private const float BannerBugAt = 2.2f,
        BannerFlowerAt = -2.25f,
        IntroWalkTo = -1.2f,
        IntroWalkTime = 2.4f;

    /// <summary>The intro's sign hangs on the fence, above the maze's top hedge, at this size.</summary>
    private static readonly Vector3 IntroAt = new(-0.6f, 4.52f, 0);
    private const float SignScale = 0.86f;

    /// <summary>The share by which the intro's play button swells while it waits.</summary>
    private const float PlaySwell = 0.08f;

    private static readonly Vector3 ButtonsHidden = new(0, -8.5f, 0),
        ButtonsShown = new(0, -2.6f, 0);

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
        var leaf = Leaf();
        var intro = StartPopUp(out var playButton);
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
            startLeaf = leaf,
            line = PathDrawing.LineTemplate(Way, 0.2f, LineOrder),
            particle = Confetti.Make(sortingOrder: PopUpOrder + 10),
            startPopUp = intro,
            playButton = playButton,
            endPopUp = EndPopUp(),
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

        yield return GameFrame.Camera(HalfHeight, "#BFE8A6");
        yield return Backdrop();
        yield return maze;
        yield return leaf;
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

    /// <summary>Sky, far trees and the fence behind; the lawn and the maze's gravel bed; garden things at the sides.</summary>
    private static Node Backdrop()
    {
        var garden = new Node("garden") { LocalPosition = new(-HalfWidth, HalfHeight, 0) };
        // The sun and the clouds pass over the far trees and behind the fence.
        string[] parts = ["sky", "far-trees", "fence", "lawn", "board"];
        foreach (var node in StillLayers.Layered(Garden, GardenOrder, parts, _ => false, GardenOrder + 1))
            garden.Children.Add(node);
        var sun = ScenePictures.Ordered(Art.Node(Garden + "sun"), GardenOrder + 1);
        sun.Add(new Spin { speed = -6f });
        garden.Children.Add(sun);
        var butterfly = ScenePictures.Illustration("butterfly", 0.8f, new(-3.6f, 4.75f), PropOrder);
        butterfly.Add(new Bob { height = 0.18f, period = 2.6f });
        var bee = ScenePictures.Illustration("honeybee", 0.7f, new(8.5f, 1.4f), PropOrder);
        bee.Add(new Bob { height = 0.25f, period = 1.8f });
        var bird = ScenePictures.Illustration("bird", 0.75f, new(6.4f, 4.25f), PropOrder);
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
                ScenePictures.Drifting(Garden + "cloud", new(6f, 5f), 0.6f, 0.1f, GardenOrder + 1),
                butterfly,
                bird,
                Swaying("potted-plant", 1f, new(-8.85f, 2.95f)),
                Bush(),
                Swaying("tulip", 0.95f, new(-8.9f, -0.6f)),
                Swaying("mushroom", 0.9f, new(-8.85f, -2.6f)),
                Snail(),
                Swaying("sunflower", 1.2f, new(8.45f, 3.1f)),
                bee,
                Swaying("four-leaf-clover", 0.7f, new(8.55f, -0.2f)),
                Friend(),
            },
        };
    }

    /// <summary>A bush at the garden's edge, in front of the ladybug, which comes out of it as play begins.</summary>
    private static Node Bush()
    {
        var bush = ScenePictures.Ordered(Art.Node(Garden + "bush"), BushOrder);
        bush.LocalPosition += new Vector3(-HalfWidth, HalfHeight, 0);
        return bush;
    }

    /// <summary>A snail that has come to watch, nodding slowly on the lawn.</summary>
    private static Node Snail()
    {
        var snail = ScenePictures.Illustration("snail", 1f, new(-8.85f, -4.6f), PropOrder);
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

    /// <summary>A bunny waits on the lawn, breathing and blinking, to cheer the ladybug on.</summary>
    private static Node Friend()
    {
        var bunny = Cast.Character("rabbit", "friend");
        DrawOrders.Raise(bunny, PropOrder);
        bunny.LocalPosition = new(8.5f, -5.05f, 0);
        bunny.LocalScale = new(-FriendScale, FriendScale, 1);
        return bunny;
    }

    private static Node Swaying(string name, float size, Vector2 at)
    {
        var prop = ScenePictures.Illustration(name, size, at, PropOrder);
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

    /// <summary>The ladybug, drawn facing up and turned so that at no rotation it faces right.</summary>
    private static Node Ladybug() =>
        new("player")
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

    /// <summary>The ladybug's leaf, swaying a little so the eye finds where the way begins.</summary>
    private static Node Leaf()
    {
        var leaf = ScenePictures.Ordered(Art.Node(LeafArt), LeafOrder);
        leaf.Name = "startLeaf";
        leaf.Add(new Sway { degrees = 4f, period = 3.2f });
        return leaf;
    }

    private static Node Flower()
    {
        var flower = ScenePictures.Illustration("sunflower", FlowerSize, Vector2.Zero, GoalOrder);
        flower.Name = "goal";
        flower.Add(new Sway { degrees = 5f, period = 2.8f });
        return flower;
    }

    /// <summary>
    /// The intro: a sign on the fence, so the maze stays in view, showing the ladybug, its way and
    /// the flower, and the play button beside it that comes after a while.
    /// </summary>
    private static Node StartPopUp(out Node playButton)
    {
        var panel = Banner("startPopUp", out var content);
        var way = Art.Node(WayArt, out var wayRenderer);
        way.LocalPosition = new(0, 0.05f, 0);
        way.LocalScale = new(-0.75f, 0.75f, 1);
        wayRenderer.sortingOrder = PopUpOrder + 2;
        content.Children.Add(way);
        // The ladybug hops along its way to the flower and back, showing what the game asks.
        var ladybug = ScenePictures.Illustration("lady-beetle", 1.25f, new(BannerBugAt, 0f), PopUpOrder + 3);
        ladybug.MoveLocalX(IntroWalkTo, IntroWalkTime).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        ladybug.Add(
            new Bob
            {
                height = 0.14f,
                period = 0.9f,
                bounce = true,
            }
        );
        content.Children.Add(ladybug);
        content.Children.Add(
            ScenePictures.Illustration("sunflower", 1.35f, new(BannerFlowerAt, 0.05f), PopUpOrder + 3)
        );
        playButton = RoundButton.Make(Pictogram.Play, HouseColours.All[3], null, -1, PopUpOrder + 4);
        playButton.Name = "playButton";
        playButton.LocalPosition = new(4.15f, 0, 0);
        // It swells and settles as soon as it comes, so the child sees at once what to touch.
        playButton.Add(new Breathe { amount = PlaySwell });
        playButton.Hide();
        content.Children.Add(playButton);
        return panel;
    }

    /// <summary>The won maze's sign where the intro's stood: the ladybug, a star and the flower.</summary>
    private static Node EndPopUp()
    {
        var panel = Banner("endPopUp", out var content);
        content.Children.Add(
            ScenePictures.Illustration("lady-beetle", 1.25f, new(BannerBugAt, 0), PopUpOrder + 2)
        );
        content.Children.Add(
            new Node("star")
            {
                LocalPosition = new(0, 0.05f, 0),
                UniformScale = 1.3f / ProgressBar.LitStar.Size.X,
                Components =
                {
                    new SpriteRenderer { sprite = ProgressBar.LitStar, sortingOrder = PopUpOrder + 2 },
                },
            }
        );
        content.Children.Add(
            ScenePictures.Illustration("sunflower", 1.35f, new(BannerFlowerAt, 0.05f), PopUpOrder + 2)
        );
        panel.Hide();
        return panel;
    }

    /// <summary>
    /// The garden's wooden sign, hung on the fence over the maze: the way from the ladybug to the
    /// flower on it reads as what the game asks.
    /// </summary>
    private static Node Banner(string name, out Node content)
    {
        var sign = ScenePictures.Ordered(SignArt, PopUpOrder, out _);
        sign.LocalPosition = Vector3.Zero;
        content = new Node("content");
        return new Node(name)
        {
            LocalPosition = IntroAt,
            UniformScale = SignScale,
            Children = { sign, content },
        };
    }
}
