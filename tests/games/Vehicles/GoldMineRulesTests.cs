/*
 * Shoots, reels and waits in the gold mine to check its catches, the end of each part, its rats,
 * its lanterns and its stars. OpenMine returns once the arm swings and the hook is at rest,
 * because only then does a tap shoot. For a planned shot Aim comes first, as it destroys all finds
 * and fixes the arm; RopeLine then measures the hook's path and a target is put on it before Tap.
 * Tests also set the game's state directly, for example a nearly empty fillbar to end a part
 * without playing it through.
 */
using Wobbletown.Games.Common;
using Wobbletown.Games.Vehicles;
using Wobbletown.Games.Vehicles.GoldMine;
using Wobbletown.Harness;

namespace Wobbletown.Games.Tests.Vehicles;

/// <summary>The gold mine's shots, its sand running out, its rats and lanterns, and its stars.</summary>
public sealed class GoldMineRulesTests
{
    private static SceneManagerGoldMine Game => SceneManagerGoldMine.instance!;

    /// <summary>Opens the mine and waits until the arm swings and a tap would shoot.</summary>
    private static AppRun OpenMine()
    {
        var run = new AppRun(VehicleGames.All);
        run.Open(SceneManagerGoldMine.SceneName);
        Assert.True(run.WaitFor(() => Game.harpoon!.Swinging && !Game.ishookMoving, 30f));
        return run;
    }

    private static void Tap(AppRun run) => run.Finger.TapWorld(Game.hand!.Position2D);

    /// <summary>Clears the floor and holds the arm at a turn, so a shot goes where the test says.</summary>
    private static void Aim(float turn)
    {
        foreach (var find in Game.findsParent!.Children)
            find.Destroy();
        // The arm is paused before it is turned, as a running swing would move it off the chosen
        // angle.
        Game.harpoon!.Pause();
        Game.harpoon.Node.LocalRotation = turn;
    }

    /// <summary>The point where the rope's line from its root meets the floor or a wall of the view.</summary>
    private static (Vector2 From, Vector2 Along, float Reach) RopeLine()
    {
        var from = Game.rope!.Position2D;
        var along = Vector2.Normalize(Game.hookPos!.Position2D - from);
        // The walls are taken relative to the camera, so the sums also hold once the view has
        // moved to the second chamber.
        float camX = Camera.main!.Node.Position.X;
        float half = GameFrame.HalfWidth(5f);
        // The floor is at -3.6 and the rope must point downwards. From a root at height 2 with a
        // slope of -0.8 the way is 5.6 / 0.8 = 7.
        float toFloor = (from.Y - (-3.6f)) / -along.Y;
        // Picks the wall on the side the rope leans to. A rope hanging straight down divides by
        // zero and gets an infinite distance, so the floor wins the minimum.
        float toWall = along.X > 0 ? (camX + half - from.X) / along.X : (camX - half - from.X) / along.X;
        return (from, along, MathF.Min(toFloor, MathF.Abs(toWall)));
    }

    private static Node SmallestFind(Vector2 at)
    {
        var template = Game.collectableObj.First(t => t.Name == "gold");
        var find = World.Instantiate(template, new Vector3(at, 0), Game.findsParent);
        // The smallest size the game uses is the hardest to hit, so larger finds need no test of
        // their own.
        float size = Game.objSize.Min();
        find.LocalScale = new(size, size, 0);
        find.Show();
        return find;
    }

    /// <summary>
    /// Both ends and the middle of the swing, each with a near and a far find.
    /// </summary>
    public static TheoryData<float, float> Shots =>
        new()
        {
            { -15f, 0.2f },
            { -15f, 1f },
            { -67.5f, 0.2f },
            { -67.5f, 1f },
            { -120f, 0.2f },
            { -120f, 1f },
        };

    [Theory]
    [MemberData(nameof(Shots))]
    public void A_shot_at_either_end_of_the_swing_catches_the_smallest_find_near_or_far(
        float turn,
        float share
    )
    {
        using var run = OpenMine();
        Aim(turn);
        // The find goes 2.5 out plus a share of what is left. With a reach of 8, a share of 0.2
        // puts it at 3.44 and a share of 1 at 7.2, which is 0.8 short of the end.
        var (from, along, reach) = RopeLine();
        // The far find lies just short of the floor or the wall, where the hook has come fastest.
        var find = SmallestFind(from + along * (2.5f + (reach - 3.3f) * share));
        Tap(run);
        // A find counts as caught once it has become a child of the hook.
        Assert.True(run.WaitFor(() => find.Parent == Game.hook, SceneManagerGoldMine.RopeOut + 0.5f));
        Assert.Equal(1, Game.goldCount);
    }

