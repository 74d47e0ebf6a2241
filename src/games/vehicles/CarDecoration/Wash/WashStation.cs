using Wobbletown.Games.Vehicles.CarLooks;
using Wobbletown.Kit.Cars;

namespace Wobbletown.Games.Vehicles.CarDecoration.Wash;

/// <summary>What the wash is made of: its controller, its nodes in the world, and the tool buttons for its station's bottom bar.</summary>
public sealed record WashParts(
    CarWashActivityController Controller,
    IReadOnlyList<Node> World,
    Node ToolButtons
);

/// <summary>
/// The wash at the workshop's station 0: the four tools that wait by the car until their
/// buttons show them, the shower up out of view, the water below the view, the hints and the
/// controller; and the tool buttons, a row for the station's bottom bar. Every place and size
/// of the wash stands here, from the middle of the view at the station.
/// The workshop puts <see cref="WashParts.World"/> in its scene and the buttons in the bar of
/// station 0, gives every car its wash pieces (<see cref="FitCar"/>), and tells the wash when
/// the picked car arrives (<see cref="CarWashActivityController.CarArrived"/>) and leaves
/// (<see cref="CarWashActivityController.CarLeaves"/>); its controller is the wash's
/// <see cref="IWashHost"/>.
/// </summary>
public static class WashStation
{
    private const string Art = "CarDecoration/Wash/art/";

    /// <summary>The tools, in the order of their buttons.</summary>
    public static readonly string[] Tools = ["duster", "sponge", "fan", "cloth"];

    /// <summary>
    /// A tool waits left of the car on the floor, under the station's left shelf and above the
    /// bottom bar; the fan, whose origin is its cage's middle, a little higher so its foot clears the bar.
    /// </summary>
    private static readonly Vector2 ToolHome = new(-6.6f, -2.0f),
        FanHome = new(-6.7f, -1.65f);

    /// <summary>The shower's nozzle at home, hung from the ceiling right of the station's window, its hint clear of the next button below it.</summary>
    private static readonly Vector2 ShowerHome = new(7.8f, 3.35f);

    /// <summary>The water's surface rests just below the view, and rises over the car.</summary>
    private const float WaterRestY = -5.5f;

    /// <summary>The finger is kept this many pixels inside the screen's sides and top, and above the bottom bar.</summary>
    public const float ClampSide = 60f,
        ClampTop = 60f,
        ClampBottom = 190f;

    /// <summary>Colliders reach a little past their pictures, so a near miss still takes the tool.</summary>
    private static readonly Vector2 DusterBox = new(2.6f, 2.4f),
        SpongeBox = new(2.6f, 2.0f),
        FanBox = new(2.6f, 3.0f),
        ClothBox = new(2.8f, 2.4f),
        ShowerBox = new(2.4f, 2.0f);

    /// <summary>The shower's box lies over its head and handle, up from the nozzle.</summary>
    private static readonly Vector2 ShowerBoxCentre = new(0.3f, 0.8f);

    /// <summary>A bubble's collider, smaller than its picture so the foam can crowd.</summary>
    public const float BubbleRadius = 0.15f;

    /// <summary>Drawing orders on the picked car's layer: over the car come the soap, the water, the tools, the shower.</summary>
    public const string Layer = "MenuObject";

    /// <summary>The hint hands point over everything, the tool buttons in the bar too.</summary>
    public const string HintLayer = "UI";
    public const int BubbleOrder = 11500,
        WaterOrder = 11600,
        ToolOrder = 12500,
        ShowerOrder = 12700,
        HandOrder = 20000;

    /// <summary>The tool buttons in the bar: their size and the distance between their middles, in canvas units.</summary>
    public const float ButtonSize = 160f,
        ButtonStep = 190f;

    private static readonly Color[] ButtonColours =
    [
        HouseColours.All[5],
        HouseColours.All[1],
        HouseColours.All[4],
        HouseColours.All[3],
    ];

