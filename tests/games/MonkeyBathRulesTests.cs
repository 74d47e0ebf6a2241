/*
 * Plays the bath game with a simulated finger and checks when each tool's button lights, what foam
 * and water do to the animal, and how the goodbye starts. Each test builds its own AppRun and gets
 * to its starting point through Chosen, which picks an animal, or UpTo, which lets
 * MonkeyBathPlayer carry on until a given button lights. Press then takes a tool up, and the test
 * moves it with drags, or with Sweep for the shower. The stages run fan, shampoo, scrubber,
 * shower, towel, each unlocking the next, so a test can't press a later tool without playing
 * through the earlier ones.
 */
using Wobbletown.Games.Common;
using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.MonkeyBath;
using Wobbletown.Kit;
using Wobbletown.Kit.Sound;

namespace Wobbletown.Games.Tests;

public class MonkeyBathRulesTests
{
    /// <summary>
    /// The tool number indexes buttons here and the children of cleanItems in the tests, so both
    /// must keep the same order.
    /// </summary>
    private static bool Lit(SceneManagerMonkeyBath game, int tool) =>
        game.buttons[tool].Get<Pressable>()!.interactable;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_tool_lights_the_next_only_on_a_release_with_its_job_done(int seed)
    {
        using var run = new AppRun(LearningGames.All, seed);
        var game = Chosen(run);
        Press(run, game, SceneManagerMonkeyBath.FanTool);
        var fan = game.cleanItems.Child(SceneManagerMonkeyBath.FanTool);
        // Each pass looks under the animal again for a leaf or stick with a collider and drags the
        // fan to it, until dustFallCount reaches DustCount.
        while (game.dustFallCount < DragFan.DustCount)
        {
            var leaf = game.character!.Node.GetAllInChildren<BoxCollider>()
                .First(c => c.Node.Name.StartsWith("leaf") || c.Node.Name.StartsWith("stick"))
                .Node;
            Assert.True(run.WaitFor(() => fan.Get<BoxCollider>()!.enabled, 3f));
            // The target is one unit to the right of the leaf. Naming it twice ends the path with
            // a leg that goes nowhere, before the finger lifts.
            var at = leaf.Position2D + new Vector2(1f, 0);
            run.Finger.DragWorld([fan.Position2D, at, at], 0.4f);
            // Compared after every release, so the shampoo must stay unlit on all passes but the
            // one that brings down the last piece.
            Assert.Equal(
                game.dustFallCount == DragFan.DustCount,
                Lit(game, SceneManagerMonkeyBath.ShampooTool)
            );
        }
        Assert.False(Lit(game, SceneManagerMonkeyBath.FanTool));

        Press(run, game, SceneManagerMonkeyBath.ShampooTool);
        run.Finger.Tap(Finger.ToScreen(game.cleanItems.Child(SceneManagerMonkeyBath.ShampooTool).Position2D));
        Assert.All(game.Mess!.shampoosToActive, l => Assert.True(l.ActiveSelf));
        Assert.True(Lit(game, SceneManagerMonkeyBath.ScrubberTool));

        Press(run, game, SceneManagerMonkeyBath.ScrubberTool);
        var scrubber = game.cleanItems.Child(SceneManagerMonkeyBath.ScrubberTool).Get<Scrubber>()!;
        var body = game.character!.Node.Get<Collider>()!.bounds;
        // Works down the animal in rows 0.6 apart, starting 0.3 below its top. The loop goes on
        // while the count is at or below FoamNeeded, so it takes one bubble more than that number
        // to finish.
        for (float y = body.Max.Y - 0.3f; scrubber.checkMudCleanProcess <= Scrubber.FoamNeeded; y -= 0.6f)
        {
            Assert.True(y > -3.2f, "the animal has room for the foam");
            // The path has to begin on the scrubber itself, or the finger would have nothing to
            // carry over the row.
            var row = new List<Vector2> { scrubber.Node.Position2D };
            for (float x = body.Min.X + 0.3f; x < body.Max.X - 0.3f; x += 0.6f)
                row.Add(new(x, y));
            run.Finger.DragWorld(row, 0.5f);
            // One condition decides both results: passing FoamNeeded lights the shower and hides
            // the shampoo, and until then neither may happen.
            bool enough = scrubber.checkMudCleanProcess > Scrubber.FoamNeeded;
            Assert.Equal(enough, Lit(game, SceneManagerMonkeyBath.ShowerTool));
            Assert.Equal(enough, !game.Mess!.shampoosToActive[0].ActiveSelf);
            // Lets a second pass before the next row reads the scrubber's position as its starting
            // point.
            run.Seconds(1f);
        }
        Assert.Equal(scrubber.checkMudCleanProcess, scrubber.foamParent!.Children.Count);

        Press(run, game, SceneManagerMonkeyBath.ShowerTool);
        run.Seconds(1.2f);
        var shower = game.cleanItems.Child(SceneManagerMonkeyBath.ShowerTool);
        // The foam is rinsed in two goes. The left half alone must leave the towel unlit, which
        // shows that a release with foam remaining isn't enough.
        var foam = scrubber.foamParent!.Children;
        float middle = body.Center.X;
        Sweep(run, shower, foam.Where(b => b.Position.X < middle).ToList());
        Assert.False(Lit(game, SceneManagerMonkeyBath.TowelTool));
        run.Seconds(1f);
        // A tuft whose collider is still enabled hasn't been rinsed, so this picks up whatever the
        // first sweep left.
        Sweep(run, shower, foam.Where(b => b.Get<BoxCollider>()!.enabled).ToList());
        Assert.True(Lit(game, SceneManagerMonkeyBath.TowelTool));
        Assert.False(Lit(game, SceneManagerMonkeyBath.ShowerTool));
        run.Test.AssertClean();
    }

