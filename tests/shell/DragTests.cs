/*
 * Drives drag items, drop targets and the hint hand inside a running app, using simulated fingers
 * and stepped time instead of calling the drag code directly. The dragging tests take their scene
 * from Stage, with the item at x = -4 and the target at x = 4, then press, move and lift with time
 * between the steps so that the app can react to each. The results are read from node positions,
 * colliders, played sounds and the shared GameManager and SoundManager instances. The two hand
 * tests register small scenes of their own and check where the hand is at chosen moments.
 */
using Wobbletown.Harness;

namespace Wobbletown.Shell.Tests;

public class DragTests
{
    /// <summary>
    /// The orthographic size is half the view's height, so the view spans y from -5.4 to 5.4 and
    /// the points the fingers visit stay within that height.
    /// </summary>
    private static Node Camera() =>
        new("camera")
        {
            Tag = "MainCamera",
            LocalPosition = new(0, 0, -10),
            Components = { new Camera { orthographicSize = 5.4f } },
        };

    /// <summary>An item that names its target the usual way and counts its landings.</summary>
    private sealed class Piece : Drag
    {
        /// <summary>
        /// A count and not a flag, so that a landing reported twice shows up as 2.
        /// </summary>
        public int placed;

        protected override Drop? TargetUnder() => DropUnder<Drop>();

        /// <summary>
        /// Does not call the base method, so isDropped and the final position, which the landing
        /// test also checks, are not set here.
        /// </summary>
        protected override void Placed(Drop target) => placed++;
    }

    /// <summary>
    /// Builds the two-node scene and opens it. The item and target are captured variables which the
    /// scene's builder fills in, so they can be returned only after Open has run it. Without a
    /// factory the item starts as null and the builder makes a plain Drag. The caller owns the run
    /// and must dispose it.
    /// </summary>
    private static (AppRun run, Drag item, Drop target) Stage(Func<Drag>? piece = null)
    {
        var run = new AppRun([]);
        Drag item = piece?.Invoke()!;
        Drop target = null!;
        Scenes.Register(
            "drag",
            () =>
                [
                    Camera(),
                    new Node("item")
                    {
                        LocalPosition = new(-4, 0, 0),
                        Components = { new BoxCollider(1, 1), (item ??= new Drag()) },
                    },
                    new Node("target")
                    {
                        LocalPosition = new(4, 0, 0),
                        Components = { new BoxCollider(2, 2), (target = new Drop()) },
                    },
                ]
        );
        run.Open("drag");
        return (run, item, target);
    }

    /// <summary>
    /// The drop point (0, 2) lies outside the target, whose 2 by 2 box covers x from 3 to 5 and y
    /// from -1 to 1, so the release counts as a miss.
    /// </summary>
    [Fact]
    public void A_miss_shakes_sounds_wrong_and_glides_home_with_the_collider_off_until_there()
    {
        var (run, item, _) = Stage();
        using (run)
        {
            var box = item.Node.Get<BoxCollider>()!;
            run.Finger.DragWorld([new(-4, 0), new(0, 2)], 0.3f);
            Assert.False(box.enabled);
            Assert.Contains(
                Audio.Played,
                p => p.Clip == SoundManager.instance!.buttonSound[SoundManager.WrongButtonSound]
            );
            // Half a second after the release the item is still gliding, and the collider has to
            // be off for as long as that lasts. Only the later check, 2.5 seconds after the
            // release, expects it back on.
            run.Seconds(0.5f);
            Assert.True(item.isMoving);
            Assert.False(box.enabled);
            run.Seconds(2f);
            Assert.Equal(new Vector3(-4, 0, 0), item.Node.Position);
            Assert.True(box.enabled);
            Assert.False(GameManager.instance!.isDragged);
            run.Test.AssertClean();
        }
    }

