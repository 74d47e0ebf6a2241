/*
 * Plays the saucer-building game and checks its colours and patterns, its refusals, the timing of
 * new parts and the closing flight. Open loads the scene and waits for the first row of parts.
 * DragTo then moves a single part by hand, with UfoOf naming the saucer it belongs to, while
 * UfoColorPatternPlayer plays whole stages. Progress is read from two counters: dropCount, kept by
 * the manager and by each saucer, and roundCount, which rises after each finished stage. Timing
 * checks depend on the exact moment at which a counter changes, so waits must not be added between
 * them.
 */
using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.UfoColorPattern;
using Wobbletown.Kit.Sound;

namespace Wobbletown.Games.Tests;

public class UfoColorPatternTests
{
    private const string Scene = SceneManagerUFO_Color_Pattern_Match.SceneName;

    private static SceneManagerUFO_Color_Pattern_Match Open(AppRun run)
    {
        run.Open(Scene);
        var game = SceneManagerUFO_Color_Pattern_Match.instance!;
        Assert.True(run.WaitFor(() => game.lowerPartUfoDrag.All(p => p.Node.ActiveSelf), 3f));
        return game;
    }

    /// <summary>
    /// The part is let go 0.3 units above the saucer's origin.
    /// </summary>
    private static void DragTo(AppRun run, UFO_Color_Pattern_Match_Drag_Items part, Node ufo) =>
        run.Finger.DragWorld([part.Node.Position2D, ufo.Position2D + new Vector2(0, 0.3f)], 0.4f);

    /// <summary>
    /// Colour alone pairs a part with its saucer. Single fails if two saucers share a colour or
    /// none has it.
    /// </summary>
    private static UFO_Color_Pattern_Match_Drop_Items UfoOf(
        SceneManagerUFO_Color_Pattern_Match game,
        UFO_Color_Pattern_Match_Drag_Items part
    ) => game.allDropItems.Single(u => u.Color == part.color);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_saucers_differ_in_colour_and_pattern_and_each_stage_brings_one_part_of_each_colour(
        int seed
    )
    {
        using var run = new AppRun(LearningGames.All, seed);
        var game = Open(run);
        Assert.Equal(3, game.selectedColorIndex.Distinct().Count());
        Assert.Equal(3, game.selectedPatternIndex.Distinct().Count());
        for (int i = 0; i < 3; i++)
        {
            var ufo = game.allDropItems[i];
            // Renderers are checked by saucer index: the plain ones take the colour and the dark
            // ones its shadow. The first two dark ones are shaded only, so the pattern is looked
            // for from the third on.
            Assert.All(ufo.spriteRenderer, r => Assert.Equal(game.ColorOf(i), r.color));
            Assert.All(ufo.spriteRendererForDarkColor, r => Assert.Equal(game.ShadowOf(i), r.color));
            Assert.All(ufo.spriteRendererForDarkColor.Skip(2), r => Assert.Same(game.PatternOf(i), r.sprite));
        }

        var player = new UfoColorPatternPlayer();
        // The lists stand in the order in which the game brings them out, so an index here can be
        // compared with roundCount.
        var stages = new[]
        {
            game.lowerPartUfoDrag,
            game.alienDrag,
            game.patternPlateDrag,
            game.flagDrag,
            game.suitcaseDrag,
            game.candyDrag,
            game.spaceshipStandDrag,
        };
        for (int stage = 0; stage < stages.Length; stage++)
        {
            // Exactly three parts must be active, because a list may hold more than the three
            // colours in play.
            Assert.True(run.WaitFor(() => stages[stage].Count(p => p.Node.ActiveSelf) == 3, 5f));
            var shown = stages[stage].Where(p => p.Node.ActiveSelf).ToList();
            // Sorted by saucer, the colours must equal the saucers' own list. A missing, doubled
            // or foreign colour breaks the match, while the order in the row stays free.
            Assert.Equal(
                game.allDropItems.Select(u => u.Color),
                shown.Select(p => p.color).OrderBy(c => ColourRank(game, c))
            );
            // Both sides are sorted because only the set of places is fixed, not which colour
            // stands in which.
            Assert.Equal(game.spots.RowX.Order(), shown.Select(p => p.Node.Position.X).Order());
            // The patterned parts wear their saucer's pattern in its shadow colour.
            foreach (var part in shown.Where(p => p.spriteRendererForDarkColor.Count > 0))
            {
                var ufo = game.allDropItems.IndexOf(UfoOf(game, part));
                Assert.Same(game.PatternOf(ufo), part.spriteRendererForDarkColor[0].sprite);
                Assert.Equal(game.ShadowOf(ufo), part.spriteRendererForDarkColor[0].color);
            }
            // The player acts at each check until the stage is counted: stage 0 is over when
            // roundCount reaches 1.
            Assert.True(
                run.WaitFor(
                    () =>
                    {
                        player.Act(run);
                        return game.roundCount > stage;
                    },
                    20f
                )
            );
        }
        run.Test.AssertClean();
    }