    [Fact]
    public void The_scrubber_leaves_no_foam_on_foam_and_spaces_its_bubbles()
    {
        using var run = new AppRun(LearningGames.All);
        var game = UpTo(run, SceneManagerMonkeyBath.ScrubberTool);
        Press(run, game, SceneManagerMonkeyBath.ScrubberTool);
        var scrubber = game.cleanItems.Child(SceneManagerMonkeyBath.ScrubberTool).Get<Scrubber>()!;
        var centre = game.character!.Node.Get<Collider>()!.bounds.Center;
        // From the scrubber to the animal's centre line, then a stroke 3 units wide across it. The
        // same list is used again below to go over identical ground.
        var row = new List<Vector2>
        {
            scrubber.Node.Position2D,
            centre + new Vector2(-1.5f, 0),
            centre + new Vector2(1.5f, 0),
        };
        run.Finger.DragWorld(row, 1f);
        int made = scrubber.checkMudCleanProcess;
        Assert.InRange(made, 3, 8);
        var bubbles = scrubber.foamParent!.Children;
        // Compares neighbours in the order of the foam parent's children, by their distance along
        // x only, as the stroke is level.
        for (int i = 1; i < bubbles.Count; i++)
            Assert.True(
                MathF.Abs(bubbles[i].Position.X - bubbles[i - 1].Position.X) > ScrubberBase.BubbleSpacing
            );
        // The second stroke covers spots that already have foam, so the count must not move.
        run.Seconds(1f);
        run.Finger.DragWorld(row, 1f);
        Assert.Equal(made, scrubber.checkMudCleanProcess);
        run.Test.AssertClean();
    }

    [Fact]
    public void The_first_rinsed_foam_washes_the_animal_clean_and_wet_whatever_foam_is_left()
    {
        using var run = new AppRun(LearningGames.All);
        var game = UpTo(run, SceneManagerMonkeyBath.ShowerTool);
        var parts = game.character!.allBordyParts;
        Assert.All(parts, p => Assert.Equal(SceneManagerMonkeyBath.Dirty, p.color));
        Press(run, game, SceneManagerMonkeyBath.ShowerTool);
        run.Seconds(1.2f);
        var shower = game.cleanItems.Child(SceneManagerMonkeyBath.ShowerTool);
        var foam = game.cleanItems.Child(SceneManagerMonkeyBath.ShowerTool).Get<DragShawer>()!.foam!;
        // Only the leftmost tuft is swept, a pass of 0.6 units, so that other foam is sure to
        // remain when the washing is checked.
        var first = foam.Children.OrderBy(b => b.Position.X).First();
        Sweep(run, shower, [first]);
        Assert.Contains(foam.Children, b => b.Get<BoxCollider>()!.enabled);
        Assert.All(game.Mess!.dirt, d => Assert.False(d.ActiveSelf));
        Assert.All(game.Mess!.waterSplash, s => Assert.True(s.ActiveSelf));
        // Dirt and splashes are checked straight after the sweep, but the body's colour only after
        // three seconds.
        run.Seconds(3f);
        Assert.All(parts, p => Assert.Equal(Color.white, p.color));
        run.Test.AssertClean();
    }

