/*
 * Runs the counting restaurant through simulated touches and checks its rules for seating, clouds,
 * food, napkins and coins. FirstCourse opens the scene and stops once the first clouds are at
 * rest, and RunWithGuests repeats that over seeds until enough guests have come. Later stages are
 * reached with PlayUntil, where a scripted player acts until a condition holds; the test then
 * makes the touches it is about. The scene manager's instance, the sound manager and the list of
 * played sounds are static, so a run is disposed before the next one is opened.
 */
using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.SortByNumberRestaurant;
using Wobbletown.Kit.Sound;

namespace Wobbletown.Games.Tests;

public class SortByNumberRestaurantRulesTests
{
    private const string Scene = SceneManagerSortByNumberResturent.SceneName;

    /// <summary>
    /// Seats are numbered 0 to 2. One guest takes the middle, two take the ends and three fill the
    /// row, so a guest's index is not its seat: guest 1 of 2 sits at seat 2.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1 })]
    [InlineData(2, new[] { 0, 2 })]
    [InlineData(3, new[] { 0, 1, 2 })]
    public void The_guests_take_symmetric_seats(int guests, int[] seats)
    {
        Assert.Equal(
            seats,
            Enumerable.Range(0, guests).Select(i => SceneManagerSortByNumberResturent.SeatOf(i, guests))
        );
    }

    [Fact]
    public void Each_guest_sits_at_its_seat_and_every_course_has_a_cloud_that_counts_them()
    {
        // The seed can change how many guests come, so the layout is checked over six of them.
        foreach (int seed in Enumerable.Range(1, 6))
        {
            using var run = new AppRun(LearningGames.All, seed);
            var game = FirstCourse(run);
            int n = game.noOfAnimalEntered;
            Assert.InRange(n, 1, 3);
            for (int i = 0; i < n; i++)
            {
                // animalsCreated is indexed by seat, not by order of arrival. With two guests,
                // slots 0 and 2 are filled and slot 1 is null, which is why the guests are counted
                // below by skipping nulls.
                int s = SceneManagerSortByNumberResturent.SeatOf(i, n);
                var guest = game.animalsCreated[s]!;
                Assert.Equal(s, guest.Get<DropSortByNumber>()!.serialN0);
                Assert.Equal(game.EnteredAnimalPos[s], guest.Position);
            }
            Assert.Equal(n, game.animalsCreated.Count(g => g != null));
            // The counts are sorted first, so the clouds may stand in any order. As n lies between
            // 1 and 3, exactly one cloud matches the party.
            Assert.Equal([1, 2, 3], game.clouds.Children.Select(c => c.Children.Count).Order());
            run.Test.AssertClean();
        }
    }

    [Fact]
    public void A_wrong_cloud_shakes_without_serving_and_can_be_tapped_again_after()
    {
        using var run = new AppRun(LearningGames.All);
        var game = FirstCourse(run);
        // A cloud's number is its count of children. With clouds of 1, 2 and 3 there are two wrong
        // ones for any party, so First finds one.
        var wrong = game.clouds.Children.First(c => c.Children.Count != game.noOfAnimalEntered);
        float x = wrong.Position.X;
        // The finger stays down for a sixtieth of a second so that game time passes between touch
        // and release.
        run.Finger.Down(Finger.ToScreen(wrong.Position2D));
        run.Seconds(1f / 60);
        run.Finger.Up();
        run.Seconds(0.05f);
        // The collider is off during the shake, so the cloud cannot be tapped again. It must be
        // back on 0.35 seconds after the release.
        Assert.False(wrong.Get<BoxCollider>()!.enabled);
        run.Seconds(0.3f);
        Assert.True(wrong.Get<BoxCollider>()!.enabled);
        // The shake has to end where it began; compared to three decimals because the position
        // comes out of an animation.
        Assert.Equal(x, wrong.Position.X, 3);
        Assert.Equal(0, game.serveCount);
        Assert.Equal(
            SoundBank.Button(SoundManager.WrongButtonSound),
            SoundManager.instance!.asForButtons.clip
        );
        run.Test.AssertClean();
    }

