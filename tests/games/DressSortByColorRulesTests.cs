/*
 * Plays the dress-sorting game from its opening to its end scene through a simulated finger, and
 * checks which items fit which dress and what a drop sets off. Each test starts its own AppRun
 * with a fixed seed, so the colours it meets are the same on every run, and reads the game's state
 * from the scene manager's static instance. The stages form a chain: the items of one come out
 * only when the dresses have been served in the one before, so a test that wants the iron must
 * first play scissors, buttons and pockets. StageReady has to pass before a drop, since an item
 * whose collider is still off cannot be picked up.
 */
using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.DressSortByColor;
using Wobbletown.Kit.Sound;

namespace Wobbletown.Games.Tests;

public class DressSortByColorRulesTests
{
    /// <summary>
    /// The static instance is filled by opening the scene, so it must be read after run.Open and
    /// not before.
    /// </summary>
    private static SceneManagerDressSortByColor Open(AppRun run)
    {
        run.Open(SceneManagerDressSortByColor.SceneName);
        return SceneManagerDressSortByColor.instance!;
    }

    /// <summary>Steps until every item of a stage shows and can be taken.</summary>
    private static void StageReady(AppRun run, List<DressSortByColorDragItems> stage) =>
        Assert.True(
            run.WaitFor(
                () => stage.All(i => i.Node.ActiveInHierarchy && i.Node.Get<Collider>()!.enabled),
                15f
            )
        );

    /// <summary>
    /// Both positions are read at the moment of the call, so the item must be at rest by then. The
    /// extra 0.1 s after the 0.4 s drag lets the game act on the release, yet is short enough that
    /// animations started by the drop are still running when a test looks at them.
    /// </summary>
    private static void DropOn(AppRun run, DressSortByColorDragItems item, Node target)
    {
        run.Finger.DragWorld([item.Node.Position2D, target.Position2D], 0.4f);
        run.Seconds(0.1f);
    }

    /// <summary>Every item of the stage in a dress's colour goes onto that dress, first dress first.</summary>
    private static void FinishStage(
        AppRun run,
        SceneManagerDressSortByColor game,
        List<DressSortByColorDragItems> stage
    )
    {
        StageReady(run, stage);
        DropTheRest(run, game, stage);
    }

    /// <summary>The stage's items still out that fit a dress go onto it.</summary>
    private static void DropTheRest(
        AppRun run,
        SceneManagerDressSortByColor game,
        List<DressSortByColorDragItems> stage
    )
    {
        // A used item is switched off, so ActiveSelf leaves out those already on a dress. ToList
        // takes the matches before the first drop; without it the query would be read on while the
        // drops change the very state it filters by.
        foreach (var dress in game.dropItems)
        foreach (
            var item in stage.Where(i => i.Node.ActiveSelf && i.spriteRenderer!.color == dress.color).ToList()
        )
            DropOn(run, item, dress.Node);
    }

    /// <summary>
    /// The order is the order of play. Callers walk the list and finish each stage to bring out the
    /// next, or take the first few to reach a later one, so a swapped pair would leave StageReady
    /// waiting until it fails.
    /// </summary>
    private static List<List<DressSortByColorDragItems>> Stages(SceneManagerDressSortByColor game) =>
        [
            game.dragItemsScissor,
            game.dragItemsButton,
            game.dragItemsPockets,
            game.dragItemsIron,
            game.dragItemsHanger,
        ];

