/*
 * Tests collider shapes and the physics queries that find them: point, box, circle and ray. Each
 * test loads a small scene whose shapes stand at known places, then asks Physics or a collider
 * directly and compares the nodes found. No test advances game time, so queries must answer from
 * the nodes as they are at the moment of the call. Expected results follow from plain geometry, so
 * moving a shape means working out the query points again.
 */
using Wobbletown.Harness;

namespace Wobbletown.Engine.Tests;

public class ColliderTests
{
    /// <summary>
    /// Puts the collider on a node of its own, so a hit can be told by the node's name. The
    /// position is local and counts from the parent if there is one.
    /// </summary>
    private static Node Shaped(string name, Collider collider, Vector3 at = default) =>
        new(name) { LocalPosition = at, Components = { collider } };

    /// <summary>
    /// Each row names a shape, a world point and whether the point hits it. The shapes stand ten
    /// units apart along x, so no point can reach a neighbour. The first row also proves the turn:
    /// unturned, the box would reach only 1 unit up and miss y = 1.9.
    /// </summary>
    public static TheoryData<string, float, float, bool> Points =>
        new()
        {
            // A 2 x 1 box under a parent scaled by 2 and turned a quarter: it stands 2 wide and 4 tall.
            { "box", 0.9f, 1.9f, true },
            { "box", 1.1f, 0f, false },
            // A circle of radius 0.5 under an uneven scale (3, 1) follows the larger axis.
            { "circle", 11.4f, 0f, true },
            { "circle", 11.6f, 0f, false },
            // An L-shaped polygon: its notch is empty.
            { "polygon", 20.5f, 0.5f, true },
            { "polygon", 21.5f, 1.5f, false },
            { "polygon", 21.5f, 0.5f, true },
            // An edge is hit only on its line.
            { "edge", 30.5f, 0f, true },
            { "edge", 30.5f, 0.01f, false },
            // A thick edge (radius 0.25 under a scale of 2) reaches half a unit on each side and round its ends.
            { "thick", 40.5f, 0.49f, true },
            { "thick", 40.5f, 0.51f, false },
            { "thick", 39.6f, 0f, true },
            { "thick", 41.6f, 0.1f, false },
        };

