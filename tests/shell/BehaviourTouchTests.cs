/*
 * Covers what reacts to fingers: tapped items, swipes, button groups, hint hands and pointer
 * positions. Most tests build nodes, open them as a scene in a running app and then drive either a
 * simulated finger or the component's click method. The finger route also exercises the hit test
 * against colliders; the direct route allows a chosen click count. Time is then stepped to see the
 * effect end and the item become ready again.
 */
using Wobbletown.Harness;

namespace Wobbletown.Shell.Tests;

public class BehaviourTouchTests
{
    /// <summary>
    /// Opens the nodes behind a main camera and steps once, so their start code has run before the
    /// first touch. The caller owns the returned run and must dispose of it.
    /// </summary>
    private static AppRun Stage(params Node[] nodes)
    {
        var run = new AppRun([]);
        run.Test.Step(2);
        Scenes.Register("touch", () => [BehaviourFixtures.MainCamera(), .. nodes]);
        run.Open("touch");
        run.Test.Step();
        return run;
    }

    /// <summary>
    /// The picture and the collider both measure one unit around the position, so a world tap at
    /// that point hits the node. The extra components join after these two.
    /// </summary>
    private static Node Tappable(string name, Vector3 at, params Component[] components)
    {
        var node = new Node(name)
        {
            LocalPosition = at,
            Components =
            {
                new SpriteRenderer { sprite = BehaviourFixtures.Square(name) },
                new BoxCollider(1, 1),
            },
        };
        foreach (var c in components)
            node.Add(c);
        return node;
    }

    [Fact]
    public void A_tap_paints_a_colour_never_white_for_a_moment_and_double_taps_and_the_lock_do_nothing()
    {
        var paint = new TouchColorChange();
        var flower = Tappable("flower", Vector3.Zero, paint);
        using var run = Stage(flower);
        var sprite = flower.Get<SpriteRenderer>()!;
        run.Finger.TapWorld(Vector2.Zero);
        Assert.NotEqual(Color.white, sprite.color);
        run.Test.Seconds(0.7f);
        Assert.Equal(Color.white, sprite.color);

        // The colour is drawn at random, so forty tries make it likely that a white in the draw
        // would show up.
        for (int i = 0; i < 40; i++)
        {
            paint.OnPointerClick(new PointerEventData { clickCount = 1 });
            Assert.NotEqual(Color.white, sprite.color);
        }
        // Lets the last paint wear off, so the white asserted below can only mean that neither of
        // the next two clicks painted.
        run.Test.Seconds(0.8f);
        paint.OnPointerClick(new PointerEventData { clickCount = 2 });
        // Set after the double click, so that one is refused for its count alone and the single
        // click for the lock alone.
        GameManager.instance!.disableClickOnScreen = true;
        paint.OnPointerClick(new PointerEventData { clickCount = 1 });
        Assert.Equal(Color.white, sprite.color);
    }

    [Fact]
    public void A_tapped_wheel_spins_for_two_seconds_with_its_animation_paused()
    {
        var wheel = new Node("wheel");
        var animator = new Animator();
        var spin = new TouchRotate { objectToRotate = wheel, speed = 90f };
        using var run = Stage(Tappable("mill", Vector3.Zero, animator, spin), wheel);
        // Tapping the mill turns another node, the wheel, while the animator paused is the mill's
        // own.
        spin.OnPointerClick(new PointerEventData { clickCount = 1 });
        run.Test.Seconds(1f);
        Assert.False(animator.Enabled);
        Assert.Equal(90f, wheel.LocalRotation, 0);
        run.Test.Seconds(1.5f);
        Assert.True(animator.Enabled);
        // After 2.5 seconds the spin has ended: 2 × 90 = 180 degrees, with a margin for whole
        // frames.
        Assert.InRange(wheel.LocalRotation, 177f, 181f);
    }

    [Fact]
    public void A_tapped_flower_sends_its_bee_out_and_home_and_takes_no_tap_meanwhile()
    {
        var bee = new Node("bee")
        {
            LocalPosition = new(1, 1, 0),
            Components = { new Animator { Enabled = false } },
        };
        var target = new Node("sky") { LocalPosition = new(4, 3, 0) };
        var tap = new BeeTap { bee = bee, beePos = target };
        var flower = Tappable("flower", Vector3.Zero, tap);
        using var run = Stage(flower, bee, target);
        run.Finger.TapWorld(Vector2.Zero);
        var collider = flower.Get<Collider>()!;
        // The disabled collider is what keeps further taps out during the flight, so it must be
        // enabled again at the end.
        Assert.False(collider.enabled);
        Assert.True(bee.Get<Animator>()!.Enabled);
        Assert.Contains(Audio.Played, p => p.Clip == SoundManager.instance!.sfxSound[Sfx.Bee]);
        run.Test.Seconds(1.5f);
        // Home is at x = 1 and the target at x = 4, so the bee is under way at 1.5 seconds. By 3.1
        // it must be back at exactly its starting place.
        Assert.InRange(bee.LocalPosition.X, 2f, 3f);
        run.Test.Seconds(1.6f);
        Assert.Equal(new Vector3(1, 1, 0), bee.LocalPosition);
        Assert.True(collider.enabled);
        Assert.False(bee.Get<Animator>()!.Enabled);
        Assert.False(SoundManager.instance!.IsAnyOnePlayingSameAudio(Sfx.Bee));

        GameManager.instance!.disableClickOnScreen = true;
        run.Finger.TapWorld(Vector2.Zero);
        // With the screen locked the tap starts no flight, which shows in the collider staying
        // enabled.
        Assert.True(collider.enabled);
    }

