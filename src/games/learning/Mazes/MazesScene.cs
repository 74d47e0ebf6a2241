namespace Wobbletown.Games.Learning.Mazes;

/// <summary>The garden of "31_Mazes", the hedge maze: what stands where.</summary>
public static class MazesScene
{
    private const string Garden = "Mazes/art/garden.svg#",
        WayArt = "Mazes/art/intro.svg#way",
        TileArt = "Mazes/art/mazes-tile.svg#tile";

    private static readonly float HalfHeight = GameFrame.LearningHalfHeight,
        HalfWidth = GameFrame.LearningHalfWidth;

    /// <summary>Drawing order: the garden, the maze, the way drawn, the flower, the ladybug, the popups.</summary>
    private const int GardenOrder = -100,
        PropOrder = -90,
        MazeOrder = 10,
        LineOrder = 20,
        GoalOrder = 25,
        PlayerOrder = 30,
        PopUpOrder = 600,
        ButtonOrder = 620;

    /// <summary>Sizes at a path one unit wide; each maze scales them to its own paths.</summary>
    private const float LadybugSize = 0.85f,
        LadybugReach = 0.7f,
        FlowerSize = 0.95f;

    /// <summary>The finish colour: sunflower yellow, over which the flower stands.</summary>
    public static readonly Color32 FinishColour = (Color32)HouseColours.All[2];

    private static readonly Vector3 ButtonsHidden = new(0, -8.5f, 0),
        ButtonsShown = new(0, -2.6f, 0);

    private static readonly Color Way = Color.Hex("#FF8A3D");

    public static GameEntry Entry => new(MazesPathDrow.SceneName, Pickers.Vehicle, 31, Build, Tile);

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
            endPopUp = EndPopUp(),
            hintArrow = hand,
            buttonsMovePos = target,
            circleMaskForGameEndTransition = mask,
            audioClips =
            [
                SoundBank.Effect(Sfx.Bee),
                SoundBank.Effect(Sfx.CartoonBoing),
                SoundBank.Effect(Sfx.Yay),
                SoundBank.Effect(Sfx.WinJingle),
                SoundBank.Effect(Sfx.UpwardSwish),
                SoundBank.Effect(Sfx.Hi),
                SoundBank.Effect(Sfx.SlideSwish),
            ],
        };
        playButton.Get<Pressable>()!.onPress = game.StartGame;
        game.buttons = LevelButtons.Make(game, ButtonsHidden, ButtonOrder);

        yield return GameFrame.Camera(HalfHeight, "#BFE8A6");
        yield return Backdrop();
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

    private static Node Backdrop()
    {
        var garden = new Node("garden") { LocalPosition = new(-HalfWidth, HalfHeight, 0) };
        int order = GardenOrder;
        foreach (var part in new[] { "lawn", "board" })
            garden.Children.Add(ScenePictures.Ordered(Art.Node(Garden + part), order++));
        var butterfly = ScenePictures.Illustration("butterfly", 0.8f, new(2.2f, 4.55f), PropOrder);
        butterfly.Add(new Bob { height = 0.18f, period = 2.6f });
        var bee = ScenePictures.Illustration("honeybee", 0.7f, new(8.8f, 1.6f), PropOrder);
        bee.Add(new Bob { height = 0.25f, period = 1.8f });
        return new Node("backdrop")
        {
            Children =
            {
                garden,
                Swaying("tulip", 0.9f, new(-5.2f, 4.5f)),
                Swaying("blossom", 0.8f, new(-2.2f, 4.55f)),
                butterfly,
                Swaying("tulip", 0.85f, new(5.4f, 4.5f)),
                Swaying("four-leaf-clover", 0.7f, new(7.6f, 4.6f)),
                Swaying("mushroom", 0.8f, new(-8.85f, -4.4f)),
                Swaying("blossom", 0.7f, new(-8.85f, 0.6f)),
                bee,
                Swaying("tulip", 0.8f, new(8.85f, -4.3f)),
            },
        };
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
                    },
                },
            },
            Components = { new CircleCollider(LadybugReach), new MazesPlayerOnTap() },
        };

    private static Node Flower()
    {
        var flower = ScenePictures.Illustration("sunflower", FlowerSize, Vector2.Zero, GoalOrder);
        flower.Name = "goal";
        flower.Add(new Sway { degrees = 5f, period = 2.8f });
        return flower;
    }

    /// <summary>The intro: the ladybug, its way and the flower, and the play button that comes after a while.</summary>
    private static Node StartPopUp(out Node playButton)
    {
        var panel = ScenePictures.PopUp(
            "startPopUp",
            new(8f, 4.8f),
            new(0, 0.1f, 0),
            PopUpOrder,
            out var content
        );
        var way = Art.Node(WayArt, out var wayRenderer);
        way.LocalPosition = new(0, 0.75f, 0);
        wayRenderer.sortingOrder = PopUpOrder + 2;
        content.Children.Add(way);
        content.Children.Add(
            ScenePictures.Illustration("lady-beetle", 1.5f, new(-2.6f, 0.6f), PopUpOrder + 3)
        );
        content.Children.Add(ScenePictures.Illustration("sunflower", 1.7f, new(2.7f, 0.9f), PopUpOrder + 3));
        playButton = RoundButton.Make(Pictogram.Play, HouseColours.All[3], null, -1, PopUpOrder + 4);
        playButton.Name = "playButton";
        playButton.LocalPosition = new(0, -1.3f, 0);
        playButton.LocalScale = new(1.3f, 1.3f, 1);
        playButton.Hide();
        content.Children.Add(playButton);
        return panel;
    }

    private static Node EndPopUp()
    {
        var panel = ScenePictures.PopUp(
            "endPopUp",
            new(6f, 3.2f),
            new(0, 1.2f, 0),
            PopUpOrder,
            out var content
        );
        content.Children.Add(ScenePictures.Illustration("lady-beetle", 1.4f, new(-1.8f, 0), PopUpOrder + 2));
        content.Children.Add(ScenePictures.Illustration("glowing-star", 1.5f, new(0, 0.1f), PopUpOrder + 2));
        content.Children.Add(ScenePictures.Illustration("sunflower", 1.6f, new(1.8f, 0.1f), PopUpOrder + 2));
        panel.Hide();
        return panel;
    }
}
