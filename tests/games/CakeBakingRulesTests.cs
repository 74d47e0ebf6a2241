/*
 * Follows the cake game from start to finish: ingredients go into bowls by size, are whisked into
 * batter, baked, decorated and fed to animals. PlayUntil lets a simulated player work up to the
 * stage a test is about, and the test then makes its own gestures and reads the scene manager's
 * counters and nodes. Size is the rule that links the stages: a dragged thing fits a target when
 * its scale equals the scale in the target's CakeBakingDrop. Sounds are checked in the
 * Audio.Played log, which has to be cleared before the gesture in question.
 */
using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.CakeBaking;
using Wobbletown.Kit;
using Wobbletown.Kit.Sound;

namespace Wobbletown.Games.Tests;

public class CakeBakingRulesTests
{
    private static SceneManagerCakeBaking Open(AppRun run)
    {
        run.Open(SceneManagerCakeBaking.SceneName);
        return SceneManagerCakeBaking.instance!;
    }

    /// <summary>Lets the player bake until the condition holds.</summary>
    private static void PlayUntil(AppRun run, Func<bool> done, float seconds = 120f)
    {
        var player = new CakeBakingPlayer();
        Assert.True(
            run.WaitFor(
                () =>
                {
                    // Asked before the move so that no further move is made once the stage is
                    // reached, and the test can take over from exactly that state. It is asked
                    // again afterwards so that a stage reached by the move itself ends the wait at
                    // once.
                    if (!done())
                        player.Act(run);
                    return done();
                },
                seconds
            )
        );
    }

    private static CakeBakingDrop Target(Node node) => node.Get<CakeBakingDrop>()!;

    /// <summary>
    /// The middle of the collider, which may lie off the node's own position; drags and taps are
    /// aimed here so that they hit.
    /// </summary>
    private static Vector2 Middle(Node node) => node.Get<Collider>()!.bounds.Center;

    /// <summary>
    /// A fresh list of the copies now out. Call it only when an ingredient has come in, as the
    /// slots are taken to be filled.
    /// </summary>
    private static List<Node> Copies(SceneManagerCakeBaking game) =>
        [.. game.cakeMakingItemsInstantiated.Select(c => c!)];

    /// <summary>
    /// Looks through everything played since the log was last cleared, not just the latest sound.
    /// </summary>
    private static bool Played(Func<AudioClip> clip) => Audio.Played.Any(p => p.Clip == clip());

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_first_ingredient_comes_in_three_shuffled_sizes_and_the_hint_shows_copy_0_its_bowl(
        int seed
    )
    {
        using var run = new AppRun(LearningGames.All, seed);
        var game = Open(run);
        Assert.True(run.WaitFor(() => game.cakeMakingItemsCount == 1, 6f));
        var copies = Copies(game);
        // Both sides are sorted, so the three sizes may come in any order. The loop below shows
        // that the positions are fixed by index, so only the sizes are shuffled.
        Assert.Equal(SceneManagerCakeBaking.CopyScales.Order(), copies.Select(c => c.LocalScale.X).Order());
        for (int i = 0; i < 3; i++)
            Assert.Equal(new Vector3(game.cakeMakingItemsPos[i], 0), copies[i].Position);
        var hint = game.hand1!.Get<HandDrag>()!;
        // The bowl for a copy is the one whose wanted scale equals the copy's scale exactly.
        var bowl = game.bowls.Single(b => Target(b).scale == copies[0].LocalScale.X);
        Assert.True(run.WaitFor(() => game.hand1.ActiveSelf, 2f));
        Assert.Equal(copies[0].Position, hint.startPos);
        Assert.Equal(bowl.Position, hint.endPos);
        run.Test.AssertClean();
    }

    [Fact]
    public void A_copy_over_a_bowl_of_another_size_goes_home_and_over_its_own_is_poured_without_a_miss()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Open(run);
        Assert.True(run.WaitFor(() => game.cakeMakingItemsCount == 1, 6f));
        var copy = Copies(game)[0];
        var home = copy.Position;
        var own = game.bowls.Single(b => Target(b).scale == copy.LocalScale.X);
        var other = game.bowls.First(b => b != own);

