/*
 * Covers what fits the picture to the screen and decides what is drawn in front. Camera size and
 * safe-area anchors are checked as plain calculations, while the backdrop, layer and effect
 * components need a loaded scene and stepped frames. The sorting tests share one pattern: change
 * the order, read it, then check that it is put back or can be applied again. Timed effects are
 * checked just after their moments of removal.
 */
using Wobbletown.Harness;

namespace Wobbletown.Shell.Tests;

public class BehaviourScreenTests
{
    /// <summary>
    /// The switch lies between 1.5 and 1.6: 3:2 still gets the wider 6.35, and 16:10 already gets
    /// 5.4.
    /// </summary>
    [Theory]
    [InlineData(4f / 3f, 6.35f)]
    [InlineData(3f / 2f, 6.35f)]
    [InlineData(16f / 10f, 5.4f)]
    [InlineData(16f / 9f, 5.4f)]
    public void Squarer_screens_get_the_wider_camera(float aspect, float size) =>
        Assert.Equal(size, ResizeCamera.SizeFor(aspect, 5.4f, 6.35f));

    [Fact]
    public void The_desktop_screen_keeps_the_scene_camera()
    {
        using var f = new ShellFixture();
        var camera = BehaviourFixtures.MainCamera(5.4f);
        camera.Add(new ResizeCamera());
        f.T.Load("c", () => [camera]);
        Assert.Equal(5.4f, camera.Get<Camera>()!.orthographicSize);
    }

    [Fact]
    public void The_safe_area_becomes_the_panel_anchors()
    {
        Assert.Equal((Vector2.Zero, Vector2.One), SafeArea.Anchors((0, 0, 1920, 1080), 1920, 1080));
        // The area is left, bottom, width and height in pixels, and the anchors are shares of the
        // screen: 96 / 1920 = 0.05 and (96 + 1728) / 1920 = 0.95 across, 54 / 1080 = 0.05 and (54
        // + 1026) / 1080 = 1 upwards.
        var (min, max) = SafeArea.Anchors((96, 54, 1728, 1026), 1920, 1080);
        Assert.Equal(new Vector2(0.05f, 0.05f), min);
        Assert.Equal(new Vector2(0.95f, 1f), max);
    }

    /// <summary>
    /// A camera of size 5 sees 10 units in height and 10 × 16 / 9 = 17.7778 in width, and the
    /// picture is one unit wide, so those are the scales. A stretched axis is also centred on the
    /// camera at 0; the other keeps its scale of 3 and its offset.
    /// </summary>
    [Theory]
    [InlineData(true, true, 17.7778f, 10f, 0f, 0f)]
    [InlineData(true, false, 17.7778f, 3f, 0f, 2f)]
    [InlineData(false, true, 3f, 10f, 1f, 0f)]
    [InlineData(false, false, 3f, 3f, 1f, 2f)]
    public void A_backdrop_stretches_to_the_camera_view_on_the_asked_axes(
        bool width,
        bool height,
        float scaleX,
        float scaleY,
        float x,
        float y
    )
    {
        using var f = new ShellFixture();
        var backdrop = new Node("backdrop")
        {
            LocalPosition = new(1, 2, 0),
            LocalScale = new(3, 3, 1),
            Components =
            {
                new SpriteRenderer { sprite = BehaviourFixtures.Square("sky") },
                new AutoStretchSprite { stretchWidth = width, stretchHeight = height },
            },
        };
        f.T.Load("b", () => [BehaviourFixtures.MainCamera(5f), backdrop]);
        f.T.Step();
        Assert.Equal(scaleX, backdrop.LocalScale.X, 3);
        Assert.Equal(scaleY, backdrop.LocalScale.Y, 3);
        Assert.Equal(x, backdrop.LocalPosition.X);
        Assert.Equal(y, backdrop.LocalPosition.Y);
    }

