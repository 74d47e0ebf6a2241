/*
 * Checks the small reusable animations of the shell, each attached to bare nodes in a scene loaded
 * through a fresh ShellFixture. The tests step simulated time and read positions, scales or
 * sprites at moments chosen from the animation's own intervals. Several also switch a component
 * off and on again, because enabling starts an animation and disabling must leave the node in a
 * definite state. Panels jump to their rest, while frame swaps and pulses stay where they were.
 */
namespace Wobbletown.Shell.Tests;

public class BehaviourAnimationTests
{
    [Fact]
    public void A_panel_slides_and_grows_in_to_its_rest_and_jumps_there_when_closed_midway()
    {
        using var f = new ShellFixture();
        var element = new Node("panel");
        var rect = RectTransform.Of(element);
        // The position and scale set here, before loading, are the rest the panel must come back
        // to.
        rect.anchoredPosition = new Vector2(100, 50);
        element.LocalScale = new Vector3(2, 2, 1);
        var animator = new CustomAnimator
        {
            allComponent =
            [
                new TweenComponent
                {
                    animationType = CustomAnimator.AnimationType.PositionAndScale,
                    showingLocaion = CustomAnimator.AnimationLocation.Left,
                    rectTransform = rect,
                    easeType = Ease.Linear,
                    animationTime = 0.5f,
                    delayTime = 0.1f,
                    fromScale = new Vector2(0.5f, 0.5f),
                },
            ],
        };
        f.T.Load("menu", () => [element, new Node("animator") { Components = { animator } }]);
        // The slide from the left starts 1500 units left of rest, 100 - 1500 = -1400, with the
        // height unchanged. The scale is set from two components, so its z becomes 0 and stays so
        // at rest.
        Assert.Equal(new Vector2(-1400, 50), rect.anchoredPosition);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), element.LocalScale);
        // After the 0.1 s delay, 0.25 s of the 0.5 s slide have passed. Halfway from -1400 to 100
        // is -650, and the range around it allows for frame steps.
        f.T.Seconds(0.35f);
        Assert.InRange(rect.anchoredPosition.X, -1000f, -300f);

        animator.Enabled = false;
        Assert.Equal(new Vector2(100, 50), rect.anchoredPosition);
        Assert.Equal(new Vector3(2, 2, 0), element.LocalScale);

        // Enabling starts the whole entrance again from the left. It takes 0.1 + 0.5 = 0.6 s, so
        // 0.7 s is enough to finish.
        animator.Enabled = true;
        Assert.Equal(new Vector2(-1400, 50), rect.anchoredPosition);
        f.T.Seconds(0.7f);
        Assert.Equal(new Vector2(100, 50), rect.anchoredPosition);
        Assert.Equal(new Vector3(2, 2, 0), element.LocalScale);
    }

    [Fact]
    public void Frames_swap_on_time_with_the_pause_and_a_reversed_list_turns_at_each_enabling()
    {
        using var f = new ShellFixture();
        var a = BehaviourFixtures.Square("a");
        var b = BehaviourFixtures.Square("b");
        var c = BehaviourFixtures.Square("c");
        var sprite = new SpriteRenderer { sprite = a };
        var swap = new SpriteAnimation
        {
            changeInterval = 0.1f,
            inbetweenDelay = 0.2f,
            spriteList = [a, b, c],
            animationSequence = SpriteAnimation.AnimationSequence.Reverse,
        };
        f.T.Load("stars", () => [new Node("star") { Components = { sprite, swap } }]);

        // Every 0.05 s for a whole cycle: 0.1 s wait, three frames of 0.1 s, 0.2 s pause, 0.1 s.
        var seen = new List<string>();
        for (int i = 0; i < 16; i++)
        {
            f.T.Seconds(0.05f);
            seen.Add(sprite.sprite!.name);
        }
        // The first sample is still the sprite's own a. The reversed list then shows c at 0.1 s, b
        // at 0.2 s and a at 0.3 s, and a stays through its own 0.1 s, the 0.2 s pause and the next
        // 0.1 s wait, until c returns at 0.7 s.
        Assert.Equal("a c c b b a a a a a a a a c c b".Split(' '), seen);

        swap.Enabled = false;
        // Enabling reverses the list once more, so it now runs a, b, c: a after the first 0.1 s
        // wait and b after the next.
        swap.Enabled = true;
        f.T.Seconds(0.1f);
        Assert.Equal("a", sprite.sprite!.name);
        f.T.Seconds(0.1f);
        Assert.Equal("b", sprite.sprite!.name);
        swap.Enabled = false;
        // Long enough for several frames, so an unchanged b shows that the swapping has stopped.
        f.T.Seconds(1f);
        Assert.Equal("b", sprite.sprite!.name);
    }

    [Fact]
    public void A_pulse_grows_to_its_end_scale_and_back_and_a_mask_swaps_its_own_frames()
    {
        using var f = new ShellFixture();
        var pulse = new SpriteAnimation
        {
            animationType = SpriteAnimation.AnimationType.Scale,
            changeInterval = 0.25f,
            startScaleValue = 1f,
            endScaleValue = 1.3f,
        };
        var frames = new List<Sprite> { BehaviourFixtures.Square("lit"), BehaviourFixtures.Square("dark") };
        var mask = new SpriteMask();
        var flicker = new MaskAnimation { changeInterval = 0.1f, spriteList = frames };
        f.T.Load(
            "fair",
            () =>
                [
                    new Node("sign") { Components = { new SpriteRenderer(), pulse } },
                    new Node("window") { Components = { mask, flicker } },
                ]
        );
        // One interval carries the scale from 1 to 1.3 and the next carries it back, so the two
        // checks fall on the turning points.
        f.T.Seconds(0.25f);
        Assert.Equal(1.3f, pulse.Node.LocalScale.X, 3);
        f.T.Seconds(0.25f);
        Assert.Equal(1f, pulse.Node.LocalScale.X, 3);
        Assert.Same(frames[1], mask.sprite);

        pulse.Enabled = false;
        f.T.Seconds(0.1f);
        // The scale is recorded after disabling, whatever point of the pulse it stopped at, and
        // must not move in the following half second.
        var frozen = pulse.Node.LocalScale;
        f.T.Seconds(0.5f);
        Assert.Equal(frozen, pulse.Node.LocalScale);
    }

    [Fact]
    public void A_hint_controller_switches_itself_off_at_once_yet_starts_its_hand_after_the_delay()
    {
        using var f = new ShellFixture();
        // The z of 7 is there to show that the hint takes only x and y from this shared position
        // and ends up at z 0.
        GameManager.scaleTutorialPos = new Vector3(3, 2, 7);
        var sprite = new SpriteRenderer { enabled = false };
        var hand = new HandDrag { Enabled = false };
        var hint = new AnimController { isPositionUpdatable = true };
        var node = new Node("hint") { Components = { sprite, hand, hint } };
        f.T.Load("hint", () => [node]);
        f.T.Step();
        // The node is already inactive here, so the delayed start must not depend on the node
        // staying active. The sprite and hand are enabled later all the same.
        Assert.False(node.ActiveSelf);
        f.T.Seconds(2f);
        Assert.True(sprite.enabled);
        Assert.True(hand.Enabled);
        Assert.Equal(new Vector3(3, 2, 0), node.Position);
        // The position is static and would otherwise carry over into later tests.
        GameManager.scaleTutorialPos = Vector3.Zero;
    }

    [Fact]
    public void Every_button_of_a_panel_squashes_when_clicked_and_comes_back_to_its_size()
    {
        using var f = new ShellFixture();
        var shown = new Button();
        var hidden = new Button();
        var hiddenNode = new Node("later") { Components = { hidden } };
        // An inactive button must be wired as well, since a panel may show it only later.
        hiddenNode.SetActive(false);
        f.T.Load(
            "panel",
            () =>
                [
                    new Node("panel")
                    {
                        Components = { new ButtonEffect() },
                        Children =
                        {
                            new Node("play") { Components = { shown } },
                            hiddenNode,
                        },
                    },
                ]
        );
        f.T.Step();
        foreach (var button in new[] { shown, hidden })
        {
            // The handler is called directly because a finger could not reach the inactive button.
            // Two steps are enough to see it shrink, and 0.2 s to see it back at full size.
            button.onClick!();
            f.T.Step(2);
            Assert.True(button.Node.LocalScale.X < 1f);
            f.T.Seconds(0.2f);
            Assert.Equal(Vector3.One, button.Node.LocalScale);
        }
    }

    [Fact]
    public void The_menu_pulse_wanders_one_button_at_a_time_and_settles_each()
    {
        using var f = new ShellFixture();
        var buttons = Enumerable.Range(0, 7).Select(i => new Node($"b{i}")).ToList();
        var menu = new Node("menu") { Components = { new RandomMenuButtonAnimation() } };
        menu.Children.Add(buttons);
        // The second menu has no children at all, and the assertion at the end of the test covers
        // it too.
        f.T.Load("menu", () => [menu, new Node("few") { Components = { new RandomMenuButtonAnimation() } }]);
        var pulsed = new HashSet<string>();
        for (int round = 0; round < 12; round++)
        {
            // Each round takes 1.5 + 1.9 + 1.6 = 5 s, so every round samples the same point of the
            // cycle: first with one button enlarged, then with all of them back at 1.
            f.T.Seconds(1.5f);
            var big = buttons.Where(b => b.LocalScale.X > 1.01f).ToList();
            Assert.Single(big);
            pulsed.Add(big[0].Name);
            f.T.Seconds(1.9f);
            Assert.All(buttons, b => Assert.Equal(1f, b.LocalScale.X, 4));
            f.T.Seconds(1.6f);
        }
        // The last of the seven buttons must not be chosen in any of the twelve rounds, and at
        // least three different ones must be, which shows that the pulse moves about.
        Assert.DoesNotContain("b6", pulsed);
        Assert.True(pulsed.Count > 2);
        f.T.AssertClean();
    }
}