        Audio.ClearPlayed();
        run.Finger.DragWorld([Middle(copy), Middle(other)], 0.4f);
        Assert.True(Played(() => SoundBank.Button(ButtonSound.GentleBoop)));
        // The copy can be touched again once it is home, so its position is compared after that.
        // Child 0 of a bowl is what appears when the first ingredient has been poured, so it must
        // still be hidden here.
        Assert.True(run.WaitFor(() => copy.Get<BoxCollider>()!.enabled, 3f));
        Assert.Equal(home, copy.Position);
        Assert.False(other.Child(0).ActiveSelf);

        // Removes the miss's gentle boop from the log, which would otherwise make the check for no
        // boop below fail.
        Audio.ClearPlayed();
        run.Finger.DragWorld([Middle(copy), Middle(own)], 0.4f);
        Assert.True(Played(() => SoundBank.Button(ButtonSound.BrightDing)));
        Assert.False(Played(() => SoundBank.Button(ButtonSound.GentleBoop)));
        Assert.True(game.isFlowerDropped);
        // The drop is accepted at release, but the filled bowl and dropCount are read only after
        // the pouring has had time to finish.
        run.Seconds(2f);
        Assert.True(own.Child(0).ActiveSelf);
        Assert.False(other.Child(0).ActiveSelf);
        Assert.Equal(1, game.dropCount);
        run.Test.AssertClean();
    }

    [Fact]
    public void A_copy_whose_box_covers_two_bowls_goes_into_the_one_of_its_size()
    {
        // One index serves both lists: CopyScales[0] is the large copy and bowls[0] the bowl that
        // wants it.
        const int size = 0;
        using var run = new AppRun(LearningGames.All);
        var game = Open(run);
        Assert.True(run.WaitFor(() => game.cakeMakingItemsCount == 1, 6f));
        var copy = Copies(game).Single(c => c.LocalScale.X == SceneManagerCakeBaking.CopyScales[size]);
        // Between the large and the middle bowl, the large copy's box reaches both.
        var between = (game.bowls[0].Position2D + game.bowls[1].Position2D) / 2 + new Vector2(0, 0.3f);
        // The finger holds the copy by its collider's middle, so this offset is added to the goal
        // to bring the node itself to the chosen point. With a node at (2, 1) and a middle at (2,
        // 1.4), the finger must end 0.4 above the point.
        var grip = Middle(copy) - copy.Position2D;
        // Guards the set-up: if the box did not reach exactly two bowls, the drop would not test
        // the choice between them.
        Assert.Equal(
            2,
            Physics.OverlapBoxAll(between, new(3f, 3f)).Count(h => h.Node.Get<CakeBakingDrop>() != null)
        );
        run.Finger.DragWorld([Middle(copy), between + grip], 0.4f);
        run.Seconds(2f);
        Assert.True(game.bowls[size].Child(0).ActiveSelf);
        Assert.False(game.bowls[1].Child(0).ActiveSelf);
        // The bowl passed over must be back at its resting scale as well as empty.
        Assert.Equal(Target(game.bowls[1]).defaultScale, game.bowls[1].LocalScale);
        run.Test.AssertClean();
    }

    [Fact]
    public void The_flavour_is_one_for_every_copy_and_the_whisk_turns_it_into_its_batter_and_its_cakes()
    {
        using var run = new AppRun(LearningGames.All, 5);
        var game = Open(run);
        // The flavour is the seventh ingredient to come in, and its three copies must all carry
        // the name of the one flavour chosen.
        PlayUntil(run, () => game.cakeMakingItemsCount == 7);
        int f = game.flavoureIndex;
        Assert.All(Copies(game), c => Assert.Equal(CakeBakingScene.Flavours[f], c.Name));
        // dropCount starts again from 0 for a new ingredient, so both conditions together mark the
        // moment when the batter step is due and no bowl has been whisked. Clearing the log here
        // makes the three whisk sounds below belong to this step alone.
        PlayUntil(
            run,
            () => game.destroyItemCount == SceneManagerCakeBaking.BatterIngredient && game.dropCount == 0
        );
        Audio.ClearPlayed();
        PlayUntil(run, () => game.dropCount == 3);
        Assert.Equal(3, Audio.Played.Count(p => p.Clip == SoundBank.Effect(Sfx.Whisk)));
        foreach (var bowl in game.bowls)
        {
            // Children 6 and 7 of a bowl each hold one picture per flavour, in the order of
            // Flavours. After whisking, the chosen one is gone from child 6 and fully shown in
            // child 7.
            Assert.Equal(1f, bowl.Child(7).Child(f).Get<SpriteRenderer>()!.color.a);
            Assert.Equal(0f, bowl.Child(6).Child(f).Get<SpriteRenderer>()!.color.a);
        }
        PlayUntil(run, () => game.index == 3);
        Assert.All(game.cakeInstantiated, c => Assert.Equal("cake-" + CakeBakingScene.Flavours[f], c!.Name));
        run.Test.AssertClean();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void The_ovens_stop_in_a_row_from_minus_4_32_and_the_hint_runs_from_bowl_0_to_the_largest(int seed)
    {
        using var run = new AppRun(LearningGames.All, seed);
        var game = Open(run);
        PlayUntil(run, () => game.ovenInstantiated[2] != null);
        Assert.True(run.WaitFor(() => game.j == 3, 3f));
        var ovens = game.ovenInstantiated.Select(o => o!).ToList();
        var d = ovens.Select(o => o.LocalScale.X).ToList();
        // The first oven's stop is its start less its travel; the others are measured from it.
        Assert.Equal(game.spots.OvenStartX - game.spots.OvenTravel, ovens[0].Position.X, 4);
        // The gap grows with the scales of both neighbours: scales of 0.95 and 0.75, say, would
        // stand 3 + 0.95 + 0.75 = 4.7 apart.
        for (int i = 0; i < 2; i++)
            Assert.Equal(3f + d[i] + d[i + 1], ovens[i + 1].Position.X - ovens[i].Position.X, 4);
        Assert.All(ovens, o => Assert.Equal(game.spots.OvenY, o.Position.Y));
        // The largest oven is found by the scale it wants, 1, and not by its own, which is only
        // 0.95.
        var largest = ovens.Single(o => Target(o).scale == 1f);
        Assert.Equal(0.95f, largest.LocalScale.X);
        var hint = game.hand2!.Get<HandDrag>()!;
        // Still hidden after 1.9 s and shown after 2.1 s, so the hint is due two seconds after the
        // ovens are ready.
        run.Seconds(1.9f);
        Assert.False(game.hand2.ActiveSelf);
        run.Seconds(0.2f);
        Assert.True(game.hand2.ActiveSelf);
        Assert.Equal(game.bowls[0].Position, hint.startPos);
        Assert.Equal(largest.Position, hint.endPos);
        run.Test.AssertClean();
    }

    [Fact]
    public void A_bowl_put_in_before_the_second_hint_is_due_keeps_that_hint_away()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Open(run);
        PlayUntil(run, () => game.j == 3);
        // The limit of 2 s puts the first bowl in before the hint is due; the 3 s that follow run
        // past that moment.
        PlayUntil(run, () => game.bowlDropCount == 1, 2f);
        run.Seconds(3f);
        Assert.False(game.hand2!.ActiveSelf);
        run.Test.AssertClean();
    }

    /// <summary>Brings the game to three ovens with their bowls inside, waiting for their first taps.</summary>
    private static List<Node> OvensWithBowls(AppRun run, SceneManagerCakeBaking game)
    {
        PlayUntil(run, () => game.bowlDropCount == 3);
        // A list of its own, so a test can still ask about an oven after the game has removed it.
        return [.. game.ovenInstantiated.Select(o => o!)];
    }

    private static bool Tappable(Node oven) => oven.Get<BoxCollider>()!.enabled;

    [Fact]
    public void Ovens_take_taps_again_3_s_after_the_last_start_and_a_late_start_does_not_reopen_them()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Open(run);
        var ovens = OvensWithBowls(run, game);
        run.Finger.TapWorld(Middle(ovens[0]));
        run.Seconds(1f);
        run.Finger.TapWorld(Middle(ovens[1]));
        // Leaving aside the time the taps take, the starts come at 0, 1 and 5 s. Just before the
        // third start the first two have run for 5 and 4 s and must still be shut, at 7.9 s all
        // three are shut, and at 8.1 s all are open to taps. The 3 s therefore count from the last
        // start.
        run.Seconds(4f);
        Assert.True(ovens.Take(2).All(o => !Tappable(o)));
        run.Finger.TapWorld(Middle(ovens[2]));
        run.Seconds(2.9f);
        Assert.DoesNotContain(ovens, Tappable);
        run.Seconds(0.2f);
        Assert.All(ovens, o => Assert.True(Tappable(o)));
        Assert.True(game.hand3!.ActiveSelf);
        run.Test.AssertClean();

        // Starts close together: all stop and one opens before the later starts' waits end.
        using var quick = new AppRun(LearningGames.All, 2);
        game = Open(quick);
        ovens = OvensWithBowls(quick, game);
        foreach (var o in ovens)
        {
            // The first of three rounds of taps: this one starts the ovens, the next stops them,
            // and a third tap opens one.
            quick.Finger.TapWorld(Middle(o));
            quick.Seconds(0.5f);
        }
        Assert.True(quick.WaitFor(() => ovens.All(Tappable), 3f));
        foreach (var o in ovens)
            quick.Finger.TapWorld(Middle(o));
        Assert.True(quick.WaitFor(() => ovens.All(Tappable), 1f));
        quick.Finger.TapWorld(Middle(ovens[0]));
        quick.Seconds(2f);
        // A removed node compares equal to null even though the list still refers to it.
        Assert.True(ovens[0] == null);
        Assert.False(game.hand3!.ActiveSelf);
        // One oven opened means one cake out.
        Assert.Equal(1, game.index);
        quick.Test.AssertClean();
    }

    [Fact]
    public void Stickers_take_two_thirds_of_their_cakes_size_and_one_let_go_elsewhere_falls_away()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Open(run);
        PlayUntil(run, () => game.decorate!.ActiveSelf);
        run.Seconds(4f);
        var strip = game.decorateParent!;
        foreach (var cake in game.cakeInstantiated.Select(c => c!))
        {
            var top = cake.Find(Toppins.CakeTopName)!;
            // The same strip place is used for all three cakes, so it must still offer a sticker
            // after one has been taken. Single then checks that the cake's top received just one.
            run.Finger.DragWorld([strip.Child(1).Position2D, Middle(top)], 0.5f);
            var sticker = top.GetAllInChildren<Toppins>().Single();
            Assert.True(sticker.isDropped);
            // LossyScale includes the parents' scales, and the sticker now sits under the cake, so
            // this is its size as seen: a cake of scale 0.9 gives a sticker of 0.6.
            Assert.Equal(cake.LocalScale.X / 1.5f, sticker.Node.LossyScale.X, 4);
        }
        Assert.True(game.tickButton!.ActiveSelf);

        run.Finger.DragWorld([strip.Child(2).Position2D, new Vector2(0, 0.5f)], 0.5f);
        // The sticker let go is the only active one not marked as dropped, since those on the
        // cakes are. It must be removed within 1.7 s.
        var falling = Scenes.Active!.FindAll<Toppins>().Single(t => t.Node.ActiveInHierarchy && !t.isDropped);
        run.Seconds(1.7f);
        Assert.True(falling.Node == null);
        run.Test.AssertClean();
    }

    [Fact]
    public void The_arrows_page_the_strip_and_bump_it_at_either_end()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Open(run);
        PlayUntil(run, () => game.decorate!.ActiveSelf);
        var strip = game.decorateParent!;
        Node Arrow(string name) => game.decorate!.Find(name)!;
        // A sticker's collider is on only while its page is showing, so this tells which page can
        // be used.
        bool On(int i) => strip.Child(i).Get<BoxCollider>()!.enabled;

        // The strip is on its first page, so the right arrow has nowhere to go: the strip is
        // caught a little to the right after 0.05 s and must be back exactly 0.3 s later.
        run.Finger.TapWorld(Arrow(TapOnDecorate.ArrowRight).Position2D);
        run.Seconds(0.05f);
        Assert.True(strip.LocalPosition.X > TapOnDecorate.FirstPageX);
        run.Seconds(0.3f);
        Assert.Equal(TapOnDecorate.FirstPageX, strip.LocalPosition.X);

        run.Finger.TapWorld(Arrow(TapOnDecorate.ArrowLeft).Position2D);
        run.Seconds(0.5f);
        Assert.Equal(TapOnDecorate.SecondPageX, strip.LocalPosition.X);
        // The second page holds stickers 4 to 7; those of the first page must no longer take
        // touches.
        Assert.True(Enumerable.Range(4, 4).All(On) && !Enumerable.Range(0, 4).Any(On));
        // At the last page the left arrow bumps the strip the other way, and it returns to the
        // same place.
        run.Finger.TapWorld(Arrow(TapOnDecorate.ArrowLeft).Position2D);
        run.Seconds(0.05f);
        Assert.True(strip.LocalPosition.X < TapOnDecorate.SecondPageX);
        run.Seconds(0.3f);
        Assert.Equal(TapOnDecorate.SecondPageX, strip.LocalPosition.X);
        run.Test.AssertClean();
    }

    [Fact]
    public void A_cake_is_eaten_only_by_the_animal_of_its_size_and_the_circle_closes_2_5_s_after_the_third()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Open(run);
        PlayUntil(run, () => game.animalEntryCount == 3);
        var cakes = game.cakeInstantiated.Select(c => c!).ToList();
        var animals = game.animalInstantiated.Select(a => a!).ToList();
        // An animal is drawn at 1.1 times the scale it wants, so a cake is matched with the
        // target's scale and not with the animal's own: an animal drawn at 1.1 eats the cake of
        // scale 1.
        Assert.All(animals, a => Assert.Equal(a.LocalScale.X, 1.1f * Target(a).scale));
        var cake = cakes[0];
        var home = cake.Position;
        var other = animals.First(a => Target(a).scale != cake.LocalScale.X);
        Audio.ClearPlayed();
        run.Finger.DragWorld([Middle(cake), Middle(other)], 0.4f);
        Assert.True(run.WaitFor(() => cake.Get<BoxCollider>()!.enabled, 3f));
        Assert.Equal(home, cake.Position);
        // A cake sent home must not count as eaten.
        Assert.Equal(0, game.cakeEatCount);

        var own = animals.Single(a => Target(a).scale == cake.LocalScale.X);
        Audio.ClearPlayed();
        run.Finger.DragWorld([Middle(cake), Middle(own)], 0.4f);
        Assert.True(Played(() => SoundBank.Button(ButtonSound.BrightDing)));
        Assert.False(Played(() => SoundBank.Button(ButtonSound.GentleBoop)));
        // The count and the crumbs must be there as soon as the drag ends, without waiting.
        Assert.Equal(1, game.cakeEatCount);
        Assert.True(Target(own).foodCramp!.ActiveSelf);

        PlayUntil(run, () => game.cakeEatCount == 3);
        var circle = game.circleMaskForGameEndTransition!;
        float open = circle.LocalScale.X;
        // PlayUntil returns as soon as the third cake is counted, so the clock starts there: open
        // at 2.45 s and shrinking at 2.65 s puts the start of the closing at about 2.5 s.
        run.Seconds(2.45f);
        Assert.Equal(open, circle.LocalScale.X);
        run.Seconds(0.2f);
        Assert.True(circle.LocalScale.X < open);
        Assert.True(run.WaitForScene(GameScene.EndGameScene));
        run.Test.AssertClean();
    }
}