    [Fact]
    public void An_item_given_to_another_seats_guest_flies_home_and_is_not_eaten()
    {
        // Two guests are the least that leave a wrong one to offer the item to.
        using var run = RunWithGuests(2, out var game);
        var player = new SortByNumberRestaurantPlayer();
        // One touchable item per guest means that serving is over and the items lie still, so the
        // position read next is the real resting place.
        Assert.True(PlayUntil(run, player, () => TouchableItems(run).Count == game.noOfAnimalEntered, 30f));
        var item = TouchableItems(run)[0];
        var home = item.Node.Position;
        // Guests and items are matched by seat number: serialN0 on the guest against serialNo on
        // the item. Empty seats are null and are passed over.
        var other = game.animalsCreated.First(g =>
            g != null && g.Get<DropSortByNumber>()!.serialN0 != item.serialNo
        )!;
        run.Finger.DragWorld([item.Node.Position2D, other.Get<Collider>()!.bounds.Center], 0.5f);
        Assert.Equal(
            SoundBank.Button(SoundManager.WrongButtonSound),
            SoundManager.instance!.asForButtons.clip
        );
        // Time for the flight home, which must end exactly on the starting position.
        run.Seconds(1.5f);
        Assert.False(item.Node == null);
        Assert.Equal(home, item.Node.Position);
        Assert.Equal(0, game.eatingCount);
        // The item must be touchable again, or its own guest could not be fed below.
        Assert.True(item.Node.Get<BoxCollider>()!.enabled);
        Assert.Equal(320, item.Node.Get<SpriteRenderer>()!.sortingOrder);

        // Given to its own guest it is eaten, and is heard as right alone.
        var own = game.animalsCreated.First(g =>
            g != null && g.Get<DropSortByNumber>()!.serialN0 == item.serialNo
        )!;
        // The earlier refusal left the wrong sound in the list, which would fail the
        // DoesNotContain check below.
        Audio.ClearPlayed();
        run.Finger.DragWorld([item.Node.Position2D, own.Get<Collider>()!.bounds.Center], 0.5f);
        Assert.Equal(1, game.eatingCount);
        Assert.Contains(Audio.Played, p => p.Clip == SoundBank.Button(SoundManager.CorrectButtonSound));
        Assert.DoesNotContain(Audio.Played, p => p.Clip == SoundBank.Button(SoundManager.WrongButtonSound));
        run.Test.AssertClean();
    }

    [Fact]
    public void A_served_item_stands_clear_of_every_guest_so_a_tap_on_it_feeds_no_one()
    {
        // Three guests fill the row, so an item is tested against a guest in each seat.
        using var run = RunWithGuests(3, out var game);
        var player = new SortByNumberRestaurantPlayer();
        Assert.True(PlayUntil(run, player, () => TouchableItems(run).Count == game.noOfAnimalEntered, 30f));
        var guests = game
            .animalsCreated.Where(g => g != null)
            .Select(g => g!.Get<Collider>()!.bounds)
            .ToList();
        // Only the item's centre is tested, as that is the point the tap below uses.
        foreach (var item in TouchableItems(run))
            Assert.DoesNotContain(guests, g => g.Contains(item.Node.Position2D));
        var first = TouchableItems(run)[0].Node;
        // A tap is also a release on the spot. Were the item lying over a guest, letting go here
        // would count as giving it food.
        run.Finger.Down(Finger.ToScreen(first.Position2D));
        run.Seconds(1f / 60);
        run.Finger.Up();
        run.Seconds(0.6f);
        Assert.Equal(0, game.eatingCount);
        Assert.True(first.ActiveSelf);
        run.Test.AssertClean();
    }

    [Fact]
    public void The_napkin_counts_only_after_rubbing_its_guests_crumbs_and_then_sounds_right()
    {
        using var run = new AppRun(LearningGames.All);
        run.Open(Scene);
        var game = SceneManagerSortByNumberResturent.instance!;
        var player = new SortByNumberRestaurantPlayer();
        // The limit is long because the player has to get through the meal before a napkin is
        // laid.
        Assert.True(PlayUntil(run, player, () => NapkinOnTable(run), 200f));
        // A napkin's serialNo is its guest's seat, so it indexes animalsCreated directly.
        var napkin = TouchableItems(run).First(i => i.Node.Name == DragSortByNumber.NapkinName);
        var guest = game.animalsCreated[napkin.serialNo]!.Get<DropSortByNumber>()!;
        Assert.True(guest.foodCramp!.ActiveSelf);

        // Let go over its guest before touching the crumbs: it goes home.
        var home = napkin.Node.Position;
        // The path goes aside by 1.2, then up to head height, and only then across to the guest,
        // so that it reaches the guest without crossing the crumbs.
        var from = napkin.Node.Position2D;
        var overHead = guest.Node.Get<Collider>()!.bounds.Center + new Vector2(0, 1f);
        run.Finger.DragWorld(
            [from, from + new Vector2(1.2f, 0.3f), new(from.X + 1.2f, overHead.Y), overHead],
            0.6f
        );
        run.Seconds(1.5f);
        Assert.False(napkin.isDropped);
        Assert.Equal(home, napkin.Node.Position);
        // Full opacity shows that the detour did not rub the crumbs, so the refusal was for the
        // missing rub.
        Assert.Equal(1f, guest.foodCramp.Child(0).Get<SpriteRenderer>()!.color.a);

        // Rubbed over the crumbs and let go on the empty floor: it counts, with the right sound.
        var crumbs = guest.foodCramp.Position2D;
        // Passes over the crumbs, moves 0.3 across them and lets go far from the guest. Once the
        // rub is done, the place of release does not matter.
        run.Finger.DragWorld(
            [napkin.Node.Position2D, crumbs, crumbs + new Vector2(0.3f, 0), new(-8f, -3.3f)],
            1f
        );
        Assert.Equal(
            SoundBank.Button(SoundManager.CorrectButtonSound),
            SoundManager.instance!.asForButtons.clip
        );
        // The rubbing sound must have stopped by the release, not run on under the right sound.
        Assert.DoesNotContain(
            SoundManager.instance.asForAnySFX,
            s => s.isPlaying && s.clip == SoundBank.Effect(Sfx.Rubbing)
        );
        run.Seconds(0.1f);
        // The local is not reassigned, so this can hold only because == reports a destroyed
        // component as null.
        Assert.True(napkin == null);
        Assert.Equal(1, game.eatingCount);
        // The crumbs are given longer than the napkin, which is already gone while they fade to
        // nothing.
        run.Seconds(2.5f);
        Assert.Equal(0f, guest.foodCramp.Child(0).Get<SpriteRenderer>()!.color.a, 3);
        // The scripted player takes over from this halfway state and must still be able to finish.
        Assert.True(player.PlayToEnd(run, 60f));
        run.Test.AssertClean();
    }

