/*
 * Plays the car wash from the duster to the cloth, with a fixture as its host that records what
 * the wash asks for. PlayUntil drives it by letting WashSteps act until a condition holds;
 * ToTheSponge and ToTheShower use it to reach a stage, after which a test takes over with its own
 * fingers. Buttons and activity objects share their indices: 1 is the sponge, 2 the fan and 3 the
 * cloth. The shower has no button, which is why five steps go with four buttons. taskCompleteCount
 * is 1 after dusting, 2 after rinsing and 3 after drying.
 */
using Wobbletown.Games.Vehicles;
using Wobbletown.Games.Vehicles.CarDecoration.Wash;
using Wobbletown.Kit.Cars;
using Wobbletown.Players.Vehicles;

namespace Wobbletown.Games.Tests.Vehicles;

public sealed class CarWashTests
{
    private static AppRun NewRun() => new(VehicleGames.All);

    /// <summary>Lets the wash's steps play until <paramref name="done"/>; false if they stall first.</summary>
    private static bool PlayUntil(AppRun run, Func<bool> done, float seconds = 90f)
    {
        // The limit is counted in simulated steps, so a slow machine cannot make a test time out.
        long limit = run.Test.Runtime.StepIndex + (long)(seconds * Time.StepsPerSecond);
        while (!done())
        {
            // The condition is tested before the limit, so a goal reached by the very last action
            // still counts.
            if (run.Test.Runtime.StepIndex > limit)
                return false;
            // Act answers false when it has nothing to do just then. Time must be moved on here,
            // or the step index would stand still and the limit would never be reached.
            if (!WashSteps.Act(run))
                run.Seconds(0.2f);
        }
        return true;
    }

    /// <summary>
    /// Copies the flags into a new array in button order, so a result shows the state at the time
    /// of the call.
    /// </summary>
    private static bool[] Open(CarWashActivityController wash) =>
        [.. wash.allActivityButtons.Select(b => b.interactable)];

    /// <summary>
    /// Nodes stand in world units while the finger's Down, MoveTo, Hold and Tap are given screen
    /// points here.
    /// </summary>
    private static Vector2 OnScreen(Node node) => Finger.ToScreen(node.Position2D);

    private static void TapButton(AppRun run, CarWashActivityController wash, int index) =>
        run.Finger.Tap(OnScreen(wash.allActivityButtons[index].Node));

    [Fact]
    public void The_five_steps_unlock_one_another_in_order_and_the_last_brings_the_car_dash_button()
    {
        using var run = NewRun();
        var scene = WashFixture.Open(run);
        var wash = scene.Wash.Controller;
        Assert.Equal([true, false, false, false], Open(wash));

        // A locked button shows nothing.
        TapButton(run, wash, 1);
        Assert.Null(wash.activatedActivityObject);
        Assert.False(wash.allActivityObjects[1].ActiveSelf);

        Assert.True(PlayUntil(run, () => wash.taskCompleteCount == 1));
        Assert.Equal([true, true, false, false], Open(wash));
        // The mark is 60 per cent of the whole texture's texels, clear ones included: 600 for a
        // texture of 1000.
        Assert.True(wash.checkDustCleanProcess >= 0.6f * scene.Car.dustArea!.TexelCount);

        Assert.True(PlayUntil(run, () => wash.soapSpung!.isSoapInstantiateDone));
        Assert.True(wash.soapInstantiateCount >= SoapSpungDrag.BubblesToSoap);
        // Nothing has been rinsed yet, so the counter and the bubbles on the car must agree.
        Assert.Equal(wash.soapInstantiateCount, scene.Car.soapBubbleParent!.Children.Count);
        // Soaping alone unlocks nothing and completes no task; the fan's button waits for the
        // rinse.
        Assert.Equal([true, true, false, false], Open(wash));

        Assert.True(PlayUntil(run, () => wash.taskCompleteCount == 2));
        Assert.True(wash.shower!.isShowerDragDone);
        Assert.Equal([true, true, true, false], Open(wash));
        Assert.True(PlayUntil(run, () => wash.taskCompleteCount == 3));
        Assert.Equal([true, true, true, true], Open(wash));
        // Three finished tasks are not enough: the host may only be asked once the cloth has been
        // used.
        Assert.DoesNotContain(nameof(IWashHost.AppearCarDashButton), scene.Workshop.asked);

        Assert.True(PlayUntil(run, () => scene.Workshop.carDashShown));
        // Counts only this request, so other requests to the host, such as those for the next
        // button, do not matter.
        Assert.Single(scene.Workshop.asked, nameof(IWashHost.AppearCarDashButton));
        run.Seconds(3.5f);
        // The rinsed soap has faded away, and the dirt went with the first spray.
        Assert.Empty(scene.Car.soapBubbleParent.Children);
        Assert.Equal(0f, scene.Car.dustAreaSpriteRenderer!.color.a);
        Assert.Empty(run.Faults.All);
    }

