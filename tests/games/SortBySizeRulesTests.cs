/*
 * Plays the toy-digging game by dragging its shovel and toys, and checks digging, crate matching
 * and the rounds. Dig makes one shovel drop and waits until the shovel is free again; a pile needs
 * MudDrop.Layers of them before its toy is out. Three piles hide toys that belong in crates, and
 * digging those out swaps the shovel for the truck, while other piles hold extras that do not
 * count. The tests tell the two apart by the component on the buried child.
 */
using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.SortBySize;

namespace Wobbletown.Games.Tests;

public class SortBySizeRulesTests
{
    /// <summary>
    /// The half second lets the opening run before a test reads piles and toys from the instance.
    /// </summary>
    private static SceneManagerSortBySize Open(AppRun run)
    {
        run.Open(SceneManagerSortBySize.SceneName);
        run.Seconds(0.5f);
        return SceneManagerSortBySize.instance!;
    }

    /// <summary>Drops the shovel on a pile and waits out the dig.</summary>
    private static void Dig(AppRun run, SceneManagerSortBySize game, MudDrop pile)
    {
        var shovel = game.shovel;
        // Both ends are collider centres, so the shovel is surely gripped and let go inside the
        // pile's touch area.
        run.Finger.DragWorld([shovel.Get<Collider>()!.bounds.Center, pile.objCollider!.bounds.Center], 0.4f);
        Assert.False(shovel.Get<Collider>()!.enabled, "the shovel cannot be picked up while it digs");
        // Outlasts the dig, after which the shovel's collider is on again. Calling Dig sooner
        // would grab at a shovel that cannot be held.
        run.Seconds(2.1f);
    }

    /// <summary>
    /// Extra toys lie under the same child but lack this component, which is what keeps them out of
    /// digCount.
    /// </summary>
    private static bool HidesSizedToy(MudDrop pile) =>
        pile.Node.Child(MudDrop.BuriedChild).Get<SortBySizeDragItem>() != null;

    /// <summary>
    /// Reads the renderer's switch, not the pixels: a toy covered by mud but still drawn would
    /// count as drawn.
    /// </summary>
    private static bool BuriedDrawn(MudDrop pile) =>
        pile.Node.Child(MudDrop.BuriedChild).Get<SpriteRenderer>()!.enabled;