    /// <summary>
    /// Four seeds give four different draws, so the rules are not proved on one lucky set of
    /// colours.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Each_stage_offers_each_dress_its_share_and_spares_that_fit_neither(int seed)
    {
        using var run = new AppRun(LearningGames.All, seed);
        var game = Open(run);
        Assert.Equal(2, game.selectedColor.Count);
        Assert.NotEqual(game.selectedColor[0], game.selectedColor[1]);
        // The two drawn colours must be gone from allColor, which is what keeps a spare drawn from
        // the rest from matching a dress.
        Assert.DoesNotContain(game.allColor, c => game.selectedColor.Exists(s => s == c));
        Assert.Equal(game.selectedColor[0], game.dropItems[0].color);
        Assert.Equal(game.selectedColor[1], game.dropItems[1].color);
        Assert.All(game.dropItems[1].spriteRendererList, r => Assert.Equal(game.selectedColor[1], r.color));

        foreach (var stage in Stages(game))
        {
            StageReady(run, stage);
            var colours = stage.Select(i => i.spriteRenderer!.color).ToList();
            // Buttons come two to a dress and other items one to a dress. The spares are what is
            // left: a stage of four with a share of 1 must hold 4 - 2 * 1 = 2 items in neither
            // dress's colour.
            int share = stage == game.dragItemsButton ? 2 : 1;
            foreach (var dress in game.selectedColor)
                Assert.Equal(share, colours.Count(c => c == dress));
            var spares = colours.Where(c => !game.selectedColor.Exists(s => s == c)).ToList();
            Assert.Equal(stage.Count - 2 * share, spares.Count);
            if (stage != game.dragItemsButton)
            {
                // In these stages places 0 and 1 hold the dresses' items and places 2 and 3 the
                // spares, which must also differ from each other.
                Assert.NotEqual(colours[2], colours[3]);
                // The tools wear their colour on their first part too.
                if (stage[0].Node.ChildCount > 0 && stage != game.dragItemsPockets)
                    Assert.All(
                        stage,
                        i =>
                            Assert.Equal(
                                i.spriteRenderer!.color,
                                i.Node.Child(0).Get<SpriteRenderer>()!.color
                            )
                    );
            }
            else
                Assert.All(
                    stage,
                    b =>
                    {
                        // One buttonId picks both the button's picture and its shadow, so the two
                        // lists must stay in the same order or a button would wear another one's
                        // shadow.
                        Assert.Equal(game.allButtonSprite[b.buttonId], b.spriteRenderer!.sprite);
                        Assert.Equal(
                            game.allButtonShadowSprite[b.buttonId],
                            b.Node.Child(0).Get<SpriteRenderer>()!.sprite
                        );
                    }
                );
            // Finishing the stage inside the loop is what brings out the next one, which the
            // following StageReady waits for. After the hanger stage the same call leads to the
            // end scene.
            FinishStage(run, game, stage);
        }
        Assert.True(run.WaitForScene(GameScene.EndGameScene));
        run.Test.AssertClean();
    }

    /// <summary>
    /// Tries two kinds of wrong item on the first dress: one that belongs to the second dress and
    /// one that belongs to neither. The second half then shows that a refusal does no lasting harm,
    /// as the refused scissors are accepted by their own dress.
    /// </summary>
    [Fact]
    public void A_spare_or_the_other_dresss_item_is_refused_and_glides_home_to_be_taken_again()
    {
        using var run = new AppRun(LearningGames.All, 5);
        var game = Open(run);
        StageReady(run, game.dragItemsScissor);
        var dress = game.dropItems[0];
        var other = game.dragItemsScissor[1];
        var spare = game.dragItemsScissor[2];
        foreach (var item in new[] { other, spare })
        {
            // Home and sorting order are noted before the drag. The later comparison is exact, so
            // the glide must end on the very spot it began from, and the item must be drawn at its
            // old depth again.
            var home = item.Node.Position;
            int order = item.spriteRenderer!.sortingOrder;
            DropOn(run, item, dress.Node);
            Assert.True(
                run.WaitFor(() => item.Node.Position == home && item.Node.Get<BoxCollider>()!.enabled, 3f)
            );
            Assert.False(item.isDropped);
            Assert.False(item.isLayerUp);
            Assert.Equal(order, item.spriteRenderer.sortingOrder);
        }
        // Refused drops may count neither on the dress nor in the game's total, and the uncut
        // cloth must still be there.
        Assert.Equal(0, dress.dropCount);
        Assert.Equal(0, game.dropCount);
        Assert.True(dress.dressCuttingObject!.ActiveSelf);

        DropOn(run, other, game.dropItems[1].Node);
        Assert.Equal(1, game.dropItems[1].dropCount);
        Assert.Equal(1, game.dropCount);
        run.Test.AssertClean();
    }

