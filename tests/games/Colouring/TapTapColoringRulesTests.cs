/*
 * Plays the tap-to-colour game and checks that pictures can be finished, that the hint bird keeps
 * its timing, and that Next, Restart and the stored page number choose the right picture. A test
 * stores a page number, opens the scene and taps regions at a point where they can be reached;
 * once the picture is done, the buttons slide in and can be pressed. The stored number lives in
 * the game manager's data, while the open picture is read through the scene manager and changes
 * with Next and Restart.
 */
using Wobbletown.Games.Colouring;
using Wobbletown.Games.Colouring.TapTapColoring;

namespace Wobbletown.Games.Tests;

public class TapTapColoringRulesTests
{
    /// <summary>The shorter side, in pixels of the 1080-pixel screen, that a small hand can tap.</summary>
    private const float SmallestTarget = 150f;

    /// <summary>
    /// The order matters: the run comes first, then the page number is stored, and the scene is
    /// opened last so that it starts from that number.
    /// </summary>
    private static AppRun Open(int storedPage = 0)
    {
        var run = new AppRun(ColouringGames.All);
        GameManager.instance!.gameData.coloringPageNumber = storedPage;
        run.Open(SceneManagerTapTapColoring.SceneName);
        return run;
    }

    private static SceneManagerTapTapColoring Game => SceneManagerTapTapColoring.instance!;

    /// <summary>
    /// Looked up at each use because Next and Restart put a new page in place; keep a local copy to
    /// go on checking the old one.
    /// </summary>
    private static ColoringPage Page => Game.newColoringPage!.Get<ColoringPage>()!;

    /// <summary>
    /// FrontPoint gives null when no point of the region can be reached. That fails here with the
    /// region's and the picture's names, instead of tapping something that covers it.
    /// </summary>
    private static void Tap(AppRun run, ColoringObject region)
    {
        var at = TapTapColoringPlayer.FrontPoint(region);
        Assert.True(at is not null, $"{region.Node.Name} of {Game.newColoringPage!.Name} cannot be reached");
        run.Finger.TapWorld(at!.Value);
        run.Test.Step(2);
    }

    /// <summary>Taps every region the picture shows until none is left, as they come onto the page.</summary>
    private static void ColourAll(AppRun run)
    {
        // Looks through the list afresh after each tap, because a tap can bring in regions that
        // were waiting. Twenty rounds are more than the ten regions a picture may have, and they
        // stop the loop if a tap does not take. It then ends quietly, so callers must check the
        // result.
        for (int guard = 0; guard < 20; guard++)
        {
            var next = Page.coloringItems.FirstOrDefault(r => !r.isTouched && r.Node.ActiveInHierarchy);
            if (next is null)
                return;
            Tap(run, next);
        }
    }

    /// <summary>
    /// Waits for the buttons to finish sliding in, since a press made earlier is ignored. Button 0
    /// is Next and button 1 is Restart.
    /// </summary>
    private static void PressWhenIn(AppRun run, int button)
    {
        run.Seconds(0.6f);
        run.Finger.TapWorld(Game.buttons!.Child(button).Position2D);
        run.Test.Step(2);
    }

    [Fact]
    public void Every_picture_can_be_coloured_whole_with_large_regions_and_Next_after_the_last_comes_back_to_the_first()
    {
        using var run = Open();
        var presses = new Presses();
        // Watches from before the first tap, so the size check at the end covers the Next button
        // as well as the regions.
        presses.Watch(run.Finger);
        var seen = new List<string>();
        for (int i = 0; i < TapTapColoringScene.Pictures.Length; i++)
        {
            // Held in a local because pressing Next replaces the page that the property returns.
            var page = Page;
            seen.Add(Game.newColoringPage!.Name);
            Assert.InRange(page.coloringItems.Count, 5, 10);
            ColourAll(run);
            Assert.All(page.coloringItems, r => Assert.True(r.isTouched, $"{r.Node.Name} of {seen[^1]}"));
            Assert.All(page.coloringItems, r => Assert.True(r.colorImage!.ActiveSelf));
            Assert.Equal(page.coloringItems.Count, page.itemsTouchedCounter);
            PressWhenIn(run, 0);
            // The remainder brings the number round: the first press stores 1, and the press after
            // the last picture stores 0.
            Assert.Equal(
                (i + 1) % TapTapColoringScene.Pictures.Length,
                GameManager.instance!.gameData.coloringPageNumber
            );
        }
        Assert.Equal(TapTapColoringScene.Pictures.Select(p => p.Name), seen);
        Assert.Equal(TapTapColoringScene.Pictures[0].Name, Game.newColoringPage!.Name);
        // The smallest target pressed stands for the rest: if it is large enough, so are the
        // others.
        var small = presses.All.MinBy(p => p.Side);
        Assert.True(small.Side >= SmallestTarget, $"{small.Target} is {small.Side:0} px across");
        Assert.Equal(0, SceneManagerTapTapColoring.instance!.coloringPageNumber);
        run.Test.AssertClean();
    }