    /// <summary>The wash around the middle of the view at station 0, <paramref name="station"/>.</summary>
    public static WashParts Build(Vector2 station)
    {
        SoundBank.ForScene(Sfx.Scrubbing, Sfx.RunningWater, Sfx.Fan, Sfx.Rubbing, Sfx.ThroughWater);
        var home = new Vector3(station + ToolHome, 0);
        var duster = Tool(
            "duster",
            home,
            DusterBox,
            new DusterDrag { thisParticleSystem = Hidden(DustCloud()) },
            Piece("duster", "handle", ToolOrder),
            Piece("duster", "feathers", ToolOrder + 1)
        );
        var bubble = Bubble();
        var sponge = Tool(
            "sponge",
            home,
            SpongeBox,
            new SoapSpungDrag { soapBubble = bubble },
            Piece("sponge", "sponge", ToolOrder)
        );
        var blades = Piece("fan", "blades", ToolOrder + 2);
        blades.Name = "blades";
        var air = Hidden(Piece("fan", "air", ToolOrder));
        air.Add(new Bob { height = 0.06f, period = 0.5f });
        var fanAnimator = new Animator { controller = FanMotions.Controller, Enabled = false };
        var fan = Tool(
            "fan",
            new Vector3(station + FanHome, 0),
            FanBox,
            new FanDrag { air = air, fanAnimator = fanAnimator },
            Piece("fan", "stand", ToolOrder),
            Piece("fan", "cage-back", ToolOrder + 1),
            blades,
            Piece("fan", "cage-front", ToolOrder + 3),
            air
        );
        fan.Node.Add(fanAnimator);
        // The cloth's plain shape stays under its three pictures, so it never shows through as they cross-fade.
        var clothPictures = new[] { "cloth-base", "cloth-clean", "cloth-used", "cloth-dirty" }
            .Select((w, i) => Piece("cloth", w, ToolOrder + i))
            .ToArray();
        var cloth = Tool(
            "cloth",
            home,
            ClothBox,
            new ClothDrag
            {
                wipes = [.. clothPictures.Skip(1).Select(w => w.Get<SpriteRenderer>()!)],
                sparkAnim = Hidden(Sparkle()),
                clothWipeParticle = Hidden(ClothDust()),
            },
            clothPictures
        );

        var water = Water(station);
        var shower = Shower(station, water);
        var tap = Hints.TapHand("hint_arrow_Tap_Carwash", Vector3.Zero);
        var drag = Hints.DragHand("hint_arrow_Drag_CarWash");
        var showerHint = Hints.DragHand("hint_arrow_Drag_Shawer");
        foreach (var hand in new[] { tap, drag.Node, showerHint.Node })
            OnLayer(hand, HintLayer, HandOrder);

        var wash = new CarWashActivityController
        {
            allActivityObjects = [duster.Node, sponge.Node, fan.Node, cloth.Node],
            shower = shower,
            soapSpung = sponge,
            fan = fan,
            cloth = cloth,
            hint_arrow_Tap_Carwash = tap,
            tapHintLift = CarDecorationScene.BarHintLift,
            hint_arrow_Drag_CarWash = drag,
            hint_arrow_Drag_Shawer = showerHint,
            dusterSound = SoundBank.SceneEffect(Sfx.DusterSwish),
            spungSound = SoundBank.SceneEffect(Sfx.Scrubbing),
            shawerSound = SoundBank.SceneEffect(Sfx.RunningWater),
            dryerSound = SoundBank.SceneEffect(Sfx.Fan),
            clothSound = SoundBank.SceneEffect(Sfx.Rubbing),
            waterSound = SoundBank.SceneEffect(Sfx.ThroughWater),
            appearSound = SoundBank.SceneEffect(Sfx.SlideSwish),
        };
        var buttons = ToolButtons(wash);
        var tools = new Node("washTools")
        {
            Children = { duster.Node, sponge.Node, fan.Node, cloth.Node, bubble },
        };
        foreach (var tool in wash.allActivityObjects)
            tool.Hide();
        return new WashParts(
            wash,
            [
                tools,
                water,
                shower.Node,
                new Node("washHints") { Children = { tap, drag.Node, showerHint.Node } },
                new Node("CarWashActivityController") { Components = { wash } },
            ],
            buttons
        );
    }

