/*
 * Plays the bonus games inside a whole app run: a test opens a game's scene, lets simulated time
 * pass, taps at world positions and reads back positions, colliders and counts. The waits add up,
 * so a wait put in or changed shifts the moment of the checks after it. The games' controllers and
 * the game manager are reached through static fields, which belong to the scene that is open at
 * the time. Each test disposes its run and ends by asserting that the run stayed clean.
 */
using Wobbletown.Harness;

namespace Wobbletown.Shell.Tests;

public class BonusRulesTests
{
    /// <summary>
    /// Registers the stages before the scene is opened by its name, so keep that order. The caller
    /// owns the run that comes back and must dispose it.
    /// </summary>
    private static AppRun Open(string game)
    {
        var run = new AppRun([]);
        BonusGames.RegisterStages();
        run.Open(BonusGames.SceneName(game));
        return run;
    }

    /// <summary>
    /// The finger goes to the middle of the collider's bounds, not to the node itself, so the node
    /// needs a collider. The tap is sent even when that collider is disabled, which is how the
    /// tests show that a tap is ignored.
    /// </summary>
    private static void Tap(AppRun run, Node node) =>
        run.Finger.TapWorld(node.Get<Collider>()!.bounds.Center);

    /// <summary>
    /// Inactive nodes are searched too, so something that has not come into view yet can be fetched
    /// early. Single throws on none and on more than one, so use it for components the scene holds
    /// once.
    /// </summary>
    private static T Find<T>()
        where T : Behaviour => Scenes.Active!.FindAll<T>(includeInactive: true).Single();

    /// <summary>
    /// The cases come from the list of games itself, so a game added there gets the opening check
    /// without a change here.
    /// </summary>
    public static TheoryData<string> Games => [.. BonusGames.All.Select(g => g.Name)];

    [Theory]
    [MemberData(nameof(Games))]
    public void Within_two_seconds_of_the_opening_the_hand_shows_the_first_thing_to_touch(string game)
    {
        using var run = Open(game);
        run.Seconds(2f);
        var hint = Find<TapHint>();
        Assert.True(hint.hand.ActiveInHierarchy, $"no hand over the {game} game's opening");
        run.Test.AssertClean();
    }

    [Fact]
    public void A_bonus_game_left_lets_its_controller_go_and_the_next_visit_takes_the_place()
    {
        using var run = Open(BananaGame.Name);
        // Kept so that the last check can tell a new controller from the old one put back: a field
        // that is merely not null would pass for both.
        var first = BananaMiniGameController.instence;
        Assert.NotNull(first);
        run.Open(BonusGames.SceneName(TurkeyGame.Name));
        // Held on, the controller would keep the whole scene left, pictures and sounds with it.
        Assert.Null(BananaMiniGameController.instence);
        run.Open(BonusGames.SceneName(BananaGame.Name));
        Assert.NotNull(BananaMiniGameController.instence);
        Assert.NotSame(first, BananaMiniGameController.instence);
        run.Test.AssertClean();
    }

    [Fact]
    public void The_apple_games_hand_rides_on_the_rat_from_the_start_and_its_fruit_rises_clear_of_the_back_button()
    {
        using var run = Open(AppleGame.Name);
        var rat = Find<AppleMiniGameRat>().Node;
        var hand = Find<TapHint>().hand;
        run.Seconds(1.5f);
        // Before the rat takes a tap, the hand already shows it.
        Assert.False(rat.Get<Collider>()!.enabled);
        Assert.True(hand.ActiveInHierarchy);
        Assert.InRange(Vector2.Distance(hand.Position2D, rat.Get<Collider>()!.bounds.Center), 0, 1.5f);

        // The wait comes before the tap, because the rat takes a tap only once it stands waiting.
        // With the 1.5 seconds above, the taps fall at 5, 8.5 and 12 seconds.
        for (int tap = 0; tap < 3; tap++)
        {
            run.Seconds(3.5f);
            Tap(run, rat);
        }
        var car = Find<AppleMiniGameApple>().Node;
        // The third tap sent the car round, and it needs this long to come back and switch its own
        // collider on. A tap before that would release no bubbles.
        run.Seconds(7f);
        Assert.True(car.Get<Collider>()!.enabled);
        Tap(run, car);
        run.Seconds(2f);
        var back = Scenes.Active!.Find("BackButton")!.Get<Collider>()!.bounds;
        var bubbles = Scenes.Active.FindAll<BalloonTouch>().Select(b => b.Node).ToList();
        Assert.Equal(BubbleGame.WaveSize, bubbles.Count);
        // Their way up, with the widest drift, stays right of the button's column.
        Assert.All(bubbles, b => Assert.True(b.Position.X - 2f > back.Max.X, $"a bubble at {b.Position.X}"));
        run.Test.AssertClean();
    }

