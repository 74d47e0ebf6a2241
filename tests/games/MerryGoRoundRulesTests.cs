/*
 * Checks the carousel game, in which animals are dragged onto horses matching their shirts while
 * the ring turns. Each test opens the scene with a fixed seed, and Waiting or a MerryGoRoundPlayer
 * takes it to the moment of interest. The tests then read state from the scene's shared instance,
 * from the horses in the active scene and from the sound manager. Much of what they check is how a
 * drag stops and restarts the ring, and how a seated rider keeps its place and drawing order as
 * its horse goes round.
 */
using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.MerryGoRound;
using Wobbletown.Kit;
using Wobbletown.Kit.Sound;

namespace Wobbletown.Games.Tests;

public class MerryGoRoundRulesTests
{
    private const string Scene = SceneManagerMarryGoRound.SceneName;

    /// <summary>
    /// Run with several seeds, as the colours may differ between them. Assert.Single fails on no
    /// match as well as on two, so no animal can be left without a horse or have a choice.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_animal_has_exactly_one_horse_of_its_shirts_colour(int seed)
    {
        using var run = Open(seed);
        var game = SceneManagerMarryGoRound.instance!;
        var horseColours = game.horses.Select(h => h.color).ToList();
        Assert.Equal(4, horseColours.Distinct().Count());
        foreach (var animal in game.allAnimals)
        {
            var shirt = animal.Get<MarryGoRoundDrag>()!.shirtColor.color;
            Assert.Single(horseColours, c => c.Equals(shirt));
        }
        run.Test.AssertClean();
    }

    /// <summary>
    /// Follows one wrong drop from press to return. The ring and organ must halt for as long as the
    /// animal is held and resume on release, and the failed try must leave animal, horse and score
    /// ready for another.
    /// </summary>
    [Fact]
    public void The_carousel_stands_still_while_an_animal_is_held_and_a_wrong_horse_sends_it_home()
    {
        using var run = Open(4);
        var game = SceneManagerMarryGoRound.instance!;
        var animal = Waiting(run, game);
        Assert.Equal(1f, game.merryGoRound.speed);
        Assert.True(OrganPlays());
        Assert.True(game.hand!.Node.ActiveSelf);
        var home = animal.Node.Position;

        run.Finger.Down(OnScreen(animal.Node.Position2D));
        run.Test.Step();
        // Chosen only after the press, when the ring has stopped, so that the place found on the
        // horse still holds when the finger gets there. Horses with no clear place to drop on are
        // passed over.
        var wrong = Horses()
            .Where(h => !h.horseColor.color.Equals(animal.shirtColor.color))
            .First(h => MerryGoRoundPlayer.ClearPoint(h) != null);
        // The seat, the horse's parent node, is compared before and after a full second to show
        // that the ring does not creep while its speed is 0.
        var seat = wrong.Node.Parent!;
        var standing = seat.LocalPosition;
        run.Finger.MoveTo(Finger.ToScreen(MerryGoRoundPlayer.ClearPoint(wrong)!.Value));
        run.Seconds(1f);
        Assert.Equal(0f, game.merryGoRound.speed);
        Assert.False(OrganPlays());
        Assert.Equal(standing, seat.LocalPosition);

        run.Finger.Up();
        run.Test.Step();
        Assert.Equal(1f, game.merryGoRound.speed);
        Assert.True(OrganPlays());
        // The hint ends at the first drop on a horse, even a wrong one.
        Assert.False(game.hand.Node.ActiveSelf);
        // The animal can be picked up again only when its collider is back on, which marks the end
        // of its way home.
        Assert.True(run.WaitFor(() => animal.Node.Get<BoxCollider>()!.enabled, 4f));
        Assert.True(Vector3.Distance(home, animal.Node.Position) < 1e-3f);
        Assert.False(animal.isDropped);
        Assert.Equal(0, game.totalAnimalMatch);
        // The horse must keep its collider after a wrong drop, or its rightful rider could not be
        // dropped on it later.
        Assert.NotNull(wrong.Node.Get<BoxCollider>());
        run.Test.AssertClean();
    }