    [Fact]
    public void Every_kit_car_can_be_dusted_to_the_mark_and_soaped_all_over()
    {
        for (int i = 0; i < CarCatalogue.Cars.Count; i++)
        {
            // A fresh run for each car, disposed at the end of the pass, keeps one car's wash from
            // touching the next.
            using var run = NewRun();
            var scene = WashFixture.Open(run, i);
            var wash = scene.Wash.Controller;
            var dirt = scene.Car.dustArea!;
            // Counted before any dusting, because it is also the upper bound for the cleaned
            // texels below.
            int opaque = dirt.m_Colors.ToArray().Count(t => t.a != 0);
            // Cleaning is measured against all texels but only dirty ones can be cleaned. A car
            // with under 60 per cent dirt could not reach the mark, and 70 per cent leaves room
            // for spots the duster misses.
            Assert.True(
                opaque > 0.7f * dirt.TexelCount,
                $"car {i}: {opaque} of {dirt.TexelCount} texels are dirt"
            );
            Assert.True(PlayUntil(run, () => wash.taskCompleteCount == 1, 30f), $"car {i} was never dusted");
            Assert.True(dirt.isDustCleanDone);
            // The cast rounds down, so the lower bound cannot end up above the real mark.
            Assert.InRange(wash.checkDustCleanProcess, (int)(0.6f * dirt.TexelCount), opaque);
            Assert.True(
                BubblesTheBodyHolds(scene) > 150,
                $"car {i} holds {BubblesTheBodyHolds(scene)} bubbles"
            );
            Assert.True(
                PlayUntil(run, () => wash.soapSpung!.isSoapInstantiateDone, 30f),
                $"car {i} was never soaped"
            );
            Assert.Empty(run.Faults.All);
        }
    }

    /// <summary>How many bubbles' colliders the car's body is as large as: many more than the sponge must place, so it never runs out of room.</summary>
    private static float BubblesTheBodyHolds(WashFixture scene)
    {
        var outline = scene.Car.StickerParentCollider!;
        // The body's collider is off unless the sponge is in use, and the overlap query would not
        // find it then. It is switched on for the count and off again before returning.
        outline.enabled = true;
        var box = outline.bounds;
        const float cell = 0.05f;
        int inside = 0;
        for (float x = box.Min.X; x < box.Max.X; x += cell)
        for (float y = box.Min.Y; y < box.Max.Y; y += cell)
            if (Physics.OverlapPointAll(new Vector2(x, y)).Contains(outline))
                inside++;
        outline.enabled = false;
        // Each grid point inside stands for 0.05 by 0.05, or 0.0025 square units, so 400 points
        // make one unit of area. Dividing by the area of one bubble's circle gives the number of
        // bubbles, with no allowance for gaps between them.
        return inside * cell * cell / (MathF.PI * WashStation.BubbleRadius * WashStation.BubbleRadius);
    }

    /// <summary>Plays the wash to the sponge, shows it and holds it on the car's body.</summary>
    private static (WashFixture Scene, CarWashActivityController Wash) ToTheSponge(AppRun run)
    {
        var scene = WashFixture.Open(run);
        var wash = scene.Wash.Controller;
        Assert.True(PlayUntil(run, () => wash.taskCompleteCount == 1));
        // Tapping the button only brings the sponge out. No finger is left down, so the caller has
        // to take hold of it.
        TapButton(run, wash, 1);
        Assert.Same(wash.allActivityObjects[1], wash.activatedActivityObject);
        return (scene, wash);
    }