    [Fact]
    public void The_bug_games_hand_rides_on_a_bug_wholly_on_the_cloth_and_a_bug_walking_away_goes_out_of_sight_under_the_trees()
    {
        using var run = Open(BugsGame.Name);
        var hand = Find<TapHint>().hand;
        var view = Camera.main!.ViewBounds;
        run.Seconds(1.5f);
        Assert.True(hand.ActiveInHierarchy);
        Assert.Contains(Bugs(), b => b.Get<Collider>()!.bounds.Contains(hand.Position2D));

        // The picnic's meadow ends at about three fifths of the screen's height; the trees and
        // the sky above it are no place for a bug.
        float rim = view.Min.Y + 0.62f * view.Size.Y;
        // Joins the bounds of the sprites at or below a node named "hedge" into one box. Aggregate
        // throws on an empty sequence, so a renamed hedge stops the test here instead of letting
        // the checks below pass with nothing to compare.
        var hedge = Scenes
            .Active!.Find("BonusBugs")!
            .GetAllInChildren<SpriteRenderer>()
            .Where(r => Under(r.Node, "hedge"))
            .Select(r => r.bounds)
            .Aggregate((a, b) => a.Encapsulate(b));
        // Covers 40 * 0.5 = 20 seconds of walking. In the last check "is var" matches whatever the
        // value is and just names it inside the lambda; the half length is taken along both axes,
        // so the bug fits whichever way it is turned.
        for (int step = 0; step < 40; step++)
        {
            run.Seconds(0.5f);
            foreach (var bug in Bugs())
            {
                var middle = bug.Get<Collider>()!.bounds.Center;
                // A bug may stand above the rim as long as the mask hides its middle, so the
                // height counts only for points the mask lets through.
                if (RectMask.Passes(bug, middle))
                    Assert.True(middle.Y < rim, $"a bug in sight at {middle}");
            }
            // The hand shows only a bug wholly on the open cloth: none half into the hedge or off an edge.
            if (hand.ActiveInHierarchy)
                Assert.Contains(
                    Bugs(),
                    b =>
                        b.Get<Collider>()!.bounds is var bounds
                        && bounds.Contains(hand.Position2D)
                        && HalfLength(b) is var half
                        && view.Contains(bounds.Center - new Vector2(half))
                        && view.Contains(bounds.Center + new Vector2(half))
                        && bounds.Center.Y + half < hedge.Min.Y
                        && RectMask.Passes(b, hand.Position2D)
                );
        }
        run.Test.AssertClean();
    }

