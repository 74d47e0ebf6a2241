using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Colouring.ColorFill;

/// <summary>
/// The painting corner of "ColorFill" in the jungle: the picture on its easel, its small
/// coloured twin on a stand beside it, a pot of each colour on a plank below, the monkey on its
/// branch and the leaves that lie over the picture. What stands where.
/// </summary>
public static class ColorFillScene
{
    private const string Folder = "ColorFill/art/",
        Room = Folder + "room.svg#",
        Pot = Folder + "pot.svg#",
        Marks = Folder + "marks.svg#",
        LeafArt = Folder + "leaf.svg#leaf",
        TileArt = Folder + "TILE.svg#tile",
        EffectsArt = "pieces/effects.svg#";

    public const float HalfHeight = 5f;

    public const int PictureCount = 10;

    /// <summary>Every picture is drawn into exactly this many texels, one a unit of its file.</summary>
    public const int PictureWidth = 600,
        PictureHeight = 500;

    /// <summary>The picture on the easel: its middle and its size on the screen, which the paper behind it frames.</summary>
    public static readonly Vector2 PictureAt = new(-1f, 0.95f);
    public const float PictureScale = 1.25f;

    /// <summary>The small coloured twin on its stand, to see which colour goes where.</summary>
    public static readonly Vector2 ReferenceAt = new(6.7f, -0.9f);
    public const float ReferenceScale = 0.36f;

    /// <summary>A pot for each colour of the palette, in its order.</summary>
    private static int PotCount => ColorFillPalette.Read().Split(',').Length;

    /// <summary>The pots stand in a row on the plank, clear under the picture.</summary>
    public const float PotY = -3.62f,
        PotSpacing = 1.72f,
        PotScale = 1.25f;
    public static readonly Vector2 PotCollider = new(1.3f, 1.5f);

    /// <summary>
    /// The arrow hangs over the pot it points at; the glow of the chosen pot stands behind it,
    /// raised by as much as the game sets it below the pot, so that it rings the tin.
    /// </summary>
    public const float ArrowAbove = 1.9f,
        GlowRaise = 0.65f;

    /// <summary>
    /// The leaves' places over the picture, and where each is built: in the canopy straight above
    /// its place, off the screen, so that they fall in from above and, brushed off, fly up over the
    /// picture alone, clear of the back button, the monkey and the twin picture.
    /// </summary>
    private static readonly (Vector2 From, Vector2 To, float Turn)[] Leaves =
    [
        (new(-3.3f, 14f), new(-2.65f, 2.35f), 35f),
        (new(1.3f, 14.5f), new(0.65f, 2.35f), -35f),
        (new(-3.5f, 15.5f), new(-2.65f, -0.45f), 145f),
        (new(1.5f, 16f), new(0.65f, -0.45f), -145f),
    ];

    /// <summary>The hand taps the first leaf once the leaves lie on a fresh picture.</summary>
    private static readonly Vector2 LeafHintAt = new(-2.5f, 2.2f);
    private const float LeafScale = 0.9f;
    private static readonly Vector2 LeafCollider = new(4.4f, 5f);

    /// <summary>The head-shaking monkey waits off the right edge; 15 units left it stands by the picture.</summary>
    public static readonly Vector2 NoMonkeyAt = new(13f, -4.55f);
    private const float NoMonkeyScale = 0.55f;

    /// <summary>The monkey on the branch, over the twin picture's stand.</summary>
    public static readonly Vector2 BranchMonkeyAt = new(6.75f, 1.02f);
    private const float BranchMonkeyScale = 0.4f;

    /// <summary>Next and Replay wait under the screen and rise to the middle of the picture.</summary>
    public static readonly Vector2 ButtonsHidden = new(-1f, -8f),
        ButtonsShown = new(-1f, 0.95f);
    private const float ButtonsApart = 1.4f;

    /// <summary>The buttons rest at their drawn size, which the reset between pictures restores.</summary>
    private const float ButtonsScale = 1f;

    /// <summary>Next is blue here, as it shows over the green leaves.</summary>
    private static Color NextOverLeaves => HouseColours.All[4];

