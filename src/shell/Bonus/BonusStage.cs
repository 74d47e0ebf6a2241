namespace Wobbletown.Shell;

/// <summary>
/// What the bonus games' scene data is made of: the stage they are laid out for, backdrops from
/// their files, the rising bubble, its burst, and the hidden holder of templates.
/// </summary>
public static class BonusStage
{
    /// <summary>The bonus games are laid out for a camera at the origin showing this half-height.</summary>
    public const float HalfHeight = 5.4f;

    public static float HalfWidth => HalfHeight * Screen.Aspect;

    /// <summary>Bubbles and balloons draw over the games' things, in their own layer.</summary>
    public const string BubbleLayer = "Character";

    private const string BubbleArt = "bubble.svg#";

    /// <summary>A bubble's pictures fill this much of its film.</summary>
    private const float PictureSize = 1.15f,
        FilmRadius = 0.92f,
        ColliderReach = 1.15f;

    private const float BlastLife = 0.8f;

    /// <summary>The whole screen from a backdrop file, its groups drawn back to front from <paramref name="order"/>.</summary>
    public static Node Backdrop(string file, int order)
    {
        var room = Parts("backdrop", file, order);
        room.LocalPosition = new(-HalfWidth, HalfHeight, 0);
        return room;
    }

    /// <summary>Every group of a file as a child node named by its id, in place, ordered from <paramref name="order"/>.</summary>
    public static Node Parts(string name, string file, int order, string layer = "Default")
    {
        var node = new Node(name);
        foreach (var id in Art.Groups(file))
        {
            var part = Art.Node(file + "#" + id, out var renderer);
            part.Name = id;
            renderer.sortingOrder = order++;
            renderer.sortingLayerName = layer;
            node.Children.Add(part);
        }
        return node;
    }

    /// <summary>Scene data's hidden shelf: its children are templates that never run themselves.</summary>
    public static Node Templates(params Node[] templates)
    {
        var shelf = new Node("templates") { Children = { templates } };
        shelf.Hide();
        return shelf;
    }

    /// <summary>
    /// A bubble carrying a picture that rises at <paramref name="speed"/> and pops at a touch; it is
    /// counted when popped or, if missed, when <paramref name="destroyTime"/> has passed, long after it
    /// has left the screen.
    /// </summary>
    public static Node Bubble(Sprite? picture, Node blast, float speed = 1.6f, float destroyTime = 12f) =>
        new("bubble")
        {
            Children =
            {
                new Node("picture")
                {
                    Components =
                    {
                        new SpriteRenderer
                        {
                            sprite = picture ?? Art.Illustration("red-apple", PictureSize),
                            sortingLayerName = BubbleLayer,
                        },
                    },
                },
            },
            Components =
            {
                new SpriteRenderer { sprite = Art.Group(BubbleArt + "film"), sortingLayerName = BubbleLayer },
                new CircleCollider(FilmRadius * ColliderReach),
                new MoveObject { speed = speed, isMoving = true },
                new BalloonTouch { blastPrefab = blast },
                new BalloonDestroy { destroyTime = destroyTime },
            },
        };

    /// <summary>An illustration sized to sit inside a bubble.</summary>
    public static Sprite BubblePicture(string name) => Art.Illustration(name, PictureSize);

    /// <summary>The burst of drops where a bubble or balloon popped, with its pop; it removes itself.</summary>
    public static Node Blast() =>
        new("blast")
        {
            Components =
            {
                new Particles
                {
                    sprite = Art.Group(BubbleArt + "drop"),
                    loop = false,
                    burstCount = 12,
                    rateOverTime = 0,
                    duration = 0.1f,
                    lifetime = BlastLife * 0.8f,
                    minSpeed = 2.5f,
                    maxSpeed = 5f,
                    spread = 360f,
                    gravity = 3f,
                    startSize = 0.35f,
                    endSize = 0.08f,
                    sortingLayerName = BubbleLayer,
                    sortingOrder = 100,
                },
                new PopSound(),
                new SelfDestroy { after = BlastLife },
            },
        };

    /// <summary>The pop of a burst, as it appears.</summary>
    private sealed class PopSound : Behaviour
    {
        protected override void OnStart() => BalloonTouch.PlayPop();
    }
}