    [Fact]
    public void Bugs_keep_a_catchable_size_wherever_they_walk_and_the_nearer_one_draws_in_front()
    {
        using var run = Open(BugsGame.Name);
        var view = Camera.main!.ViewBounds;
        var parent = BugSmasherController.instance!.parent;
        for (int step = 0; step < 30; step++)
        {
            run.Seconds(0.5f);
            foreach (var bug in Bugs().Where(b => !b.Get<BugMove>()!.Squashed))
            {
                // A toddler chasing a bug up the cloth must not see it shrink under the finger:
                // even the smallest is about 150 of the 1920 pixels across, far or near.
                var body = bug.Get<BugMove>()!.body1;
                // Width in world units, from the body's full scale times its own rectangle, so
                // scaling by any ancestor is included. The limit of 0.07 is about 134 of 1920
                // pixels, a little below the smallest intended size.
                float drawn = body.LossyScale.X * RectTransform.Of(body).rect.Size.X;
                Assert.True(
                    drawn >= 0.07f * view.Size.X,
                    $"a bug {drawn / view.Size.X:P1} of the view across"
                );
            }
            // Compares the order of the children with their heights: the higher, farther bug must
            // come earlier in the list. Heights 5, 2, -1 pass and 2, 5 fail. Squashed bugs are
            // included, so they have to keep their place in the order too.
            var heights = parent.Children.Select(c => c.LocalPosition.Y).ToList();
            Assert.Equal(heights.OrderByDescending(y => y), heights);
            // Every third step, which is every 1.5 seconds, one bug is squashed so that the order
            // is also tested while bugs leave and new ones come. Tap is called directly, so it
            // does not matter what lies over the bug.
            if (step % 3 == 0 && Bugs().FirstOrDefault(b => !b.Get<BugMove>()!.Squashed) is { } tapped)
                tapped.Get<BugMove>()!.Tap();
        }
        run.Test.AssertClean();
    }

    /// <summary>
    /// Walks up from the node to the root. The node itself counts as being under the name, and null
    /// gives false.
    /// </summary>
    private static bool Under(Node? node, string name)
    {
        for (; node is not null; node = node.Parent)
            if (node.Name == name)
                return true;
        return false;
    }

    /// <summary>
    /// Searched again on each call, because bugs come and go between steps and a list held on to
    /// would go stale.
    /// </summary>
    private static List<Node> Bugs() => [.. Scenes.Active!.FindAll<BugMove>().Select(b => b.Node)];

    [Fact]
    public void A_submarine_tapped_on_its_curve_releases_one_wave_and_its_killed_curve_none()
    {
        using var run = Open(BananaGame.Name);
        run.Seconds(3.5f);
        // The wheel has to be tapped first; the submarine's collider is found enabled three
        // seconds later.
        Tap(run, Find<BananaMiniGameWheel>().Node);
        var submarine = Find<BananaMiniGameSubmarine>().Node;
        run.Seconds(3f);
        Assert.True(submarine.Get<Collider>()!.enabled);
        Tap(run, submarine);
        Assert.False(submarine.Get<Collider>()!.enabled);
        // Long past the end the curve would have had, and past every bubble's own end.
        run.Seconds(30f);
        // Bubbles count when they are removed, whatever removed them, so one wave ends at 15. The
        // count does not stop there by itself, so a second wave from the killed curve would show
        // as a higher number.
        Assert.Equal(15, GameManager.instance!.baloonCount);
        run.Test.AssertClean();
    }

    [Fact]
    public void The_turkey_waits_in_its_egg_and_a_second_tap_neither_lays_again_nor_starts_the_count_again()
    {
        using var run = Open(TurkeyGame.Name);
        var turkey = Find<TurkeyMiniGameCharacter>().Node;
        Tap(run, Find<EggClick>().Node);
        run.Seconds(0.5f);
        Assert.True(turkey.ActiveInHierarchy);
        // Out of the egg but not ready yet: the turkey is in view while its collider is still off,
        // and the two further seconds give it time to take the tap.
        Assert.False(turkey.Get<Collider>()!.enabled);
        run.Seconds(2f);
        Tap(run, turkey);
        run.Seconds(2.2f);
        int eggs = Scenes.Active!.FindAll<BalloonTouch>().Count;
        Assert.Equal(15, eggs);
        // A marker value: if the second tap began the count again, the 3 would be overwritten. The
        // second that follows has to be too short for an egg to go, since that would raise the
        // count as well.
        GameManager.instance!.baloonCount = 3;
        Tap(run, turkey);
        run.Seconds(1f);
        Assert.Equal(3, GameManager.instance.baloonCount);
        Assert.Equal(eggs, Scenes.Active.FindAll<BalloonTouch>().Count);

        // Its run over, it stands in view to the end, and neither glow nor hand asks for a tap it
        // would not answer: the hand has gone on to an egg still rising in sight.
        run.Seconds(TapHint.IdleDelay + 0.5f);
        // The wait above is built on the hint's own idle delay, so it still outlasts the delay if
        // that is changed.
        Assert.True(Camera.main!.ViewBounds.Contains(turkey.Get<Collider>()!.bounds.Center));
        // The glow component may stay on the turkey; what matters is that its sprite is not drawn.
        Assert.DoesNotContain(
            turkey.GetAllInChildren<WaitingGlow>(),
            g => g.Node.Get<SpriteRenderer>()!.enabled
        );
        var hand = Find<TapHint>().hand;
        Assert.True(hand.ActiveInHierarchy);
        Assert.Contains(
            Scenes.Active.FindAll<BalloonTouch>(),
            egg => egg.Node.Get<Collider>() is { enabled: true } c && c.bounds.Contains(hand.Position2D)
        );
        run.Test.AssertClean();
    }