    [Fact]
    public void The_towel_sparkles_once_when_dry_and_the_goodbye_starts_once_on_the_release()
    {
        using var run = new AppRun(LearningGames.All);
        var game = UpTo(run, SceneManagerMonkeyBath.TowelTool);
        Press(run, game, SceneManagerMonkeyBath.TowelTool);
        var towel = game.cleanItems.Child(SceneManagerMonkeyBath.TowelTool);
        // Empties the record of sounds, so the single plays counted below are those since the
        // towel was taken up.
        Audio.ClearPlayed();
        // The finger is moved by hand instead of with a drag, because the checks for dryness must
        // run while it is still down.
        run.Finger.Down(Finger.ToScreen(towel.Position2D));
        run.Test.Step();
        // Positions are copied to a list before the towel moves. Each splash gets two points 0.1
        // apart, so the towel also moves while it is on the splash.
        foreach (var splash in game.Mess!.waterSplash.Select(s => s.Position2D).ToList())
        foreach (var at in new[] { splash, splash + new Vector2(0.1f, 0.1f) })
        {
            run.Finger.MoveTo(Finger.ToScreen(at));
            run.Test.Step();
        }
        Assert.All(game.Mess!.waterSplash, s => Assert.False(s.ActiveSelf));
        Assert.Single(Audio.Played, p => p.Clip == SoundBank.Effect(Sfx.CleanSparkle));
        // Being dry brings the sparkle at once, but the happy state has to wait for the finger to
        // lift.
        Assert.NotEqual("happy", game.CharacterAnimator!.CurrentStateName);
        run.Finger.Up();
        run.Test.Step();
        Assert.Equal("happy", game.CharacterAnimator!.CurrentStateName);
        // More rubbing and letting go while the animal says goodbye starts nothing again.
        for (int i = 0; i < 3; i++)
        {
            run.Seconds(0.6f);
            run.Finger.DragWorld([towel.Position2D, new(0, 0)], 0.2f);
        }
        Assert.True(run.WaitFor(() => run.SceneName != SceneManagerMonkeyBath.SceneName, 10f));
        Assert.Single(Audio.Played, p => p.Clip == SoundBank.Effect(Sfx.Yay));
        Assert.Single(Audio.Played, p => p.Clip == SoundBank.Effect(Sfx.ByeBye));
        Assert.Single(Audio.Played, p => p.Clip == SoundBank.Effect(Sfx.CleanSparkle));
        run.Test.AssertClean();
    }

    /// <summary>Opens the bath and chooses the first animal.</summary>
    private static SceneManagerMonkeyBath Chosen(AppRun run)
    {
        // Waits for the screen lock to open before tapping, and again after the tap until the
        // character exists and the lock is gone, so callers can press a tool right away.
        run.Open(SceneManagerMonkeyBath.SceneName);
        var game = SceneManagerMonkeyBath.instance!;
        Assert.True(run.WaitFor(() => !GameManager.ScreenLocked, 5f));
        var animal = game.popupAnimals[0];
        run.Finger.Tap(Finger.ToScreen(animal.Get<Collider>()!.bounds.Center));
        Assert.True(run.WaitFor(() => game.character != null && !GameManager.ScreenLocked, 3f));
        return game;
    }

    /// <summary>Lets the player bathe the animal until a tool's button lights.</summary>
    private static SceneManagerMonkeyBath UpTo(AppRun run, int tool)
    {
        var game = Chosen(run);
        var player = new MonkeyBathPlayer();
        // The button is checked before the player acts, so play stops as soon as it lights. When
        // it is unlit, a true from Act makes the condition false and the wait goes on; a false
        // from Act leads to a second look at the button.
        Assert.True(run.WaitFor(() => Lit(game, tool) || !player.Act(run) && Lit(game, tool), 120f));
        return game;
    }

    private static void Press(AppRun run, SceneManagerMonkeyBath game, int tool)
    {
        // The 0.8 seconds after the tap give the tool time to come out before a test reads its
        // position.
        run.Finger.Tap(Finger.ToScreen(game.buttons[tool].Position2D));
        run.Seconds(0.8f);
    }

    /// <summary>Sweeps the shower slowly along over some tufts of foam, and lets go.</summary>
    private static void Sweep(AppRun run, Node shower, List<Node> tufts)
    {
        // The list must hold at least one tuft, since Min and Max throw on an empty one. The sweep
        // reaches 0.3 past the outermost tufts on both sides.
        float from = tufts.Min(t => t.Position.X) - 0.3f,
            to = tufts.Max(t => t.Position.X) + 0.3f;
        var start = shower.Position2D;
        // The time is set for 0.15 units a frame at 60 frames a second. From x = 6 over tufts at
        // -1 to 1, the path is 7.3 + 2.6 = 9.9 units, which takes 1.1 seconds.
        float length = MathF.Abs(from - start.X) + (to - from);
        run.Finger.DragWorld([start, new(from, start.Y), new(to, start.Y)], length / 0.15f / 60f);
    }
}
