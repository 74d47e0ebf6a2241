/*
 * Plays the game in which fish and aliens come down a tube in rounds of four and are dragged to
 * seats of their own kind, then tapped away once all twelve are seated. Tests start from Opened,
 * which returns when the first creature can be touched, and then drag with the finger and read the
 * scene manager's fields. The creatures are kept in round order, so places 0 to 3 of allDragObject
 * are the first round and 4 to 7 the second. Several checks stand just before and just after a
 * timed event, so their waits depend on the game's delays.
 */
using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.FishAndAlien;
using Wobbletown.Kit.Sound;
using TYPE = Wobbletown.Games.Learning.FishAndAlien.SceneManagerFishAndAlienNormal.TYPE;

namespace Wobbletown.Games.Tests;

public class FishAndAlienRulesTests
{
    /// <summary>
    /// The count is tested before the first element is read, so a list still empty makes the
    /// condition false and doesn't throw. The touchable first creature shows that the opening round
    /// has arrived.
    /// </summary>
    private static SceneManagerFishAndAlienNormal Opened(AppRun run)
    {
        run.Open(SceneManagerFishAndAlienNormal.SceneName);
        var game = SceneManagerFishAndAlienNormal.instance!;
        Assert.True(
            run.WaitFor(() => game.allDragObject.Count == 12 && Touchable(game.allDragObject[0]), 8f)
        );
        return game;
    }

    private static bool Touchable(FishAndAlienNormalDragItem c) => c.Node.Get<BoxCollider>()!.enabled;

    /// <summary>
    /// The scene is searched anew at each call, but the seats in the list are the live objects, so
    /// setting isFilled on one changes the game.
    /// </summary>
    private static List<FishAndAlienNormalDropItem> Seats(TYPE type) =>
        Scenes.Active!.FindAll<FishAndAlienNormalDropItem>().Where(s => s.type == type).ToList();

    /// <summary>
    /// Returns as soon as the finger is lifted, without a pause, so callers that expect a glide
    /// home must wait for it themselves.
    /// </summary>
    private static void DragTo(AppRun run, FishAndAlienNormalDragItem creature, Node seat) =>
        run.Finger.DragWorld([creature.Node.Position2D, seat.Position2D], 0.4f);

    [Fact]
    public void Six_different_fish_and_six_different_aliens_come_three_rounds_of_four_down_the_tube()
    {
        using var run = new AppRun(LearningGames.All, 3);
        var game = Opened(run);
        // Six distinct numbers in each list mean that no fish and no alien is drawn twice.
        Assert.Equal(6, game.selectedDragItemNumber_Fish.Distinct().Count());
        Assert.Equal(6, game.selectedDragItemNumber_Alien.Distinct().Count());
        // Type and node name are tested together, so a creature labelled as a fish but built as
        // something else would lower the count.
        Assert.Equal(6, game.allDragObject.Count(c => c.type == TYPE.Fish && c.Node.Name.Contains("fish")));
        // The heights are sorted because it doesn't matter which creature holds which stop, and
        // rounded so float noise can't fail the comparison. The four stops lie 2 units apart, from
        // -2.7 up to 3.3.
        var stops = game.allDragObject.Take(4).Select(c => c.Node.Position.Y).OrderBy(y => y);
        Assert.Equal([-2.7f, -0.7f, 1.3f, 3.3f], stops.Select(y => MathF.Round(y, 3)));
        Assert.All(game.allDragObject.Take(4), c => Assert.Equal(0f, c.Node.Position.X, 3));
        Assert.All(game.allDragObject.Skip(4), c => Assert.False(Touchable(c)));
        run.Test.AssertClean();
    }

    [Fact]
    public void A_creature_takes_only_a_free_seat_of_its_kind_and_the_next_round_wakes_four_seconds_after_the_tube()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Opened(run);
        var creature = game.allDragObject.Take(4).First();
        var own = Seats(creature.type);
        var other = Seats(creature.type == TYPE.Fish ? TYPE.Alien : TYPE.Fish);
        var home = creature.Node.Position;

        // The other kind's seat, and a seat of its kind already filled, both send it home.
        own[0].isFilled = true;
        foreach (var wrong in new[] { other[0].Node, own[0].Node })
        {
            // Sounds played so far are counted and skipped, so the wrong-drop sound must come from
            // this very drag. Without it the second pass would be satisfied by the first one's
            // sound.
            int played = Audio.Played.Count;
            DragTo(run, creature, wrong);
            Assert.Contains(
                Audio.Played.Skip(played),
                p => p.Clip == SoundBank.Button(SoundManager.WrongButtonSound)
            );
            Assert.True(run.WaitFor(() => Touchable(creature) && !creature.isMoving, 3f));
            Assert.Equal(home, creature.Node.Position);
        }
        // The flag was set by hand with no creature in the seat, so it must be cleared by hand
        // too, or the seat would be passed over below.
        own[0].isFilled = false;