    [Fact]
    public void The_apple_car_hops_each_time_it_or_its_driver_comes_to_wait_for_a_tap_and_never_while_it_drives()
    {
        using var run = Open(AppleGame.Name);
        var rat = Find<AppleMiniGameRat>().Node;
        var car = Find<AppleMiniGameApple>().Node;
        var bounce = car.Find("bounce")!;
        // Measures and moves time on at once: the game runs for the given seconds in steps of
        // 0.05, and the result is the largest distance of the vertical scale from 1. Calls
        // therefore follow one another on the same timeline and cannot be reordered.
        float Hop(float seconds)
        {
            float most = 0;
            for (float t = 0; t < seconds; t += 0.05f)
            {
                run.Seconds(0.05f);
                most = MathF.Max(most, MathF.Abs(bounce.LocalScale.Y - 1f));
            }
            return most;
        }

        // Still until 2.8 seconds, while the car drives in, then a hop before 3.4. After the tap
        // it is still for 2.2 seconds of charge and hops within the next 0.8.
        Assert.Equal(0f, Hop(2.8f), 3);
        Assert.True(Hop(0.6f) > 0.03f, "the driver waits at the wheel without a hop");
        Tap(run, rat);
        Assert.Equal(0f, Hop(2.2f), 3);
        Assert.True(Hop(0.8f) > 0.03f, "the car back from its charge waits without a hop");
        Assert.True(rat.Get<Collider>()!.enabled);
        Assert.True(Hop(3f) > 0.03f, "the hop does not come again while the driver waits");
        run.Test.AssertClean();
    }

    [Fact]
    public void The_apple_rat_takes_one_tap_at_a_time_the_third_sends_the_car_round_to_wait_and_the_car_parks_in_sight_with_its_driver()
    {
        using var run = Open(AppleGame.Name);
        var rat = Find<AppleMiniGameRat>().Node;
        var car = Find<AppleMiniGameApple>().Node;
        Assert.False(rat.Get<Collider>()!.enabled);
        run.Seconds(3.2f);
        // Two taps in a row must count as one. Were the second counted, the next tap further down
        // would be the third and send the car round, and it would not be back at 2.4 three seconds
        // later.
        Tap(run, rat);
        Tap(run, rat);
        run.Seconds(0.5f);
        Assert.True(car.LocalPosition.X < 0f);
        run.Seconds(2.5f);
        Assert.Equal(2.4f, car.LocalPosition.X, 3);
        // Between charges it is the rat that takes the taps; the car's own collider stays off
        // until the third charge has brought it round.
        Assert.False(car.Get<Collider>()!.enabled);
        Tap(run, rat);
        run.Seconds(3f);
        Assert.Equal(2.4f, car.LocalPosition.X, 3);
        Tap(run, rat);
        run.Seconds(0.5f);
        Assert.False(rat.Get<Collider>()!.enabled);
        run.Seconds(1f);
        // One and a half seconds after the third tap the car stands at -20, and six seconds later
        // it waits at -14. There the roles have changed: the car takes the tap and the rat does
        // not.
        Assert.Equal(-20f, car.LocalPosition.X, 3);
        run.Seconds(6f);
        Assert.Equal(-14f, car.LocalPosition.X, 3);
        Assert.True(car.Get<Collider>()!.enabled);
        Assert.False(rat.Get<Collider>()!.enabled);
        // Sent off, the car parks whole on the screen, its driver still at the wheel.
        Tap(run, car);
        run.Seconds(6f);
        // This position is relative to the car's parent and says nothing about the screen, so the
        // body's world bounds are compared with the view as well.
        Assert.Equal(-49f, car.LocalPosition.X, 3);
        var view = Camera.main!.ViewBounds;
        var body = car.Find("bounce/art")!.Find("body")!.Get<SpriteRenderer>()!.bounds;
        Assert.True(
            view.Contains(body.Min) && view.Contains(body.Max),
            $"the parked car from {body.Min} to {body.Max}"
        );
        // The body's own middle height is used, so this checks the driver's place from side to
        // side and not how high it sits.
        Assert.True(body.Contains(new(rat.Position2D.X, body.Center.Y)), $"the driver at {rat.Position2D.X}");
        run.Test.AssertClean();
    }