    /// <summary>
    /// The two waits bracket the moment the hand appears: 0.1 s before HandDelay it is hidden, and
    /// 0.1 s after it is shown.
    /// </summary>
    [Fact]
    public void The_hint_shows_the_first_scissors_onto_the_first_dress_and_goes_at_the_next_correct_drop()
    {
        using var run = new AppRun(LearningGames.All, 6);
        var game = Open(run);
        var hand = game.hand!;
        run.Seconds(SceneManagerDressSortByColor.HandDelay - 0.1f);
        Assert.False(hand.Node.ActiveSelf);
        run.Seconds(0.2f);
        Assert.True(hand.Node.ActiveSelf);
        // The hand's path is held in local positions, so it is compared with LocalPosition and not
        // with world positions.
        Assert.Equal(game.dragItemsScissor[0].Node.LocalPosition, hand.startPos);
        Assert.Equal(game.dropItems[0].Node.LocalPosition, hand.endPos);
        StageReady(run, game.dragItemsScissor);
        // The drop made here is the second scissors on the second dress, not the pair the hand
        // points out, so a correct drop elsewhere is enough to hide the hint.
        DropOn(run, game.dragItemsScissor[1], game.dropItems[1].Node);
        Assert.False(hand.Node.ActiveSelf);
        run.Test.AssertClean();
    }

    [Fact]
    public void Scissors_cut_the_dress_out_and_the_creases_come_up_once_the_cloth_is_gone()
    {
        using var run = new AppRun(LearningGames.All, 7);
        var game = Open(run);
        StageReady(run, game.dragItemsScissor);
        var dress = game.dropItems[0];
        var scissors = game.dragItemsScissor[0];
        // Emptying the record first means that a scissors sound found below can only come from
        // this drop.
        Audio.ClearPlayed();
        DropOn(run, scissors, dress.Node);
        Assert.False(scissors.Node.ActiveSelf);
        Assert.Equal(DressSortByColorDropItems.CuttingState, dress.dressCuttingAnimator!.CurrentStateName);
        Assert.Contains(Audio.Played, p => p.Clip == SoundBank.Effect(Sfx.Scissors));
        // The creases exist from the start but are fully transparent while the cloth is being cut.
        Assert.All(dress.steamingShapes, c => Assert.Equal(0f, c.color.a));

        // The fade-in follows the cutting, so the two times add up. Only after both do the creases
        // have the dress's whole colour, alpha included.
        run.Seconds(DressSortByColorDropItems.CuttingTime + DressSortByColorDropItems.CreaseFadeIn);
        Assert.False(dress.dressCuttingObject!.ActiveSelf);
        Assert.All(dress.steamingShapes, c => Assert.Equal(dress.color, c.color));
        Assert.Equal(1, dress.dropCount);
        run.Test.AssertClean();
    }

