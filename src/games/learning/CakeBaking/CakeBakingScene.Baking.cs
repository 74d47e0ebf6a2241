/*
 * Builds the node trees for the bowls, their pours, the closed and open ovens and the finished
 * cakes, nearly all of them hidden until play calls for them. CakeBakingDrop and CakeBakingDrag
 * reach into these trees by child index and by name, so the order of children and the names set
 * here are part of how the game runs. Bowl gathers its layers, batters and one Pour per
 * ingredient, and each Pour picks its controller from BakeryMotions; Oven, OpenOven and Cake stand
 * on their own.
 */
using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Learning.CakeBaking;

// What the cakes are made in: the bowls and the pours into them, the ovens, and the cakes on their plates.
public static partial class CakeBakingScene
{
    /// <summary>A mixing bowl on the counter: its inside, a layer per ingredient, its front, its pours and its shadow.</summary>
    private static Node Bowl(int size, float x)
    {
        float s = SceneManagerCakeBaking.OvenSizes[size];
        // These must stay the bowl's first children and in pouring order, because AnimationPlayy
        // shows child n when ingredient n is in. Each is drawn over the one before: flour at
        // BowlOrder + 1, honey at BowlOrder + 6.
        var layers = new[] { "flour", "egg", "milk", "butter", "sugar", "honey" }
            .Select((l, i) => Hidden(Ordered(Art.Node(BowlArt + l), BowlOrder + 1 + i)))
            .ToList();
        // Child 6 of the bowl. The group stays shown and only its pictures are hidden, since
        // AnimationPlayy shows the one child at the game's flavour index.
        var flavours = new Node("flavour")
        {
            Children =
            {
                Flavours.Select(f => Hidden(Ordered(Art.Node(BowlArt + "flavour-" + f), BowlOrder + 7))),
            },
        };
        var batters = new Node("batter") { Children = { Flavours.Select(f => Batter(f)) } };
        // Child n is the pour of ingredient n, the index AnimationPlayy looks it up by, so this
        // keeps the order of Ingredients.
        var anims = new Node("anims")
        {
            Children = { Ingredients.Select((ing, n) => Pour(n, ing.Picture, ing.Stream, ing.Time)) },
        };
        // The bowl starts BowlRaisedY below RaisedFootY, so rising by that much sets its foot
        // exactly there. Its drawn size comes from OvenSizes, but what it accepts is judged by
        // CopyScales, which must equal the ingredient copy's scale exactly, as Accepts compares
        // with ==.
        var bowl = new Node($"bowl{size}")
        {
            LocalPosition = new(x, RaisedFootY - Spots.BowlRaisedY, 0),
            LocalScale = new(s, s, 1f),
            Children =
            {
                layers,
                flavours,
                batters,
                Ordered(Art.Node(BowlArt + "front"), BowlOrder + 10),
                anims,
                Ordered(Art.Node(BowlArt + "shadow"), BowlOrder - 1),
            },
            Components =
            {
                new SpriteRenderer { sprite = Art.Group(BowlArt + "back"), sortingOrder = BowlOrder },
                new BoxCollider(4.4f, 2.9f) { offset = new(0, 1.2f) },
                new CakeBakingDrop { scale = SceneManagerCakeBaking.CopyScales[size], anims = anims },
            },
        };
        bowl.Get<SpriteRenderer>()!.sprite = Art.Group(BowlArt + "back");
        bowl.Hide();
        return bowl;
    }

    /// <summary>
    /// Left shown but fully transparent, because stirring fades the batter's alpha to 1 while the
    /// flavour fades to 0; a hidden node would not appear by fading alone.
    /// </summary>
    private static Node Batter(string flavour)
    {
        var node = Ordered(Art.Node(BowlArt + "batter-" + flavour), BowlOrder + 8);
        var r = node.Get<SpriteRenderer>()!;
        r.color = r.color with { a = 0f };
        return node;
    }