    [Fact]
    public void The_apple_cars_charge_raises_dust_and_a_cheer_and_the_friends_stand_clear_of_it_at_rest()
    {
        const float Margin = 0.2f;
        using var run = Open(AppleGame.Name);
        var rat = Find<AppleMiniGameRat>().Node;
        var car = Find<AppleMiniGameApple>().Node;
        var show = Find<ChargeShow>();
        // The cheering animators sit one level below their friends, so the parent is taken to
        // measure the whole figure.
        var friends = show.cheering.Select(a => a.Node.Parent!).ToList();
        var dust = car.GetAllInChildren<Particles>();
        Assert.Equal(2, friends.Count);
        Assert.NotEmpty(dust);

        // The box around the sprites in the node and below it. It throws if there are none, so an
        // empty picture cannot pass as clear.
        static Bounds Ink(Node n) =>
            n.GetAllInChildren<SpriteRenderer>().Select(r => r.bounds).Aggregate((a, b) => a.Encapsulate(b));
        // A friend must lie wholly to the left or wholly to the right of the car; a gap in height
        // does not count, and touching edges fail. It holds for the car at rest, so it is not
        // called during the charge.
        void Clear()
        {
            var body = Ink(car.Find("bounce/art")!);
            for (int i = 0; i < friends.Count; i++)
            {
                var friend = Ink(friends[i]);
                Assert.True(
                    friend.Min.X > body.Max.X || friend.Max.X < body.Min.X,
                    $"friend {i} at {friend}, the car at {body}"
                );
            }
            Whole();
        }
        // The friends stand whole on the screen with a margin, cheering arms and ears too.
        void Whole()
        {
            var view = Camera.main!.ViewBounds;
            foreach (var friend in friends.Select(Ink))
                Assert.True(
                    friend.Min.X > view.Min.X + Margin && friend.Max.X < view.Max.X - Margin,
                    $"a friend at {friend}, the view {view}"
                );
        }

        run.Seconds(3.2f);
        Clear();
        Assert.All(dust, d => Assert.False(d.isPlaying));
        Tap(run, rat);
        run.Seconds(0.3f);
        Assert.All(dust, d => Assert.True(d.isPlaying));
        Assert.All(show.cheering, a => Assert.Equal("happy", a.CurrentStateName));
        // Follows the cheer through one more second, looking at each quarter, because raised arms
        // change a friend's width from moment to moment. By its end, 1.3 seconds after the tap,
        // the dust has to have stopped.
        for (int i = 0; i < 4; i++)
        {
            run.Seconds(0.25f);
            Whole();
        }
        Assert.All(dust, d => Assert.False(d.isPlaying));
        run.Seconds(3f);
        Clear();
        run.Test.AssertClean();
    }