    /// <summary>
    /// The rows are a target that takes the item, one that does not, and one that would take it but
    /// for the screen lock. Only the first may land.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void An_item_lands_once_on_a_target_that_takes_it_and_misses_on_any_other(
        bool expected,
        bool locked
    )
    {
        var (run, item, target) = Stage(() => new Piece());
        var piece = (Piece)item;
        using (run)
        {
            // The target accepts the item its dragItemRef points to. Left unset, the same drop in
            // the same place is a miss.
            if (expected)
                target.dragItemRef = piece;
            run.Finger.Down(Finger.ToScreen(new(-4, 0)));
            run.Seconds(0.1f);
            run.Finger.MoveTo(Finger.ToScreen(new(4, 0)));
            run.Seconds(0.1f);
            // Locked only once the item is over the target, so the press and the drag go through
            // and the release alone meets the lock.
            GameManager.instance!.disableClickOnScreen = locked;
            run.Finger.Up();
            run.Seconds(0.1f);
            bool lands = expected && !locked;
            Assert.Equal(lands ? 1 : 0, piece.placed);
            Assert.Equal(lands, piece.isDropped);
            var sounds = SoundManager.instance!.buttonSound;
            Assert.Equal(lands, Audio.Played.Any(p => p.Clip == sounds[SoundManager.CorrectButtonSound]));
            // A locked release is silent: with expected and locked both true, lands is false, so
            // neither the correct nor the wrong sound may have played.
            Assert.Equal(
                !lands && !locked,
                Audio.Played.Any(p => p.Clip == sounds[SoundManager.WrongButtonSound])
            );
            // Leaves time for a glide to end, so that x is either the target's 4 or the home -4.
            run.Seconds(2f);
            Assert.Equal(lands ? 4f : -4f, piece.Node.Position.X, 3);
        }
    }

    [Fact]
    public void An_item_follows_a_finger_on_a_touch_screen_while_the_mouse_rests_elsewhere()
    {
        var (run, item, _) = Stage();
        using (run)
        {
            // Parks the mouse 10 units from the touch's later point (0, 2). An item that followed
            // the mouse would fail the 0.05 distance check by far.
            run.Finger.MoveTo(Finger.ToScreen(new(-8, -4)));
            var finger = new Finger(run.Test, 1);
            finger.Down(Finger.ToScreen(new(-4, 0)));
            run.Seconds(0.1f);
            finger.MoveTo(Finger.ToScreen(new(0, 2)));
            run.Seconds(0.2f);
            Assert.True(GameManager.instance!.isDragged);
            Assert.InRange(Vector2.Distance(item.Node.Position2D, new(0, 2)), 0f, 0.05f);
            finger.Up();
            run.Seconds(2f);
            Assert.Equal(new Vector3(-4, 0, 0), item.Node.Position);
            run.Test.AssertClean();
        }
    }

    [Fact]
    public void An_item_follows_the_finger_that_pressed_it_while_an_earlier_finger_holds_elsewhere()
    {
        var (run, item, _) = Stage();
        using (run)
        {
            Input.multiTouchEnabled = true;
            var first = new Finger(run.Test, 1);
            var second = new Finger(run.Test, 2);
            // Presses an empty spot, outside both boxes, and the step after it makes this the
            // earlier touch by a frame.
            first.Down(Finger.ToScreen(new(6, -4)));
            run.Test.Step();
            second.Down(Finger.ToScreen(new(-4, 0)));
            run.Seconds(0.1f);
            second.MoveTo(Finger.ToScreen(new(0, 2)));
            // The first finger moves as well, so an item tied to the wrong touch would head for
            // (7, -3).
            first.MoveTo(Finger.ToScreen(new(7, -3)));
            run.Seconds(0.2f);
            Assert.InRange(Vector2.Distance(item.Node.Position2D, new(0, 2)), 0f, 0.05f);
            // The first finger lifts; the item stays with the finger that holds it.
            first.Up();
            run.Test.Step();
            // Moves on after the first finger has lifted. An item that had lost its finger and
            // stayed at (0, 2) would be about 1.4 units away from the new point.
            second.MoveTo(Finger.ToScreen(new(-1, 1)));
            run.Seconds(0.1f);
            Assert.InRange(Vector2.Distance(item.Node.Position2D, new(-1, 1)), 0f, 0.05f);
            second.Up();
            run.Seconds(2f);
            Assert.Equal(new Vector3(-4, 0, 0), item.Node.Position);
            run.Test.AssertClean();
        }
    }

    [Fact]
    public void A_press_refused_by_the_screen_lock_neither_drags_nor_releases_after_the_lock_clears()
    {
        var (run, item, _) = Stage();
        using (run)
        {
            var game = GameManager.instance!;
            game.disableClickOnScreen = true;
            run.Finger.Down(Finger.ToScreen(new(-4, 0)));
            run.Seconds(0.1f);
            Assert.False(game.isDragged);
            // The lock clears while the finger is still down. The refused press must stay refused,
            // so the move and the lift that follow leave the item at home with its collider on.
            game.disableClickOnScreen = false;
            run.Finger.MoveTo(Finger.ToScreen(new(0, 3)));
            run.Seconds(0.1f);
            run.Finger.Up();
            run.Seconds(1f);
            Assert.Equal(new Vector3(-4, 0, 0), item.Node.Position);
            Assert.True(item.Node.Get<BoxCollider>()!.enabled);
            Assert.False(item.isMoving);
        }
    }

    /// <summary>
    /// Here the lock falls in the middle of a drag over empty space. The release must still finish
    /// the drag, or the item would be left at (0, 2) with its collider off.
    /// </summary>
    [Fact]
    public void A_release_while_the_lock_is_set_still_sends_the_item_home_with_its_collider()
    {
        var (run, item, _) = Stage();
        using (run)
        {
            run.Finger.Down(Finger.ToScreen(new(-4, 0)));
            run.Seconds(0.1f);
            run.Finger.MoveTo(Finger.ToScreen(new(0, 2)));
            run.Seconds(0.1f);
            GameManager.instance!.disableClickOnScreen = true;
            run.Finger.Up();
            run.Seconds(2f);
            Assert.Equal(new Vector3(-4, 0, 0), item.Node.Position);
            Assert.True(item.Node.Get<BoxCollider>()!.enabled);
        }
    }

    [Fact]
    public void A_target_swells_only_under_a_dragged_item_and_its_collider_grows_then_shrinks()
    {
        var (run, _, target) = Stage();
        using (run)
        {
            var box = target.Node.Get<BoxCollider>()!;
            // Hovers without a press first, which must change nothing: the target reacts to a
            // dragged item and not to the pointer.
            run.Finger.MoveTo(Finger.ToScreen(new(4, 0)));
            run.Seconds(0.3f);
            Assert.Equal(new Vector2(2, 2), box.size);
            Assert.Equal(Vector3.One, target.Node.LocalScale);

            run.Finger.MoveTo(Finger.ToScreen(new(-9, 5)));
            run.Finger.Down(Finger.ToScreen(new(-4, 0)));
            run.Seconds(0.1f);
            run.Finger.MoveTo(Finger.ToScreen(new(4, 0)));
            run.Seconds(0.3f);
            Assert.Equal(new Vector2(2.2f, 2.2f), box.size);
            Assert.Equal(new Vector3(1.1f, 1.1f, 1.1f), target.Node.LocalScale);
            run.Finger.MoveTo(Finger.ToScreen(new(-8, -4)));
            run.Seconds(0.3f);
            // After the item leaves, the scale is back to 1 but the collider is 1.8, which is 0.9
            // of its starting 2 and not the starting size itself.
            Assert.Equal(new Vector2(1.8f, 1.8f), box.size);
            Assert.Equal(Vector3.One, target.Node.LocalScale);
            run.Finger.Up();
        }
    }

    /// <summary>
    /// With a wait of 1 second and a slide of 1 second, the hand rests at 0.9, is on its way at 1.5
    /// and is back at the start at 2.05. The range at 1.5 is wide so that the test does not depend
    /// on the slide's easing.
    /// </summary>
    [Fact]
    public void The_hint_hand_waits_slides_jumps_back_and_starts_afresh_when_shown_again()
    {
        using var run = new AppRun([]);
        HandDrag hand = null!;
        Scenes.Register(
            "hand",
            () =>
                [
                    new Node("hand")
                    {
                        Components =
                        {
                            (
                                hand = new HandDrag
                                {
                                    startPos = Vector3.Zero,
                                    endPos = new(4, 0, 0),
                                    animationDelay = 1,
                                    animationTime = 1,
                                }
                            ),
                        },
                    },
                ]
        );
        run.Open("hand");
        run.Seconds(0.9f);
        Assert.Equal(0f, hand.Node.LocalPosition.X);
        run.Seconds(0.6f);
        Assert.InRange(hand.Node.LocalPosition.X, 0.5f, 3.9f);
        run.Seconds(0.55f);
        Assert.Equal(0f, hand.Node.LocalPosition.X, 3);
        run.Seconds(1.5f);
        // Hides the hand about 3.55 seconds in, during its second round. Showing it must put it
        // back at the start and begin the full wait again, hence the check 0.9 seconds later.
        hand.Node.Hide();
        hand.Node.Show();
        Assert.Equal(0f, hand.Node.LocalPosition.X);
        run.Seconds(0.9f);
        Assert.Equal(0f, hand.Node.LocalPosition.X);
        run.Test.AssertClean();
    }

    [Fact]
    public void A_guide_reads_its_points_when_it_starts_and_a_stop_calls_off_one_still_waiting()
    {
        using var run = new AppRun([]);
        HandDrag hand = null!;
        Node from = null!,
            to = null!;
        Scenes.Register(
            "guide",
            () =>
                [
                    from = new Node("from"),
                    to = new Node("to") { LocalPosition = new(4, 0, 0) },
                    new Node("hand") { Components = { (hand = new HandDrag()) } },
                ]
        );
        run.Open("guide");
        hand.Node.Hide();
        hand.Guide(from, to, after: 1f);
        // Moves the starting node after Guide was called but before its delay ends. Finding (-3,
        // 2, 0) in startPos shows that the points are read when the guide starts.
        from.LocalPosition = new(-3, 2, 0);
        run.Seconds(0.9f);
        Assert.False(hand.Node.ActiveSelf);
        run.Seconds(0.2f);
        Assert.True(hand.Node.ActiveSelf);
        Assert.Equal(new Vector3(-3, 2, 0), hand.startPos);
        Assert.Equal(new Vector3(4, 0, 0), hand.endPos);
        // A new guide hides the hand at once while it waits. Stop comes within that wait, and the
        // 2 seconds that follow outlast the 1 second delay, so a guide still pending would show
        // the hand.
        hand.Guide(to, from, after: 1f);
        Assert.False(hand.Node.ActiveSelf);
        hand.Stop();
        run.Seconds(2f);
        Assert.False(hand.Node.ActiveSelf);
        run.Test.AssertClean();
    }
}
