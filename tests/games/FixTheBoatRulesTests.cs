/*
 * Plays the boat repair stage by stage: patches, hammer, sponge, bucket, paint and finally the
 * fish the monkey wishes for. The stages follow one another and can't be opened directly, so most
 * tests let a FixTheBoatPlayer play up to the one they need through PlayUntil, then take over with
 * the finger. From there they do what a child might do wrong, such as tapping too often, rubbing
 * too little or letting go too early, and read the counters on the tool and the scene manager.
 * Finished holes and the used hammer are removed and compare equal to null, while the sponge and
 * the bucket are only hidden.
 */
using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.FixTheBoat;
using Wobbletown.Kit.Sound;

namespace Wobbletown.Games.Tests;

public class FixTheBoatRulesTests
{
    private const string Scene = SceneManagerFix_The_Boat.SceneName;

    /// <summary>
    /// Drops the first patch on the wrong hole, then near the right one, and at last tries to pull
    /// it off again.
    /// </summary>
    [Fact]
    public void A_patch_fits_only_the_hole_of_its_shape_and_stays_there()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Open(run);
        // The patches are still moving in at the start, so the test waits for their tween to end
        // before it reads a position to drag from.
        Assert.True(run.WaitFor(() => !Tweens.IsTweening(game.patch), 3f));
        var patch = game.patch.Child(0);
        var wrong = game.boatHole[1];
        run.Finger.DragWorld([patch.Position2D, wrong.Position2D], 0.3f);
        // Gives the patch time to return to its defaultPosition, where it must lie within 0.01;
        // depth is left out of the comparison.
        run.Seconds(2f);
        Assert.Equal(0, game.patchDropCount);
        Assert.False(wrong == null);
        Assert.True(
            Vector2.Distance(patch.Position2D, Flat(patch.Get<DragFixTheBoat>()!.defaultPosition)) < 0.01f
        );
        // Placed before the hint is due, so the hint never shows.
        var right = game.boatHole[0];
        // The position is noted before the drop because a filled hole is removed from the scene.
        var holeAt = right.Position2D;
        // Let go 0.3 to the right of the centre and 0.2 below it, the patch must still count and
        // snap exactly to where the hole was.
        run.Finger.DragWorld([patch.Position2D, right.Position2D + new Vector2(0.3f, -0.2f)], 0.3f);
        run.Seconds(0.1f);
        Assert.Equal(1, game.patchDropCount);
        Assert.True(right == null);
        Assert.Equal(holeAt, patch.Position2D);
        // A placed patch has its collider off, so this drag finds nothing to pick up and the count
        // stays at 1.
        run.Finger.DragWorld([patch.Position2D, new(0, -4f)], 0.3f);
        run.Seconds(5f);
        Assert.False(game.hands[0].ActiveSelf);
        Assert.False(OpeningHand().ActiveSelf);
        Assert.Equal(1, game.patchDropCount);
        Assert.False(patch.Get<Collider>()!.enabled);
        run.Test.AssertClean();
    }

    /// <summary>
    /// Two hands can give the same advice, so the test looks at both at two moments: at 1.8 s only
    /// the opening one shows, and at 4.8 s only the game's own.
    /// </summary>
    [Fact]
    public void From_the_opening_a_hand_slides_the_first_patch_to_its_hole_until_the_games_own_hint_takes_over()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Open(run);
        run.Seconds(1.8f);
        var hand = OpeningHand();
        Assert.True(hand.ActiveSelf);
        Assert.False(game.hands[0].ActiveSelf);
        // The move is optional and is unwrapped without a test, which holds here because no patch
        // has been placed yet.
        var (from, to) = game.FirstPatchMove()!.Value;
        var slide = hand.Get<HandDrag>()!;
        Assert.Equal(from.Position, slide.startPos);
        Assert.Equal(to.Position, slide.endPos);
        run.Seconds(3f);
        Assert.True(game.hands[0].ActiveSelf);
        Assert.False(hand.ActiveSelf);
        run.Test.AssertClean();
    }

    /// <summary>
    /// Inactive objects are searched too, so the hand can be checked while it is hidden. Single
    /// throws unless the scene holds exactly one.
    /// </summary>
    private static Node OpeningHand() =>
        Scenes.Active!.FindAll<Games.Common.OpeningHand>(includeInactive: true).Single().hand.Node;

    [Fact]
    public void The_hammer_takes_one_tap_a_patch_and_makes_way_for_the_sponge()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Open(run);
        var player = new FixTheBoatPlayer();
        Assert.True(PlayUntil(run, player, () => game.hammer.ActiveInHierarchy && Touchable(game.hammer)));
        var hammer = game.hammer;
        var tap = hammer.Get<HammerTap>()!;
        for (int n = 1; n <= 4; n++)
        {
            // Read anew in each round, because the hammer moves on to the next patch after a hit.
            var at = hammer.Get<Collider>()!.bounds.Center;
            run.Finger.TapWorld(at);
            // Taps while it swings or moves on are lost.
            run.Finger.TapWorld(at);
            run.Finger.TapWorld(at);
            Assert.True(run.WaitFor(() => tap.counter == n, 2f));
            // Each counted hit leaves one nail under nailP, so three quick taps must still add
            // only one.
            Assert.Equal(n, game.patch.Parent!.Find("nailP")!.ChildCount);
            // After the fourth hit the hammer goes away and would never become touchable again, so
            // the wait is left out.
            if (n < 4)
                Assert.True(run.WaitFor(() => Touchable(hammer), 2f));
        }
        run.Seconds(0.1f);
        Assert.True(hammer == null);
        Assert.True(game.scrubber.ActiveInHierarchy);
        run.Test.AssertClean();
    }

    [Fact]
    public void Foam_lies_spaced_and_only_enough_of_it_cleans_the_hull()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Open(run);
        var player = new FixTheBoatPlayer();
        Assert.True(PlayUntil(run, player, () => Touchable(game.scrubber)));
        var sponge = game.scrubber.Get<ScrubberDrag>()!;
        // The hull's picture is swapped when it is clean, so keeping the dirty one lets the test
        // tell whether that has happened.
        var dirty = game.boat.Get<SpriteRenderer>()!.sprite;
        // A short rub: some foam, not enough.
        Rub(run, game, [new(-3f, -1f), new(-1f, -1f)]);
        Rub(run, game, [new(-3f, -0.5f), new(2f, -0.5f)]);
        // Cleaning needs more than BubblesToClean, so a count equal to it still belongs to a dirty
        // hull. At least two are needed for the spacing checks below to compare anything.
        Assert.InRange(sponge.checkMudCleanProcess, 2, ScrubberDrag.BubblesToClean);
        Assert.Same(dirty, game.boat.Get<SpriteRenderer>()!.sprite);
        var bubbles = sponge.foamParent!.Children.ToList();
        // Foam laid one after the other must be more than 0.4 apart on at least one axis: a step
        // of (0.3, 0.5) passes, while (0.3, 0.3) doesn't. The inner loop also compares with all
        // the earlier tufts, since a later row may come back over them.
        for (int i = 1; i < bubbles.Count; i++)
        {
            var d = bubbles[i].Position2D - bubbles[i - 1].Position2D;
            Assert.True(MathF.Abs(d.X) > 0.4f || MathF.Abs(d.Y) > 0.4f);
            for (int j = 0; j < i; j++)
                Assert.False(Covers(bubbles[j], bubbles[i].Position2D), $"bubble {i} lies on bubble {j}");
        }
        Assert.False(game.boat.Get<Collider>()!.enabled);
        // The same player goes on from the half-done hull, which shows that the foam already laid
        // still counts.
        Assert.True(PlayUntil(run, player, () => game.bucket.ActiveInHierarchy));
        Assert.True(sponge.checkMudCleanProcess > ScrubberDrag.BubblesToClean);
        Assert.Same(game.cleanBoatSprite, game.boat.Get<SpriteRenderer>()!.sprite);
        Assert.False(game.scrubber.ActiveInHierarchy);
        run.Test.AssertClean();
    }

    /// <summary>
    /// The sponge is taken away while the finger still holds it, so no release comes to stop the
    /// scrubbing sound. The sound must end all the same, and the late release must do no harm.
    /// </summary>
    [Fact]
    public void The_sponge_put_away_in_mid_rub_stops_its_sound()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Open(run);
        var player = new FixTheBoatPlayer();
        Assert.True(PlayUntil(run, player, () => Touchable(game.scrubber)));
        var home = game.scrubber.Position2D;
        // Builds one path of six rows, at y = -2, -1.6 and so on up to 0, with slanting strokes
        // back between them. It begins and ends at home so that the sponge needs no trip back and
        // is soon in reach again.
        var rows = new List<Vector2> { home };
        for (float y = -2f; y <= 0.2f; y += 0.4f)
            rows.AddRange([new(-4f, y), new(4.6f, y)]);
        rows.Add(home);
        run.Finger.DragWorld(rows, 6f);
        Assert.True(game.scrubber.Get<ScrubberDrag>()!.checkMudCleanProcess > ScrubberDrag.BubblesToClean);
        // Let go at home, the sponge is back in reach just before it is put away: the child rubs again.
        Assert.True(run.WaitFor(() => Touchable(game.scrubber), 0.5f));
        // The press and the move each get a step of their own, so the game sees a pick-up first
        // and a rub after it.
        run.Finger.Down(Finger.ToScreen(home));
        run.Test.Step();
        run.Finger.MoveTo(Finger.ToScreen(new(0f, -1.8f)));
        run.Test.Step();
        Assert.True(SoundManager.instance!.IsAnyOnePlayingSameAudio(Sfx.Scrubbing));
        run.Seconds(1f);
        Assert.False(game.scrubber.ActiveInHierarchy);
        Assert.False(SoundManager.instance!.IsAnyOnePlayingSameAudio(Sfx.Scrubbing));
        Assert.False(game.boat.Get<Collider>()!.enabled);
        run.Finger.Up();
        run.Test.Step();
        run.Test.AssertClean();
    }

    /// <summary>
    /// Holds the water over one tuft, lets go too early, then has the player finish the rinse.
    /// </summary>
    [Fact]
    public void The_rinse_counts_each_tuft_once_and_ends_at_a_release_after_the_last()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Open(run);
        var player = new FixTheBoatPlayer();
        Assert.True(PlayUntil(run, player, () => Touchable(game.bucket)));
        var bucket = game.bucket.Get<BucketDrag>()!;
        var foam = bucket.foam;
        // The bucket is moved sideways only, at its own height, since the water falls on what lies
        // below it.
        float y = game.bucket.Position.Y;
        var from = game.bucket.Get<Collider>()!.bounds.Center;
        // Held still over one tuft, the water counts it once.
        var tuft = foam.Children.First();
        run.Finger.Down(Finger.ToScreen(from));
        run.Test.Step();
        run.Finger.MoveTo(Finger.ToScreen(new(tuft.Position.X, y)));
        run.Seconds(1f);
        // The stream may reach neighbouring tufts as well, so the count is only known to be at
        // least 1. What matters is that another second in the same place adds nothing.
        Assert.True(bucket.foamRemoveCount >= 1);
        Assert.False(bucket.dirtFadeStatus);
        int counted = bucket.foamRemoveCount;
        run.Seconds(1f);
        Assert.Equal(counted, bucket.foamRemoveCount);
        Assert.True(SoundManager.instance!.IsAnyOnePlayingSameAudio(Sfx.RunningWater));
        run.Finger.Up();
        run.Seconds(1f);
        Assert.False(SoundManager.instance!.IsAnyOnePlayingSameAudio(Sfx.RunningWater));
        // A release with tufts left over stops the water but keeps the bucket.
        Assert.True(game.bucket.ActiveInHierarchy);
        Assert.True(PlayUntil(run, player, () => !game.bucket.ActiveInHierarchy));
        // The counted tufts stay children of the foam, so the final count can be compared with
        // ChildCount; any tuft counted twice would make it too high.
        Assert.Equal(foam.ChildCount, bucket.foamRemoveCount);
        Assert.True(run.WaitFor(() => game.colorButtonParent.Children.All(c => c.ActiveSelf), 5f));
        Assert.True(game.colorSprite.ActiveInHierarchy);
        run.Test.AssertClean();
    }

    [Fact]
    public void Paint_starts_clear_goes_on_at_the_brush_tip_and_counts_each_texel_once()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Open(run);
        var player = new FixTheBoatPlayer();
        Assert.True(PlayUntil(run, player, () => game.colorButtonParent.Children.All(c => c.ActiveSelf)));
        var painter = game.colorSprite.Get<PainttManager>()!;
        // Alpha 0 in every texel means that the paint layer begins fully transparent, and the
        // counting below starts from nothing.
        Assert.All(painter.m_Texture!.GetPixels32(), t => Assert.Equal(0, t.a));
        Assert.False(game.brus.ActiveInHierarchy);
        var red = game.colorButtonParent.Child(0);
        // Choosing a colour is what brings out the brush, so this tap must come before the first
        // dab.
        run.Finger.TapWorld(red.Position2D);
        Assert.True(game.brus.ActiveInHierarchy);
        Assert.True(game.tick.ActiveInHierarchy);
        // One dab: the finger at the hull's middle paints 40 px left of it and 60 px below.
        var finger = Finger.ToScreen(game.colorSprite.Position2D);
        Dab(run, game, finger);
        // The brush paints away from the finger, so the painted texel is looked up at the shifted
        // screen point. The point shifted the opposite way must remain clear, which shows that the
        // offset has the right direction.
        var tip = Camera.main!.ScreenToWorld(finger + new Vector2(-40, -60));
        Assert.Equal((Color32)red.Get<ColorTab>()!.color, Texel(painter, tip));
        Assert.Equal(0, Texel(painter, Camera.main.ScreenToWorld(finger + new Vector2(40, 60))).a);
        int counted = game.paintCounter;
        // One dab must count something but not enough to set sail, which takes more than
        // PaintToSail.
        Assert.InRange(counted, 1, SceneManagerFix_The_Boat.PaintToSail);
        Assert.False(game.arrow.ActiveInHierarchy);
        // The same dab in blue recolours without counting.
        var blue = game.colorButtonParent.Child(4);
        run.Finger.TapWorld(blue.Position2D);
        run.Seconds(1f);
        Dab(run, game, finger);
        Assert.Equal((Color32)blue.Get<ColorTab>()!.color, Texel(painter, tip));
        // The texels were painted before, so the new colour covers them but the counter must stand
        // still.
        Assert.Equal(counted, game.paintCounter);
        // A long stroke: the arrow comes at its release, not during it.
        run.Seconds(1f);
        // The stroke is made by hand, step by step, because the arrow has to be checked while the
        // finger is still down and DragWorld would already have let go.
        run.Finger.Down(Finger.ToScreen(game.brus.Position2D));
        run.Test.Step();
        for (float x = -3.5f; x < 4.5f; x += 0.2f)
        {
            run.Finger.MoveTo(Finger.ToScreen(new(x + 0.4f, -0.6f)));
            run.Test.Step();
        }
        Assert.True(game.paintCounter > SceneManagerFix_The_Boat.PaintToSail);
        Assert.False(game.arrow.ActiveInHierarchy);
        run.Finger.Up();
        run.Test.Step();
        Assert.True(game.arrow.ActiveInHierarchy);
        run.Test.AssertClean();
    }

    /// <summary>
    /// Offers the monkey a wrong fish and then the right one, and lets the player finish the game
    /// to show that the refusal blocked nothing.
    /// </summary>
    [Fact]
    public void A_fish_not_wished_for_is_refused_and_after_the_right_one_the_row_is_out_of_reach()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Open(run);
        var player = new FixTheBoatPlayer();
        Assert.True(
            PlayUntil(
                run,
                player,
                () => game.thoughtBubble.ActiveInHierarchy && Touchable(game.fishInstantiated[0]!),
                300f
            )
        );
        // The index points to the wished-for fish in fishInstantiated. Adding 1 modulo 4 gives
        // some other fish and stays in the row: from 3 it goes to 0.
        int asked = game.shadowFishIndex;
        var wrong = game.fishInstantiated[(asked + 1) % 4]!;
        var home = wrong.Position2D;
        var monkey = game.monkey2.Get<Collider>()!.bounds.Center;
        run.Finger.DragWorld([wrong.Position2D, monkey], 0.4f);
        run.Seconds(0.1f);
        Assert.Equal("a_no", game.monkey2.Child(0).Get<Animator>()!.CurrentStateName);
        Assert.Equal(0, game.fishGameCounter);
        // After the refusal the fish needs time to get home, and the wish must be the same as
        // before.
        run.Seconds(2f);
        Assert.True(Vector2.Distance(home, wrong.Position2D) < 0.01f);
        Assert.Equal(asked, game.shadowFishIndex);
        var right = game.fishInstantiated[asked]!;
        run.Finger.DragWorld([right.Position2D, monkey], 0.4f);
        run.Seconds(0.1f);
        Assert.Equal(1, game.fishGameCounter);
        Assert.Equal("a_happy", game.monkey2.Child(0).Get<Animator>()!.CurrentStateName);
        // With the colliders of the whole row off, a second fish can't be given before the next
        // round.
        Assert.All(game.fishInstantiated, f => Assert.False(f!.Get<Collider>()!.enabled));
        Assert.True(player.PlayToEnd(run, 200f));
        run.Test.AssertClean();
    }

    private static SceneManagerFix_The_Boat Open(AppRun run)
    {
        run.Open(Scene);
        return SceneManagerFix_The_Boat.instance!;
    }

    /// <summary>
    /// The goal is tested before the player acts, so it never plays past the stage the test wants.
    /// When it has nothing to do, 0.2 s pass so that animations can finish, and the second test
    /// catches a goal reached by the act itself.
    /// </summary>
    private static bool PlayUntil(
        AppRun run,
        FixTheBoatPlayer player,
        Func<bool> done,
        float seconds = 200f
    ) =>
        run.WaitFor(
            () =>
            {
                if (done())
                    return true;
                if (!player.Act(run))
                    run.Seconds(0.2f);
                return done();
            },
            seconds
        );

    /// <summary>
    /// A node without a collider counts as out of reach, just like one that is hidden or has its
    /// collider off.
    /// </summary>
    private static bool Touchable(Node node) =>
        node.ActiveInHierarchy && node.Get<Collider>() is { enabled: true };

    /// <summary>Picks up the sponge and rubs it along world points.</summary>
    private static void Rub(AppRun run, SceneManagerFix_The_Boat game, Vector2[] path)
    {
        // The path starts where the sponge is now, so it must be in reach. The pause after the
        // release lets it settle before the next rub.
        run.Finger.DragWorld([game.scrubber.Position2D, .. path], 1.5f);
        run.Seconds(1.5f);
    }

    /// <summary>Picks up the brush and puts it down at one spot of the screen, held a moment.</summary>
    private static void Dab(AppRun run, SceneManagerFix_The_Boat game, Vector2 screen)
    {
        run.Finger.Down(Finger.ToScreen(game.brus.Position2D));
        run.Test.Step();
        // The brush jumps to the spot in a single move with no points between, which keeps the
        // paint to one dab.
        run.Finger.MoveTo(screen);
        run.Seconds(0.2f);
        run.Finger.Up();
        run.Test.Step();
    }

    /// <summary>Whether a point lies inside a tuft's box, turned as the tuft is.</summary>
    private static bool Covers(Node tuft, Vector2 point)
    {
        // Going into the tuft's own space undoes its turn and scale, so a plain box test is
        // enough. The box reaches 0.25 each way, edge included: local (0.2, -0.25) is covered and
        // (0.3, 0) is not.
        var local = tuft.InverseTransformPoint(point);
        return MathF.Abs(local.X) <= 0.25f && MathF.Abs(local.Y) <= 0.25f;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static Color32 Texel(PainttManager painter, Vector2 world)
    {
        // Scales the distance from the sprite's lower left corner to texels: with bounds 10 wide
        // and a texture of 500, a point 2 units in gives 2 * 500 / 10 = 100. The point must lie
        // inside the bounds, since one on the right edge would already give the full width, one
        // past the last column.
        var bounds = painter.Node.Get<SpriteRenderer>()!.bounds;
        var t = painter.m_Texture!;
        int x = (int)((world.X - bounds.Min.X) * t.width / bounds.Size.X);
        int y = (int)((world.Y - bounds.Min.Y) * t.height / bounds.Size.Y);
        return (Color32)t.GetPixel(x, y);
    }
}
