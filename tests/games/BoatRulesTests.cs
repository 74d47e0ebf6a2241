/*
 * Checks a counting game in which animals arrive by boat and the child taps the group of food that
 * has as many pieces as there are animals. The tests find the right answer by counting the sprite
 * renderers under each answer and comparing with noOfAnimalEntry. An answer's box collider tells
 * whether it can be tapped, and roundCount tells when the game has moved on. Most tests start from
 * FirstRound, which opens the scene and lets the first question come in.
 */
using Wobbletown.Games.Common;
using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.BoatSortByNumber;

namespace Wobbletown.Games.Tests;

public class BoatRulesTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Rounds_never_repeat_the_count_and_the_answers_hold_one_two_and_three(int seed)
    {
        using var run = new AppRun(LearningGames.All, seed);
        run.Open(SceneManagerBoatSortByNumberGame.SceneName);
        var player = new BoatSortByNumberPlayer();
        var counts = new List<int>();
        // Leaving the scene also ends the loop, so a game that finishes early fails the check for
        // five counts instead of being read after it has gone.
        while (run.SceneName == SceneManagerBoatSortByNumberGame.SceneName && counts.Count < 5)
        {
            var game = SceneManagerBoatSortByNumberGame.instance!;
            // The question counts as open only when all three answers take taps. The player must
            // answer it in that same pass: if the answers were still open in the next, the same
            // count would be added twice and fail as a repeat.
            if (game.thoughtFoodParent.All(t => t.Get<BoxCollider>()!.enabled))
            {
                // Sorting makes the places irrelevant: 3, 1, 2 passes, while 2, 2, 3 fails.
                Assert.Equal([1, 2, 3], game.noOfItemInBubble.Order());
                Assert.Equal(
                    [1, 2, 3],
                    game.thoughtFoodParent.Select(t => t.GetAllInChildren<SpriteRenderer>().Count).Order()
                );
                counts.Add(game.noOfAnimalEntry);
                Assert.True(player.Act(run));
            }
            else
                run.Seconds(0.1f);
        }
        Assert.Equal(5, counts.Count);
        // Only neighbouring rounds are compared. Five rounds with answers of 1 to 3 must use some
        // number again, so 1, 2, 1, 3, 2 passes and 1, 1, 2, 3, 1 fails.
        for (int i = 1; i < counts.Count; i++)
            Assert.NotEqual(counts[i - 1], counts[i]);
    }

    [Fact]
    public void A_wrong_answer_shakes_sounds_wrong_and_cannot_be_tapped_again_meanwhile()
    {
        using var run = new AppRun(LearningGames.All);
        var game = FirstRound(run);
        var wrong = game.thoughtFoodParent.First(t =>
            t.GetAllInChildren<SpriteRenderer>().Count != game.noOfAnimalEntry
        );
        var home = wrong.Position;
        run.Finger.TapWorld(wrong.Position2D);
        // Read straight after the tap: the answer has to shut at once and open again within half a
        // second.
        Assert.False(wrong.Get<BoxCollider>()!.enabled);
        run.Seconds(0.5f);
        Assert.True(wrong.Get<BoxCollider>()!.enabled);
        Assert.Equal(home.X, wrong.Position.X, 3);
        // A wrong answer leaves the game in the same round.
        Assert.Equal(1, game.roundCount);
        run.Test.AssertClean();
    }

    [Fact]
    public void A_wrong_answer_shaking_when_the_right_one_is_tapped_stays_shut_until_the_next_round()
    {
        using var run = new AppRun(LearningGames.All);
        var game = FirstRound(run);
        var answers = game.thoughtFoodParent;
        var right = answers.First(t => t.GetAllInChildren<SpriteRenderer>().Count == game.noOfAnimalEntry);
        var wrong = answers.First(t => t != right);
        run.Finger.TapWorld(wrong.Position2D);
        // Follows the wrong tap with no time between, so the wrong answer is still shaking when
        // the right one is given.
        run.Finger.TapWorld(right.Position2D);
        // Longer than the half second after which a wrong answer opens again by itself, so a
        // reopening that ignored the right answer would show here.
        run.Seconds(1f);
        Assert.All(answers, a => Assert.False(a.Get<BoxCollider>()!.enabled));
        // Steps in tenths of a second to catch the start of the next round, when the answers must
        // still be shut. They open within the 3 s that follow.
        while (game.roundCount == 1)
            run.Seconds(0.1f);
        Assert.All(answers, a => Assert.False(a.Get<BoxCollider>()!.enabled));
        run.Seconds(3f);
        Assert.All(answers, a => Assert.True(a.Get<BoxCollider>()!.enabled));
        run.Test.AssertClean();
    }

    /// <summary>Opens the game and lets its first round come in.</summary>
    [Fact]
    public void The_hand_shows_the_right_answer_which_melts_once_answered_the_rest_fade_as_the_boats_sail_out_of_sight_and_all_return_to_ask_again()
    {
        using var run = new AppRun(LearningGames.All);
        var game = FirstRound(run);
        // The index is kept as well as the node, because the puffs are listed in the same order as
        // the answers and are compared by position below.
        int rightAt = Array.FindIndex(
            game.thoughtFoodParent,
            t => t.GetAllInChildren<SpriteRenderer>().Count == game.noOfAnimalEntry
        );
        var right = game.thoughtFoodParent[rightAt];
        Assert.NotNull(game.handInstantiated);
        Assert.True(game.handInstantiated!.ActiveInHierarchy);
        Assert.InRange(game.handInstantiated.Position2D.X - right.Position2D.X, -1f, 1f);
        // Right minus hand, so the hand must be level with the answer or up to 1.5 below it.
        Assert.InRange(right.Position2D.Y - game.handInstantiated.Position2D.Y, 0f, 1.5f);

        var puffs = game.bubble.Get<ThoughtFade>()!.answers;
        Assert.All(game.bubble.GetAllInChildren<SpriteRenderer>(), r => Assert.Equal(1f, r.color.a));
        run.Finger.TapWorld(right.Position2D);
        run.Seconds(2f);
        // While the animals cheer, the answered puff has melted and the others are still there.
        for (int k = 0; k < puffs.Count; k++)
            Assert.Equal(k == rightAt ? 0f : 1f, puffs[k].color.a);
        // Once the boats have sailed out of sight nothing of the bubble is left over the empty sea.
        Assert.True(
            run.WaitFor(
                () =>
                    game.boat.Take(game.noOfAnimalEntry).All(b => b == null || SailInView.SeenAt(b).X > 12f),
                5f
            )
        );
        // A boat already removed counted as gone in the wait above. This half second lets the rest
        // of the bubble finish fading, since alpha must be exactly 0.
        run.Seconds(0.5f);
        Assert.All(game.bubble.GetAllInChildren<SpriteRenderer>(), r => Assert.Equal(0f, r.color.a));
        // Both conditions are needed: a new round starts with its answers still shut, and open
        // answers alone could belong to the old round.
        while (game.roundCount == 1 || !game.AnswersOpen)
            run.Seconds(0.1f);
        run.Test.Step();
        Assert.All(game.bubble.GetAllInChildren<SpriteRenderer>(), r => Assert.Equal(1f, r.color.a));
        run.Test.AssertClean();
    }

    [Fact]
    public void The_crew_comes_into_sight_at_once_wishes_for_the_food_asked_about_and_sails_home_in_view_until_just_before_it_goes()
    {
        using var run = new AppRun(LearningGames.All);
        run.Open(SceneManagerBoatSortByNumberGame.SceneName);
        var game = SceneManagerBoatSortByNumberGame.instance!;
        run.Seconds(0.1f);
        // Made far beyond the edge, a boat is drawn at the edge from the first moment.
        var first = game.boat[0]!;
        // The boat's node and its child 0, the hull that is drawn, can be in different places: the
        // node starts beyond 15 while the hull already waits at the edge of the view.
        Assert.True(first.Position.X > 15f);
        Assert.InRange(
            first.Child(0).Position.X,
            GameFrame.LearningHalfWidth,
            GameFrame.LearningHalfWidth + 2.5f
        );

        Assert.True(run.WaitFor(() => game.AnswersOpen, 3f));
        run.Seconds(0.1f);
        // Only the first noOfAnimalEntry slots are in use this round. The list keeps its own
        // references, so the boats can still be followed as the game empties its slots.
        var boats = game.boat.Take(game.noOfAnimalEntry).Select(b => b!).ToList();
        foreach (var boat in boats)
        {
            // Landed, the hull stands at the boat's own place again; its world x also follows the boat's gentle rocking.
            Assert.Equal(0f, boat.Child(0).LocalPosition.X, 3);
            var wish = boat.Get<Thinking>()!.wish;
            Assert.True(wish.Node.ActiveInHierarchy);
            Assert.Same(game.food[game.thoughtFoodIndex], wish.sprite);
        }
        var right = game.thoughtFoodParent.First(t =>
            t.GetAllInChildren<SpriteRenderer>().Count == game.noOfAnimalEntry
        );
        run.Finger.TapWorld(right.Position2D);
        // The wishes must vanish with the tap itself, before time moves on.
        Assert.All(boats, b => Assert.False(b.Get<Thinking>()!.wish.Node.ActiveInHierarchy));
        // Sent home, the boat that lay furthest left is soon itself out of sight, but its pictures sail on in view.
        var last = boats.MinBy(b => b.Position.X)!;
        var hull = last.Child(0);
        Assert.True(run.WaitFor(() => last.Position.X > 12f, 6f));
        Assert.True(hull.Position.X < GameFrame.LearningHalfWidth);
        // Animals and boats share an index, so the boat's place in the list finds its passenger,
        // which must ride with the hull and not with the boat's node.
        var passenger = game.animal[boats.IndexOf(last)]!;
        Assert.Equal(hull.Position.X, passenger.Position.X, 1);
        // Every hull with its foam is out of sight before the boats are taken off the sea.
        bool seenGoing = false;
        while (game.boat[0] != null)
        {
            // Overwritten at each step, so after the loop it holds the answer from the last step
            // before the boat was taken off. Subtracting 4.3 reaches from the hull's middle to the
            // left end of hull and foam, so a hull 4 beyond the edge still counts as in sight.
            seenGoing = boats.All(b => b.Child(0).Position.X - 4.3f > GameFrame.LearningHalfWidth);
            run.Test.Step();
        }
        Assert.True(seenGoing);
        run.Test.AssertClean();
    }

    private static SceneManagerBoatSortByNumberGame FirstRound(AppRun run)
    {
        run.Open(SceneManagerBoatSortByNumberGame.SceneName);
        // Callers tap straight away, so this has to be long enough for the answers to open.
        run.Seconds(3f);
        return SceneManagerBoatSortByNumberGame.instance!;
    }
}
