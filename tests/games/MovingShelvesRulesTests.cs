/*
 * Checks the shelf game's rules: which foods ride on, when a wish counts, what becomes of a food
 * let go, and how five right foods end the game. Most tests start from FirstWish, which opens the
 * shop and waits until something is wanted; the two about the time before that open the scene
 * themselves. Foods are taken with OnShelf and dragged by the finger, or MovingShelvesPlayer plays
 * the right ones. The game's thoughtfoodIndex ties it together: it is -1 while nothing is wanted
 * and otherwise an index into game.food.
 */
using Wobbletown.Games.Common;
using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.MovingShelves;
using Wobbletown.Kit.Sound;

namespace Wobbletown.Games.Tests;

public class MovingShelvesRulesTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_seventh_food_over_all_shelves_is_the_wanted_one_while_a_food_is_wanted(int seed)
    {
        using var run = new AppRun(LearningGames.All, seed);
        var game = FirstWish(run);
        var spawner = Scenes.Active!.FindAll<FoodCreate>().Single();
        // Starts with the foods already riding, so only those that come on later are examined.
        var seen = new HashSet<MovingShelvesDrag>(Scenes.Active!.FindAll<MovingShelvesDrag>());
        var mask = Scenes.Active!.FindAll<SpriteMask>().Single().bounds;
        int forced = 0;
        for (int step = 0; step < 100; step++)
        {
            run.Seconds(0.1f);
            // Add returns false for a food met before, so it filters and records in one go. ToList
            // makes that happen exactly once per step.
            var fresh = Scenes.Active!.FindAll<MovingShelvesDrag>().Where(seen.Add).ToList();
            // The foods of one round come in shelf order, numbered up to the spawner's count.
            for (int k = 0; k < fresh.Count; k++)
            {
                // The spawner's count is the number of the newest food, so the others are counted
                // back from it. With a count of 9 and three fresh foods, they are 7, 8 and 9. This
                // needs a step short enough to hold no more than one round.
                int number = spawner.cheaker - fresh.Count + 1 + k;
                // The second shelf runs left and the others run right.
                Assert.Equal(
                    k == 1 ? MovingShelvesDrag.MOVE_DIRECTION.Left : MovingShelvesDrag.MOVE_DIRECTION.Right,
                    fresh[k].moveDirection
                );
                Assert.Equal(game.food[fresh[k].foodIndex], fresh[k].spriteRenderer.sprite);
                // The picture must fit between the mask's top and bottom, or the mask would cut
                // the food off as it rides.
                var shown = fresh[k].spriteRenderer.bounds;
                Assert.True(shown.Min.Y >= mask.Min.Y && shown.Max.Y <= mask.Max.Y);
                // Where it came on, the food was behind the post or beyond the screen's edge.
                float halfWidth = shown.Size.X / 2;
                // The spawner's own position is used, because the food may have ridden on for up
                // to 0.1 seconds since it appeared.
                var start = spawner.pos[k];
                Assert.True(
                    start.X + halfWidth <= mask.Min.X || start.X - halfWidth >= GameFrame.LearningHalfWidth
                );
                if (number % FoodCreate.ForcedEvery == 0)
                {
                    Assert.Equal(game.thoughtfoodIndex, fresh[k].foodIndex);
                    forced++;
                }
            }
        }
        // The check on the wanted food runs only for forced ones, so at least three must have come
        // in these ten seconds for it to mean anything.
        Assert.True(forced >= 3);
        run.Test.AssertClean();
    }

    [Fact]
    public void Taps_are_locked_until_the_first_wish_and_the_shopper_waves_at_a_tap_at_any_time()
    {
        using var run = new AppRun(LearningGames.All);
        run.Open(SceneManagerMovingShelves.SceneName);
        // Two seconds in is well before the first wish, which comes at six.
        run.Seconds(2f);
        var food = OnShelf().First();
        float x = food.Node.Position.X;
        run.Finger.DragWorld([food.Node.Position2D, new(-6f, 3f)], 0.3f);
        Assert.False(food.isDropped);
        bool riding =
            food.moveDirection == MovingShelvesDrag.MOVE_DIRECTION.Left
                ? food.Node.Position.X < x
                : food.Node.Position.X > x;
        Assert.True(riding, "a food pressed before the first wish keeps riding its shelf");

        var game = SceneManagerMovingShelves.instance!;
        // About 5.3 seconds have now passed, so the tap on the shopper still falls before the
        // first wish, while foods can't be taken.
        run.Seconds(3f);
        Audio.ClearPlayed();
        run.Finger.TapWorld(game.monkey.Get<Collider>()!.bounds.Center);
        Assert.Contains(Audio.Played, p => p.Clip == SoundBank.Effect(Sfx.ContentedGiggle));
        // The sound is recorded at the tap, but the animator is given a moment to enter its new
        // state.
        run.Seconds(0.1f);
        Assert.Equal("a_hello", game.monkeyAnimator!.CurrentStateName);
        run.Test.AssertClean();
    }

    [Fact]
    public void A_food_let_go_over_empty_floor_tips_over_and_falls_away()
    {
        using var run = new AppRun(LearningGames.All);
        var game = FirstWish(run);
        var food = OnShelf().First();
        // The drop point is far to the left of the shelves, away from the shopper.
        run.Finger.DragWorld([food.Node.Position2D, new(-7f, 3f)], 0.3f);
        run.Seconds(0.5f);
        // Half a second after the release the food is tilted by 45 degrees and already below the
        // height where it was let go. Two seconds later it must be gone, without having counted.
        Assert.Equal(-45f, food.Node.LocalEulerAngles.Z, 1);
        Assert.True(food.Node.Position.Y < 3f);
        run.Seconds(2f);
        Assert.True(food.Node.IsDestroyed);
        Assert.Equal(0, game.foodCount);
        run.Test.AssertClean();
    }

    [Fact]
    public void After_a_right_food_nothing_is_wanted_until_the_next_wish()
    {
        using var run = new AppRun(LearningGames.All);
        var game = FirstWish(run);
        var player = new MovingShelvesPlayer();
        // Act returns true once the player has made its move, so exactly one right food is given
        // here.
        Assert.True(run.WaitFor(() => player.Act(run), 10f));
        Assert.Equal(1, game.foodCount);
        // The wish is cleared with the catch, which is why the drop below fails although it lands
        // on the shopper.
        Assert.Equal(-1, game.thoughtfoodIndex);
        var caught = game.basket.GetAllInChildren<MovingShelvesDrag>();
        Assert.Single(caught);
        Assert.True(game.hand == null, "the hint goes at the first right food");

        // Any food now falls, even the kind just caught.
        var next = OnShelf().First();
        // Dropped on the middle of the shopper, so only the missing wish can be the reason it
        // isn't taken.
        run.Finger.DragWorld([next.Node.Position2D, game.monkey.Get<Collider>()!.bounds.Center], 0.3f);
        run.Seconds(0.5f);
        Assert.False(next.isDropped);
        Assert.NotEqual(game.basket, next.Node.Parent);
        Assert.Equal(1, game.foodCount);

        Assert.True(run.WaitFor(() => game.thoughtfoodIndex >= 0, 3f));
        Assert.InRange(game.thoughtfoodIndex, 0, game.food.Count - 1);
        run.Test.AssertClean();
    }

    [Fact]
    public void Five_right_foods_fill_the_basket_lock_the_shop_and_end_the_game()
    {
        using var run = new AppRun(LearningGames.All);
        var game = FirstWish(run);
        var player = new MovingShelvesPlayer();
        while (game.foodCount < 5)
            Assert.True(run.WaitFor(() => player.Act(run), 10f));
        // The lock comes with the fifth food, before the cheering and the walk.
        Assert.True(GameManager.instance!.disableClickOnScreen);
        run.Seconds(1f);
        // Each food caught gets the next drawing order from 20 up, so no two share a layer. They
        // are sorted first because their order in the basket isn't what is checked.
        var orders = game
            .basket.GetAllInChildren<MovingShelvesDrag>()
            .Select(f => f.spriteRenderer.sortingOrder);
        Assert.Equal([20, 21, 22, 23, 24], orders.Order());
        // The shopper cheers, then walks off the way it came.
        Assert.True(run.WaitFor(() => game.monkey.Position.X < game.spots.ShopX - 0.1f, 5f));
        run.Seconds(2.5f);
        Assert.Equal("walk", game.monkeyAnimator!.CurrentStateName);
        Assert.True(run.WaitForScene(GameScene.EndGameScene));
        run.Test.AssertClean();
    }

    /// <summary>
    /// The first wish is drawn as the shop opens, from a food that has just come onto a shelf: it
    /// is thought of, with the hand on that food, from the first second, while nothing is wanted
    /// until the bubble shows it at six seconds, the very food thought of.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void The_coming_first_wish_is_seen_with_the_hand_on_it_and_is_the_wish_shown_at_six_seconds(
        int seed
    )
    {
        using var run = new AppRun(LearningGames.All, seed);
        run.Open(SceneManagerMovingShelves.SceneName);
        run.Seconds(1f);
        var game = SceneManagerMovingShelves.instance!;
        int coming = game.comingWish;
        Assert.InRange(coming, 0, game.food.Count - 1);
        // The coming wish is known but not yet in force, so the two indexes differ at this point.
        Assert.Equal(-1, game.thoughtfoodIndex);
        var thought = Scenes.Active!.Roots.Single(n => n.Name == "pondering").FindDeep("comingFood")!;
        Assert.True(thought.ActiveInHierarchy);
        Assert.Equal(game.food[coming], thought.Get<SpriteRenderer>()!.sprite);
        var hand = game.hand!;
        Assert.True(hand.ActiveInHierarchy);
        // The hand moves, so its starting point is compared. Half a unit is allowed, because the
        // food rides on under it.
        var start = hand.Get<HandDrag>()!.startPos;
        Assert.Contains(
            Scenes.Active!.FindAll<MovingShelvesDrag>(),
            f => f.foodIndex == coming && Vector2.Distance(f.Node.Position2D, new(start.X, start.Y)) < 0.5f
        );

        // One second has gone by, so this wait reaches to seven, just past the six-second mark.
        Assert.True(run.WaitFor(() => game.thoughtfoodIndex >= 0, 6f));
        Assert.Equal(coming, game.thoughtfoodIndex);
        Assert.Equal(game.food[coming], game.thoughtFood!.Get<SpriteRenderer>()!.sprite);
        Assert.False(thought.ActiveInHierarchy);
        run.Test.AssertClean();
    }

    /// <summary>
    /// Returns with a food wanted. The limit of eight seconds leaves room beyond the six that the
    /// first wish takes.
    /// </summary>
    private static SceneManagerMovingShelves FirstWish(AppRun run)
    {
        run.Open(SceneManagerMovingShelves.SceneName);
        var game = SceneManagerMovingShelves.instance!;
        Assert.True(run.WaitFor(() => game.thoughtfoodIndex >= 0, 8f));
        return game;
    }

    /// <summary>The foods riding well inside the shelves, where a child can grab them.</summary>
    private static IEnumerable<MovingShelvesDrag> OnShelf() =>
        Scenes
            .Active!.FindAll<MovingShelvesDrag>()
            .Where(f => f.Node.Get<Collider>() is { enabled: true } && f.Node.Position.X is > 3f and < 7f);
}
