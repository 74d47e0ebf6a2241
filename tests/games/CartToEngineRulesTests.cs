/*
 * Plays the cart and engine game in a simulated app and checks which cart fits, what a wrong drop
 * does and when the game ends. CartsIn opens the scene and waits until the row can be touched,
 * FreeSlot finds a place on the engine that is still open, and DragTo carries a cart there with
 * the finger. The game is read from a static instance, so the scene has to be open first. After a
 * cart docks, a test that goes on to the next row passes the same game back to CartsIn, which then
 * waits without opening the scene again.
 */
using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.CartToEngine;

namespace Wobbletown.Games.Tests;

public class CartToEngineRulesTests
{
    /// <summary>
    /// An enabled collider is the sign that a cart can be taken, so the wait ends when the whole
    /// row has one, or fails after 12 seconds. Passing a game keeps its progress; passing none
    /// starts a new one.
    /// </summary>
    private static SceneManagerCartToEngine CartsIn(AppRun run, SceneManagerCartToEngine? game = null)
    {
        if (game is null)
        {
            run.Open(SceneManagerCartToEngine.SceneName);
            game = SceneManagerCartToEngine.instance!;
        }
        Assert.True(
            run.WaitFor(() => game.cartInstantiated.All(c => c!.Node.Get<BoxCollider>()!.enabled), 12f)
        );
        return game;
    }

    /// <summary>
    /// A taken place has its collider off, so the first enabled one is free. First throws if the
    /// engine has no free place.
    /// </summary>
    private static DropCartToEngine FreeSlot(SceneManagerCartToEngine game) =>
        game.engineInstantiated!.eCarts.First(s => s.Node.Get<BoxCollider>()!.enabled);

    private static void DragTo(AppRun run, DragCartToEngine cart, DropCartToEngine slot) =>
        run.Finger.DragWorld([cart.Node.Position2D, slot.Node.Position2D], 0.4f);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_step_has_one_fitting_cart_and_the_hint_starts_at_it_only_the_first_time(int seed)
    {
        using var run = new AppRun(LearningGames.All, seed);
        var game = CartsIn(run);
        var slot = FreeSlot(game);
        // The colour step: one pattern, three colours.
        Assert.Single(game.cartInstantiated, c => slot.Accepts(c!));
        // All the carts share one pattern sprite here, so colour alone decides the fit.
        Assert.Single(game.cartInstantiated.Select(c => c!.cPattern!.sprite).Distinct());
        var right = game.cartInstantiated[game.eColorIndexNo]!;
        Assert.True(slot.Accepts(right));
        Assert.True(game.hand!.Node.ActiveSelf);
        Assert.Equal(right.Node.Position, game.hand.startPos);

        DragTo(run, right, slot);
        Assert.True(right.isDropped);
        Assert.Equal(game.engineInstantiated!.Node, right.Node.Parent);
        // Compared to three decimals, since the docked height comes out of movement in floats.
        Assert.Equal(CartToEngineScene.Spots.DockedY, right.Node.Position.Y, 3);
        Assert.False(game.hand.Node.ActiveSelf);

        // The pattern step: one colour, three patterns; the first place is taken.
        CartsIn(run, game);
        var second = FreeSlot(game);
        // Shows that the first place closed when its cart docked; otherwise the checks below would
        // test the same place twice.
        Assert.NotEqual(slot, second);
        Assert.Single(game.cartInstantiated, c => second.Accepts(c!));
        Assert.Single(game.cartInstantiated.Select(c => c!.cMask!.color).Distinct());
        Assert.False(game.hand.Node.ActiveSelf);
        run.Test.AssertClean();
    }