    /// <summary>
    /// The cases mark the limits: 400 pixels across counts, even with a drift of 50, while 300 by
    /// 300 is too diagonal and 100 is too short.
    /// </summary>
    [Theory]
    [InlineData(-400f, 0f, true, false)]
    [InlineData(400f, 50f, false, true)]
    [InlineData(300f, 300f, false, false)]
    [InlineData(-100f, 0f, false, false)]
    public void A_drag_mostly_across_and_long_enough_is_a_swipe(float dx, float dy, bool left, bool right)
    {
        var swipe = new Swipe();
        using var run = Stage(new Node("swiper") { Components = { swipe } });
        var start = new Vector2(960, 540);
        run.Finger.Down(start);
        run.Test.Step();
        bool sawLeft = false,
            sawRight = false;
        for (int i = 1; i <= 10; i++)
        {
            run.Finger.MoveTo(start + new Vector2(dx, dy) * i / 10f);
            run.Test.Step();
            // Collected at every step because the flags do not last: after the release both are
            // down again.
            sawLeft |= swipe.SwipeLeft;
            sawRight |= swipe.SwipeRight;
        }
        run.Finger.Up();
        run.Test.Step();
        Assert.Equal((left, right), (sawLeft, sawRight));
        Assert.False(swipe.SwipeLeft || swipe.SwipeRight);
    }

    [Fact]
    public void A_swipe_listener_reports_one_swipe_a_press_and_ignores_presses_in_the_margin()
    {
        var heard = new List<string>();
        var listener = new SwipeListener
        {
            offsetX = 0.2f,
            offsetY = 0.2f,
            OnPointerDown = () => heard.Add("down"),
            OnPointerUp = () => heard.Add("up"),
            OnSwipeLeft = () => heard.Add("left"),
            OnSwipeRight = () => heard.Add("right"),
        };
        using var run = Stage(new Node("pages") { Components = { listener } });
        // The margin is 0.2 of the screen, 0.2 × 1920 = 384 pixels at the side. This press starts
        // inside it and goes left, then back right, yet only the first swipe is reported.
        run.Finger.Drag([new(1500, 500), new(300, 500), new(1700, 500)], 0.5f);
        // Starting at x = 200 is within the margin, so the long drag gives no swipe, though down
        // and up are still reported.
        run.Finger.Drag([new(200, 500), new(1500, 500)], 0.3f);
        run.Finger.Drag([new(500, 500), new(1400, 500)], 0.3f);
        Assert.Equal(["down", "left", "up", "down", "up", "down", "right", "up"], heard);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void A_button_group_shows_one_choice_or_none_when_the_number_is_outside(int chosen)
    {
        using var f = new ShellFixture();
        var buttons = Enumerable.Range(0, 3).Select(_ => new Button()).ToList();
        f.T.Load(
            "g",
            () => buttons.Select((b, i) => new Node($"b{i}") { Components = { new Image(), b } }).ToList()
        );
        var group = new ToggleButtonGroup { buttonGroup = buttons };
        group.ButtonClick(chosen);
        for (int i = 0; i < buttons.Count; i++)
        {
            // With 5 chosen no index matches, so all three buttons must look unselected, at normal
            // scale and 0.85 alpha.
            bool selected = i == chosen;
            Assert.Equal(selected ? ToggleButtonGroup.Chosen : Vector3.One, buttons[i].Node.LocalScale);
            Assert.Equal(selected ? 1f : 0.85f, buttons[i].Node.Get<Image>()!.color.a);
        }
    }

    [Fact]
    public void A_random_hint_hand_shows_until_the_first_press()
    {
        var hands = new Node("hands") { Components = { new RandomHandTutorial() } };
        for (int i = 0; i < 3; i++)
        {
            var hand = new Node($"hand{i}");
            hand.SetActive(false);
            hands.Children.Add(hand);
        }
        var placed = new TutorialHand { hitPosition = [new(2, 1, 0)] };
        using var run = Stage(hands, new Node("tap hint") { Components = { placed } });
        Assert.Single(hands.Children, h => h.ActiveSelf);
        Assert.Equal(new Vector3(2, 1, 0), placed.Node.Position);
        // The tap is far from the hands, since a press anywhere on the screen dismisses the hint.
        run.Finger.Tap(new Vector2(100, 100));
        Assert.DoesNotContain(hands.Children, h => h.ActiveSelf);
    }

    [Fact]
    public void A_pointer_over_nothing_is_at_the_origin_and_over_an_element_on_its_plane()
    {
        using var f = new ShellFixture();
        var sign = new Node("sign") { LocalPosition = new(2, 1, 3), LocalScale = new(2, 2, 1) };
        f.T.Load("p", () => [BehaviourFixtures.MainCamera(5f), sign]);
        var camera = Camera.main!;
        var screen = new Vector2(1920 * 0.75f, 540);
        // Without an element under the pointer the result is the origin, whatever the screen
        // position.
        Assert.Equal(Vector3.Zero, new PointerEventData { position = screen }.GetWorldPointerPosition());
        var over = new PointerEventData
        {
            position = screen,
            pointerEnter = sign,
            camera = camera,
        };
        var world = camera.ScreenToWorld(screen);
        Assert.Equal(new Vector3(world, 3), over.GetWorldPointerPosition());
        var local = over.GetLocalPointerPosition(sign);
        // Three quarters across a view 17.78 wide is x = 4.44, and the middle of the height is y =
        // 0. Taking off the sign's position and dividing by its scale of 2 gives (4.44 - 2) / 2 =
        // 1.22 and (0 - 1) / 2 = -0.5.
        Assert.Equal((world.X - 2f) / 2f, local.X, 4);
        Assert.Equal(-0.5f, local.Y, 4);
    }
}