    [Fact]
    public void A_layer_change_moves_the_shown_sprites_and_leaves_hidden_ones()
    {
        using var f = new ShellFixture();
        SortingLayers.SetOrder(Persistent.SortingLayerOrder);
        var shown = new SpriteRenderer();
        var hidden = new SpriteRenderer();
        var hiddenNode = new Node("hidden") { Components = { hidden } };
        // Switched off before loading, so the change made at start passes it over and it stays on
        // Default.
        hiddenNode.SetActive(false);
        var change = new LayerChange { sortingLayerName = "Character" };
        f.T.Load(
            "l",
            () =>
                [
                    new Node("fruit")
                    {
                        Components = { change },
                        Children =
                        {
                            new Node("half") { Components = { shown } },
                            hiddenNode,
                        },
                    },
                ]
        );
        f.T.Step();
        Assert.Equal("Character", shown.sortingLayerName);
        Assert.Equal("Default", hidden.sortingLayerName);
        // Moves the sprite off its layer by hand, to show that the method can be called again
        // after the change at start.
        shown.sortingLayerName = "UI";
        change.ChangeSortingLayer();
        Assert.Equal("Character", shown.sortingLayerName);
    }

    [Fact]
    public void A_held_piece_comes_to_the_front_and_goes_back_even_when_let_go_elsewhere()
    {
        using var f = new ShellFixture();
        var body = new SpriteRenderer { sprite = BehaviourFixtures.Square("body"), sortingOrder = 3 };
        var hat = new SpriteRenderer { sprite = BehaviourFixtures.Square("hat"), sortingOrder = 4 };
        f.T.Load(
            "t",
            () =>
                [
                    BehaviourFixtures.MainCamera(),
                    new Node("doll")
                    {
                        Components = { body, new BoxCollider(1, 1), new LayerChangeOnTap() },
                        Children = { new Node("hat") { Components = { hat } } },
                    },
                ]
        );
        f.T.Step();
        var finger = new Finger(f.T);
        // The doll stands at the origin, so this press lands on its collider.
        finger.Down(Finger.ToScreen(Vector2.Zero));
        f.T.Step();
        // Both sprites rise by the same 500, children included, so the hat stays one above the
        // body.
        Assert.Equal((503, 504), (body.sortingOrder, hat.sortingOrder));
        // The point (4, 3) is well outside the one-unit collider, so the release happens over
        // empty space and must still restore the order.
        finger.MoveTo(Finger.ToScreen(new Vector2(4, 3)));
        f.T.Step();
        finger.Up();
        f.T.Step();
        Assert.Equal((3, 4), (body.sortingOrder, hat.sortingOrder));
    }

    [Fact]
    public void A_lift_for_an_animation_ends_once_the_animator_moves_on()
    {
        using var f = new ShellFixture();
        var sprite = new SpriteRenderer { sortingOrder = 10 };
        var lift = new LayerChangeForAnimation { layerGap = 50 };
        var animator = new Animator
        {
            controller = new AnimatorController { { "wave", new Motion("wave", 1f, loop: true) } },
        };
        var arm = new Node("arm") { Components = { sprite, lift } };
        f.T.Load("a", () => [new Node("rig") { Components = { animator }, Children = { arm } }]);
        // The gap is added while the scene loads, 10 + 50 = 60, before any frame has been stepped.
        Assert.Equal(60, sprite.sortingOrder);
        // The lift sits on a child of the animated node and has to find the animator above it.
        // Within three steps it gives the order back and disables itself, so it does not run on.
        f.T.Step(3);
        Assert.False(lift.Enabled);
        Assert.Equal(10, sprite.sortingOrder);
    }

    [Fact]
    public void Effects_remove_themselves_after_their_time_and_a_starter_switches_its_object_on()
    {
        using var f = new ShellFixture();
        var later = new Node("later");
        later.SetActive(false);
        // The second effect is given no time and relies on its own default, which the checks below
        // place between about 1 and 2 seconds.
        var effects = new List<Node>
        {
            new("a") { Components = { new DestroyParticle { destroyTime = 0.5f } } },
            new("b") { Components = { new DestroyParticle2() } },
            new("c") { Components = { new DestroyParticlee { destroyTime = 1f } } },
        };
        f.T.Load(
            "e",
            () =>
                [
                    .. effects,
                    later,
                    new Node("s") { Components = { new EnableObjectOnStart { objectToEnable = later } } },
                ]
        );
        f.T.Step();
        Assert.True(later.ActiveSelf);
        f.T.Seconds(0.55f);
        // Just past 0.5 seconds only the first is gone. Around 1.05 the third follows, and about
        // 2.05 seconds after the first step none is left.
        Assert.Equal([true, false, false], effects.Select(e => e.IsDestroyed));
        f.T.Seconds(0.5f);
        Assert.Equal([true, false, true], effects.Select(e => e.IsDestroyed));
        f.T.Seconds(1f);
        Assert.All(effects, e => Assert.True(e.IsDestroyed));
    }
}