    /// <summary>Plays the wash until the car is soaped and the shower hangs at home, ready to be taken.</summary>
    private static (WashFixture Scene, CarWashActivityController Wash, ShowerDrag Shower) ToTheShower(
        AppRun run
    )
    {
        var (scene, wash) = ToTheSponge(run);
        Assert.True(PlayUntil(run, () => wash.soapSpung!.isSoapInstantiateDone));
        // Once the car is soaped the shower needs about a second to come home, and its collider
        // stays off until then. A finger put down sooner would miss it.
        run.Seconds(1.1f);
        return (scene, wash, wash.shower!);
    }

    [Fact]
    public void A_sponge_held_still_soaps_one_spot()
    {
        using var run = NewRun();
        var (scene, wash) = ToTheSponge(run);
        var sponge = wash.allActivityObjects[1];
        var body = scene.Car.StickerParentCollider!.bounds.Center;
        run.Finger.Down(OnScreen(sponge));
        // The press needs a step of its own to take hold of the sponge before the finger moves
        // away from it.
        run.Test.Step();
        run.Finger.MoveTo(Finger.ToScreen(body));
        run.Seconds(1f);
        // A full second on one spot gives one bubble, so a new one depends on room beside the last
        // and not on time.
        Assert.Equal(1, wash.soapInstantiateCount);
        run.Finger.MoveTo(Finger.ToScreen(body + new Vector2(1f, 0)));
        run.Seconds(0.5f);
        Assert.Equal(2, wash.soapInstantiateCount);
        run.Finger.Up();
        run.Test.Step();
        // Let go, the car takes no more soap: its body's collider is off again.
        Assert.False(scene.Car.StickerParentCollider!.enabled);
        Assert.All(scene.Car.wheelColliders, c => Assert.False(c.enabled));
    }

    [Fact]
    public void The_last_bubble_rinsed_opens_the_fan_once_and_later_soap_changes_nothing()
    {
        using var run = NewRun();
        var (scene, wash) = ToTheSponge(run);
        // The shower waits out of view until the car is soaped, and can be taken once it is home.
        Assert.False(wash.shawerCollider!.enabled);
        // The shower hides above its home, since the offset is added to Y. The last argument is
        // the number of decimals compared.
        Assert.Equal(wash.shower!.defaultPos.Y + ShowerDrag.OutOfView, wash.shower.Node.Position.Y, 3);
        Assert.True(PlayUntil(run, () => wash.soapSpung!.isSoapInstantiateDone));
        run.Seconds(1.1f);
        Assert.True(wash.shawerCollider.enabled);
        Assert.Equal(wash.shower!.defaultPos.Y, wash.shower.Node.Position.Y, 3);

        Assert.True(PlayUntil(run, () => wash.taskCompleteCount == 2));
        Assert.True(wash.soapInstantiateCount <= 0);
        // Soaped and rinsed again, the fan stays the only step opened by the shower.
        TapButton(run, wash, 1);
        run.Finger.DragWorld(
            [
                wash.allActivityObjects[1].Position2D,
                scene.Car.Node.Position2D,
                scene.Car.Node.Position2D + new Vector2(2f, 0.5f),
            ],
            1f
        );
        // Makes sure the second round really placed soap; without it the rinse below would prove
        // nothing.
        Assert.True(wash.soapInstantiateCount > 0);
        var shower = wash.shower.Node;
        // The sweep runs from 3 units left of the car to 3 units right, 1.5 above its centre, so
        // that the spray falls across the new bubbles.
        run.Finger.DragWorld(
            [
                shower.Position2D,
                scene.Car.Node.Position2D + new Vector2(-3f, 1.5f),
                scene.Car.Node.Position2D + new Vector2(3f, 1.5f),
            ],
            1f
        );
        // If emptying the car of bubbles a second time counted as a task, the count would reach 3
        // and the cloth would open without the fan.
        Assert.Equal(2, wash.taskCompleteCount);
        Assert.Equal([true, true, true, false], Open(wash));
    }