    /// <summary>
    /// The seeds and the turning time beforehand vary where on the ring the animal is mounted.
    /// </summary>
    [Theory]
    [InlineData(5, 0f)]
    [InlineData(6, 3f)]
    [InlineData(7, 7.5f)]
    public void A_rider_stays_just_above_its_horse_wherever_the_turn_takes_it(int seed, float turnFirst)
    {
        using var run = Open(seed);
        var game = SceneManagerMarryGoRound.instance!;
        var player = new MerryGoRoundPlayer();
        Waiting(run, game);
        run.Seconds(turnFirst);
        // The player is asked again every 0.2 seconds, with the ring turning in between, until it
        // reports a move made.
        while (!player.Act(run))
            run.Seconds(0.2f);
        var horse = Horses().Single(h => h.dragItemRef != null);
        var rider = (MarryGoRoundDrag)horse.dragItemRef!;
        Assert.Same(horse.Node, rider.Node.Parent);
        // Both colliders are removed on a match, so the rider cannot be picked up again and the
        // horse cannot take a second one.
        Assert.Null(rider.Node.Get<BoxCollider>());
        Assert.Null(horse.Node.Get<BoxCollider>());
        Assert.Equal(1, game.totalAnimalMatch);
        run.Seconds(0.3f);
        Assert.Equal(rider.spots.Seat, rider.Node.LocalPosition);
        Assert.Equal(rider.spots.RiderScale, rider.Node.LocalScale.X);

        // Round the ring twice: in front of the column and behind it, the rider keeps to its horse.
        var column = game.merryGoRound.Node.Find("column")!.Get<SpriteRenderer>()!;
        // These record that both halves of the ring were really visited; otherwise the order
        // checks could pass without the rider ever having gone behind the column.
        bool sawBehind = false,
            sawFront = false;
        for (int i = 0; i < 60; i++)
        {
            run.Seconds(0.4f);
            var legs = LegsOf(rider);
            // Legs are left out because they are drawn behind the horse, while the rest of the
            // rider goes in front. If the horse's highest order is 12, the lowest of these must be
            // 13.
            var orders = rider
                .Node.GetAllInChildren<SpriteRenderer>()
                .Where(r => !legs.Contains(r))
                .Select(r => r.sortingOrder)
                .ToList();
            int top = horse.TopOrder();
            Assert.Equal(top + 1, orders.Min());
            // It sits astride: its legs hang behind the horse's flank.
            Assert.All(legs, r => Assert.Equal(horse.horseColor.sortingOrder - 1, r.sortingOrder));
            bool behind = top < column.sortingOrder;
            // Horse and rider must be on the same side of the column: if the horse is behind it,
            // even the rider's topmost sprite has to be, or it would show through.
            Assert.Equal(behind, orders.Max() < column.sortingOrder);
            sawBehind |= behind;
            sawFront |= !behind;
        }
        Assert.True(sawBehind && sawFront);
        run.Test.AssertClean();
    }

    /// <summary>
    /// Samples on both sides of two seconds: at 1.9 the circle is still open and the organ plays,
    /// at 2.2 the circle is shrinking and the organ is silent.
    /// </summary>
    [Fact]
    public void After_the_fourth_rider_the_organ_stops_and_the_circle_closes_two_seconds_later()
    {
        using var run = Open(8);
        var game = SceneManagerMarryGoRound.instance!;
        var player = new MerryGoRoundPlayer();
        Assert.True(
            run.WaitFor(
                () =>
                {
                    player.Act(run);
                    return game.totalAnimalMatch == SceneManagerMarryGoRound.AnimalCount;
                },
                60f
            )
        );
        Assert.All(Horses(), h => Assert.NotNull(h.dragItemRef));
        var circle = game.circleMaskForGameEndTransition!;
        float open = circle.LocalScale.X;
        run.Seconds(1.9f);
        Assert.Equal(open, circle.LocalScale.X);
        Assert.True(OrganPlays());
        run.Seconds(0.3f);
        Assert.False(OrganPlays());
        Assert.True(circle.LocalScale.X < open);
        Assert.True(run.WaitForScene(GameScene.EndGameScene));
        run.Test.AssertClean();
    }

    private static AppRun Open(int seed)
    {
        var run = new AppRun(LearningGames.All, seed);
        run.Open(Scene);
        return run;
    }

    /// <summary>
    /// Gathers all sprites below both leg parts of the rider's rig, so the order checks can treat
    /// them apart from the body.
    /// </summary>
    private static List<SpriteRenderer> LegsOf(MarryGoRoundDrag rider)
    {
        var rig = rider.Node.GetInChildren<CastRig>()!;
        return
        [
            .. new[] { RigPart.LegLeft, RigPart.LegRight }.SelectMany(p =>
                rig.Part(p)!.GetAllInChildren<SpriteRenderer>()
            ),
        ];
    }

    private static List<MarryGoRoundDrop> Horses() => Scenes.Active!.FindAll<MarryGoRoundDrop>();

    private static Vector2 OnScreen(Vector2 world) => Finger.ToScreen(world);

    /// <summary>Waits for the animal in play to reach its spot and take a finger.</summary>
    private static MarryGoRoundDrag Waiting(AppRun run, SceneManagerMarryGoRound game)
    {
        // The number of matches so far is also the index of the animal now in play: after one
        // match it is the second. Call this only while an animal is still waiting to be seated.
        var animal = game.allAnimals[game.totalAnimalMatch].Get<MarryGoRoundDrag>()!;
        Assert.True(run.WaitFor(() => animal.Node.Get<BoxCollider>()!.enabled, 5f));
        return animal;
    }

    /// <summary>
    /// Asks the sound manager whether this clip is playing now, so it follows pauses as well as the
    /// final stop.
    /// </summary>
    private static bool OrganPlays() => SoundManager.instance!.IsAnyOnePlayingSameAudio(Sfx.CarouselOrgan);
}