    [Fact]
    public void While_the_row_rolls_in_its_pictures_wait_where_the_carts_stop_with_the_hand_on_the_right_one()
    {
        using var run = new AppRun(LearningGames.All);
        run.Open(SceneManagerCartToEngine.SceneName);
        var game = SceneManagerCartToEngine.instance!;
        run.Seconds(1f);
        var hand = Scenes.Active!.Find("firstCartHand/cartHand")!;
        Assert.True(hand.ActiveSelf);
        var right = game.cartInstantiated[game.eColorIndexNo]!;
        for (int i = 0; i < 3; i++)
        {
            var cart = game.cartInstantiated[i]!;
            // The cart itself is still out of sight on the right; its picture stands where it will stop.
            Assert.True(cart.Node.Position.X > 10f);
            // The pictures stand centred on zero: i = 0, 1, 2 gives minus one spacing, 0 and plus
            // one spacing.
            Assert.Equal(
                CartToEngineScene.Spots.CartSpacing * (i - 1),
                cart.Get<CartWaiting>()!.art.Position.X,
                3
            );
        }
        // Zero decimals compares whole units only, so the hand may stand slightly off the
        // picture's middle.
        Assert.Equal(right.Get<CartWaiting>()!.art.Position.X, hand.Position.X, 0);

        var placed = CartsIn(run, game);
        // A local position of zero means each picture has rejoined its cart and now moves with it.
        Assert.All(
            placed.cartInstantiated,
            c => Assert.Equal(Vector3.Zero, c!.Get<CartWaiting>()!.art.LocalPosition)
        );
        Assert.False(hand.ActiveSelf);
        Assert.True(game.hand!.Node.ActiveSelf);

        // Once its cart is on, the friend at that place climbs up over the cart's side.
        var slot = FreeSlot(game);
        // Read before the drag, because the climb is measured against this height.
        float standing = slot.player!.Position.Y;
        DragTo(run, right, slot);
        run.Seconds(1f);
        Assert.True(slot.player.Position.Y > standing + 0.5f);
        run.Test.AssertClean();
    }

    [Fact]
    public void A_wrong_cart_rolls_home_and_no_cart_can_be_taken_until_it_is_there()
    {
        using var run = new AppRun(LearningGames.All);
        var game = CartsIn(run);
        var slot = FreeSlot(game);
        var wrong = game.cartInstantiated.First(c => !slot.Accepts(c!))!;
        var home = wrong.Node.Position;
        DragTo(run, wrong, slot);
        Assert.False(wrong.isDropped);
        // The whole row is locked while the wrong cart travels, not just that cart.
        Assert.All(game.cartInstantiated, c => Assert.False(c!.Node.Get<BoxCollider>()!.enabled));
        Assert.True(run.WaitFor(() => wrong.Node.Position == home, 3f));
        // The carts are checked a moment after the wrong one is home, not in the very step it
        // arrives.
        run.Seconds(0.1f);
        Assert.All(game.cartInstantiated, c => Assert.True(c!.Node.Get<BoxCollider>()!.enabled));
        Assert.True(wrong.shadow!.ActiveSelf);
        Assert.Equal(0, game.dropCount);
        run.Test.AssertClean();
    }

    [Fact]
    public void A_colour_a_shade_or_a_little_see_through_off_does_not_fit()
    {
        using var run = new AppRun(LearningGames.All);
        var game = CartsIn(run);
        var slot = FreeSlot(game);
        var right = game.cartInstantiated[game.eColorIndexNo]!;
        var exact = right.cMask!.color;
        // Each variant changes one channel by 0.01, in alpha or in red, so a match with even that
        // much tolerance would fail here.
        foreach (var off in new[] { exact with { a = 0.99f }, exact with { r = exact.r - 0.01f } })
        {
            right.cMask.color = off;
            Assert.False(slot.Accepts(right));
        }
        // Putting the exact colour back shows that the refusals came from the colour and not from
        // a change in the slot.
        right.cMask.color = exact;
        Assert.True(slot.Accepts(right));
    }

    [Fact]
    public void Six_carts_make_a_game_and_the_end_comes_after_the_last_engine_has_left()
    {
        using var run = new AppRun(LearningGames.All);
        var game = CartsIn(run);
        var player = new CartToEnginePlayer();
        int docked = 0;
        Assert.True(
            run.WaitFor(
                () =>
                {
                    if (player.Act(run))
                        docked++;
                    return game.roundCount == game.round;
                },
                120f
            )
        );
        Assert.Equal(6, docked);
        Assert.True(GameManager.instance!.disableClickOnScreen);
        // Still in the scene 5.5 seconds after the last round is counted, so the end has to wait
        // for the engine to leave.
        run.Seconds(5.5f);
        Assert.Equal(SceneManagerCartToEngine.SceneName, run.SceneName);
        Assert.True(run.WaitForScene(GameScene.EndGameScene));
        run.Test.AssertClean();
    }
}