    [Fact]
    public void A_buried_toy_is_drawn_only_from_the_last_dig_of_its_pile()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Open(run);
        Assert.DoesNotContain(game.allMudDropItems, BuriedDrawn);
        // The biggest toy is the one that would show past the heap's slopes.
        var pile = game.allMudDropItems.First(p =>
            p.Node.Child(MudDrop.BuriedChild).Get<SortBySizeDragItem>() == game.allDragItems[^1]
        );
        // Stops one dig short of the full number: with three layers it checks digs 1 and 2, and
        // the call after the loop makes the third.
        for (int dig = 1; dig < MudDrop.Layers; dig++)
        {
            Dig(run, game, pile);
            Assert.False(BuriedDrawn(pile), $"the toy shows through the pile after dig {dig}");
        }
        Dig(run, game, pile);
        Assert.True(BuriedDrawn(pile));
        run.Test.AssertClean();
    }

    [Fact]
    public void A_pile_takes_three_digs_and_an_extra_toy_does_not_bring_the_truck()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Open(run);
        var extraPile = game.allMudDropItems.First(p => !HidesSizedToy(p));
        for (int dig = 1; dig <= MudDrop.Layers; dig++)
        {
            // The pile must accept the shovel before each of its digs and refuse it after the
            // last.
            Assert.True(extraPile.objCollider!.enabled);
            Dig(run, game, extraPile);
            Assert.Equal(dig, extraPile.dropCount);
            Assert.True(game.shovel.Get<Collider>()!.enabled);
        }
        Assert.False(extraPile.objCollider!.enabled);
        // An uncovered extra can be dragged, so it joins dragableToys, but digCount is left alone
        // and the truck is not called.
        Assert.Equal(0, game.digCount);
        Assert.Single(game.dragableToys);
        // The mud needs this extra moment to fade out completely after the last dig.
        run.Seconds(0.5f);
        Assert.All(extraPile.mudList, m => Assert.Equal(0f, m.color.a, 3));

        // A fourth drop passes over the cleared pile: nothing is dug.
        Dig(run, game, extraPile);
        Assert.Equal(MudDrop.Layers, extraPile.dropCount);

        foreach (var pile in game.allMudDropItems.Where(HidesSizedToy))
            for (int dig = 0; dig < MudDrop.Layers; dig++)
                Dig(run, game, pile);
        // Counts toys, not digs: three piles of MudDrop.Layers digs each add 3.
        Assert.Equal(3, game.digCount);
        // The third sized toy ends the digging: the shovel goes and the list of draggable toys is
        // emptied.
        Assert.False(game.shovel.ActiveSelf);
        Assert.Empty(game.dragableToys);
        // The extra toy can still be touched, although it is no longer in the list.
        Assert.True(extraPile.Node.Child(MudDrop.BuriedChild).Get<Collider>()!.enabled);
        run.Test.AssertClean();
    }

    [Fact]
    public void Each_crate_takes_only_its_own_toy_and_the_hint_runs_once_at_the_first_arrival()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Open(run);
        // Only the sized toys are dug out, so the truck must come with the extras still buried.
        foreach (var pile in game.allMudDropItems.Where(HidesSizedToy))
            for (int dig = 0; dig < MudDrop.Layers; dig++)
                Dig(run, game, pile);
        // The crates ride on the truck, so their positions are of use only once it has stopped.
        Assert.True(run.WaitFor(() => !Tweens.IsTweening(game.truck), 3f));
        Assert.True(game.hand_2!.Node.ActiveSelf);
        // The crate rocks a little with the idling truck.
        Assert.True(Vector3.Distance(game.allDropItems[0].Node.Position, game.hand_2.endPos) < 0.1f);

        // The toys take their crates' sizes, smallest first.
        for (int i = 0; i < 3; i++)
            Assert.Equal(game.allDropItems[i].defaultScale, game.allDragItems[i].Node.LocalScale);

        // Index 2 is the largest toy and crate 0 the smallest, a clear mismatch.
        var big = game.allDragItems[2];
        var home = big.Node.Position;
        run.Finger.DragWorld(
            [big.Node.Position2D, game.allDropItems[0].Node.Get<Collider>()!.bounds.Center],
            0.4f
        );
        // Waits for the exact position and the collider together; a drag begun earlier could miss
        // the returning toy.
        Assert.True(run.WaitFor(() => big.Node.Position == home && big.objCollider!.enabled, 3f));
        Assert.Equal(0, game.dropCount);

        run.Finger.DragWorld(
            [big.Node.Position2D, game.allDropItems[2].Node.Get<Collider>()!.bounds.Center],
            0.4f
        );
        // After the right crate the toy is given time to go in and be hidden.
        run.Seconds(0.7f);
        Assert.False(big.Node.ActiveSelf);
        Assert.Equal(1, game.dropCount);
        Assert.False(game.hand_2.Node.ActiveSelf);
        Assert.False(game.is1stTime);
        run.Test.AssertClean();
    }

    [Fact]
    public void Three_rounds_light_the_three_lanterns_and_the_truck_drives_off_to_the_end()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Open(run);
        var player = new SortBySizePlayer();
        var pictures = new HashSet<Sprite>();
        // The condition does the playing: each time it is asked, the player makes its next move,
        // until the rounds are done or 120 seconds have passed.
        Assert.True(
            run.WaitFor(
                () =>
                {
                    pictures.Add(game.allDragItems[0].spriteRenderer!.sprite!);
                    player.Act(run);
                    return game.roundCount == game.gameRound;
                },
                120f
            )
        );
        Assert.True(game.fillImage!.IsFull());
        // One lantern per round, so the number lit equals gameRound when the image is full.
        Assert.Equal(game.gameRound, game.fillImage.Filled());
        // No more touches are made; the game must leave for the end scene by itself.
        Assert.True(run.WaitForScene(GameScene.EndGameScene));
        run.Test.AssertClean();
    }
}
