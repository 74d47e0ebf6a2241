using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Learning.FixTheBoat;

// The boatyard's tools: the hammer, scrubber, bucket, brush and paint pots, and the tick and arrow that move the game on.
public static partial class FixTheBoatScene
{
    /// <summary>The hammer over a nail, hidden until the patches are on; a tap swings it.</summary>
    private static Node Hammer(Node nails)
    {
        var head = Ordered(Art.Node(HammerArt + "hammer"), ToolOrder);
        head.LocalRotation = HammerRest;
        var hammer = new Node("hammer")
        {
            UniformScale = HammerScale,
            Children = { head, Ordered(Art.Node(HammerArt + "nail"), ToolOrder - 1) },
            Components =
            {
                new BoxCollider(2.4f, 2f) { offset = new(0.5f, 0.6f) },
                new Animator { controller = FixTheBoatMotions.Hammer(HammerRest), Enabled = false },
                new HammerTap
                {
                    nail = Ordered(Art.Node(HammerArt + "nail-head"), NailOrder),
                    nailP = nails,
                    particle = Burst.Make(Vector3.Zero, 0.6f, ToolOrder + 10),
                },
            },
        };
        hammer.Hide();
        return hammer;
    }

    private static Node Scrubber(Node foam)
    {
        var scrubber = Illustration("sponge", 1.5f, ScrubberAt, ToolOrder);
        scrubber.Name = "scrubber";
        scrubber.Children.Add(Illustration("bubbles", 0.8f, new(0.5f, 0.55f), ToolOrder + 1));
        scrubber.Add(new BoxCollider(1.9f, 1.9f));
        scrubber.Add(
            new ScrubberDrag
            {
                foamParent = foam,
                soapBubble = Foam.Bubble(),
                bubbleScaleMin = 0.75f,
                bubbleScaleMax = 1f,
            }
        );
        scrubber.Hide();
        return scrubber;
    }

    /// <summary>The bucket: its body tips about the bucket's middle to pour, the pail drawn upright at rest.</summary>
    private static Node Bucket(Node foam)
    {
        const float PourTilt = 120f;
        var water = Ordered(Art.Node(WaterArt), ToolOrder - 1);
        water.Name = "water";
        water.LocalPosition = Vector3.Zero;
        water.Hide();
        var pail = Ordered(Art.Node(BucketArt), ToolOrder);
        pail.LocalPosition = new(0.52f, 0.3f, 0);
        pail.LocalRotation = PourTilt;
        var body = new Node("bucketBody")
        {
            LocalRotation = -PourTilt,
            Children = { water, pail },
            Components =
            {
                new Animator { controller = FixTheBoatMotions.Pour, Enabled = false },
            },
        };
        var bucket = new Node("bucket")
        {
            LocalPosition = new(BucketAt, 0),
            Children = { body },
            Components =
            {
                new BoxCollider(2f, 2f) { offset = new(0, -0.5f) },
                new BucketDrag { foam = foam },
            },
        };
        bucket.Hide();
        return bucket;
    }

    /// <summary>The brush, held by its handle; its tip, where it paints, is below and left of the finger.</summary>
    private static Node Brush()
    {
        var bristles = Ordered(Art.Node(BrushArt + "bristles"), ToolOrder + 1);
        var brush = new Node("brus")
        {
            LocalPosition = new(BrushAt, 0),
            Children = { Ordered(Art.Node(BrushArt + "handle"), ToolOrder), bristles },
            Components =
            {
                new BoxCollider(2f, 2f) { offset = new(0.5f, 0.3f), enabled = false },
                new BrusDrag { bristles = bristles.Get<SpriteRenderer>() },
            },
        };
        brush.Hide();
        return brush;
    }

    private static Node Pot(Color color, Vector2 at)
    {
        var paint = Ordered(Art.Node(PotArt + "paint"), PotOrder + 2);
        paint.Get<SpriteRenderer>()!.color = color;
        // The pictures are scaled, not the pot, whose own scale its tap shakes.
        var pictures = new Node("pictures")
        {
            UniformScale = PotSize,
            Children =
            {
                Ordered(Art.Node(PotArt + "shadow"), PotOrder),
                Ordered(Art.Node(PotArt + "tin"), PotOrder + 1),
                paint,
            },
        };
        var pot = new Node("pot")
        {
            LocalPosition = new(at, 0),
            Children = { pictures },
            Components =
            {
                new BoxCollider(PotTarget, PotTarget),
                new ColorTab { color = color },
            },
        };
        pot.Hide();
        return pot;
    }

    /// <summary>
    /// The mark of the chosen pot: a stirring stick left standing in it, centred on the pot so that
    /// it marks that pot and not a neighbour, rocking a little in the paint.
    /// </summary>
    private static Node Tick()
    {
        var stick = Ordered(Art.Node(StirrerArt), PotOrder + 10);
        stick.Add(new Sway { degrees = 4f, period = 2.2f });
        var tick = new Node("tick")
        {
            Children =
            {
                new Node("stirrer") { UniformScale = PotSize, Children = { stick } },
            },
        };
        tick.Hide();
        return tick;
    }

    /// <summary>How much larger than a round button the next arrow is drawn: the one thing to touch then.</summary>
    private const float ArrowScale = 1.5f;

    /// <summary>
    /// The next arrow hangs in the sky above the dock, clear of the pier and the pots; its picture is scaled, not the
    /// arrow, whose own scale its pulse sets.
    /// </summary>
    private static Node Arrow()
    {
        var arrow = new Node("arrow")
        {
            LocalPosition = new(ArrowAt, 0),
            Children =
            {
                new Node("picture")
                {
                    UniformScale = ArrowScale,
                    Components =
                    {
                        new SpriteRenderer
                        {
                            sprite = RoundButton.Picture(Pictogram.Next, Color.Hex("#2FBF62")),
                            sortingOrder = PotOrder,
                        },
                    },
                },
            },
            Components =
            {
                new CircleCollider(RoundButton.Diameter / 2 * ArrowScale + RoundButton.Reach),
                new NextButtonClick(),
            },
        };
        arrow.Hide();
        return arrow;
    }
}
