/*
 * Plays the feeding game, where foods ride a belt past three animals whose thought bubbles show
 * what they want, and checks eating, refusal, falling, rounds and the opening hint. FirstRound
 * opens the scene and waits until food can be given and the hand shows. WaitForFood or
 * WaitForSprite then steps the run until a suitable food is within reach, and Offer drags it to an
 * animal. An animal's index is the same in the animal, bubble, tick count and food arrays, so one
 * number ties them all together. Whole rounds are left to ThoughtBubbleEatingPlayer.
 */
using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.ThoughtBubbleEating;

namespace Wobbletown.Games.Tests;

public class ThoughtBubbleEatingRulesTests
{
    private const string Scene = SceneManagerThoughtBubbleEating.SceneName;

    [Theory]
    [InlineData(new[] { 4, 8, 12, 20, 60 }, 0)]
    [InlineData(new[] { 5, 10, 15, 25, 30 }, 1)]
    [InlineData(new[] { 6, 18, 42 }, 2)]
    public void The_belt_brings_each_bubbles_food_on_its_own_beat(int[] foods, int wanted)
    {
        // The cases fit multiples of 4 giving food 0, then of 5 giving 1, then of 6 giving 2, with
        // the earlier rule winning. So 12 and 60 give 0 though 6 divides them, 20 gives 0 though 5
        // does, and 30 gives 1 rather than 2.
        foreach (var n in foods)
            Assert.Equal(wanted, SceneManagerThoughtBubbleEating.ConveyorFoodIndex(n, 12));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_round_starts_with_three_full_bubbles_and_lights_the_next_face(int seed)
    {
        using var run = new AppRun(LearningGames.All, seed);
        var game = FirstRound(run);
        var player = new ThoughtBubbleEatingPlayer();
        // The loop stops before the last round, which has no next round to inspect; PlayToEnd
        // plays that one below.
        for (int round = 1; round < game.roundNo; round++)
        {
            // The player acts each time the condition is checked, so waiting here is also what
            // plays the round.
            Assert.True(run.WaitFor(() => player.Act(run) && game.roundcount == round, 120f));
            // The clearing of the old round and the filling of the new one fall due together.
            Assert.True(run.WaitFor(() => game.isThoughtFoodEnable, 5f));
            run.Seconds(1.5f);
            for (int b = 0; b < 3; b++)
            {
                Assert.True(game.thoughtBubbles[b].ActiveSelf);
                Assert.Equal(0, game.bubbleTickCount[b]);
                // Pictures are matched to a bubble by place, up to one unit to either side with a
                // little room for rounding. One left over from the old round would make the count
                // too high.
                var pictures = game.thoughtFoodParent.Children.Count(p =>
                    p.Name == "thoughtItem"
                    && MathF.Abs(p.Position.X - game.thoughtBubbles[b].Position.X) <= 1.01f
                );
                Assert.Equal(game.noOfItemInABubble[b], pictures);
                for (int r = 0; r < game.roundNo; r++)
                {
                    var face = game.imog[b, r]!.Get<SpriteRenderer>()!;
                    // One face is lit for each finished round: after round 2, faces 0 and 1 wear
                    // the active sprite and the rest the inactive one.
                    Assert.Same(r < round ? game.imogActive[r] : game.imogDeActive[r], face.sprite);
                    Assert.Equal(1f, face.color.a, 3);
                }
            }
        }
        Assert.True(player.PlayToEnd(run, 200f));
        run.Test.AssertClean();
    }

    [Fact]
    public void A_food_an_animal_does_not_want_makes_it_pull_a_face_and_falls_away()
    {
        using var run = new AppRun(LearningGames.All);
        var game = FirstRound(run);
        var hand = game.hand;
        Assert.True(hand.ActiveSelf);
        var (food, a) = WaitForFood(run, game, wanted: false);
        Offer(run, food, game.animal[a]!);
        // Any first offer ends the hint, even one that is refused.
        Assert.False(hand.ActiveSelf);
        // The state is read just 0.05 s after the drop, while the reaction is still playing.
        Assert.Equal("eating_wrongfood", Animator(game, a).CurrentStateName);
        Assert.Equal(0, game.bubbleTickCount[a]);
        run.Seconds(2.5f);
        // The variable still holds its reference; a destroyed node compares equal to null, which
        // is how its removal is seen. Assert.Null would look at the reference itself and fail.
        Assert.True(food == null);
        run.Test.AssertClean();
    }

    [Fact]
    public void A_wanted_food_is_eaten_and_ticked_but_not_by_an_animal_already_full()
    {
        using var run = new AppRun(LearningGames.All);
        var game = FirstRound(run);
        var (food, a) = WaitForFood(run, game, wanted: true);
        int count = game.noOfItemInABubble[a];
        Offer(run, food, game.animal[a]!);
        Assert.Equal("eating_rightfood", Animator(game, a).CurrentStateName);
        Assert.Equal(1, game.bubbleTickCount[a]);
        Assert.NotNull(game.tick[a, 0]);
        // The first food is already eaten, so a count of 1 skips this loop. Asking only for animal
        // a keeps a food wanted by one of the others from being offered to it.
        while (game.bubbleTickCount[a] < count)
        {
            (food, _) = WaitForFood(run, game, wanted: true, only: a);
            Offer(run, food, game.animal[a]!);
        }
        run.Seconds(1.5f);
        Assert.False(game.thoughtBubbles[a].ActiveSelf);
        Assert.False(
            Musing(game.animal[a]!),
            "a friend that has eaten its fill thinks of nothing more this round"
        );
        // Its food again, now that it is full: refused, and it falls.
        var again = WaitForSprite(run, game.food[a]);
        Offer(run, again, game.animal[a]!);
        Assert.Equal("eating_wrongfood", Animator(game, a).CurrentStateName);
        Assert.Equal(count, game.bubbleTickCount[a]);
        run.Seconds(2.5f);
        Assert.True(again == null);
        run.Test.AssertClean();
    }

    [Fact]
    public void A_food_dropped_on_nothing_falls_and_one_left_on_the_belt_goes_at_its_end()
    {
        using var run = new AppRun(LearningGames.All);
        var game = FirstRound(run);
        // These bounds pick a food well inside the belt, with time to lift it before the ride
        // ends.
        var food = game.foodparent.Children.First(f => f.Position.X < 8f && f.Position.X > 0f);
        run.Finger.DragWorld([food.Position2D, new(food.Position.X, 3.5f)], 0.3f);
        run.Seconds(0.1f);
        // Shortly after the release the food is still near the height of 3.5 where it was let go,
        // so it falls from there instead of vanishing at once.
        Assert.True(food.Position.Y > 3f);
        run.Seconds(2.5f);
        Assert.True(food == null);
        var rider = game.foodparent.Children.Last();
        // The ride has an even speed: the length of the belt divided by the time it takes.
        float speed =
            (ThoughtBubbleEatingScene.Spots.FoodStart.X - ThoughtBubbleEatingScene.Spots.FoodEndX)
            / SceneManagerThoughtBubbleEating.FoodRideTime;
        // The distance left divided by the speed gives the time left. The rider must still be
        // there 0.2 s before that moment and be gone 0.2 s after it.
        run.Seconds((rider.LocalPosition.X - ThoughtBubbleEatingScene.Spots.FoodEndX) / speed - 0.2f);
        Assert.False(rider == null);
        run.Seconds(0.4f);
        Assert.True(rider == null);
        run.Test.AssertClean();
    }

    /// <summary>
    /// The first round's wishes are drawn as the friends come in: each is seen from the first
    /// second, with the hand from a food to the first friend, and the round's bubbles then show
    /// those very wishes, with the food list ordered as the fill orders it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void The_first_rounds_wishes_are_seen_from_the_first_second_and_are_the_ones_its_bubbles_show(
        int seed
    )
    {
        using var run = new AppRun(LearningGames.All, seed);
        run.Open(Scene);
        run.Seconds(1f);
        var game = SceneManagerThoughtBubbleEating.instance!;
        // The list is kept in a local because the manager sets comingWishes to null once the
        // bubbles are filled, and the same wishes are compared again after that.
        var coming = game.comingWishes!;
        var meal = Scenes.Active!.Roots.Single(n => n.Name == "comingMeal");
        for (int b = 0; b < 3; b++)
        {
            Assert.False(game.thoughtBubbles[b].ActiveSelf);
            Assert.False(Musing(game.animal[b]!), "no puffs trail beside the cloud of the coming meal");
            Assert.InRange(coming[b].Count, 1, 3);
            var shown = meal.FindDeep($"coming{b}")!
                .GetAllInChildren<SpriteRenderer>()
                .Where(r => r.Node.Name.StartsWith("picture"))
                .ToList();
            Assert.Equal(coming[b].Count, shown.Count);
            Assert.All(shown, r => Assert.Equal(coming[b].Food, r.sprite));
        }
        // Three different foods mean that a food has at most one friend wanting it, which the
        // Single call near the end relies on.
        Assert.Equal(3, coming.Select(w => w.Food).Distinct().Count());
        Assert.True(game.hand.ActiveInHierarchy);
        var end = game.hand.Get<HandDrag>()!.endPos;
        Assert.Equal(game.animal[0]!.Get<Collider>()!.bounds.Center, new Vector2(end.X, end.Y));

        Assert.True(run.WaitFor(() => game.isThoughtFoodEnable, 6f));
        Assert.Null(game.comingWishes);
        for (int b = 0; b < 3; b++)
        {
            Assert.Equal(coming[b].Count, game.noOfItemInABubble[b]);
            Assert.Equal(coming[b].Food, game.food[b]);
            Assert.Equal(coming[b].Food, game.thoughtItems[b, 0]!.Get<SpriteRenderer>()!.sprite);
        }
        // The cloud's pictures must be gone once the real bubbles show, or each wish would be seen
        // twice.
        Assert.False(meal.GetAllInChildren<SpriteRenderer>().Any());

        // Once a wanted food rides in view, the hand slides from it to the friend that wants it.
        var drag = game.hand.Get<HandDrag>()!;
        // The hand's start follows a moving food, so the two are matched within 0.1 units rather
        // than exactly.
        Assert.True(
            run.WaitFor(
                () =>
                    game.foodparent.Children.Any(f =>
                        f.Position.X < 6f
                        && Vector2.Distance(f.Position2D, new(drag.startPos.X, drag.startPos.Y)) < 0.1f
                    ),
                15f
            )
        );
        // No step has run since the wait ended, so the same test finds the food that ended it.
        var aimed = game.foodparent.Children.First(f =>
            Vector2.Distance(f.Position2D, new(drag.startPos.X, drag.startPos.Y)) < 0.1f
        );
        // WantedPicture gives the index of a matching picture, or a negative number when the
        // animal does not want the food. Single fails if no friend, or more than one, wants it.
        int friend = Enumerable
            .Range(0, 3)
            .Single(a => game.WantedPicture(a, aimed.Get<SpriteRenderer>()!.sprite) >= 0);
        Assert.Equal(
            game.animal[friend]!.Get<Collider>()!.bounds.Center,
            new Vector2(drag.endPos.X, drag.endPos.Y)
        );
        run.Test.AssertClean();
    }

