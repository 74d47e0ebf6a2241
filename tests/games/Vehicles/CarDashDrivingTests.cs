using Wobbletown.Games.Vehicles.CarDash;
using Wobbletown.Kit.Cars;
using Wobbletown.Players;

namespace Wobbletown.Games.Tests.Vehicles;

/// <summary>
/// The dash is won by pressing alone: every car reaches the finish of every road under a child
/// who only holds the gas half and presses again when the car no longer drives, also one who
/// lets go now and then; and a toddler loose on it never leaves a car lying tilted where the
/// flip recovery cannot set it back on its wheels.
/// </summary>
public sealed class CarDashDrivingTests
{
    /// <summary>The game time a road may take, from the scene's opening to the finish.</summary>
    private const float RoadTime = 60f;

    private static readonly int RoadCount = CarDashRoads.All.Count;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_car_reaches_the_finish_of_every_road_within_a_minute_by_pressing(bool lettingGo)
    {
        using var run = new AppRun(GameParts.Games);
        var whim = lettingGo ? new Random(7) : null;
        var late = new List<string>();
        foreach (var model in CarCatalogue.Cars)
            for (int road = 0; road < RoadCount; road++)
            {
                OnRoad(run, model, road);
                long limit = run.Test.Runtime.StepIndex + (long)(RoadTime * Time.StepsPerSecond);
                while (!EndPointCarDash.isGameEnd && run.Test.Runtime.StepIndex < limit)
                    if (Drive() is not { canPlay: true } drive || !CarDashPlayer.Drive(run, drive, whim))
                        run.Seconds(0.1f);
                if (!EndPointCarDash.isGameEnd)
                    late.Add($"{model.Name} on road {road}, at {Drive()?.currentCar?.Position}");
                if (run.Finger.IsDown)
                    run.Finger.Up();
            }
        Assert.True(late.Count == 0, "not finished within a minute: " + string.Join("; ", late));
        Assert.Empty(run.Faults.All);
    }

    /// <summary>The angles, from upright, within which a car at rest stands on its wheels on a slope under 30°.</summary>
    private const float OnWheels = 40f;

    /// <summary>How long a car must lie still before it counts as left there.</summary>
    private const float Lying = 1.5f;

    [Fact]
    public void A_toddler_never_leaves_a_car_resting_tilted_beyond_the_flip_recovery()
    {
        var tilted = new List<string>();
        for (int seed = 1; seed <= 20; seed++)
        {
            using var run = new AppRun(GameParts.Games, seed);
            var toddler = new Toddler(run.Test, seed) { IsExit = Trials.IsWayOut };
            var player = new CarDashPlayer();
            Assert.True(run.Enter(SceneManagerCarDash.SceneName));
            long limit = run.Test.Runtime.StepIndex + (long)(Trials.GameTime * Time.StepsPerSecond);
            long stillSince = -1;
            while (!player.Finished(run) && run.Test.Runtime.StepIndex < limit)
            {
                if (!player.Act(run))
                    run.Seconds(0.2f);
                toddler.Turn();
                if (
                    Drive() is not { canPlay: true, currentCar: { } car } drive
                    || drive.carRigidbody2D is not { } body
                )
                    continue;
                bool still = body.velocity.Length() < 0.1f && MathF.Abs(body.angularVelocity) < 5f;
                stillSince =
                    !still ? -1
                    : stillSince < 0 ? run.Test.Runtime.StepIndex
                    : stillSince;
                float angle = ((car.Rotation % 360f) + 360f) % 360f;
                bool upright = angle <= OnWheels || angle >= 360f - OnWheels;
                bool onRoof =
                    angle > HillClimbingController.RoofFrom && angle < HillClimbingController.RoofTo;
                if (
                    stillSince >= 0
                    && run.Test.Runtime.StepIndex - stillSince >= Lying * Time.StepsPerSecond
                    && !upright
                    && !onRoof
                )
                {
                    tilted.Add($"seed {seed}: at {angle:0}° at {car.Position}");
                    break;
                }
            }
            Assert.True(player.Finished(run), $"seed {seed} did not finish");
        }
        Assert.True(tilted.Count == 0, string.Join("; ", tilted));
    }

    private static HillClimbingController? Drive() =>
        Scenes.Active?.FindAll<HillClimbingController>().FirstOrDefault(d => d.Node.ActiveInHierarchy);

    /// <summary>Opens the dash as the workshop does, with the car at the start, and lays the road asked for under it.</summary>
    private static void OnRoad(AppRun run, CarModel model, int road)
    {
        SceneManagerCarDash.isLoadingFromCardecoration = true;
        SceneManagerCarDash.selectedCarId = model.carId;
        SceneManagerCarDash.selectedGarageId = (int)model.Garage;
        run.Open(SceneManagerCarDash.SceneName);
        var roads = Scenes.Active!.Find("roads")!.Children;
        for (int i = 0; i < roads.Count; i++)
            if (i == road)
                roads[i].Show();
            else
                roads[i].Hide();
    }
}
