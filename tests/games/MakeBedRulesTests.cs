/*
 * Plays the bed-making game and checks its steps in turn: clearing toys and dust, wiping the beds,
 * laying the sheets and putting the animals to sleep. Open starts the game, and PlayUntil lets
 * MakeBedPlayer play as far as the step under test, from where the finger takes over. Things are
 * looked up by tag in the active scene as it stands, so a list taken earlier does not show what
 * appears later. The waits between actions matter, because drags start from where a thing is at
 * that moment and items glide home or walk in first.
 */
using Wobbletown.Games.Common;
using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.MakeBed;
using Wobbletown.Kit;

namespace Wobbletown.Games.Tests;

public class MakeBedRulesTests
{
    private static SceneManagerMakeBedForMonkeyAndFriendsGame Open(AppRun run)
    {
        run.Open(SceneManagerMakeBedForMonkeyAndFriendsGame.SceneName);
        run.Seconds(1.2f);
        return SceneManagerMakeBedForMonkeyAndFriendsGame.instance!;
    }

    /// <summary>Lets the player play until <paramref name="until"/> holds.</summary>
    private static void PlayUntil(AppRun run, Func<bool> until)
    {
        var player = new MakeBedPlayer();
        // Tries at most 400 times. When Act has nothing to do it returns false, and 0.2 seconds
        // pass so that running animations can finish.
        for (int k = 0; k < 400 && !until(); k++)
            if (!player.Act(run))
                run.Seconds(0.2f);
        // Fails here if the tries ran out, so that a test does not carry on from the wrong step.
        Assert.True(until());
    }

    /// <summary>The bedroom's things of one kind, as they stand now.</summary>
    private static List<MakeBedForMonkeyAndFriendsDrag> Tagged(string tag) =>
        [.. Scenes.Active!.FindAll<MakeBedForMonkeyAndFriendsDrag>().Where(d => d.tagname == tag)];

    /// <summary>Plays until things of one kind are out, then lets them come to rest.</summary>
    private static List<MakeBedForMonkeyAndFriendsDrag> PlayUntilOut(AppRun run, string tag)
    {
        // Things count as out as soon as they exist, even while still moving, hence the extra wait
        // before they are listed again.
        PlayUntil(run, () => Tagged(tag).Count > 0);
        run.Seconds(1.5f);
        return Tagged(tag);
    }

    private static List<MakeBedForMonkeyAndFriendsBroomDrag> Dusters() =>
        Scenes.Active!.FindAll<MakeBedForMonkeyAndFriendsBroomDrag>();

    /// <summary>
    /// Reads the texture the brush works on, so the result falls as the bed is wiped.
    /// </summary>
    private static int Opaque(Node dirt) => Opaque(dirt.Get<BedDirt>()!.m_Texture!);

    private static int Opaque(Texture2D texture)
    {
        int n = 0;
        foreach (var t in texture.Pixels)
            if (t.a != 0)
                n++;
        return n;
    }