    /// <summary>The player plays, a short step at a time while it waits, until the game is there.</summary>
    private static void PlayUntil(AppRun run, UfoColorPatternPlayer player, Func<bool> there)
    {
        // The cap keeps a stuck game from hanging the test; 5000 waits of 0.02 s come to 100 s of
        // game time.
        for (int k = 0; k < 5000 && !there(); k++)
            if (!player.Act(run))
                run.Seconds(0.02f);
        Assert.True(there());
    }

    private static int ColourRank(SceneManagerUFO_Color_Pattern_Match game, Color c) =>
        game.allDropItems.FindIndex(u => u.Color == c);

    [Fact]
    public void A_part_of_another_colour_is_refused_and_the_right_one_is_built_in_and_ends_the_hint()
    {
        using var run = new AppRun(LearningGames.All, 5);
        var game = Open(run);
        var hand = game.hand!;
        Assert.True(run.WaitFor(() => hand.Node.ActiveSelf, 0.5f));
        // The hand starts at a part's home place, which tells which part is hinted; the hand must
        // then end over that part's saucer.
        var hinted = game.lowerPartUfoDrag.Single(p => p.defaultPosition == hand.startPos);
        Assert.Equal(UfoOf(game, hinted).Node.LocalPosition.X, hand.endPos.X);

        var part = game.lowerPartUfoDrag[0];
        var right = UfoOf(game, part);
        var wrong = game.allDropItems.First(u => u != right);
        var home = part.Node.Position;
        DragTo(run, part, wrong.Node);
        // The collider comes back on only when the part is home, so this wait marks the end of its
        // flight back. Its place can then be compared exactly.
        Assert.True(run.WaitFor(() => part.Node.Get<BoxCollider>()!.enabled, 3f));
        Assert.Equal(home, part.Node.Position);
        Assert.False(wrong.enableObjects[0].ActiveSelf);
        Assert.Equal(0, wrong.dropCount);
        // Home again, it sinks back among the others.
        Assert.All(
            part.spriteRenderers,
            r => Assert.True(r.sortingOrder < UFO_Color_Pattern_Match_Drag_Items.HeldLift)
        );
        // A refusal must leave the saucer open, or its own part could not be dropped on it later.
        Assert.True(wrong.Node.Get<BoxCollider>()!.enabled);

        DragTo(run, part, right.Node);
        // The dragged part is hidden and the saucer shows its own built-in copy instead.
        Assert.False(part.Node.ActiveSelf);
        Assert.True(right.enableObjects[0].ActiveSelf);
        Assert.Equal(1, right.dropCount);
        Assert.True(hand.Node.ActiveSelf);
        // The saucer counts the drop at once, the manager 0.5 s later. The checks at 0.45 s and
        // 0.55 s stand on either side of that, and the hint goes with the later count.
        run.Seconds(0.45f);
        Assert.Equal(0, game.dropCount);
        run.Seconds(0.1f);
        Assert.Equal(1, game.dropCount);
        Assert.False(hand.Node.ActiveSelf);
        run.Test.AssertClean();
    }

    [Fact]
    public void The_next_parts_come_out_a_step_apart_after_a_stage_and_the_sweets_a_second_later()
    {
        using var run = new AppRun(LearningGames.All, 6);
        var game = Open(run);
        var player = new UfoColorPatternPlayer();
        for (int stage = 0; stage < 5; stage++)
        {
            PlayUntil(run, player, () => game.roundCount > stage);
            // The other stages are played only to reach these two: the aliens come after stage 0
            // and the sweets after stage 4.
            if (stage is not (0 or 4))
                continue;
            // The alien list is indexed by colour, so the chosen indexes pick the three in play,
            // in saucer order. The sweets are taken as they stand.
            var next =
                stage == 0 ? game.selectedColorIndex.Select(c => game.alienDrag[c]).ToList() : game.candyDrag;
            // The round is counted 0.5 s after the third drop; then each new piece comes 0.3 s after the one before.
            run.Seconds((stage == 4 ? SceneManagerUFO_Color_Pattern_Match.SweetsPause : 0f) + 0.2f);
            // With pieces due at 0.3, 0.6 and 0.9 s, the looks at 0.2, 0.4, 0.7 and 1.0 s must
            // find none, one, two and three. For the sweets all of these times move back by
            // SweetsPause.
            Assert.DoesNotContain(next, p => p.Node.ActiveSelf);
            run.Seconds(0.2f);
            Assert.Single(next, p => p.Node.ActiveSelf);
            run.Seconds(0.3f);
            Assert.Equal(2, next.Count(p => p.Node.ActiveSelf));
            run.Seconds(0.3f);
            Assert.All(next, p => Assert.True(p.Node.ActiveSelf));
        }
        run.Test.AssertClean();
    }