    [Fact]
    public void The_fan_counts_only_the_time_it_is_held_and_the_cloth_ends_the_wash_on_its_first_release()
    {
        using var run = NewRun();
        var scene = WashFixture.Open(run);
        var wash = scene.Wash.Controller;
        Assert.True(PlayUntil(run, () => wash.taskCompleteCount == 2));
        TapButton(run, wash, 2);
        var fan = wash.allActivityObjects[2];
        // Two holds add up to 2.1 seconds of drying within 4.1 seconds of play. A third makes 3.15
        // and finishes the job, so if the pauses counted, the fan would be done before the check
        // that follows this loop.
        for (int hold = 0; hold < 2; hold++)
        {
            run.Finger.Hold(OnScreen(fan), 1.05f);
            run.Seconds(1f);
        }
        Assert.False(wash.fan!.isFanDragDone);
        Assert.Equal(2, wash.taskCompleteCount);
        run.Finger.Hold(OnScreen(fan), 1.05f);
        Assert.True(wash.fan.isFanDragDone);
        Assert.Equal([true, true, true, true], Open(wash));

        TapButton(run, wash, 3);
        // Choosing the cloth puts the fan away, as only one tool is out at a time.
        Assert.False(fan.ActiveSelf);
        run.Finger.Tap(OnScreen(wash.allActivityObjects[3]));
        Assert.True(scene.Workshop.carDashShown);
        // The second tap is there to show that a wash already finished does not ask the host
        // again.
        run.Finger.Tap(OnScreen(wash.allActivityObjects[3]));
        Assert.Single(scene.Workshop.asked, nameof(IWashHost.AppearCarDashButton));
        Assert.Empty(run.Faults.All);
    }

    /// <summary>
    /// The height at which the next button goes and returns: water resting at -8 with a rise of 10
    /// would cross it at -3.
    /// </summary>
    private static float Halfway(float rest) => rest + ShowerDrag.WaterRise / 2;

    /// <summary>How far the water moves in a step, with a little to spare for rounding.</summary>
    private const float OneStep = 1.01f / Time.StepsPerSecond;

    /// <summary>Steps until <paramref name="done"/>, and answers the water's height then.</summary>
    private static float StepUntil(AppRun run, Func<bool> done, Node water, float seconds)
    {
        // The condition is tested before each step, so the height returned belongs to the very
        // step in which it came true.
        for (int i = 0; i < seconds * Time.StepsPerSecond && !done(); i++)
            run.Test.Step();
        Assert.True(done());
        return water.Position.Y;
    }

    [Fact]
    public void High_water_floats_the_car_and_takes_the_next_button_away_until_it_sinks_below_halfway()
    {
        using var run = NewRun();
        var (scene, wash, shower) = ToTheShower(run);
        var water = shower.waterEffect!;
        float rest = water.Position.Y;
        var car = scene.Car.Node;

        run.Finger.Down(OnScreen(shower.Node));
        float risenAt = StepUntil(run, () => !scene.Workshop.nextShown, water, 8f);
        // The water climbs about one unit a second, so on the step that hides the button it can be
        // at most one step's travel above halfway.
        Assert.InRange(risenAt, Halfway(rest), Halfway(rest) + OneStep);
        // The car still stands on its rest height here, so the button goes before the car starts
        // to float.
        Assert.Equal(WashFixture.CarRest.Y, car.Position.Y, 3);

        run.Seconds(6f);
        Assert.Equal(rest + ShowerDrag.WaterRise, water.Position.Y, 3);
        Assert.True(car.Position.Y > WashFixture.CarRest.Y + 0.5f);
        var turns = new List<float>();
        // The turn is sampled on 300 steps to catch the rocking at both ends: it must pass 5
        // degrees each way and stay within RockDegrees.
        for (int i = 0; i < 300; i++)
        {
            run.Test.Step();
            turns.Add(car.Rotation);
        }
        Assert.InRange(turns.Min(), -ShowerDrag.RockDegrees - 0.01f, -5f);
        Assert.InRange(turns.Max(), 5f, ShowerDrag.RockDegrees + 0.01f);

        run.Finger.Up();
        float sunkAt = StepUntil(run, () => scene.Workshop.nextShown, water, 8f);
        // On the way down the bounds are mirrored: the button is back no later than one step below
        // halfway.
        Assert.InRange(sunkAt, Halfway(rest) - OneStep, Halfway(rest));
        run.Seconds(5f);
        Assert.Equal(rest, water.Position.Y, 4);
        Assert.Equal(WashFixture.CarRest.Y, car.Position.Y, 4);
        Assert.Equal(0f, car.Rotation, 3);
        // The whole list is compared, so the button may be taken away once and given back once, in
        // that order, however long the water stays high.
        Assert.Equal(
            [nameof(IWashHost.DisappearNextButtonForCarWash), nameof(IWashHost.AppearNextButtonForCarWash)],
            scene.Workshop.asked
        );
        Assert.Empty(run.Faults.All);
    }