    /// <summary>Plays until the dusters have come in, and waits for the second.</summary>
    private static SceneManagerMakeBedForMonkeyAndFriendsGame WipeStep(AppRun run)
    {
        var game = Open(run);
        PlayUntil(run, () => Dusters().Count > 0);
        run.Seconds(1.5f);
        return game;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_beds_differ_in_colour_and_toys_lie_on_the_first_seven_spots(int seed)
    {
        using var run = new AppRun(LearningGames.All, seed);
        var game = Open(run);
        Assert.NotEqual(game.colors[0], game.colors[1]);
        Assert.All(game.bed1List, r => Assert.Equal(game.colors[0], r.color));
        Assert.All(game.bed2List, r => Assert.Equal(game.colors[1], r.color));
        for (int slot = 0; slot < SceneManagerMakeBedForMonkeyAndFriendsGame.ThingCount; slot++)
        {
            var thing = game.dropItemInstantiated[slot]!.Get<MakeBedForMonkeyAndFriendsDrag>()!;
            // Slots 0 to 6 hold toys and the rest dust. The wrong-box test relies on this when it
            // takes slot 0 as a toy and slot 7 as dust.
            Assert.Equal(slot < 7 ? "toy" : "dust", thing.tagname);
            Assert.Equal(game.dropItemsPos[slot], thing.Node.Position2D);
        }
        // Each patch holds enough dirt to be judged clean, and not much more.
        foreach (var dirt in new[] { game.dirt1!, game.dirt2! })
            Assert.InRange(Opaque(dirt), 300000, 380000);
        run.Test.AssertClean();
    }

    [Fact]
    public void A_thing_in_the_wrong_box_comes_back_and_the_box_still_takes_its_own()
    {
        using var run = new AppRun(LearningGames.All, 3);
        var game = Open(run);
        var toy = game.dropItemInstantiated[0]!;
        var dust = game.dropItemInstantiated[7]!;
        var dustBox = game.dustDropBoxInstantiated!;
        run.Finger.DragWorld([toy.Position2D, dustBox.Position2D], 0.4f);
        run.Seconds(1.5f);
        // A refused toy must return to its exact slot and leave dropCount alone.
        Assert.Equal(game.dropItemsPos[0], toy.Position2D);
        Assert.Equal(0, game.dropCount);

        run.Finger.DragWorld([toy.Position2D, game.toyDropBoxInstantiated!.Position2D], 0.4f);
        // The dust box has just refused a toy, so this drop shows that the refusal did not leave
        // it unable to accept dust.
        run.Finger.DragWorld([dust.Position2D, dustBox.Position2D], 0.4f);
        run.Seconds(1.5f);
        Assert.Equal(2, game.dropCount);
        Assert.True(game.isObjectDropped);
        run.Test.AssertClean();
    }

    [Fact]
    public void A_duster_wipes_only_after_it_has_been_over_the_bed_of_its_colour()
    {
        using var run = new AppRun(LearningGames.All, 4);
        var game = WipeStep(run);
        var duster = Dusters().First(d => d.Colour == game.colors[0]).Node;
        // Straight onto the other bed's dirt and to and fro there: nothing is wiped.
        var other = game.dirt2!.Position2D;
        run.Finger.DragWorld(
            [duster.Position2D, other, other + new Vector2(1.5f, 0), other - new Vector2(1.5f, 0)],
            1f
        );
        // Neither counter goes up for a duster that has not touched its own bed, even though it
        // crossed the other bed's dirt.
        Assert.Equal(0, game.checkDirt1CleanProcess + game.checkDirt2CleanProcess);

        // Over its own bed first, then off it again: the wiping goes on until the release.
        run.Seconds(2f);
        var own = game.dirt1!.Position2D;
        run.Finger.DragWorld(
            [duster.Position2D, own, own + new Vector2(1.5f, 0.5f), own + new Vector2(-1.5f, -0.5f)],
            1f
        );
        Assert.True(game.checkDirt1CleanProcess > 0);
        Assert.Equal(0, game.checkDirt2CleanProcess);
        // Texels still opaque plus texels counted as wiped must equal the untouched total.
        // Counting one twice, or clearing one without counting it, would break the sum.
        Assert.Equal(Opaque(game.dirt1) + game.checkDirt1CleanProcess, OpaqueAtStart());
        // A brush paints only through its own node's collider, so with this one off after the
        // release the dirt cannot be wiped until a duster switches it on again.
        Assert.False(game.dirt1.Get<BoxCollider>()!.enabled);
        run.Test.AssertClean();
    }

    /// <summary>
    /// Draws the dirt art afresh at the brush's own scale, which gives the starting total without
    /// having to count before the wiping.
    /// </summary>
    private static int OpaqueAtStart() =>
        Opaque(Texture2D.FromSprite(Art.Group("MakeBed/art/dirt.svg#dirt"), PaintManager.TexelsPerUnit));

    [Fact]
    public void Each_bed_is_judged_clean_once_and_the_dusters_wait_for_the_other()
    {
        using var run = new AppRun(LearningGames.All, 5);
        var game = WipeStep(run);
        var duster = Dusters()[0].Node;
        // Sets bed 1's counter by hand instead of wiping, then taps the duster, because the bed is
        // judged when the duster is let go.
        void Release(int counter1)
        {
            game.checkDirt1CleanProcess = counter1;
            run.Finger.Tap(Finger.ToScreen(duster.Position2D + new Vector2(0, 0.5f)));
            run.Seconds(1.5f);
        }
        // The mark itself is not enough: exactly CleanTexels leaves the bed dirty, and one more
        // makes it clean.
        Release(SceneManagerMakeBedForMonkeyAndFriendsGame.CleanTexels);
        Assert.False(game.bed1Clean);
        Release(SceneManagerMakeBedForMonkeyAndFriendsGame.CleanTexels + 1);
        Assert.True(game.bed1Clean);
        // Judging the bed clean also sets its counter back to zero.
        Assert.Equal(0, game.checkDirt1CleanProcess);
        // Bed 1 wiped past the mark again counts for nothing: bed 2 is still dirty and the dusters stay.
        Release(SceneManagerMakeBedForMonkeyAndFriendsGame.CleanTexels + 1);
        run.Seconds(3f);
        // Still 1, because a bed already judged clean is not counted a second time.
        Assert.Equal(1, game.cleanBedCount);
        Assert.Equal(2, Dusters().Count);
        Assert.Equal(1f, game.dirt2!.Get<SpriteRenderer>()!.color.a);

        // The Release helper would write to bed 1's counter, so bed 2's is set here and the tap
        // made directly.
        game.checkDirt2CleanProcess = SceneManagerMakeBedForMonkeyAndFriendsGame.CleanTexels + 1;
        run.Finger.Tap(Finger.ToScreen(duster.Position2D + new Vector2(0, 0.5f)));
        run.Seconds(3.5f);
        Assert.Empty(Dusters());
        // The sheets come only after the dusters have left, so they need a wait of their own.
        run.Seconds(1.5f);
        Assert.Equal(
            2,
            Scenes.Active!.FindAll<MakeBedForMonkeyAndFriendsDrag>().Count(d => d.tagname == "bedsheet")
        );
        run.Test.AssertClean();
    }

    [Fact]
    public void A_sheet_on_the_bed_of_the_other_colour_goes_back_and_animals_wait_until_they_have_walked_in()
    {
        using var run = new AppRun(LearningGames.All, 6);
        var game = Open(run);
        var sheet = PlayUntilOut(run, MakeBedForMonkeyAndFriendsDrag.Bedsheet)[0];
        // Picks the bed whose colour is not the sheet's; the two beds always differ in colour, so
        // one of them is wrong.
        var wrong = sheet.Colour == game.colors[0] ? game.bed2! : game.bed1!;
        var home = sheet.Node.Position;
        run.Finger.DragWorld([sheet.Node.Position2D, wrong.Node.Position2D], 0.4f);
        run.Seconds(1.5f);
        Assert.Equal(home, sheet.Node.Position);
        Assert.Equal(0, game.bedsheetActiveCount);
        Assert.False(wrong.bedsheet!.ActiveSelf);

        // A function rather than a list, so each call searches the scene again.
        var animals = () => Tagged(MakeBedForMonkeyAndFriendsDrag.Player);
        // PlayUntilOut would not do here: its 1.5-second rest would let the animals finish walking
        // in, and the switched-off collider would be missed.
        PlayUntil(run, () => animals().Count > 0);
        // On its way in, an animal cannot be taken, so it cannot be left off the screen.
        Assert.False(animals()[0].Node.Get<BoxCollider>()!.enabled);
        run.Seconds(1.5f);
        Assert.All(animals(), a => Assert.True(a.Node.Get<BoxCollider>()!.enabled));
        Assert.NotEqual(animals()[0].Colour, animals()[1].Colour);
        run.Test.AssertClean();
    }

    /// <summary>
    /// Includes inactive renderers, so that two readings of one item have the same length and order
    /// even if a part is switched on or off in between.
    /// </summary>
    private static int[] Orders(MakeBedItem item) =>
        [.. item.Node.GetAllInChildren<SpriteRenderer>(includeInactive: true).Select(r => r.sortingOrder)];

    private static float ShadowStrength(MakeBedItem item) =>
        item.Node.FindDeep("shadow")!.Get<SpriteRenderer>()!.color.a;

    [Fact]
    public void A_sleeper_keeps_its_walk_in_lift_until_it_lies_down_and_then_sinks_below_it()
    {
        using var run = new AppRun(LearningGames.All, 3);
        var game = Open(run);
        var sleeper = PlayUntilOut(run, MakeBedForMonkeyAndFriendsDrag.Player)[0];
        // Taken after the walk-in, so these orders already contain SleeperLift. They are what a
        // missed drop must restore.
        var walkedIn = Orders(sleeper);
        float shadow = ShadowStrength(sleeper);
        Assert.True(shadow > 0);
        var (right, wrong) =
            sleeper.Colour == game.bed1!.bed!.color ? (game.bed1, game.bed2!) : (game.bed2!, game.bed1);

        // Held up, it leaves its shadow behind on the floor; missed onto the other bed, it comes
        // home still over the room, as it walked in, and stands on its shadow again.
        var at = Finger.ToScreen(sleeper.Node.Position2D);
        run.Finger.Down(at);
        run.Finger.MoveTo(at + new Vector2(0, 200));
        run.Seconds(0.5f);
        // Checked while the finger is still down, as the shadow is hidden only for as long as the
        // animal is held.
        Assert.Equal(0, ShadowStrength(sleeper));
        run.Finger.MoveTo(Finger.ToScreen(wrong.Node.Position2D));
        run.Seconds(0.1f);
        run.Finger.Up();
        run.Seconds(1.5f);
        // IsLifted covers only the lift from being held. The walk-in lift is separate and still in
        // the orders compared next.
        Assert.False(sleeper.IsLifted);
        Assert.Equal(walkedIn, Orders(sleeper));
        Assert.Equal(shadow, ShadowStrength(sleeper));

        run.Finger.DragWorld([sleeper.Node.Position2D, right.Node.Position2D], 0.4f);
        Assert.True(sleeper.isDropped);
        run.Seconds(1f);
        // Lying down takes SleeperLift off each renderer, and the lift from being held must be
        // gone as well, or the orders would come out too high.
        Assert.Equal(walkedIn.Select(o => o - MakeBedForMonkeyAndFriendsDrag.SleeperLift), Orders(sleeper));
        // Once in bed the shadow stays hidden, unlike after the miss, when it came back at its old
        // strength.
        Assert.Equal(0, ShadowStrength(sleeper));
        run.Test.AssertClean();
    }
}