    [Fact]
    public void Each_saucer_is_built_whole_then_flies_off_and_the_circle_closes_after_the_last()
    {
        using var run = new AppRun(LearningGames.All, 7);
        var game = Open(run);
        var player = new UfoColorPatternPlayer();
        // Six rounds are done and only the stands are left, so the saucers are whole but still on
        // the ground.
        PlayUntil(run, player, () => game.roundCount == 6);
        foreach (var ufo in game.allDropItems)
        {
            Assert.Equal(6, ufo.dropCount);
            // Six drops switch on only three built-in objects; the other parts are taken in by
            // other means, such as the alien, which becomes the saucer's last child.
            Assert.Equal(3, ufo.enableObjectCount);
            var alien = ufo.Node.Child(ufo.Node.ChildCount - 1);
            Assert.True(alien.Get<UFO_Color_Pattern_Match_Drag_Items>()!.isAlien);
            Assert.Same(alien.Child(0).Get<Animator>(), ufo.alienAnimator);
            // Without a collider the seated alien cannot be dragged out again.
            Assert.Null(alien.Get<BoxCollider>());
            Assert.Equal(ufo.Color, alien.Get<UFO_Color_Pattern_Match_Drag_Items>()!.color);
            Assert.Equal(UFO_Color_Pattern_Match_Drop_Items.DoorShutX, ufo.rightDoor!.LocalPosition.X, 4);
        }
        Assert.All(game.suitcaseDrag, s => Assert.False(s.Node.ActiveSelf));
        Assert.All(game.candyDrag, s => Assert.False(s.Node.ActiveSelf));

        Assert.True(run.WaitFor(() => game.spaceshipStandDrag.All(p => p.Node.ActiveSelf), 3f));
        var first = game.spaceshipStandDrag[0];
        var ufoOfFirst = UfoOf(game, first);
        DragTo(run, first, ufoOfFirst.Node);
        // The extra 0.05 s lets the beam finish stretching, so its scale can be compared exactly
        // while the lift-off sound is still playing.
        run.Seconds(UFO_Color_Pattern_Match_Drop_Items.BeamTime + 0.05f);
        Assert.Equal(UFO_Color_Pattern_Match_Drop_Items.BeamStretch, ufoOfFirst.lightBeam!.LocalScale.Y);
        Assert.True(SoundManager.instance!.IsAnyOnePlayingSameAudio(Sfx.RocketLiftsOff));
        run.Seconds(UFO_Color_Pattern_Match_Drop_Items.FlightTime + 0.1f);
        // The height is compared to the nearest whole unit.
        Assert.Equal(UFO_Color_Pattern_Match_Drop_Items.FlightY, ufoOfFirst.Node.LocalPosition.Y, 0);
        // The other two still wait for their legs.
        Assert.All(game.allDropItems.Where(u => u != ufoOfFirst), u => Assert.Equal(6, u.dropCount));

        // The last stand is hidden when it is dropped, so this ends at the last drop and the waits
        // below are measured from there.
        PlayUntil(run, player, () => !game.spaceshipStandDrag.Any(p => p.Node.ActiveSelf));
        var circle = game.circleMaskForGameEndTransition!;
        float open = circle.LocalScale.X;
        // The circle must be still after 1.4 s and smaller after 1.7 s, so it starts to close
        // between the two.
        run.Seconds(1.4f);
        Assert.Equal(open, circle.LocalScale.X);
        run.Seconds(0.3f);
        Assert.True(circle.LocalScale.X < open);
        Assert.True(run.WaitForScene(GameScene.EndGameScene));
        run.Test.AssertClean();
    }

    [Fact]
    public void A_unique_draw_never_repeats_and_refuses_a_full_list()
    {
        using var run = new AppRun(LearningGames.All, 8);
        var drawn = new List<int>();
        // The result is ignored because the method adds each number to the list it is given; that
        // list is also how it knows what has been drawn.
        for (int k = 0; k < 6; k++)
            SceneManagerUFO_Color_Pattern_Match.UniqueRandomNo(drawn, 6);
        // Six draws that sort to 0 to 5 show both that none repeats and that none falls outside
        // the range.
        Assert.Equal([0, 1, 2, 3, 4, 5], drawn.Order());
        // With all six numbers taken a seventh draw has no answer, so it must throw instead of
        // searching for ever.
        Assert.Throws<InvalidOperationException>(() =>
            SceneManagerUFO_Color_Pattern_Match.UniqueRandomNo(drawn, 6)
        );
    }
}