    private static SceneManagerThoughtBubbleEating FirstRound(AppRun run)
    {
        run.Open(Scene);
        var game = SceneManagerThoughtBubbleEating.instance!;
        // Both signs are needed: the bubbles must be filled before wishes can be read, and the
        // hand must show for the tests that watch it go.
        Assert.True(run.WaitFor(() => game.isThoughtFoodEnable && game.hand.ActiveSelf, 10f));
        return game;
    }

    private static Animator Animator(SceneManagerThoughtBubbleEating game, int a) =>
        game.animal[a]!.Get<Character>()!.animator!;

    /// <summary>Waits for a food on the belt that an animal wants, or that no animal wants.</summary>
    private static (Node Food, int Animal) WaitForFood(
        AppRun run,
        SceneManagerThoughtBubbleEating game,
        bool wanted,
        int only = -1
    )
    {
        (Node, int)? found = null;
        // The condition hands its find out through the captured variable, which is cleared at each
        // check so that no food from an earlier step is returned.
        Assert.True(
            run.WaitFor(
                () =>
                {
                    found = null;
                    foreach (var food in game.foodparent.Children.Where(OnBelt))
                    {
                        var sprite = food.Get<SpriteRenderer>()!.sprite;
                        var takers = Enumerable
                            .Range(0, 3)
                            .Where(a => game.WantedPicture(a, sprite) >= 0)
                            .ToList();
                        // The default is -1 because 0 is a real animal. With takers holding only 2
                        // and only set to 0, the result is -1 and the food is passed over. A food
                        // nobody wants is paired with animal 1, as any of them would refuse it.
                        if (wanted && takers.FirstOrDefault(a => only < 0 || a == only, -1) is var a and >= 0)
                            found = (food, a);
                        else if (!wanted && takers.Count == 0)
                            found = (food, 1);
                        if (found is not null)
                            return true;
                    }
                    return false;
                },
                30f
            )
        );
        return found!.Value;
    }