    [Fact]
    public void Squashing_bugs_fast_never_crowds_the_picnic_past_its_cap_nor_brings_two_out_of_one_corner_nor_one_through_a_squash()
    {
        using var run = Open(BugsGame.Name);
        var game = BugSmasherController.instance!;
        for (int round = 0; round < 40; round++)
        {
            run.Seconds(0.25f);
            // OfType drops the nulls of children that have no BugMove, so the parent may hold
            // other nodes too.
            var walking = game
                .parent.Children.Select(c => c.Get<BugMove>())
                .OfType<BugMove>()
                .Where(b => !b.Squashed)
                .ToList();
            Assert.InRange(walking.Count, 0, game.maxBugs);
            // Half the game's clearance, turned from canvas units into world units: a clearance of
            // 100 at a scale of 0.01 would give 0.5. Squared distances are compared with its
            // square, which spares the root.
            float apart = 0.5f * game.clearance * game.parent.LossyScale.X;
            foreach (var a in walking)
                Assert.DoesNotContain(
                    walking,
                    b =>
                        b != a
                        && Vector2.DistanceSquared(a.Node.Position2D, b.Node.Position2D) < apart * apart
                );
            var bursting = game
                .parent.Children.Select(c => c.Get<BugMove>())
                .OfType<BugMove>()
                .Where(b => b.Squashed)
                .ToList();
            // Only bugs fresh from their corner are held against the squashed ones; one that has
            // walked on may pass near a squash.
            foreach (var fresh in walking.Where(JustOut))
                Assert.DoesNotContain(
                    bursting,
                    b => Vector2.DistanceSquared(fresh.Node.Position2D, b.Node.Position2D) < apart * apart
                );
            // Every squash would bring two more bugs; without a cap the crowd grows with the taps.
            if (walking.FirstOrDefault() is { } bug)
                bug.Tap();
        }
        run.Test.AssertClean();
    }

    [Fact]
    public void Bugs_left_to_walk_never_crawl_over_one_another_in_sight()
    {
        using var run = Open(BugsGame.Name);
        var game = BugSmasherController.instance!;
        // The rectangle around the bugs' parent, in world units. A bug counts as in sight when its
        // middle lies inside, so bugs may overlap while they are outside it.
        var seen = game.parent.Parent!.Get<RectTransform>()!.WorldBounds;
        float scale = game.parent.LossyScale.X;
        // The most bugs seen at once. Without the check on it at the end, a meadow with one bug or
        // none would pass, having no pairs to compare.
        int met = 0;
        for (int step = 0; step < 200; step++)
        {
            run.Seconds(0.2f);
            var walking = game
                .parent.Children.Select(c => c.Get<BugMove>())
                .OfType<BugMove>()
                .Where(b => seen.Contains(b.Node.Position2D))
                .ToList();
            met = Math.Max(met, walking.Count);
            // Compares each pair of bugs in sight. Two bugs 100 units long at a scale of 0.01 must
            // keep 0.35 * 0.01 * 200 = 0.7 apart, where 1.0 would be nose to tail.
            foreach (var a in walking)
            foreach (var b in walking.Where(b => b != a))
            {
                // Their bodies, a good share of their pictures' length, must not touch.
                float apart = 0.35f * scale * (Length(a) + Length(b));
                Assert.True(
                    Vector2.Distance(a.Node.Position2D, b.Node.Position2D) >= apart,
                    $"two bugs on one another at {a.Node.Position2D} and {b.Node.Position2D}"
                );
            }
        }
        Assert.True(met >= 3, $"at most {met} bugs were in sight at once");
        run.Test.AssertClean();
    }

    /// <summary>Half a bug's length in world units: however it is turned, its body reaches no further from its middle.</summary>
    private static float HalfLength(Node bug) => Length(bug.Get<BugMove>()!) * bug.Parent!.LossyScale.X / 2;

    /// <summary>
    /// Length in the units of the bug's parent; callers multiply by the parent's full scale to get
    /// world units.
    /// </summary>
    private static float Length(BugMove bug) =>
        bug.Node.LocalScale.X * bug.Node.Get<RectTransform>()!.sizeDelta.X;

    /// <summary>A bug that has walked less than this from its corner, in the canvas's units, has only just come out.</summary>
    private const float JustOutReach = 20f;

    /// <summary>
    /// Measures the straight line from the starting point, not the way walked, so a bug that came
    /// back to its corner would count as just out again. Both positions are in the parent's space
    /// and depth is left out.
    /// </summary>
    private static bool JustOut(BugMove bug) =>
        new Vector2(
            bug.Node.LocalPosition.X - bug.startPos.X,
            bug.Node.LocalPosition.Y - bug.startPos.Y
        ).Length() < JustOutReach;
}
