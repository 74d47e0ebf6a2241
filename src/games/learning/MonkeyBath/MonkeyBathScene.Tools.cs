/*
 * Builds the nodes of the five tools and the shampoo drop, which Build then places in the scene.
 * The tools become children of cleanItems in the order of the tool constants in
 * SceneManagerMonkeyBath, which picks them by index. Four of them start hidden and are shown by
 * their button; the shower starts visible but parked overhead, as its button only moves it. The
 * scrubber and the shower are given one foam node to share.
 */
using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Learning.MonkeyBath;

// The bath's tools, each drawn from its own file: the fan, the shampoo bottle and its drop, the scrubber, the shower and the towel.
public static partial class MonkeyBathScene
{
    private static Node Fan()
    {
        // Each piece takes the next order, so the list runs from back to front: stand 300, cage
        // 301, up to wind 304, all under the ceiling at 310.
        int order = ToolOrder;
        var fan = new Node("fan") { LocalPosition = FanHome };
        foreach (var part in new[] { "stand", "cage", "blades", "grille", "wind" })
            fan.Children.Add(Piece(FanArt + part, order++));
        var wind = fan.Find("wind")!;
        wind.Hide();
        // The fan takes a touch on the whole of its picture, the front of its cage too.
        fan.Add(new BoxCollider(2.8f, 3.0f) { offset = new(FanHubRight - 0.2f, -0.4f) });
        fan.Add(new Animator { controller = FanMotions.Controller, Enabled = false });
        fan.Add(new DragFan { wind = wind });
        fan.Hide();
        return fan;
    }

    private static Node Bottle()
    {
        var bottle = Piece(BottleArt + "bottle", ToolOrder);
        bottle.Name = "shampoo-bottle";
        var holder = new Node("bottle")
        {
            LocalPosition = BottleHome,
            LocalScale = new(BottleScale, BottleScale, 1),
            LocalEulerAngles = new(0, 0, BottleTurn),
            Children = { bottle },
            Components = { new BoxCollider(2.4f, 3.2f), new ShampooTap() },
        };
        holder.Hide();
        return holder;
    }

    private static Node ShampooDrop()
    {
        var drop = Piece(BottleArt + "drop", LatherOrder + 1);
        drop.Name = "shampooDrop";
        // CreateShampoo scales this holder from 0.01 to 0.5 and back to 0.01, so the drop shrinks
        // to almost nothing without being hidden again.
        var holder = new Node("shampooDrop")
        {
            LocalPosition = SquirtAt,
            LocalScale = new(0.01f, 0.01f, 0),
            Children = { drop },
        };
        // Clears the place Piece took from the drawing, so the drop grows about the holder's own
        // spot.
        drop.LocalPosition = Vector3.Zero;
        holder.Hide();
        return holder;
    }

    private static Node Scrubber(Node foam)
    {
        var sponge = new Node("sponge")
        {
            Components =
            {
                new SpriteRenderer
                {
                    sprite = Art.Illustration("sponge", SpongeSize),
                    sortingOrder = ToolOrder,
                },
            },
        };
        var scrubber = new Node("scrubber")
        {
            LocalPosition = ScrubberHome,
            Children = { sponge },
            Components =
            {
                new BoxCollider(SpongeSize * 1.2f, SpongeSize * 1.2f),
                new Scrubber
                {
                    foamParent = foam,
                    soapBubble = Foam.Bubble(),
                    bubbleScaleMin = 0.85f,
                    bubbleScaleMax = 1.3f,
                },
            },
        };
        scrubber.Hide();
        return scrubber;
    }

    private static Node Shower(Node foam)
    {
        // At 280 the water falls in front of the animal's face (270) but behind the shower head
        // (301).
        var water = Piece(ShowerArt + "water", WaterOrder);
        water.Hide();
        // Not hidden here, because EnterShawer never calls Show: it only slides the shower down
        // from ShowerParkedY to 1, then up to 3.
        return new Node("shower")
        {
            LocalPosition = Spots.ShowerHome with { Y = Spots.ShowerParkedY },
            Children =
            {
                Piece(ShowerArt + "pipe", ToolOrder),
                Piece(ShowerArt + "head", ToolOrder + 1),
                water,
            },
            Components =
            {
                new BoxCollider(2.6f, 1.8f) { offset = new(0, 0.1f) },
                new DragShawer
                {
                    particleWater = water,
                    foam = foam,
                    spots = Spots,
                },
            },
        };
    }

    private static Node Towel()
    {
        var rub = Piece(TowelArt + "rub", ToolOrder + 1);
        rub.Hide();
        var towel = Art.Node(TowelArt + "towel", out var renderer);
        renderer.sortingOrder = ToolOrder;
        towel.Name = "towel";
        towel.LocalPosition = TowelHome;
        towel.Children.Add(rub);
        // Both places are measured in the drawing, so their difference keeps the rub aligned with
        // the towel now that the towel stands at TowelHome.
        rub.LocalPosition = new Vector3(Art.Place(TowelArt + "rub") - Art.Place(TowelArt + "towel"), 0);
        towel.Add(new BoxCollider(2.6f, 2.4f));
        towel.Add(new TawelDrag());
        towel.Hide();
        return towel;
    }
}