    private const int RoomOrder = -100,
        PaperOrder = -60,
        PictureOrder = -50,
        PropOrder = -40,
        MonkeyOrder = 20,
        LeafOrder = 60,
        GlowOrder = 95,
        PotOrder = 100,
        MarkOrder = 130,
        NoMonkeyOrder = 200,
        ParticleOrder = 250,
        ButtonOrder = 300;

    public static GameEntry Entry => new(SceneManagerColorFill.SceneName, Pickers.Coloring, Build, Tile);

    public static Node Tile() => TilePictures.Tile(TileArt);

    /// <summary>The pictures in play order, each drawn without smoothing at its exact size.</summary>
    public static List<Sprite> Pictures() =>
        [
            .. Enumerable
                .Range(1, PictureCount)
                .Select(i =>
                {
                    var file = $"{Folder}pictures/picture{i:00}.svg";
                    return Art.Framed(file + "#picture", file + "#frame", PictureWidth, PictureHeight).Sprite;
                }),
        ];

    public static IEnumerable<Node> Build()
    {
        SoundBank.ForScene(Sfx.WinJingle);
        var pictures = Pictures();
        var picture = Picture(pictures[0]);
        var reference = Reference(pictures[0]);
        var tick = Hidden(Mark("tick", new(0, GlowRaise), GlowOrder));
        var arrow = Hidden(Mark("arrow", new(0, ArrowAbove), MarkOrder));
        arrow.Child(0).Add(SpriteAnimation.Pulse(1f, 1.15f, 0.35f));
        var pots = Enumerable.Range(0, PotCount).Select(PotHolder).ToList();
        var leaves = LeafPile();
        var noMonkey = NoMonkey();
        var branchMonkey = BranchMonkey();
        var mask = GameFrame.CircleMask();
        var controller = new SceneManagerColorFill
        {
            allColoringSprites = pictures,
            imagePart1 = picture.Get<SpriteRenderer>()!,
            imagePart2 = reference.Get<SpriteRenderer>()!,
            allColorButton = [.. pots.Select(h => h.Child(0).Child(0))],
            colorTick = tick,
            hintArrow = arrow,
            nonoMonkey = noMonkey,
            hangingMonkeyAnimator = branchMonkey.Get<Animator>(),
            leafAnimator = leaves.Get<Animator>(),
            buttonsMovePos = new Node("buttonsMovePos") { LocalPosition = new(ButtonsShown, 0) },
            endParticle = null,
            audioClips = Clips(),
            colorFill = picture.Get<ColorFill>()!,
            circleMaskForGameEndTransition = mask,
        };
        controller.buttons = LevelButtons.Make(
            controller.NextButtonClick,
            controller.ReplyButtonClick,
            new(ButtonsHidden, 0),
            ButtonOrder,
            ButtonsApart,
            ButtonsScale,
            NextOverLeaves
        );
        controller.endParticle = Sparkles();
        BindPots(pots, controller);

        yield return GameFrame.Camera(HalfHeight, "#CFEFFF");
        yield return Backdrop();
        // The controller is made before the picture, which hands it the palette as it is made.
        yield return new Node("SceneManager") { Components = { controller } };
        yield return controller.buttonsMovePos;
        yield return picture;
        yield return reference;
        yield return branchMonkey;
        yield return new Node("pots") { Children = { pots } };
        yield return tick;
        yield return arrow;
        yield return leaves;
        yield return LeafHint(leaves);
        yield return noMonkey;
        yield return controller.buttons;
        yield return controller.endParticle.Node;
        yield return GameFrame.BackButton(HalfHeight);
        yield return mask;
    }

    /// <summary>The clips by the table's numbers: pour, tap, fly, leaves, "uh-uh", walk, shown, filled, buttons.</summary>
    private static List<AudioClip> Clips() =>
        [
            .. new[]
            {
                Sfx.MilkPouring,
                Sfx.Pop,
                Sfx.QuickSwoosh,
                Sfx.DusterSwish,
                Sfx.UhUh,
                Sfx.SlideSwish,
                Sfx.Chime,
                Sfx.WinJingle,
                Sfx.UpwardSwish,
            }.Select(SoundBank.SceneEffect),
        ];

