/*
 * Tests popping balloons at two levels. The first tests put bare balloons before a camera in a
 * small runtime, where the finger's path and the drawing order are exact. The later ones open the
 * whole balloon game through BalloonScene and check its ending, its spawning and its back button
 * as simulated seconds pass. Both kinds finish by asking the runtime to assert that it is clean,
 * except the test of a press that only ends on a balloon.
 */
using Wobbletown.Harness;

namespace Wobbletown.Shell.Tests;

public class BalloonTests
{
    /// <summary>
    /// The sorting order decides which of two overlapping balloons is in front, and the x position
    /// decides whether they overlap.
    /// </summary>
    private static Node Balloon(string name, float x, int order) =>
        new(name)
        {
            LocalPosition = new(x, 0, 0),
            Components =
            {
                new SpriteRenderer { sortingOrder = order },
                new CircleCollider(1f),
                new BalloonTouch { blastPrefab = new Node("blast") },
            },
        };

    /// <summary>A camera and balloons, made inside the new runtime.</summary>
    private static (TestRuntime Run, Finger Finger) Stage(Func<Node[]> balloons)
    {
        // The runtime must exist before the balloons are made, hence the builder function. The
        // nodes a test captures are null until the scene has been loaded here.
        var run = new TestRuntime();
        var camera = new Node("camera")
        {
            Tag = "MainCamera",
            LocalPosition = new(0, 0, -10),
            Components = { new Camera() },
        };
        run.Load("balloons", () => [camera, .. balloons()]);
        run.Step();
        return (run, new Finger(run));
    }

    [Fact]
    public void Only_the_front_balloon_under_a_finger_pops_and_a_finger_sliding_onto_one_pops_it()
    {
        Node back = null!,
            front = null!,
            aside = null!;
        var (run, finger) = Stage(() =>
            [back = Balloon("back", 0, 0), front = Balloon("front", 0.5f, 5), aside = Balloon("aside", 4f, 0)]
        );
        using var _ = run;
        // At x = 0.3 the finger is 0.3 from the back balloon's centre and 0.2 from the front
        // one's, inside both circles, so only the order 5 against 0 can choose between them.
        finger.TapWorld(new(0.3f, 0));
        Assert.True(front.IsDestroyed);
        Assert.False(back.IsDestroyed);
        // Pressed at x = 6.5, which is 2.5 from the centre of the balloon at 4 and so outside it.
        // The pop must come from the move that follows, while the finger is still down.
        finger.Down(Finger.ToScreen(new(6.5f, 0)));
        run.Step();
        finger.MoveTo(Finger.ToScreen(new(4f, 0)));
        run.Step();
        Assert.True(aside.IsDestroyed);
        finger.Up();
        run.AssertClean();
    }

    [Fact]
    public void A_press_that_only_ends_on_a_balloon_leaves_it()
    {
        Node balloon = null!;
        var (run, finger) = Stage(() => [balloon = Balloon("balloon", 0, 0)]);
        using var _ = run;
        var onIt = Finger.ToScreen(Vector2.Zero);
        // The press begins 500 pixels away from the balloon, so it cannot pop it on going down.
        finger.Down(onIt + new Vector2(0, 500));
        run.Step(3);
        // The touch ends over the balloon without having moved onto it while pressed.
        Host.PointerOnScreen(finger.Id, PointerPhase.Ended, onIt);
        run.Step(2);
        Assert.False(balloon.IsDestroyed);
    }

    private static AppRun BalloonScene()
    {
        var app = new AppRun([]);
        // Names already registered are skipped, so only the missing bonus scenes are added before
        // the game is opened.
        foreach (var (name, build) in BonusGames.SceneBuilders)
            if (!Scenes.Exists(name))
                Scenes.Register(name, build);
        app.Open(BalloonPopScene.Name);
        return app;
    }

    [Fact]
    public void The_balloon_game_lasts_while_the_child_taps_and_ends_ten_seconds_after_the_last_tap()
    {
        using var app = BalloonScene();
        var game = Scenes.Active!.FindAll<BalloonPop>().Single();
        int popped = 0;
        // Thirty seconds is three times the idle limit. Every pass taps something, the middle of
        // the screen if no balloon is in view, so the countdown keeps starting again.
        for (int second = 0; second < 30; second++)
        {
            var balloon = Scenes
                .Active.FindAll<BalloonTouch>()
                .FirstOrDefault(b => Camera.main!.ViewBounds.Contains(b.Node.Position2D));
            if (balloon != null)
            {
                app.Finger.TapWorld(balloon.Node.Position2D);
                popped++;
            }
            else
                app.Finger.TapWorld(new(0, 0));
            app.Seconds(1f);
        }
        Assert.False(game.IsGameOver);
        Assert.True(popped > 10, $"only {popped} balloons were there to pop");
        // A second has passed since the last tap; the end comes 10 s after it, within a spawn and a breath.
        app.Seconds(8.8f);
        Assert.False(game.IsGameOver);
        app.Seconds(1f);
        Assert.True(game.IsGameOver);
        Assert.True(Scenes.Active.Find("gameOverPanel")!.ActiveSelf);
        app.Test.AssertClean();
    }

    [Fact]
    public void The_fair_opens_with_a_balloon_under_the_hand_and_every_balloon_rises_whole_between_the_sides()
    {
        using var app = BalloonScene();
        app.Seconds(0.5f);
        // The camera's view is read once and serves as the limits for all the later checks.
        var view = Camera.main!.ViewBounds;
        var hand = Scenes.Active!.Find("hint")!.Get<TapHint>()!.hand;
        Assert.True(hand.ActiveInHierarchy);
        // The hint's hand must point at something a child can really pop, so one balloon has to
        // lie both under it and within the view.
        Assert.Contains(
            Scenes.Active.FindAll<BalloonTouch>(),
            b => b.Node.Get<Collider>()!.bounds.Contains(hand.Position2D) && view.Contains(b.Node.Position2D)
        );
        // Balloons are let go anywhere a little past either side; over a long run some come at the very ends.
        for (int i = 0; i < 40; i++)
        {
            // Forty samples half a second apart cover 20 s of play.
            app.Seconds(0.5f);
            foreach (var balloon in Scenes.Active.FindAll<BalloonTouch>())
            {
                var b = balloon.Node.Get<Collider>()!.bounds;
                // One just let go waits wholly below the screen, its top at the edge.
                if (b.Max.Y <= view.Min.Y + 0.01f)
                    continue;
                // Both edges of the collider are checked, not its centre, so a balloon even partly
                // cut off by a side fails.
                Assert.InRange(b.Min.X, view.Min.X, view.Max.X);
                Assert.InRange(b.Max.X, view.Min.X, view.Max.X);
            }
        }
        app.Test.AssertClean();
    }

    [Fact]
    public void Once_the_balloon_game_is_over_its_back_button_still_leaves_for_the_home_screen()
    {
        using var app = BalloonScene();
        // No tap is made, so the ten idle seconds run out with 1.5 s to spare.
        app.Seconds(11.5f);
        Assert.True(Scenes.Active!.FindAll<BalloonPop>().Single().IsGameOver);
        var back = Scenes.Active.Find("BackButton")!;
        // The back button asks for two taps. After the first the scene must still be the game, and
        // the second, half a second later, leaves for home.
        app.Finger.TapWorld(back.Position2D);
        app.Seconds(0.5f);
        Assert.Equal(BalloonPopScene.Name, app.SceneName);
        app.Finger.TapWorld(back.Position2D);
        Assert.True(app.WaitForScene(DoubleTapToBack.HomeScene));
        app.Test.AssertClean();
    }
}