        foreach (var c in game.allDragObject.Take(4))
        {
            var seat = Seats(c.type).First(s => !s.isFilled);
            DragTo(run, c, seat.Node);
            Assert.Same(seat.Node, c.Node.Parent);
            Assert.True(seat.isFilled);
            // The seated size depends on the kind, and 15 per cent either way is allowed: 0.2975
            // to 0.4025 for an alien, 0.51 to 0.69 for a fish.
            float scale = c.type == TYPE.Alien ? 0.35f : 0.6f;
            // Set before it joins its seat, which may still be swollen under the finger.
            Assert.InRange(c.Node.LossyScale.X, scale * 0.85f, scale * 1.15f);
        }
        // The fourth seated starts round 1 half a second later; its creatures wake 4 s after the tube starts.
        run.Seconds(0.5f + 3.8f);
        // The wake-up is due 4.5 s after the fourth drop. This check stands at 4.3 s, when the
        // round has begun but can't be touched, and the next at 4.6 s.
        Assert.Equal(1, game.roundCount);
        Assert.All(game.allDragObject.Skip(4).Take(4), c => Assert.False(Touchable(c)));
        run.Seconds(0.3f);
        Assert.All(game.allDragObject.Skip(4).Take(4), c => Assert.True(Touchable(c)));
        run.Test.AssertClean();
    }

    /// <summary>
    /// Needs a first round with both kinds in it, which seed 2 gives; the assertion on the two
    /// creatures reports plainly if the draw ever changes.
    /// </summary>
    [Fact]
    public void The_fish_hint_blinks_on_after_an_alien_is_seated_until_a_fish_is()
    {
        using var run = new AppRun(LearningGames.All, 2);
        var game = Opened(run);
        run.Seconds(2.2f);
        var alien = game.allDragObject.Take(4).FirstOrDefault(c => c.type == TYPE.Alien);
        var fish = game.allDragObject.Take(4).FirstOrDefault(c => c.type == TYPE.Fish);
        Assert.True(alien is not null && fish is not null, "this seed's first round holds both kinds");
        DragTo(run, alien, Seats(TYPE.Alien)[0].Node);
        Assert.True(game.handAlienDisable);
        Assert.True(run.WaitFor(() => !game.hand!.Node.ActiveSelf, 5f));
        Assert.True(run.WaitFor(() => HandShows(game.hand2!), 5f));
        DragTo(run, fish, Seats(TYPE.Fish)[0].Node);
        // Tests ActiveSelf and not HandShows, because a blinking hand is also invisible between
        // two blinks and would pass too early.
        Assert.True(run.WaitFor(() => !game.hand2!.Node.ActiveSelf, 5f));
        run.Test.AssertClean();
    }

    /// <summary>
    /// The hint blinks by its renderers, so an active node is not enough: at least one renderer in
    /// it must be on at this moment.
    /// </summary>
    private static bool HandShows(HandDrag hand) =>
        hand.Node.ActiveSelf && hand.Node.GetAllInChildren<SpriteRenderer>().Any(r => r.enabled);

    [Fact]
    public void Each_seat_taps_away_once_and_the_circle_closes_two_seconds_after_the_twelfth()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Opened(run);
        var player = new FishAndAlienPlayer();
        Assert.True(
            run.WaitFor(
                () =>
                {
                    // The player acts only until canMoveOut is set, so it can't tap away a seat
                    // before the test does. The flag is read again afterwards so that the last
                    // seating ends the wait.
                    if (!game.canMoveOut)
                        player.Act(run);
                    return game.canMoveOut;
                },
                60f
            )
        );
        Assert.True(game.hinthand!.ActiveSelf);
        var seats = Scenes.Active!.FindAll<FishAndAlienNormalDropItem>();
        // A bubble at the top right: it rises with nothing above it to tap by mistake.
        var first = seats.Where(s => s.type == TYPE.Fish).MaxBy(s => s.Node.Position.X + s.Node.Position.Y)!;
        run.Finger.Tap(Finger.ToScreen(first.Node.Position2D));
        Assert.False(game.hinthand.ActiveSelf);
        // The bubble is already rising, so the second tap aims at where it is now. It must not
        // count, which leaves tapCount at 1 and lets the other seats bring it to exactly 12.
        run.Seconds(0.1f);
        run.Finger.Tap(Finger.ToScreen(first.Node.Position2D));
        Assert.Equal(1, game.tapCount);
        foreach (var seat in seats.Where(s => s != first))
            run.Finger.Tap(Finger.ToScreen(seat.Node.Position2D));
        Assert.Equal(12, game.tapCount);
        // The circle starts closing 2 s after the last tap, so at 2.5 s it must be smaller than
        // its open size.
        run.Seconds(2.5f);
        Assert.Equal(game.spots.FishLeaveY, first.Node.LocalPosition.Y, 3);
        var circle = game.circleMaskForGameEndTransition!;
        float open = Wobbletown.Games.Common.GameFrame.ClosingCircleScale;
        Assert.True(circle.LocalScale.X < open);
        Assert.True(run.WaitForScene(GameScene.EndGameScene));
        run.Test.AssertClean();
    }
}
