/*
 * Plays the game of sorting creatures into space above the waterline or water below it, and checks
 * drops, scores, the choice of the next creature, the win card and the line on the belt. Most
 * tests start from Opened, which returns once a creature can be dragged, then take that creature
 * from Waiting and drop it at a point from ZoneOf. A right drop scores for the monkey side (space)
 * or the bunny side (water) and leads to the next draw. Waiting searches the active scene anew on
 * each call, so after a drop it finds nothing until the next creature is ready.
 */
using Wobbletown.Games.Common;
using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.SortFishAndAlien;
using Wobbletown.Kit.Sound;

namespace Wobbletown.Games.Tests;

public class SortFishAndAlienRulesTests
{
    private static SceneManagerSortFishAndAlien Opened(AppRun run)
    {
        run.Open(SceneManagerSortFishAndAlien.SceneName);
        var game = SceneManagerSortFishAndAlien.instance!;
        // Returning only when a creature is ready lets callers use Waiting()! at once.
        Assert.True(run.WaitFor(() => Waiting() is not null, 10f));
        return game;
    }

    /// <summary>The creature that has arrived and waits to be sorted.</summary>
    private static SortFishAndAlienDrag? Waiting() =>
        Scenes
            .Active!.FindAll<SortFishAndAlienDrag>()
            .FirstOrDefault(c => !c.isDropped && c.Node.Get<BoxCollider>()!.enabled);

    /// <summary>
    /// Both points lie three units from the waterline at height 0, well inside their halves.
    /// </summary>
    private static Vector2 ZoneOf(SortFishAndAlienSpaceType type) =>
        type == SortFishAndAlienSpaceType.space ? new(-1f, 3f) : new(-1f, -3f);