    private static Node Backdrop()
    {
        var room = new Node("room")
        {
            Children =
            {
                StillLayers.Still(Room, RoomOrder, ["sky", "far-trees", "ground", "palm", "vines", "shelf"]),
                Ordered(Art.Node(Room + "easel"), PaperOrder),
                Ordered(Art.Node(Room + "stand"), PaperOrder),
                Ordered(Art.Node(Room + "branch"), PropOrder),
            },
        };
        var parrot = Standing("parrot", 1.3f, new(-6.9f, 2.0f), PropOrder);
        parrot.Add(new Sway { degrees = 4f, period = 4f });
        var butterfly = Standing("butterfly", 0.7f, new(4.2f, 3.6f), PropOrder);
        butterfly.Add(new Sway { degrees = 10f, period = 2.5f });
        return new Node("backdrop")
        {
            Children =
            {
                room,
                parrot,
                butterfly,
                Standing("hibiscus", 1.1f, new(-7.9f, -2.6f), PropOrder),
                Standing("herb", 1.2f, new(-6.5f, -2.75f), PropOrder),
                Standing("hibiscus", 0.9f, new(8.3f, -2.7f), PropOrder),
                Standing("banana", 0.8f, new(8.1f, 0.95f), PropOrder),
            },
        };
    }

    /// <summary>The picture the child fills: its collider, named for the tap test, covers the whole sprite.</summary>
    private static Node Picture(Sprite first)
    {
        var renderer = new SpriteRenderer { sprite = first, sortingOrder = PictureOrder };
        return new Node("pictureSquare")
        {
            LocalPosition = new(PictureAt, 0),
            LocalScale = new(PictureScale, PictureScale, 1),
            Components =
            {
                renderer,
                new BoxCollider(first.Size.X, first.Size.Y),
                new ColorFill { spriteRend = renderer },
            },
        };
    }

    private static Node Reference(Sprite first) =>
        new("reference")
        {
            LocalPosition = new(ReferenceAt, 0),
            LocalScale = new(ReferenceScale, ReferenceScale, 1),
            Components =
            {
                new SpriteRenderer { sprite = first, sortingOrder = PictureOrder },
            },
        };

    private static Node Mark(string name, Vector2 offset, int order)
    {
        var art = Art.Node(Marks + name, out var renderer);
        renderer.sortingOrder = order;
        art.LocalPosition = new(offset, 0);
        return new Node(name) { Children = { art } };
    }

    /// <summary>
    /// A pot in its holder, which is what flies: the pot presses and tips, and its paint (the
    /// swatch that the palette colours) squashes under the finger with the tin drawn on it.
    /// </summary>
    private static Node PotHolder(int i)
    {
        float x = (i - (PotCount - 1) / 2f) * PotSpacing;
        var paintRenderer = new SpriteRenderer
        {
            sprite = Art.Group(Pot + "paint"),
            sortingOrder = PotOrder + 1,
        };
        var swatch = new Node("swatch")
        {
            Components = { paintRenderer },
            Children =
            {
                Ordered(Art.Node(Pot + "tin"), PotOrder),
                Ordered(Art.Node(Pot + "shine"), PotOrder + 2),
            },
        };
        var stream = Art.Node(Pot + "stream", out var streamRenderer);
        streamRenderer.sortingOrder = PotOrder - 1;
        stream.Add(new PaintOfPot { pot = paintRenderer });
        stream.Hide();
        var pot = new Node("pot" + i)
        {
            LocalScale = new(PotScale, PotScale, 1),
            Children = { swatch, stream },
            Components =
            {
                new BoxCollider(PotCollider.X, PotCollider.Y),
                new Pressable { art = swatch },
                new Animator { controller = ColorFillMotions.Pot("swatch", stream.Name) },
            },
        };
        return new Node("holder" + i) { LocalPosition = new(x, PotY, 0), Children = { pot } };
    }

