using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Learning.CakeBaking;

// The toppings that decorate the baked cakes: its strip, its stickers, its arrows, and the tick that says the cakes are ready.
public static partial class CakeBakingScene
{
    /// <summary>The strip of toppings, showing its first page; each topping makes its sticker.</summary>
    private static Node Strip(Node templates)
    {
        var strip = new Node("decorateParent")
        {
            LocalPosition = new(TapOnDecorate.FirstPageX, LedgeY + ToppingRise, 0),
        };
        for (int i = 0; i < Toppings.Length; i++)
        {
            var sticker = Sticker(Toppings[i]);
            templates.Children.Add(sticker);
            var art = new SpriteRenderer
            {
                sprite = Art.Illustration(Toppings[i], ToppingSize),
                sortingOrder = TrayOrder + 2,
                maskInteraction = SpriteMaskInteraction.VisibleInsideMask,
            };
            var dish = Ordered(Art.Node(PanelArt + "dish"), TrayOrder + 1);
            dish.LocalPosition = new(0, DishY, 0);
            dish.Get<SpriteRenderer>()!.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            strip.Children.Add(
                new Node("topping-" + Toppings[i])
                {
                    LocalPosition = new(ToppingX[i], 0, 0),
                    Children = { dish },
                    Components =
                    {
                        art,
                        new BoxCollider(1.9f, 1.9f) { enabled = i < 4 },
                        new TapOnDecorate { item = sticker },
                    },
                }
            );
        }
        return strip;
    }

    private static Node Sticker(string topping) =>
        Hidden(
            new Node(Toppins.StickerName + "-" + topping)
            {
                Components =
                {
                    new SpriteRenderer
                    {
                        sprite = Art.Illustration(topping, StickerSize),
                        sortingOrder = StickerOrder,
                    },
                    new BoxCollider(1f, 1f),
                    new Toppins(),
                },
            }
        );

    /// <summary>Where a topping's dish stands under it, in the strip's units.</summary>
    private const float DishY = -ToppingSize / 2 + 0.22f;

    /// <summary>
    /// The toppings in their dishes, standing on the low board itself that the bowls have left,
    /// each in its dish; the two arrows at the ends slide the other toppings along, and the board
    /// shows only the four in the window between them. Hidden until the cakes are out.
    /// </summary>
    private static Node Tray(Node strip)
    {
        var window = new Node("window")
        {
            LocalPosition = new(0, LedgeY, 0),
            Components = { new SpriteMask { sprite = Art.Group(PanelArt + "window") } },
        };
        return Hidden(
            new Node("decorate")
            {
                Children =
                {
                    window,
                    strip,
                    Arrow(TapOnDecorate.ArrowLeft, -ArrowX),
                    Arrow(TapOnDecorate.ArrowRight, ArrowX),
                },
            }
        );
    }

    /// <summary>
    /// A wooden arrow standing on the board at an end of the toppings, pointing the way it slides
    /// them; pressed anywhere on its block.
    /// </summary>
    private static Node Arrow(string name, float x)
    {
        return new Node(name)
        {
            LocalPosition = new(x, LedgeY, 0),
            LocalScale = new(x < 0 ? -1f : 1f, 1f, 1f),
            Children = { Ordered(Art.Node(PanelArt + "arrow-shadow"), TrayOrder + 4) },
            Components =
            {
                new SpriteRenderer { sprite = Art.Group(PanelArt + "arrow"), sortingOrder = TrayOrder + 5 },
                new BoxCollider(ArrowReach, ArrowReach) { offset = new(0, ArrowReach / 2) },
                new TapOnDecorate(),
            },
        };
    }

    /// <summary>The side of an arrow's touch area, a little past its block.</summary>
    private const float ArrowReach = 1.8f;

    /// <summary>
    /// The bell on the counter beside the cakes, rung to call the animals in once the cakes are
    /// decorated, clear of the teapot and of the smallest cake; hidden until the first sticker.
    /// </summary>
    private static Node Tick() =>
        Hidden(
            new Node("tickButton")
            {
                LocalPosition = new(7.2f, -2.05f, 0),
                Components =
                {
                    new SpriteRenderer
                    {
                        sprite = Art.Illustration("bellhop-bell", BellSize),
                        sortingOrder = TrayOrder + 10,
                    },
                    new CircleCollider(BellSize * 0.62f),
                    new ButtonClick(),
                },
            }
        );

    private const float BellSize = 1.7f;
}