    private static Node WaitForSprite(AppRun run, Sprite sprite)
    {
        Node? found = null;
        Assert.True(
            run.WaitFor(
                () =>
                    (
                        found = run.Test.Runtime is not null
                            ? SceneManagerThoughtBubbleEating.instance!.foodparent.Children.FirstOrDefault(
                                f => OnBelt(f) && f.Get<SpriteRenderer>()!.sprite == sprite
                            )
                            : null
                    )
                        is not null,
                30f
            )
        );
        return found!;
    }

    /// <summary>
    /// A food counts only while its collider is on, so that it can be picked up, and while it is
    /// far enough from both ends to be dragged in time.
    /// </summary>
    private static bool OnBelt(Node food) =>
        food.Get<BoxCollider>() is { enabled: true } && food.Position.X is > -6f and < 8f;

    private static void Offer(AppRun run, Node food, Node animal)
    {
        // The drop aims at the collider's centre rather than the node's origin, which may lie at
        // the edge of the animal or outside it.
        run.Finger.DragWorld([food.Position2D, animal.Get<Collider>()!.bounds.Center], 0.3f);
        run.Seconds(0.05f);
    }

    /// <summary>Whether any of the friend's thinking puffs shows.</summary>
    private static bool Musing(Node friend) => friend.FindDeep("musing")!.Children.Any(p => p.ActiveSelf);
}