    [Fact]
    public void A_coin_counts_once_and_the_last_one_sends_everyone_home()
    {
        // With a single guest the first coin would also be the last, and the jar could not be seen
        // staying on.
        using var run = RunWithGuests(2, out var game);
        var player = new SortByNumberRestaurantPlayer();
        Assert.True(PlayUntil(run, player, () => game.jar.ActiveSelf, 200f));
        // Waits for one coin per guest, all at rest, so that the tap lands where the coin was read
        // to be.
        Assert.True(
            run.WaitFor(
                () =>
                    Coins(run).Count == game.noOfAnimalEntered
                    && Coins(run).All(c => !Tweens.IsTweening(c.Node)),
                5f
            )
        );
        var coin = Coins(run)[0];
        run.Finger.Tap(Finger.ToScreen(coin.Node.Position2D));
        run.Seconds(0.2f);
        // The position is read again, so the second tap follows the coin if it has moved since the
        // first.
        run.Finger.Tap(Finger.ToScreen(coin.Node.Position2D));
        run.Seconds(1.5f);
        Assert.Equal(1, game.coinCount);
        Assert.False(game.handTab.ActiveSelf);
        // A coin is still outstanding, so the jar stays until the player has tapped the rest.
        Assert.True(game.jar.ActiveSelf);
        Assert.True(player.PlayToEnd(run, 30f));
        run.Test.AssertClean();
    }

    /// <summary>Lets the player play until the moment comes, or the game time runs out.</summary>
    private static bool PlayUntil(AppRun run, Player player, Func<bool> moment, float seconds)
    {
        // The limit is in simulation steps, not real time, so a slow machine does not change the
        // outcome. 30 seconds allow 30 * Time.StepsPerSecond steps from now.
        long limit = run.Test.Runtime.StepIndex + (long)(seconds * Time.StepsPerSecond);
        while (!moment())
        {
            // Looked at between actions only, so a long action may overrun the limit. If the
            // moment came during that action, the loop has already ended and the result is true.
            if (run.Test.Runtime.StepIndex > limit)
                return false;
            // With nothing to do the player does not move the game on, so time is advanced here;
            // otherwise the loop would wait on a frozen scene.
            if (!player.Act(run))
                run.Seconds(0.2f);
        }
        return true;
    }

    private static bool NapkinOnTable(AppRun run) =>
        TouchableItems(run).Any(i => i.Node.Name == DragSortByNumber.NapkinName);

    /// <summary>
    /// The pattern also fails for a missing collider. Items in flight are left out because their
    /// positions are still changing.
    /// </summary>
    private static List<DragSortByNumber> TouchableItems(AppRun run) =>
        Scenes
            .Active!.FindAll<DragSortByNumber>()
            .Where(i => i.Node.Get<BoxCollider>() is { enabled: true } && !i.isMoving)
            .ToList();

    /// <summary>
    /// Searches the scene afresh on each call, so a coin whose collider has gone off drops out of
    /// the next list.
    /// </summary>
    private static List<CoinMoveSortByNumber> Coins(AppRun run) =>
        Scenes
            .Active!.FindAll<CoinMoveSortByNumber>()
            .Where(c => c.Node.Get<BoxCollider>() is { enabled: true })
            .ToList();

    private static SceneManagerSortByNumberResturent FirstCourse(AppRun run)
    {
        run.Open(Scene);
        var game = SceneManagerSortByNumberResturent.instance!;
        // itemIndex alone is not enough: the clouds may still be sliding in, and a tap at a
        // position read too early would miss.
        Assert.True(run.WaitFor(() => game.itemIndex == 1 && !Tweens.IsTweening(game.clouds), 15f));
        return game;
    }

    /// <summary>A run whose meal has at least <paramref name="guests"/> guests, found by trying seeds.</summary>
    private static AppRun RunWithGuests(int guests, out SceneManagerSortByNumberResturent game)
    {
        // There is no last seed, so guests must be a number the game can seat, which is at most 3.
        for (int seed = 1; ; seed++)
        {
            var run = new AppRun(LearningGames.All, seed);
            game = FirstCourse(run);
            // The open run passes to the caller, who must dispose it.
            if (game.noOfAnimalEntered >= guests)
                return run;
            // A run with too few guests is closed before the next opens. The game just read
            // belongs to it and is replaced on the next pass.
            run.Dispose();
        }
    }
}