    /// <summary>
    /// The wash's pieces of a workshop car: its dirt layer wiped by the duster (an eraser whose
    /// brush is a sixth of the dirt's height, with a collider over it that the duster switches
    /// on), its mud, the wheels' colliders that take soap, the parent of the soap bubbles and the
    /// drops that run down it under the shower.
    /// </summary>
    public static void FitCar(CarBody parts, CarBodyManager car)
    {
        var dirt = parts.Dirt;
        var (min, max) = dirt.sprite!.LocalRect;
        int texelsHigh = (int)MathF.Round((max.Y - min.Y) * CarKit.DirtTexelsPerUnit);
        var painter = new PaintManagerCarDecoration
        {
            imageType = PaintManager.ImageType.Eraser,
            erSize = Math.Max(1, texelsHigh / 6),
        };
        var dirtCollider = new BoxCollider { enabled = false };
        dirt.Node.Components.Add(dirtCollider);
        dirt.Node.Components.Add(painter);
        car.dustArea = painter;
        car.dustAreaBoxCol = dirtCollider;
        car.allMuds = [.. parts.Muds];
        // A workshop car is clean until it heads for the wash, where its dirt fades in.
        foreach (var sprite in car.allMuds.Prepend(dirt))
            sprite.color = sprite.color with { a = 0f };

        var wheels = new List<Collider>();
        foreach (var wheel in parts.Wheels)
        {
            var collider = new CircleCollider(parts.WheelRadius) { enabled = false };
            wheel.Components.Add(collider);
            wheels.Add(collider);
        }
        car.wheelColliders = [.. wheels];

        var bubbles = new Node("soapBubbleParent");
        parts.Body.Children.Add(bubbles);
        car.soapBubbleParent = bubbles;
        var drops = WaterDrops();
        drops.Node.LocalPosition = new Vector3(
            parts.PropsHolder.LocalPosition.X,
            parts.PropsHolder.LocalPosition.Y,
            0
        );
        parts.Body.Children.Add(drops.Node);
        car.waterDrop = drops;
    }

    /// <summary>The four tool buttons in a row, the duster's first, each showing its tool.</summary>
    public static Node ToolButtons(CarWashActivityController wash)
    {
        var row = new Node("washToolButtons")
        {
            Components =
            {
                new RectTransform { sizeDelta = new Vector2(ButtonStep * Tools.Length, ButtonSize) },
            },
        };
        for (int i = 0; i < Tools.Length; i++)
        {
            int index = i;
            float x = (i - (Tools.Length - 1) / 2f) * ButtonStep;
            var disc = new Image
            {
                sprite = Kit.Art.Group(Art + "tool-button.svg#disc"),
                color = ButtonColours[i],
                preserveAspect = true,
            };
            var button = new Button
            {
                onClick = () => wash.OnActivityButtonClick(index),
                targetGraphic = disc,
            };
            var node = new Node($"washButton_{Tools[i]}")
            {
                Components =
                {
                    new RectTransform
                    {
                        anchoredPosition = new Vector2(x, 0),
                        sizeDelta = new Vector2(ButtonSize, ButtonSize),
                    },
                    disc,
                    button,
                },
                Children =
                {
                    new Node("icon")
                    {
                        Components =
                        {
                            new RectTransform
                            {
                                anchoredPosition = new Vector2(0, 6f),
                                sizeDelta = new Vector2(ButtonSize * 0.72f, ButtonSize * 0.72f),
                            },
                            new Image
                            {
                                sprite = Icon(Tools[i]),
                                preserveAspect = true,
                                raycastTarget = false,
                            },
                        },
                    },
                },
            };
            row.Children.Add(node);
            wash.allActivityButtons.Add(button);
        }
        return row;
    }

    /// <summary>A tool drawn whole as one picture, for its button.</summary>
    private static Sprite Icon(string tool)
    {
        string[] groups = tool switch
        {
            "duster" => ["handle", "feathers"],
            "fan" => ["stand", "cage-back", "blades", "cage-front"],
            "cloth" => ["cloth-clean"],
            _ => [tool],
        };
        return Kit.Art.Layers(groups.Select(g => $"{Art}{tool}.svg#{g}")).Get<SpriteRenderer>()!.sprite!;
    }

    private static T Tool<T>(string name, Vector3 home, Vector2 box, T drag, params IEnumerable<Node> pieces)
        where T : DragCarDecoration
    {
        drag.clampLeft = ClampSide;
        drag.clampRight = ClampSide;
        drag.clampUp = ClampTop;
        drag.clampDown = ClampBottom;
        var node = new Node(name) { Position = home, Components = { new BoxCollider(box), drag } };
        foreach (var piece in pieces)
            node.Children.Add(piece);
        if (drag is DusterDrag { thisParticleSystem: { } dust })
            node.Children.Add(dust);
        if (drag is ClothDrag { sparkAnim: { } spark, clothWipeParticle: { } shed })
        {
            node.Children.Add(spark);
            node.Children.Add(shed);
        }
        return drag;
    }

    /// <summary>One group of a wash drawing, in place from the drawing's origin, on the car's layer.</summary>
    private static Node Piece(string file, string group, int order)
    {
        var node = Kit.Art.Node($"{Art}{file}.svg#{group}", out var renderer);
        renderer.sortingLayerName = Layer;
        renderer.sortingOrder = order;
        return node;
    }

    private static Node Hidden(Node node)
    {
        node.Hide();
        return node;
    }