    [Fact]
    public void A_car_that_leaves_midway_comes_back_to_the_duster_with_no_soap_and_its_dirt_whole()
    {
        using var run = NewRun();
        var (scene, wash, _) = ToTheShower(run);
        scene.Leave(run);
        Assert.Equal([true, false, false, false], Open(wash));
        Assert.Null(wash.activatedActivityObject);
        Assert.Empty(scene.Car.soapBubbleParent!.Children);
        Assert.Equal(0, wash.soapInstantiateCount);
        Assert.Equal(0, wash.checkDustCleanProcess);
        Assert.False(scene.Car.dustArea!.isDustCleanDone);
        // Compares texel by texel, so even the dirt the duster had wiped off must be back.
        Assert.Equal(scene.Car.dustArea.m_ColorsDefault, scene.Car.dustArea.m_Colors.ToArray());
        Assert.False(wash.shawerCollider!.enabled);
        Assert.Equal(wash.shower!.defaultPos.Y + ShowerDrag.OutOfView, wash.shower.Node.Position.Y, 3);

        scene.Return(run);
        Assert.Equal(1f, scene.Car.dustAreaSpriteRenderer!.color.a);
        // Playing to the end shows that the reset left every step able to be done again.
        Assert.True(PlayUntil(run, () => scene.Workshop.carDashShown));
        Assert.Empty(run.Faults.All);
    }

    [Fact]
    public void A_shower_held_as_the_car_leaves_lets_go_and_its_water_never_pulls_the_car_back()
    {
        using var run = NewRun();
        var (scene, wash, shower) = ToTheShower(run);
        var water = shower.waterEffect!;
        float rest = water.Position.Y;
        // A finger separate from run.Finger, so that it can stay down on the shower while the car
        // is sent away.
        Finger holding = new(run.Test, 1);
        holding.Down(OnScreen(shower.Node));
        // One second is too short for the water to reach halfway, which is why the host must still
        // have been asked nothing at the end.
        run.Seconds(1f);
        // A second finger sends the car on while the first still holds the shower.
        scene.Leave(run);
        var away = scene.Car.Node.Position;
        // Twelve seconds of swinging over the car is long enough for held water to pass halfway
        // and lift it. If the shower were still in hand, the car would move and the host would be
        // asked to hide the button.
        for (int i = 0; i < 12; i++)
        {
            holding.MoveTo(OnScreen(scene.Car.Node) + new Vector2(i % 2 == 0 ? 80 : -80, 120));
            run.Seconds(1f);
        }
        holding.Up();
        run.Seconds(1f);
        Assert.Equal(away, scene.Car.Node.Position);
        Assert.Equal(0f, scene.Car.Node.Rotation);
        Assert.Equal(rest, water.Position.Y, 4);
        Assert.Empty(scene.Workshop.asked);
        Assert.False(shower.isMouseDown);
        Assert.Equal(shower.defaultPos.Y + ShowerDrag.OutOfView, shower.Node.Position.Y, 3);
        Assert.Empty(run.Faults.All);
    }