    /// <summary>The pour of ingredient n into a bowl: the ingredient tips over it and its stream falls in.</summary>
    private static Node Pour(int n, string picture, string? stream, float time)
    {
        var item = Picture(
            picture == Pantry + "egg" ? Pantry + "egg-alone" : picture,
            PourSize,
            BowlOrder + 20
        );
        // The motions' tracks look for "item" and "stream", so both nodes are renamed from
        // whatever their pictures were called.
        item.Name = "item";
        // An ingredient without a stream still gets an empty node, so the tracks have something to
        // act on. A real stream is drawn at BowlOrder + 9, behind the bowl's front at + 10, and so
        // seems to fall inside.
        var fall = stream is null ? new Node("stream") : Ordered(Art.Node(stream), BowlOrder + 9);
        fall.Name = "stream";
        fall.LocalPosition = new(0.35f, 2.1f, 0);
        // The stir has no track for the stream, so it would stay in view if it were not hidden
        // here.
        fall.Hide();
        // Only 5 and the flavour carry a sound in their motion; the others are sounded by
        // AnimationPlayy. That routine hides the pour after the drag's animationTime, whatever the
        // length given here, so a shorter wait would cut the motion off.
        var controller = n switch
        {
            1 => BakeryMotions.Crack(time),
            SceneManagerCakeBaking.BatterIngredient => BakeryMotions.Stir(time),
            5 => BakeryMotions.Pour(time, Sfx.Squirt),
            SceneManagerCakeBaking.FlavourIngredient => BakeryMotions.Pour(time, Sfx.Pop),
            _ => BakeryMotions.Pour(time),
        };
        return Hidden(
            new Node($"pour{n}")
            {
                Children = { item, fall },
                Components =
                {
                    new Animator { controller = controller },
                    new ButterSoundPlay(),
                },
            }
        );
    }

    /// <summary>A closed oven, waiting off screen; its first child bakes when its animator is switched on.</summary>
    private static Node Oven()
    {
        // Must be the oven's first child: CakeBakingDrop takes the animator from Child(0) to start
        // and stop the baking. It is off here so that a cold oven does not glow.
        var baking = new Node("baking")
        {
            Children =
            {
                Hidden(Ordered(Art.Node(OvenArt + "glow"), OvenOrder + 1)),
                Hidden(Ordered(Art.Node(OvenArt + "heat"), OvenOrder + 1)),
            },
            Components =
            {
                new Animator { controller = BakeryMotions.Oven, Enabled = false },
            },
        };
        baking.Child(0).Name = "glow";
        baking.Child(1).Name = "heat";
        // The drop has no size yet and the collider is off, so an oven needs both set before it
        // can take its bowl.
        return Hidden(
            new Node("oven")
            {
                Children = { baking, Ordered(Art.Node(OvenArt + "shadow"), OvenOrder - 1) },
                Components =
                {
                    new SpriteRenderer { sprite = Art.Group(OvenArt + "body"), sortingOrder = OvenOrder },
                    new BoxCollider(4.7f, 4.7f) { offset = new(0, 1.43f), enabled = false },
                    new CakeBakingDrop(),
                },
            }
        );
    }

    /// <summary>
    /// Only a picture, without collider or drop: it stands in for the closed oven at the same place
    /// and scale while the door is open.
    /// </summary>
    private static Node OpenOven() =>
        Hidden(
            new Node("openedOven")
            {
                Children = { Ordered(Art.Node(OvenArt + "shadow"), OvenOrder - 1) },
                Components =
                {
                    new SpriteRenderer { sprite = Art.Group(OvenArt + "open"), sortingOrder = OvenOrder },
                },
            }
        );

    /// <summary>
    /// The cake's drawing is this much larger than its first drawing (data-units of its file),
    /// so that at an oven's scale it stands as large as the bowl it was mixed in.
    /// </summary>
    private const float CakeDrawing = 4f / 3f;

    /// <summary>The finished cake of a flavour on its plate; its top takes the stickers.</summary>
    private static Node Cake(string flavour)
    {
        // The top is a node of its own so that stickers have their own touch area, 3.2 by about
        // 1.33 centred 2.4 up, while the body's collider starts disabled.
        var top = new Node(Toppins.CakeTopName)
        {
            Components =
            {
                new SpriteRenderer
                {
                    sprite = Art.Group(CakeArt + "top-" + flavour),
                    sortingOrder = CakeOrder + 1,
                },
                new BoxCollider(2.4f * CakeDrawing, 1f * CakeDrawing) { offset = new(0, 1.8f * CakeDrawing) },
            },
        };
        // The sprite is fetched without its node, so its place in the drawing has to be set by
        // hand, or the top would sit at the cake's origin.
        top.LocalPosition = new(Art.Place(CakeArt + "top-" + flavour), 0);
        // The name must contain "cake": CakeBakingDrag tells by it that this is carried to an
        // animal and not to a bowl or an oven.
        return Hidden(
            new Node("cake-" + flavour)
            {
                Children =
                {
                    top,
                    Ordered(Art.Node(CakeArt + "plate"), CakeOrder - 1),
                    Ordered(Art.Node(CakeArt + "shadow"), CakeOrder - 2),
                },
                Components =
                {
                    new SpriteRenderer
                    {
                        sprite = Art.Group(CakeArt + "body-" + flavour),
                        sortingOrder = CakeOrder,
                    },
                    new BoxCollider(2.9f * CakeDrawing, 2.6f * CakeDrawing)
                    {
                        offset = new(0, 1f * CakeDrawing),
                        enabled = false,
                    },
                    new CakeBakingDrag { willAddOffset = true, willDisableCollider = false },
                },
            }
        );
    }
}