    private static void OnLayer(Node node, string layer, int order)
    {
        foreach (var renderer in node.GetAllInChildren<SpriteRenderer>(includeInactive: true))
        {
            renderer.sortingLayerName = layer;
            renderer.sortingOrder += order;
        }
    }

    /// <summary>The template of a dab of soap: hidden, copied onto the car by the sponge.</summary>
    private static Node Bubble()
    {
        var node = Piece("bubble", "bubble", BubbleOrder);
        node.Name = SoapSpungDrag.BubbleName;
        node.LocalPosition = Vector3.Zero;
        node.Components.Add(new CircleCollider(BubbleRadius));
        node.Hide();
        return node;
    }

    /// <summary>The water's surface, whose origin is its wavy top; a gentle bob keeps it alive.</summary>
    private static Node Water(Vector2 station)
    {
        var picture = Piece("water", "water", WaterOrder);
        picture.Add(new Bob { height = 0.05f, period = 2.6f });
        return new Node("waterEffect")
        {
            Position = new Vector3(station.X, station.Y + WaterRestY, 0),
            Children = { new Node("waterPicture") { Children = { picture } } },
        };
    }

    private static ShowerDrag Shower(Vector2 station, Node water)
    {
        var spray = Hidden(Piece("shower", "spray", ShowerOrder));
        var shower = new ShowerDrag { water = spray, waterEffect = water };
        new Node("shower")
        {
            Position = new Vector3(station + ShowerHome, 0),
            Components =
            {
                new BoxCollider(ShowerBox) { offset = ShowerBoxCentre },
                shower,
            },
            Children =
            {
                Piece("shower", "hose", ShowerOrder + 1),
                Piece("shower", "head", ShowerOrder + 2),
                spray,
            },
        };
        shower.clampLeft = ClampSide;
        shower.clampRight = ClampSide;
        shower.clampUp = ClampTop;
        shower.clampDown = ClampBottom;
        return shower;
    }

    private static Particles Sprinkle(
        string name,
        string sprite,
        int order,
        float rate,
        float size,
        float spread,
        float gravity
    )
    {
        var particles = new Particles
        {
            sprite = Kit.Art.Group($"{Art}drops.svg#{sprite}"),
            rateOverTime = rate,
            lifetime = 0.9f,
            minSpeed = 0.6f,
            maxSpeed = 1.8f,
            spread = spread,
            gravity = gravity,
            startSize = size,
            endSize = size * 1.4f,
            sortingLayerName = Layer,
            sortingOrder = order,
        };
        new Node(name) { Components = { particles } };
        return particles;
    }

    private static Node DustCloud() =>
        Sprinkle("dustCloud", "dust", ToolOrder - 1, 14f, 0.55f, 360f, 0f).Node;

    private static Node ClothDust() =>
        Sprinkle("clothWipeParticle", "dust", ToolOrder - 1, 8f, 0.35f, 120f, 4f) is var p
            ? Turned(p.Node, -90f)
            : null!;

    private static Node Turned(Node node, float degrees)
    {
        node.LocalRotation = degrees;
        return node;
    }

    private static Node Sparkle()
    {
        var particles = new Particles
        {
            sprite = Kit.Art.Group($"{Art}cloth.svg#sparkle"),
            rateOverTime = 10f,
            lifetime = 0.7f,
            minSpeed = 0.8f,
            maxSpeed = 1.6f,
            spread = 360f,
            startSize = 0.7f,
            endSize = 0.15f,
            maxSpin = 90f,
            sortingLayerName = Layer,
            sortingOrder = ToolOrder + 5,
        };
        return new Node("sparkAnim") { Components = { particles } };
    }

    /// <summary>Drops that spring from the car's roof and run off its sides: still until the shower first plays them.</summary>
    private static Particles WaterDrops()
    {
        var drops = Sprinkle("waterDrop", "drop", WaterOrder - 1, 0f, 0.22f, 150f, 7f);
        drops.playOnAwake = false;
        drops.minSpeed = 1.5f;
        drops.maxSpeed = 3.2f;
        drops.lifetime = 1.4f;
        drops.endSize = 0.18f;
        drops.Node.Hide();
        return drops;
    }
}

/// <summary>The fan's blades going round, while its animator runs.</summary>
public static class FanMotions
{
    private const float Turn = 0.4f;

    public static readonly AnimatorController Controller = new()
    {
        {
            "default",
            new Motion("spin", Turn, loop: true) { Track.Rotation("blades", (0, 0), (Turn, -360)).Linear() }
        },
    };
}