    [Theory]
    [InlineData("stone", 4.5f)]
    [InlineData("diamond", 3f)]
    public void A_heavier_find_reels_in_slower(string kind, float seconds)
    {
        using var run = OpenMine();
        // Aimed wide, so that a find seven from the pivot still lies above the floor.
        Aim(-15f);
        var (from, along, _) = RopeLine();
        // The rope's root lies some way out from the pivot, and that distance is taken off the
        // seven: a root 1.5 away leaves 5.5 along the rope.
        var pivot = Game.harpoon!.Node.Position2D;
        var template = Game.collectableObj.First(t => t.Name == kind);
        // Seven from the arm's pivot, at its drawn size.
        var at = from + along * (7f - Vector2.Distance(from, pivot));
        var find = World.Instantiate(template, new Vector3(at, 0), Game.findsParent);
        find.LocalScale = new(1, 1, 0);
        find.Show();
        Tap(run);
        Assert.True(run.WaitFor(() => find.Parent == Game.hook, 2f));
        long caught = run.Test.Runtime.StepIndex;
        Assert.True(run.WaitFor(() => find.Parent != Game.hook, 10f));
        // Timed from the catch until the find leaves the hook, in simulated steps. The cast keeps
        // the division from dropping the fraction.
        float took = (run.Test.Runtime.StepIndex - caught) / (float)Time.StepsPerSecond;
        Assert.InRange(took, seconds - 0.25f, seconds + 0.25f);
    }

    [Theory]
    [InlineData(-15f)]
    [InlineData(-67.5f)]
    [InlineData(-120f)]
    public void An_empty_shot_stops_at_the_floor_or_the_wall_and_comes_back(float turn)
    {
        using var run = OpenMine();
        Aim(turn);
        float half = GameFrame.HalfWidth(5f);
        Tap(run);
        float lowest = float.MaxValue,
            widest = 0f;
        // The condition runs for its side effect too: it records how low and how wide the hook
        // gets until it reports a touch.
        bool stopped = run.WaitFor(
            () =>
            {
                var at = Game.hook!.Position2D;
                lowest = MathF.Min(lowest, at.Y);
                widest = MathF.Max(widest, MathF.Abs(at.X));
                return Game.collied;
            },
            SceneManagerGoldMine.RopeOut + 0.5f
        );
        Assert.True(stopped, "the hook went all the way out without touching the floor or a wall");
        // One unit of slack allows for how far the hook travels before the touch is noticed, so it
        // may get down to -4.6.
        Assert.True(lowest > -3.6f - 1f, $"the hook went down to {lowest}, through the floor");
        Assert.True(widest < half + 1f, $"the hook went out to {widest}, through a wall");
        Assert.True(run.WaitFor(() => !Game.ishookMoving, SceneManagerGoldMine.RopeBack + 0.5f));
        // Stones are kept out of Total, so they are added here to show that nothing at all was
        // brought up.
        Assert.Equal(0, Game.Total + Game.stoneCount);
    }

    [Fact]
    public void No_spot_holds_a_find_or_a_waiting_rat_that_the_hook_would_touch_at_rest()
    {
        using var run = OpenMine();
        var hook = Game.hook!.Get<Collider>()!;
        var cart = Game.cartMain!;
        var largest = Game.objSize.Max();
        foreach (
            var (spots, cartX) in new[]
            {
                (Game.trans1, 0f),
                (Game.trans2, 0f),
                (Game.trans3, Game.spots.SecondChamberX),
                (Game.trans4, Game.spots.SecondChamberX),
            }
        )
        {
            // Aim also clears away the finds and rats of the round before, so each list of spots
            // is tested alone.
            Aim(Game.spots.SwingFrom);
            cart.Position = cart.Position with { X = cartX };
            var things = new List<Collider>();
            foreach (var spot in spots)
            {
                // Every spot gets a find at the largest size and a rat as well, the worst case for
                // a hook passing close by.
                var find = World.Instantiate(Game.collectableObj[0], new Vector3(spot, 0), Game.findsParent);
                find.LocalScale = new(largest, largest, 0);
                var rat = World.Instantiate(Game.ratprfab!, new Vector3(spot, 0), Game.findsParent);
                find.Show();
                rat.Show();
                things.Add(find.Get<Collider>()!);
                things.Add(rat.Get<Collider>()!);
            }
            // SwingTo is the smaller angle, so the loop climbs from it to SwingFrom one degree at
            // a time and covers the whole swing.
            for (float turn = Game.spots.SwingTo; turn <= Game.spots.SwingFrom; turn += 1f)
            {
                Game.harpoon!.Node.LocalRotation = turn;
                Assert.DoesNotContain(things, thing => hook.IsTouching(thing));
            }
        }
    }