    [Fact]
    public void The_bird_comes_five_seconds_after_a_picture_opens_four_after_a_tap_and_only_once_and_skips_what_waits()
    {
        // This field is static and keeps its value between tests, so it is set to zero before the
        // scene opens.
        ColoringPage.waitTime = 0;
        using var run = Open();
        var bird = Game.bird!;
        // Two looks close in on the moment: no bird at 4.8 seconds, and a bird by 5.2.
        run.Seconds(4.8f);
        Assert.False(bird.ActiveSelf);
        run.Seconds(0.4f);
        Assert.True(bird.ActiveSelf);
        var regions = Page.coloringItems;
        // The region to tap next swells gently, and its hint point with it.
        Assert.InRange(Vector3.Distance(regions[0].imagePosition!.Position, bird.Position), 0f, 0.1f);

        // The ground, then the sun's rays wait for the sun: the bird goes on to the sun.
        Tap(run, regions[0]);
        Assert.False(bird.ActiveSelf);
        // Region 1 is still inactive, so the next hint must pass over it to region 2.
        Assert.False(regions[1].Node.ActiveSelf);
        // The tap starts a shorter wait, bracketed in the same way between 3.8 and 4.2 seconds.
        run.Seconds(3.8f);
        Assert.False(bird.ActiveSelf);
        run.Seconds(0.4f);
        Assert.True(bird.ActiveSelf);
        Assert.InRange(Vector3.Distance(regions[2].imagePosition!.Position, bird.Position), 0f, 0.1f);
        Assert.Equal(0, ColoringPage.waitTime);
        // A further ten seconds without a tap must neither move the bird on nor start another
        // wait.
        run.Seconds(10f);
        Assert.Equal(0, ColoringPage.waitTime);
        Assert.InRange(Vector3.Distance(regions[2].imagePosition!.Position, bird.Position), 0f, 0.1f);
        run.Test.AssertClean();
    }

    [Fact]
    public void The_buttons_ignore_taps_while_they_slide_in_and_Restart_keeps_the_stored_picture()
    {
        using var run = Open(storedPage: 3);
        Assert.Equal(TapTapColoringScene.Pictures[3].Name, Game.newColoringPage!.Name);
        ColourAll(run);
        var finished = Game.newColoringPage;
        // Six steps are too few for the slide to end, so the tap that follows lands on a button
        // that is still moving.
        run.Test.Step(6);
        run.Finger.TapWorld(Game.buttons!.Child(0).Position2D);
        run.Test.Step(2);
        Assert.Same(finished, Game.newColoringPage);
        Assert.True(Game.disableButtonClick);

        PressWhenIn(run, 1);
        // A new page object with the same name shows that Restart built the picture again instead
        // of moving to the next.
        Assert.NotSame(finished, Game.newColoringPage);
        Assert.Equal(TapTapColoringScene.Pictures[3].Name, Game.newColoringPage!.Name);
        Assert.Equal(3, Game.coloringPageNumber);
        Assert.Equal(3, GameManager.instance!.gameData.coloringPageNumber);
        Assert.All(Page.coloringItems, r => Assert.False(r.isTouched));
        run.Seconds(0.6f);
        // After another wait the buttons must be back at their default scale and place, ready for
        // the next finish.
        Assert.All(
            [Game.buttons!.Child(0), Game.buttons.Child(1)],
            b => Assert.Equal(new Vector3(Game.defaultButtonScale, 0), b.LocalScale)
        );
        Assert.Equal(Game.buttonsDefaultPos, Game.buttons.Position2D);
        run.Test.AssertClean();
    }

    /// <summary>
    /// Covers numbers past the end of the list as well as one below zero; each falls back to
    /// picture 0 instead of being used as an index.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(99)]
    [InlineData(-1)]
    public void A_stored_picture_beyond_the_list_opens_the_first(int stored)
    {
        using var run = Open(stored);
        Assert.Equal(0, Game.coloringPageNumber);
        Assert.Equal(TapTapColoringScene.Pictures[0].Name, Game.newColoringPage!.Name);
        run.Test.AssertClean();
    }
}