    [Fact]
    public void A_creature_let_go_in_the_wrong_half_or_on_the_waterline_floats_back_to_be_tried_again()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Opened(run);
        var creature = Waiting()!;
        var stop = creature.Node.Position;
        var wrong =
            creature._spaceType == SortFishAndAlienSpaceType.space
                ? SortFishAndAlienSpaceType.water
                : SortFishAndAlienSpaceType.space;
        // Two bad drops in turn: the wrong half, then height 0 exactly, which belongs to neither
        // half.
        foreach (var to in new[] { ZoneOf(wrong), new Vector2(-1f, 0f) })
        {
            // Only sounds after this mark are searched. Without it the second pass would be
            // satisfied by the sound of the first.
            int played = Audio.Played.Count;
            run.Finger.DragWorld([creature.Node.Position2D, to], 0.4f);
            Assert.Contains(
                Audio.Played.Skip(played),
                p => p.Clip == SoundBank.Button(SoundManager.WrongButtonSound)
            );
            // The creature must be touchable and at rest before the next drag reads its position.
            Assert.True(
                run.WaitFor(() => creature.Node.Get<BoxCollider>()!.enabled && !creature.isMoving, 3f)
            );
            Assert.True(Vector3.Distance(stop, creature.Node.Position) < 1e-4f);
            // The sum is 0 only if neither side scored, whichever kind this creature is.
            Assert.Equal(0, game.monkeyScore + game.bunnyScore);
        }
        // The same creature is then dropped correctly, so two refusals must not have spoiled it.
        run.Finger.DragWorld([creature.Node.Position2D, ZoneOf(creature._spaceType)], 0.4f);
        Assert.True(creature.isDropped);
        Assert.Equal(1, game.monkeyScore + game.bunnyScore);
        Assert.False(game.hand!.ActiveSelf);
        run.Test.AssertClean();
    }

    /// <summary>
    /// The first number is the space side's score, the second the water side's. At 0 to 2 or 1 to 4
    /// space is behind and gets the next creature; at 3 to 1 or 4 to 2 water does.
    /// </summary>
    [Theory]
    [InlineData(0, 2, SortFishAndAlienSpaceType.space)]
    [InlineData(1, 4, SortFishAndAlienSpaceType.space)]
    [InlineData(3, 1, SortFishAndAlienSpaceType.water)]
    [InlineData(4, 2, SortFishAndAlienSpaceType.water)]
    public void The_side_two_behind_gets_the_next_creature(
        int monkey,
        int bunny,
        SortFishAndAlienSpaceType expected
    )
    {
        using var run = new AppRun(LearningGames.All);
        var game = Opened(run);
        // One draw could be right by luck. If the kinds came at even odds, six in a row would pass
        // only once in 64.
        for (int k = 0; k < 6; k++)
        {
            var creature = Waiting()!;
            // Sorted by the test behind the game's back: the scores are set before the next draw.
            run.Finger.DragWorld([creature.Node.Position2D, ZoneOf(creature._spaceType)], 0.4f);
            // These replace the point the drop has just earned, which holds the gap steady through
            // the loop and keeps either side from reaching the target.
            game.monkeyScore = monkey;
            game.bunnyScore = bunny;
            // The dropped creature is left out by isDropped, so what is found here is the newly
            // drawn one.
            Assert.True(run.WaitFor(() => Waiting() is not null, 5f));
            Assert.Equal(expected, Waiting()!._spaceType);
        }
        run.Test.AssertClean();
    }

    [Fact]
    public void With_a_close_race_both_kinds_come()
    {
        var kinds = new HashSet<SortFishAndAlienSpaceType>();
        // The first creature is drawn at 0 to 0, where no side is behind. Four seeds must give
        // both kinds between them.
        for (int seed = 1; seed <= 4; seed++)
        {
            using var run = new AppRun(LearningGames.All, seed);
            Opened(run);
            kinds.Add(Waiting()!._spaceType);
        }
        Assert.Equal(2, kinds.Count);
    }

    [Fact]
    public void A_creature_drifting_off_ignores_taps_and_the_first_to_the_target_wins()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Opened(run);
        var creature = Waiting()!;
        run.Finger.DragWorld([creature.Node.Position2D, ZoneOf(creature._spaceType)], 0.4f);
        // Long enough for the creature to be drifting away, but still there to be grabbed at.
        run.Seconds(0.3f);
        run.Finger.DragWorld([creature.Node.Position2D, ZoneOf(creature._spaceType)], 0.4f);
        Assert.Equal(1, game.monkeyScore + game.bunnyScore);
        run.Seconds(1.2f);
        // A second drop that counted could also have called a second creature, so there must be
        // just one left to sort.
        Assert.Single(Scenes.Active!.FindAll<SortFishAndAlienDrag>(), c => !c.isDropped);

        var player = new SortFishAndAlienPlayer();
        // Act stands first in the condition so that it runs at each check. The wait ends when the
        // player has nothing to do and the win panel is up.
        Assert.True(run.WaitFor(() => !player.Act(run) && game.winPanel!.ActiveSelf, 90f));
        // == binds tighter than ^, so this demands that exactly one side has reached the target.
        // With a target of 5, 5 to 3 passes and 5 to 5 fails.
        Assert.True(game.monkeyScore == game.totalRound ^ game.bunnyScore == game.totalRound);
        var winner = game.monkeyScore == game.totalRound ? game.monkeyUi! : game.bunnyUi!;
        Assert.True(winner.ActiveSelf);
        Assert.False(game.scorePanel!.ActiveSelf);
        Assert.True(run.WaitForScene(GameScene.EndGameScene));
        run.Test.AssertClean();
    }

    /// <summary>
    /// Covers a win for each side, and a loser with a single catch, whose row has one bubble.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(4, 5)]
    [InlineData(5, 1)]
    public void The_win_card_shows_both_sides_catch_each_as_it_came(int aliens, int fish)
    {
        using var run = new AppRun(LearningGames.All);
        var game = Opened(run);
        // Gives a run of differing looks, 1, 3, 5 and so on, wrapped to the number of aliens, so
        // that a row in the wrong order would be noticed. The fish step by 3 from 2 for the same
        // reason.
        for (int i = 0; i < aliens; i++)
            game.AlienScored((i * 2 + 1) % FishAndAlienCast.AlienCount);
        for (int i = 0; i < fish; i++)
            game.FishScored((i * 3 + 2) % FishAndAlienCast.FishCount);
        // Asking for the next creature is where a reached target is noticed, so this call brings
        // up the win panel.
        game.CreateFishOrAlien();
        Assert.True(run.WaitFor(() => game.winPanel!.ActiveInHierarchy, 5f));
        var shown = game.winPanel!.GetAllInChildren<CaughtRow>();
        Assert.Equal(2, shown.Count);
        foreach (var row in shown)
        {
            var looks = row.monkeySide ? game.monkeyCaught : game.bunnyCaught;
            // Children that are hidden or already destroyed are not part of the row the player
            // sees.
            var bubbles = Enumerable
                .Range(0, row.Node.ChildCount)
                .Select(row.Node.Child)
                .Where(n => n.ActiveSelf && !n.IsDestroyed)
                .ToList();
            // Compares as sequences, so both the looks and their order of arrival must match.
            Assert.Equal(looks.Select(k => $"caught-{k}"), bubbles.Select(b => b.Name));
            // One even row, centred under its friend, its bubbles apart.
            Assert.All(bubbles, b => Assert.Equal(0f, b.LocalPosition.Y, 3));
            var xs = bubbles.Select(b => b.LocalPosition.X).ToList();
            // A sum of 0 means the row is centred: three bubbles stand at -step, 0 and step, two
            // at half a step either side. A lone bubble must be at 0 and has no neighbour to
            // compare.
            Assert.Equal(0f, xs.Sum(), 3);
            Assert.All(xs.Zip(xs.Skip(1)), p => Assert.Equal(row.step, p.Second - p.First, 3));
        }
    }

    [Fact]
    public void The_opening_hand_takes_the_belts_creatures_along_and_leaves_them_all_back_once_play_begins()
    {
        using var run = new AppRun(LearningGames.All);
        run.Open(SceneManagerSortFishAndAlien.SceneName);
        var line = Scenes.Active!.Find("waiting")!;
        // The creatures are shown again before play begins, so a hidden one has to be remembered
        // when it is seen.
        bool oneTaken = false;
        Assert.True(
            run.WaitFor(
                () =>
                {
                    // Looks at the belt on each check and keeps the flag once set, while the wait
                    // itself ends with the first creature to sort.
                    oneTaken |= Enumerable.Range(0, line.ChildCount).Any(i => !line.Child(i).ActiveSelf);
                    return Waiting() is not null;
                },
                10f
            )
        );
        Assert.True(oneTaken);
        Assert.All(Enumerable.Range(0, line.ChildCount), i => Assert.True(line.Child(i).ActiveSelf));
    }

    [Fact]
    public void Each_creature_that_comes_is_the_first_of_its_kind_on_the_belt_and_the_line_keeps_both_kinds()
    {
        using var run = new AppRun(LearningGames.All);
        run.Open(SceneManagerSortFishAndAlien.SceneName);
        var line = Scenes.Active!.Find("waiting")!.Get<ComingLine>()!;
        for (int round = 0; round < 6; round++)
        {
            // Copied before the draw, because the game changes the same list when it takes a
            // creature.
            var before = line.line.ToList();
            Assert.True(run.WaitFor(() => Waiting() is not null, 10f));
            var creature = Waiting()!;
            bool fish = creature._spaceType == SortFishAndAlienSpaceType.water;
            // The front of the line may be of the other kind; the one expected is the nearest of
            // the drawn kind.
            var first = before.First(c => c.Fish == fish);
            Assert.Equal((fish ? "fish" : "alien") + first.Look, creature.Node.Name);
            // The one taken left the line, those behind it moved up, and one joined at the back.
            var after = line.line.ToList();
            Assert.Equal(before.Count, after.Count);
            // Everything but the newcomer must keep its order. From A B C D with B taken, the line
            // becomes A C D E, and A C D is compared.
            Assert.Equal(before.Where((_, i) => i != before.IndexOf(first)), after.Take(before.Count - 1));
            // Either kind may be drawn next, so the line must hold at least one of each.
            Assert.Contains(after, c => c.Fish);
            Assert.Contains(after, c => !c.Fish);
            run.Finger.DragWorld([creature.Node.Position2D, ZoneOf(creature._spaceType)], 0.4f);
            // Short enough that the next creature has not yet been taken when the following pass
            // copies the line.
            run.Seconds(0.5f);
        }
        run.Test.AssertClean();
    }
}