    [Fact]
    public void The_hook_touches_nothing_as_it_swings_at_rest_in_either_chamber()
    {
        using var run = OpenMine();
        // Two legs take the arm across and back, so it passes every angle at least once.
        var swing = Game.spots.SwingLeg * 2;
        run.Seconds(swing);
        Assert.False(Game.collied);
        // Leaves a trace of sand, so that the game itself notices it running out and moves on to
        // the second chamber.
        Game.fillbar!.fillAmount = 0.001f;
        Assert.True(run.WaitFor(() => Game.firstpartComplete && !Game.ishookMoving, 15f));
        run.Seconds(swing);
        Assert.False(Game.collied);
        Assert.Equal(0, Game.Total + Game.stoneCount);
    }

    [Fact]
    public void Each_part_ends_when_its_sand_runs_out_while_the_hook_is_out_once_the_catch_lands()
    {
        using var run = OpenMine();
        Assert.NotEqual(Game.other1, Game.other2);
        for (int part = 0; part < 2; part++)
        {
            Aim(-67.5f);
            // Measured anew in each part, because the arm and the view stand elsewhere in the
            // second chamber.
            var (from, along, _) = RopeLine();
            var find = SmallestFind(from + along * 3f);
            Tap(run);
            Assert.True(run.WaitFor(() => find.Parent == Game.hook, 2f));
            // The sand is emptied only after the catch, so that it runs out with a loaded hook on
            // its way back.
            Game.fillbar!.fillAmount = 0.001f;
            run.Seconds(0.1f);
            Assert.False(Game.progress);
            // Running out stops the progress but not the reel: the part must wait until the find
            // is in the cart.
            Assert.True(Game.ishookMoving);
            Assert.True(run.WaitFor(() => Game.cartObj.Contains(find), 10f), "the catch never landed");
            if (part == 0)
                Assert.True(run.WaitFor(() => Game.firstpartComplete && !Game.ishookMoving, 15f));
            else
                Assert.True(run.WaitFor(() => Game.popUp!.ActiveSelf, 10f), "the result never showed");
        }
        Assert.True(
            run.WaitForScene(GameScene.EndGameScene),
            "the game never closed on the end-of-game scene"
        );
    }

    [Fact]
    public void An_empty_shot_after_the_sand_has_run_out_lets_the_child_shoot_again()
    {
        using var run = OpenMine();
        Aim(-67.5f);
        Tap(run);
        run.Seconds(0.1f);
        Game.fillbar!.fillAmount = 0.001f;
        Assert.True(run.WaitFor(() => !Game.ishookMoving, 4f));
        // The extra seconds give a late change of part time to show itself. With nothing caught,
        // the part stays open for another shot.
        run.Seconds(2f);
        Assert.False(Game.firstpartComplete);
        Assert.False(Game.ishookMoving);
    }

    /// <summary>
    /// Stars come at 4, 7 and 10, and the rows stand on both sides of each step.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(6, 1)]
    [InlineData(7, 2)]
    [InlineData(9, 2)]
    [InlineData(10, 3)]
    public void The_result_gives_stars_for_what_was_brought_up_but_stones(int total, int stars)
    {
        using var run = OpenMine();
        // The total is split over gold and diamonds, so 7 becomes 3 and 4, to show that both
        // count. The five stones must add nothing: with them a total of 3 would be 8 and earn two
        // stars.
        Game.goldCount = total / 2;
        Game.diamondCount = total - total / 2;
        Game.stoneCount = 5;
        Game.StartRoutine(Game.Show_PopUp());
        Assert.True(run.WaitFor(() => Game.pop_up_Pachy!.Position.X >= Game.spots.ResultPachyX - 0.01f, 6f));
        run.Seconds(0.1f);
        Assert.Equal(stars, Game.star.Count(s => s.ActiveSelf));
        var pachy = Game.pop_up_pachy_anim!.CurrentStateName;
        Assert.Equal(
            total >= SceneManagerGoldMine.HappyTotal
                ? SceneManagerGoldMine.PachyHappy
                : SceneManagerGoldMine.PachySad,
            pachy
        );
    }