    [Fact]
    public void The_shower_waits_out_of_view_the_water_below_it_and_both_reach_every_bubble_on_the_car()
    {
        using var run = NewRun();
        var (scene, wash) = ToTheSponge(run);
        // Half the height of the view in world units, with its centre at zero: what lies wholly
        // above 5 or below -5 is out of sight.
        const float halfHeight = 5f;
        var shower = wash.shower!;
        Assert.All(
            shower.Node.GetAllInChildren<SpriteRenderer>(),
            r => Assert.True(r.bounds.Min.Y > halfHeight, $"{r.Node.Name} shows at {r.bounds}")
        );
        var water = shower.waterEffect!;
        Assert.All(water.GetAllInChildren<SpriteRenderer>(), r => Assert.True(r.bounds.Max.Y < -halfHeight));

        Assert.True(PlayUntil(run, () => wash.soapSpung!.isSoapInstantiateDone));
        // Within the finger's margins the shower can be held over every bubble, its spray reaching down to it.
        var camera = Camera.main!;
        float lowest = camera.ScreenToWorld(new Vector2(0, WashStation.ClampBottom)).Y;
        float highest = camera.ScreenToWorld(new Vector2(0, Screen.height - WashStation.ClampSide)).Y;
        // A bubble can be rinsed with the shower anywhere from half a rinse box below it to
        // RinseReach above it. That span has to overlap the heights the finger's margins allow,
        // lowest to highest.
        foreach (var b in scene.Car.soapBubbleParent!.Children)
            Assert.True(
                b.Position.Y - ShowerDrag.RinseBox.Y / 2 <= highest
                    && b.Position.Y + ShowerDrag.RinseReach >= lowest,
                $"a bubble at {b.Position} is out of the shower's reach"
            );

        // Risen, the water stands over the whole car.
        run.Seconds(1.1f);
        run.Finger.Down(OnScreen(shower.Node));
        run.Seconds(11f);
        // Measured after the rise, because the car floats up with the water and its resting top
        // would be too low a mark.
        float carTop = scene.Car.Node.GetAllInChildren<SpriteRenderer>().Max(r => r.bounds.Max.Y);
        Assert.True(
            water.Position.Y > carTop,
            $"the water at {water.Position.Y} is under the car's top {carTop}"
        );
        run.Finger.Up();
        run.Test.Step();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_toddler_between_the_steps_never_stops_the_wash_from_ending(int seed)
    {
        using var run = new AppRun(VehicleGames.All, seed);
        // The seed also chooses the car, so the three cases differ in the car as well as in the
        // toddler's taps.
        var scene = WashFixture.Open(run, seed);
        var toddler = new Toddler(run.Test, seed);
        long limit = run.Test.Runtime.StepIndex + 240 * Time.StepsPerSecond;
        while (!scene.Workshop.carDashShown && run.Test.Runtime.StepIndex < limit)
        {
            if (!WashSteps.Act(run))
                run.Seconds(0.2f);
            // The toddler gets a turn after every action of the player, so its taps can land in
            // the middle of any step.
            toddler.Turn();
        }
        Assert.True(scene.Workshop.carDashShown);
        Assert.Empty(run.Faults.All);
    }

    [Fact]
    public void A_tool_put_away_by_another_finger_while_held_can_be_taken_again()
    {
        using var run = NewRun();
        var scene = WashFixture.Open(run);
        var wash = scene.Wash.Controller;
        Assert.True(PlayUntil(run, () => wash.taskCompleteCount == 2));
        TapButton(run, wash, 2);
        var fan = wash.fan!;
        Finger holding = new(run.Test, 1),
            other = new(run.Test, 2);
        holding.Down(OnScreen(fan.Node));
        run.Seconds(0.3f);
        // The shower taken up by a second finger puts the fan away in the first one's hand.
        other.Down(OnScreen(wash.shower!.Node));
        run.Seconds(0.3f);
        Assert.False(fan.Node.ActiveSelf);
        // The second finger lifts first, so the fan is already hidden when the finger that held it
        // lets go. That release must not leave the fan marked as held.
        other.Up();
        holding.Up();
        run.Seconds(0.5f);

        TapButton(run, wash, 2);
        Assert.True(fan.thisCollider!.enabled);
        Assert.False(fan.isMouseDown);
        Assert.Equal(fan.defaultPos, fan.Node.Position);
        // The fan was held for a moment earlier, but a hold of the full DryingTime is enough
        // whether or not that moment counted.
        run.Finger.Hold(OnScreen(fan.Node), FanDrag.DryingTime);
        Assert.True(fan.isFanDragDone);
        Assert.Empty(run.Faults.All);
    }
}