    /// <summary>
    /// Serves one dress completely and leaves the other without buttons, the case where a count
    /// kept for one dress alone would let the stage end too soon.
    /// </summary>
    [Fact]
    public void Two_buttons_on_one_dress_first_still_wait_for_all_four_before_the_pockets()
    {
        using var run = new AppRun(LearningGames.All, 8);
        var game = Open(run);
        FinishStage(run, game, game.dragItemsScissor);
        StageReady(run, game.dragItemsButton);
        var first = game.dropItems[0];
        // The list keeps the order in which the buttons are dropped, and the dress fills its
        // places in that order, so mine[k] must turn up in enableObjects[k].
        var mine = game.dragItemsButton.Where(b => b.spriteRenderer!.color == first.color).ToList();
        foreach (var button in mine)
            DropOn(run, button, first.Node);
        // Waits one second longer than the pause that follows a finished button stage, so pockets
        // brought out too early would be visible by now.
        run.Seconds(SceneManagerDressSortByColor.AfterButtons + 1f);
        Assert.Equal(2, game.roundCount);
        Assert.All(game.dragItemsPockets, p => Assert.False(p.Node.ActiveSelf));

        // On the dress the buttons show its colour in the looks they had, each with its shadow.
        for (int k = 0; k < 2; k++)
        {
            var place = first.enableObjects[k];
            Assert.True(place.ActiveSelf);
            Assert.Equal(mine[k].spriteRenderer!.sprite, place.Get<SpriteRenderer>()!.sprite);
            Assert.Equal(
                game.allButtonShadowSprite[mine[k].buttonId],
                place.Child(0).Get<SpriteRenderer>()!.sprite
            );
            Assert.Equal(first.color, place.Get<SpriteRenderer>()!.color);
            Assert.False(mine[k].Node.ActiveSelf);
        }
        foreach (
            var button in game.dragItemsButton.Where(b => b.spriteRenderer!.color == game.dropItems[1].color)
        )
            DropOn(run, button, game.dropItems[1].Node);
        // Only with the second dress's two buttons in place do the pockets come, and this wait
        // fails if they don't.
        StageReady(run, game.dragItemsPockets);
        Assert.False(game.dragItemsButton[0].Node.ActiveInHierarchy);
        run.Test.AssertClean();
    }

    /// <summary>
    /// Irons the second dress alone first, so that the first dress serves as the comparison: its
    /// creases must stay at full strength.
    /// </summary>
    [Fact]
    public void The_iron_smooths_the_creases_the_hanger_rises_onto_the_shoulders_and_both_dresses_go_up()
    {
        using var run = new AppRun(LearningGames.All, 9);
        var game = Open(run);
        foreach (var stage in Stages(game).Take(3))
            FinishStage(run, game, stage);
        StageReady(run, game.dragItemsIron);
        var dress = game.dropItems[1];
        DropOn(run, game.dragItemsIron.First(i => i.spriteRenderer!.color == dress.color), dress.Node);
        Assert.Equal(DressSortByColorDropItems.IroningState, dress.ironAnimator!.CurrentStateName);
        run.Seconds(DressSortByColorDropItems.CreaseFadeOut);
        Assert.All(dress.steamingShapes, c => Assert.Equal(0f, c.color.a, 3));
        Assert.All(game.dropItems[0].steamingShapes, c => Assert.Equal(1f, c.color.a, 3));

        // DropTheRest is used instead of FinishStage because StageReady demands that every item be
        // active, and the iron already used no longer is.
        DropTheRest(run, game, game.dragItemsIron);
        StageReady(run, game.dragItemsHanger);
        // Place 4 is the hanger. Its height must be read before the drop, because the drop starts
        // the rise that is measured from it; place 3 must be off once the hanger is on.
        var hanger = dress.enableObjects[4];
        float start = hanger.Position.Y;
        DropOn(run, game.dragItemsHanger.First(i => i.spriteRenderer!.color == dress.color), dress.Node);
        run.Seconds(DressSortByColorDropItems.HangerGrowTime);
        Assert.True(hanger.ActiveSelf);
        // Measured from where it was as the drop landed, with the dress still swollen under the finger.
        Assert.Equal(start + game.spots.HangerRise, hanger.Position.Y, 1);
        Assert.Equal(new Vector3(1f, 1f, 0f), hanger.LocalScale);
        Assert.Equal(dress.color, hanger.Get<SpriteRenderer>()!.color);
        Assert.False(dress.enableObjects[3].ActiveSelf);

        DropTheRest(run, game, game.dragItemsHanger);
        // After the delay and one rise time the first dress has arrived exactly, while the second
        // is still below the mark, so they go up one behind the other.
        run.Seconds(SceneManagerDressSortByColor.RiseDelay + SceneManagerDressSortByColor.RiseTime);
        Assert.Equal(game.spots.RiseToY, game.dropItems[0].Node.LocalPosition.Y);
        Assert.True(game.dropItems[1].Node.LocalPosition.Y < game.spots.RiseToY);
        Assert.True(run.WaitForScene(GameScene.EndGameScene));
        run.Test.AssertClean();
    }
}