    [Theory]
    [MemberData(nameof(Points))]
    public void Shapes_follow_scaled_and_turned_parents(string name, float x, float y, bool inside)
    {
        using var t = new TestRuntime();
        t.Load(
            "s",
            () =>
                [
                    new Node("turned")
                    {
                        LocalScale = new Vector3(2, 2, 1),
                        LocalRotation = 90,
                        Children = { Shaped("box", new BoxCollider(2, 1)) },
                    },
                    new Node("wide")
                    {
                        LocalPosition = new Vector3(10, 0, 0),
                        LocalScale = new Vector3(3, 1, 1),
                        Children = { Shaped("circle", new CircleCollider(0.5f)) },
                    },
                    Shaped(
                        "polygon",
                        new PolygonCollider(new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)),
                        new Vector3(20, 0, 0)
                    ),
                    Shaped("edge", new EdgeCollider(new(0, 0), new(1, 0)), new Vector3(30, 0, 0)),
                    new Node("doubled")
                    {
                        LocalPosition = new Vector3(40, 0, 0),
                        LocalScale = new Vector3(2, 2, 1),
                        Children =
                        {
                            Shaped("thick", new EdgeCollider(new(0, 0), new(0.5f, 0)) { edgeRadius = 0.25f }),
                        },
                    },
                ]
        );
        var hit = Physics.OverlapPoint(new Vector2(x, y));
        // For a miss the expected name is null, so the row also fails if some other shape is hit.
        Assert.Equal(inside ? name : null, hit?.Node.Name);
    }

    [Fact]
    public void Queries_see_a_move_a_switch_and_a_hidden_node_in_the_same_call()
    {
        using var t = new TestRuntime();
        Node a = null!;
        t.Load("s", () => [a = Shaped("a", new BoxCollider(1, 1))]);
        var box = a.Get<BoxCollider>()!;
        var parent = new Node("parent");
        // The parent has to be in the scene before the box moves under it, or the box would leave
        // the scene with it.
        Scenes.Active!.Add(parent);

        // From here on each change is followed at once by a query with no step between, so a shape
        // or position remembered from before would give a wrong answer.
        a.LocalPosition = new Vector3(5, 0, 0);
        Assert.Same(box, Physics.OverlapPoint(new Vector2(5, 0)));
        Assert.Null(Physics.OverlapPoint(Vector2.Zero));
        a.SetParent(parent);
        parent.LocalPosition = new Vector3(1, 0, 0);
        // The box stands at 5 under a parent at 1, so its centre is now at 6.
        Assert.True(box.OverlapPoint(new Vector2(6, 0)));
        // Four wide around 6 reaches from 4 to 8, so 7.9 is inside only with the new size.
        box.size = new Vector2(4, 4);
        Assert.Same(box, Physics.OverlapPoint(new Vector2(7.9f, 0)));
        box.enabled = false;
        Assert.Null(Physics.OverlapPoint(new Vector2(6, 0)));
        box.enabled = true;
        a.Hide();
        Assert.Null(Physics.OverlapPoint(new Vector2(6, 0)));
        // The collider's own test must respect hiding too, not just the search through the scene.
        Assert.False(box.OverlapPoint(new Vector2(6, 0)));
    }

    [Fact]
    public void Results_come_nearest_first_then_front_most()
    {
        using var t = new TestRuntime();
        t.Load(
            "s",
            () =>
                [
                    Shaped("far", new BoxCollider(1, 1), new Vector3(6, 0, 0)),
                    Shaped("back", new BoxCollider(1, 1), new Vector3(3, 0, 0)),
                    new Node("front")
                    {
                        LocalPosition = new Vector3(3, 0, 0),
                        Components =
                        {
                            new BoxCollider(1, 1),
                            new PointerTests.Square { sortingOrder = 2 },
                        },
                    },
                    Shaped("nearer", new CircleCollider(0.5f), new Vector3(3, 0, -1)),
                    new Node("ignored")
                    {
                        Layer = 2,
                        LocalPosition = new Vector3(1, 0, 0),
                        Components = { new BoxCollider(1, 1) },
                    },
                ]
        );
        // Three shapes are first met at x = 2.5, so distance cannot order them. The circle wins by
        // its z of -1, then the square's sorting order of 2 puts front before back. The node on
        // layer 2 stands closest of all but is left out unless a mask asks for it.
        var hits = Physics.RaycastAll(Vector2.Zero, new Vector2(2, 0));
        Assert.Equal(["nearer", "front", "back", "far"], hits.Select(h => h.node!.Name));
        // The direction has length 2, yet the distance is 2.5 in world units, so it does not
        // depend on how long the direction is.
        Assert.Equal(2.5f, hits[0].distance, 4);
        Assert.Equal(new Vector2(2.5f, 0), hits[0].point);
        Assert.Equal("nearer", Physics.Raycast(Vector2.Zero, Vector2.UnitX).node!.Name);
        // The first shape is 2.5 away, beyond the reach of 2.
        Assert.False(Physics.Raycast(Vector2.Zero, Vector2.UnitX, 2f));
        // The mask has one bit for each layer, so 1 << 2 picks layer 2 alone. The 1 passed to the
        // box queries below picks layer 0.
        Assert.Equal("ignored", Physics.Raycast(Vector2.Zero, Vector2.UnitX, layerMask: 1 << 2).node!.Name);

        Assert.Equal(
            ["nearer", "front", "back"],
            Physics.OverlapPointAll(new(3, 0)).Select(c => c.Node.Name)
        );
        // Nearest now counts from the middle of the query box at x = 6, which lies inside far, so
        // far comes first. The other three are equally distant and keep their front-to-back order.
        Assert.Equal(
            ["far", "nearer", "front", "back"],
            Physics.OverlapBoxAll(new(6, 0), new(7, 0.2f), 0, 1).Select(Name)
        );
        // The turn matters: a unit square turned by 45 degrees reaches 0.707 from its middle, to
        // 5.707, and so overlaps far, which begins at 5.5. Unturned it would only touch that edge.
        Assert.Equal(["far"], Physics.OverlapBoxAll(new(5, 0f), new(1, 1), 45, 1).Select(Name));
        Assert.Equal("far", Physics.OverlapBox(new(6, 0), new(7, 0.2f), 0, 1)!.Node.Name);
        Assert.Equal("nearer", Physics.OverlapBox(new(3.6f, 0), new(1, 1))!.Node.Name);
        Assert.Null(Physics.OverlapBox(new(3, 3), new(1, 1)));
        // The circle reaches from 3.2 to 5.2, so it overlaps the group at 3 and stops short of
        // far.
        Assert.Equal("nearer", Physics.OverlapCircle(new(4.2f, 0), 1f)!.Node.Name);
        // A ray that goes nowhere is a drop test at its origin.
        Assert.Equal(
            ["nearer", "front", "back"],
            Physics.RaycastAll(new(3, 0), Vector2.Zero).Select(h => h.node!.Name)
        );
    }

    private static string Name(Collider c) => c.Node.Name;

    [Fact]
    public void A_box_follows_its_sprite_until_sized_and_a_polygon_fits_the_opaque_outline()
    {
        using var t = new TestRuntime();
        // 100 x 50 texels, pivot at the bottom middle; only a triangle is opaque.
        var texture = new Texture2D(100, 50);
        // Row 0 is the bottom and fully opaque. Each row above loses a texel on either side, down
        // to two texels in row 49, so the opaque part is a triangle standing on its base.
        for (int y = 0; y < 50; y++)
        for (int x = 0; x < 100; x++)
            if (MathF.Abs(x + 0.5f - 50) <= 50 - y)
                texture.Pixels[y * 100 + x] = new Color32(200, 0, 0, 255);
        // The pixels were written straight into the array, so the texture is marked and applied
        // before a sprite is made from it.
        texture.MarkDirty();
        texture.Apply();
        var sprite = new Sprite("roof", texture, new Vector2(0.5f, 0));
        Node box = null!,
            poly = null!;
        t.Load(
            "s",
            () =>
                [
                    box = new Node("box")
                    {
                        Components =
                        {
                            new SpriteRenderer { sprite = sprite },
                            new BoxCollider(),
                        },
                    },
                    poly = new Node("poly")
                    {
                        LocalPosition = new Vector3(5, 0, 0),
                        Components =
                        {
                            new SpriteRenderer { sprite = sprite },
                            new PolygonCollider(),
                        },
                    },
                ]
        );
        var fitted = box.Get<BoxCollider>()!;
        // A hundred texels make one unit, so 100 x 50 becomes 1 x 0.5. The pivot is at the bottom
        // middle, which puts the box's centre a quarter unit above the node.
        Assert.Equal(new Vector2(1, 0.5f), fitted.size);
        Assert.Equal(new Vector2(0, 0.25f), fitted.offset);
        // This corner is transparent in the picture, but the box covers the sprite's whole
        // rectangle.
        Assert.True(fitted.OverlapPoint(new Vector2(-0.45f, 0.45f)));
        // The new sprite is 0.2 wide and 3 tall around its middle, so it reaches up to 1.5 while
        // the old corner is now outside.
        box.Get<SpriteRenderer>()!.sprite = new Sprite(
            "tall",
            new Texture2D(20, 300),
            new Vector2(0.5f, 0.5f)
        );
        Assert.True(fitted.OverlapPoint(new Vector2(0, 1.4f)));
        Assert.False(fitted.OverlapPoint(new Vector2(-0.45f, 0.45f)));
        // A size set by hand ends the following: the sprite change after it must leave the size
        // alone.
        fitted.size = new Vector2(2, 2);
        box.Get<SpriteRenderer>()!.sprite = sprite;
        Assert.Equal(new Vector2(2, 2), fitted.size);

        var outline = poly.Get<PolygonCollider>()!;
        Assert.True(outline.OverlapPoint(new Vector2(5, 0.4f)));
        // This is texel column 10, forty from the middle. Row 5 is opaque to 45 from the middle
        // and so is hit, but row 40 only to 10, so the point tested next at the same x misses.
        Assert.True(outline.OverlapPoint(new Vector2(4.6f, 0.05f)));
        Assert.False(outline.OverlapPoint(new Vector2(4.6f, 0.4f)));
        // A triangle needs three points. The upper limit makes sure the stepped edge of the texels
        // is smoothed into a few lines.
        Assert.InRange(outline.points.Length, 3, 6);
    }

    [Fact]
    public void A_copy_has_its_own_shape()
    {
        using var t = new TestRuntime();
        Node a = null!;
        t.Load("s", () => [a = Shaped("a", new PolygonCollider(new(0, 0), new(1, 0), new(0, 1)))]);
        var shape = a.Get<PolygonCollider>()!;
        // The original is queried before it is copied, so anything it worked out for its shape
        // already exists when the copy is made.
        Assert.True(shape.OverlapPoint(new Vector2(0.2f, 0.2f)));
        var copy = World.Instantiate(a, new Vector3(10, 0, 0));
        Assert.True(copy.Get<PolygonCollider>()!.OverlapPoint(new Vector2(10.2f, 0.2f)));
        // Asked again after the copy was queried, the original must still answer for its own place
        // and not for the copy's.
        Assert.True(shape.OverlapPoint(new Vector2(0.2f, 0.2f)));
        Assert.False(shape.OverlapPoint(new Vector2(10.2f, 0.2f)));
        // The circle spans x from -1 to 11 and so takes in both shapes, which shows that the scene
        // holds two separate colliders.
        Assert.Equal(2, Physics.OverlapCircleAll(new Vector2(5, 0), 6).Length);
    }
}
