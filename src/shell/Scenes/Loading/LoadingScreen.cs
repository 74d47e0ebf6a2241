namespace Wobbletown.Shell;

/// <summary>
/// The loading screen the app keeps from the splash on: its own camera, drawn over every scene,
/// looking at a canvas far from where scenes stand, with one of its animations chosen each time.
/// </summary>
public static class LoadingScreen
{
    /// <summary>Where the loading canvas stands, out of sight of every scene's camera.</summary>
    public static readonly Vector2 Away = new(0, 400);

    /// <summary>Drawn after every scene camera.</summary>
    private const float CameraDepth = 100f;

    public static Node Build()
    {
        var camera = new Node("LoadingCamera")
        {
            LocalPosition = new(Away, -10),
            Components =
            {
                new Camera
                {
                    orthographicSize = Stage.HalfHeight,
                    depth = CameraDepth,
                    backgroundColor = Color.Hex("#D6F1FF"),
                },
            },
        };
        camera.Hide();
        var animations = new List<Node> { Walkers(), SunAndClouds(), Ball() };
        foreach (var a in animations)
            a.Hide();
        var canvas = new Node("LoadingCanvas")
        {
            LocalPosition = new(Away, 0),
            Components = { new Loading { allLoadingPrefabs = animations } },
            Children =
            {
                Stage.Land("hills-far", "hills-near", "ground"),
                Stage.Cloud(new(-6f, 3.6f), 1.8f, 0.3f),
                Stage.Cloud(new(6.5f, 3.1f), 1.5f, 0.25f),
                new Node("animations") { Children = { animations } },
            },
        };
        canvas.Hide();
        return new Node("LoadingScreen")
        {
            Components =
            {
                new DoNotDestroy(),
                new LoadingScreenLink { canvas = canvas, camera = camera },
            },
            Children = { camera, canvas },
        };
    }

    /// <summary>Pachy and a bunny walking along the road, coming back in at the other side.</summary>
    private static Node Walkers() =>
        new("walkers") { Children = { Walker("pachy", -2.2f, 0.5f), Walker("bunny", 1.4f, 0.44f) } };

    private static Node Walker(string who, float x, float scale)
    {
        var node = Stage.Character(who, new(x, -4.1f), scale);
        var animator = node.Child(0).Get<Animator>();
        node.Components.Add(
            new Drift
            {
                speed = 2.2f,
                left = -Stage.HalfWidth - 2f,
                right = Stage.HalfWidth + 2f,
            }
        );
        node.Components.Add(new PlayOnShow { animator = animator, state = "walk" });
        return node;
    }

    /// <summary>A big smiling sun turning slowly, with clouds passing in front.</summary>
    private static Node SunAndClouds() =>
        new("sun")
        {
            Children =
            {
                Stage.Sun(new(0, 1.2f), 4.2f, order: 10),
                Stage.Cloud(new(-4f, 0.2f), 2.6f, 1.2f, order: 20),
                Stage.Cloud(new(3.5f, 2.2f), 2f, 0.9f, order: 20),
            },
        };

    /// <summary>A ball bouncing on the grass, squashing as it lands, with its shadow below.</summary>
    private static Node Ball() =>
        new("ball")
        {
            Children =
            {
                Stage.Picture("shadow", Art.Group(Stage.PanelArt + "shadow"), new(0, -3.75f), -1),
                new Node("bouncer")
                {
                    LocalPosition = new(0, -2.9f, 0),
                    Components =
                    {
                        new Bob
                        {
                            height = 3.2f,
                            period = 1.4f,
                            bounce = true,
                        },
                    },
                    Children =
                    {
                        new Node("spin")
                        {
                            Components =
                            {
                                new SpriteRenderer { sprite = Art.Illustration("soccer-ball", 1.5f) },
                                new Spin { speed = -140f },
                            },
                        },
                    },
                },
            },
        };
}

/// <summary>Hands the loading camera and canvas to the game manager; a second loading screen removes itself.</summary>
public sealed class LoadingScreenLink : Behaviour
{
    public Node? canvas;
    public Node? camera;

    protected override void OnCreate()
    {
        if (GameManager.instance is not { } game)
            return;
        if (game.loadingCanvas != null && game.loadingCanvas != canvas)
        {
            Destroy(Node);
            return;
        }
        game.loadingCanvas = canvas;
        game.loadingCamera = camera;
    }
}

/// <summary>Puts its animator into a state each time its node is shown, once the animator has taken its default.</summary>
public sealed class PlayOnShow : Behaviour
{
    public Animator? animator;
    public string state = "walk";

    protected override void OnEnable() => Invoke(Play, 0f);

    private void Play() => animator?.Play(state);
}