    /// <summary>
    /// An empty cart loses nothing, a cart with one find loses that one, and a cart with three
    /// loses two and keeps the newest.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    public void A_caught_rat_runs_off_with_the_two_oldest_finds_of_the_cart_at_most(int inCart, int stolen)
    {
        using var run = OpenMine();
        var cart = Game.cartMain!;
        var loaded = new List<Node>();
        for (int i = 0; i < inCart; i++)
        {
            var gold = SmallestFind(Game.firstcartPos[0].Position2D);
            gold.SetParent(cart);
            Game.cartObj.Add(gold);
            loaded.Add(gold);
        }
        // Finds put straight into the cart skip the usual landing, so the count has to be set by
        // hand to match.
        Game.goldCount = inCart;
        var rat = World.Instantiate(Game.ratprfab!, cart.Position, cart);
        rat.Show();
        Game.StartRoutine(Game.RatExit(rat));
        run.Seconds(SceneManagerGoldMine.RatEscapeWait + 0.1f);
        Assert.Equal(inCart - stolen, Game.goldCount);
        // The oldest finds are at the front of the list, so what remains is the loaded list
        // without its first entries, in the same order.
        Assert.Equal(loaded.Skip(stolen), Game.cartObj);
        Assert.True(run.WaitFor(() => rat.Live() is null, 6f));
        Assert.All(loaded.Take(stolen), gold => Assert.Null(gold.Live()));
    }

    [Fact]
    public void A_rat_cannot_be_caught_while_it_runs_in_and_waits_in_its_spot_after()
    {
        using var run = OpenMine();
        var spot = new Vector2(2f, -2f);
        Game.emptyPosRat.Add(spot);
        Game.InstantiateRat();
        // A new rat is added as the last child, which is how the test gets hold of it.
        var rat = Game.findsParent!.Children.Last();
        Assert.True(SceneManagerGoldMine.IsRat(rat));
        Assert.True(MathF.Abs(rat.Position.X - spot.X) >= Game.spots.RatRunFrom - 0.01f);
        run.Seconds(SceneManagerGoldMine.RatRunTime / 2);
        // Halfway through its run the collider must still be off, or a passing hook could catch a
        // rat that has not arrived.
        Assert.False(rat.Get<Collider>()!.enabled);
        run.Seconds(SceneManagerGoldMine.RatRunTime / 2 + 0.1f);
        Assert.True(rat.Get<Collider>()!.enabled);
        Assert.Equal(spot.X, rat.Position.X, 3);
        // A spot in use has to leave the list of free ones, or something else could be put on top
        // of the rat.
        Assert.DoesNotContain(spot, Game.emptyPosRat);
    }

    [Fact]
    public void Two_refills_under_way_together_share_the_oldest_spot_and_the_newer_one_stays_bare()
    {
        using var run = OpenMine();
        Vector2 older = new(-3f, -2.5f),
            newer = new(3f, -2.5f);
        Game.emptyPosRat.AddRange([older, newer]);
        int before = Game.findsParent!.ChildCount;
        Game.instantiateObjRandom();
        run.Seconds(0.5f);
        // The second refill starts while the first find is still growing, and both then take the
        // spot at the front of the list.
        Game.instantiateObjRandom();
        run.Seconds(SceneManagerGoldMine.GrowTime + 0.1f);
        // New finds are appended after the children already there, so skipping the old number
        // leaves just the two grown ones.
        var grown = Game.findsParent.Children.Skip(before).ToList();
        Assert.Equal(2, grown.Count);
        Assert.All(grown, find => Assert.Equal(older, find.Position2D));
        Assert.All(grown, find => Assert.True(find.Get<Collider>()!.enabled));
        // The newer spot has left the list too although nothing stands on it, so it no longer
        // counts as free.
        Assert.Empty(Game.emptyPosRat);
    }

    [Fact]
    public void Two_lanterns_out_darken_the_mine_and_one_lit_again_brings_back_half_the_light()
    {
        using var run = OpenMine();
        // Lanterns at 10 or further to the right are left out, which leaves the two the test can
        // tap in the first view.
        var lanterns = Scenes.Active!.FindAll<GoldMineLantern>().Where(l => l.Node.Position.X < 10f).ToList();
        Assert.Equal(2, lanterns.Count);
        float Dark() => Game.dark_Overlay!.color.a;
        foreach (var lantern in lanterns)
        {
            // The tap goes one unit below the lantern's node, and the wait lets the darkness
            // settle before it is read.
            run.Finger.TapWorld(lantern.Node.Position2D + new Vector2(0, -1f));
            run.Seconds(0.7f);
        }
        Assert.Equal(1f, Dark(), 3);
        // A tap on a lantern must not also count as a shot.
        Assert.False(Game.ishookMoving);
        run.Finger.TapWorld(lanterns[0].Node.Position2D + new Vector2(0, -1f));
        run.Seconds(0.7f);
        // Each lantern that is out adds half the darkness: two give an alpha of 1, one gives 0.5.
        Assert.Equal(0.5f, Dark(), 3);
    }
}