    private static void BindPots(List<Node> holders, SceneManagerColorFill game)
    {
        for (int i = 0; i < holders.Count; i++)
        {
            int at = i;
            holders[i].Child(0).Get<Pressable>()!.onPress = () => game.SelectColor(at);
        }
    }

    /// <summary>The leaves, built off the picture; their animator brings them over it.</summary>
    private static Node LeafPile()
    {
        var pile = new Node("leaves")
        {
            Components = { new Animator { controller = ColorFillMotions.Leaves(Leaves) } },
        };
        for (int i = 0; i < Leaves.Length; i++)
        {
            var leaf = Art.Node(LeafArt, out var renderer);
            renderer.sortingOrder = LeafOrder + i;
            leaf.LocalPosition = Vector3.Zero;
            leaf.Add(new Sway { degrees = 3f, period = 2.6f + 0.4f * i });
            pile.Children.Add(
                new Node(ColorFillMotions.LeafName(i))
                {
                    LocalPosition = new(Leaves[i].From, 0),
                    LocalScale = new(LeafScale, LeafScale, 1),
                    Children = { leaf },
                    Components = { new BoxCollider(LeafCollider.X, LeafCollider.Y), new LeafMove() },
                }
            );
        }
        return pile;
    }

    private static Node LeafHint(Node leaves)
    {
        var hand = Hints.TapHand("leafHand", new(LeafHintAt, 0));
        return new Node("leafHint")
        {
            Children = { hand },
            Components =
            {
                new LeafHint { hand = hand, leaves = leaves.Get<Animator>()! },
            },
        };
    }

    /// <summary>
    /// The monkey that comes to shake its head at a wrong tap: its first child's animator plays
    /// "nono", which has the monkey itself shake its head.
    /// </summary>
    private static Node NoMonkey()
    {
        var monkey = Cast.Character("monkey");
        foreach (var renderer in monkey.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            renderer.sortingOrder += NoMonkeyOrder;
        return new Node("nonoMonkey")
        {
            LocalPosition = new(NoMonkeyAt, 0),
            LocalScale = new(NoMonkeyScale, NoMonkeyScale, 1),
            Children =
            {
                new Node("shaker")
                {
                    Children = { monkey },
                    Components = { new Animator { controller = ColorFillMotions.HeadShake(monkey.Name) } },
                },
            },
        };
    }

    private static Node BranchMonkey()
    {
        var monkey = Cast.Character("monkey", "sitting");
        foreach (var renderer in monkey.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            renderer.sortingOrder += MonkeyOrder;
        return new Node("hangingMonkey")
        {
            LocalPosition = new(BranchMonkeyAt, 0),
            LocalScale = new(BranchMonkeyScale, BranchMonkeyScale, 1),
            Children = { monkey },
            Components = { new Animator { controller = ColorFillMotions.Branch(monkey.Name) } },
        };
    }

    /// <summary>A fountain of stars from under the finished picture, behind the buttons, until Next or Replay.</summary>
    private static Particles Sparkles()
    {
        var sparkles = new Particles
        {
            sprite = Art.Group(EffectsArt + "star"),
            playOnAwake = false,
            loop = true,
            rateOverTime = 18f,
            lifetime = 2f,
            minSpeed = 4f,
            maxSpeed = 6.5f,
            angle = 90,
            spread = 70,
            gravity = 4f,
            startSize = 0.5f,
            endSize = 0.2f,
            startColor = HouseColours.All[2],
            endColor = HouseColours.All[6].WithAlpha(0),
            maxSpin = 180,
            sortingOrder = ParticleOrder,
        };
        new Node("endParticle")
        {
            LocalPosition = new(PictureAt - new Vector2(0, 2.5f), 0),
            Components = { sparkles },
        };
        return sparkles;
    }

    /// <summary>The pour takes the colour of its pot's paint, whatever the palette gave it.</summary>
    private sealed class PaintOfPot : Behaviour
    {
        public SpriteRenderer pot = null!;

        protected override void OnEnable()
        {
            if (Node.Get<SpriteRenderer>() is { } stream)
                stream.color = pot.color;
        }
    }
}
