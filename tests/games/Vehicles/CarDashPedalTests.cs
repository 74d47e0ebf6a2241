/*
 * Holds the gas in the car dash and checks what is left on the screen once the pedals have faded.
 * The scene is opened through the static hand-over fields, as after the workshop, because they
 * decide the car and the garage whose tint the plinths take. The finger stays down until the
 * checks are done.
 */
using Wobbletown.Games.Vehicles.CarDash;
using Wobbletown.Kit.Cars;
using Wobbletown.Players;

namespace Wobbletown.Games.Tests.Vehicles;

/// <summary>While the gas is held the pedals fade away, but their plinths stay whole, in the colours of the garage whose road is driven, so the child always sees where to press.</summary>
public sealed class CarDashPedalTests
{
    [Theory]
    [InlineData(CarGarage.Skull)]
    [InlineData(CarGarage.Normal)]
    public void The_plinths_stay_in_the_garage_colours_while_the_pedals_fade(CarGarage garage)
    {
        using var run = new AppRun(GameParts.Games);
        var model = CarCatalogue.Cars.First(c => c.Garage == garage);
        SceneManagerCarDash.isLoadingFromCardecoration = true;
        SceneManagerCarDash.selectedCarId = model.carId;
        SceneManagerCarDash.selectedGarageId = (int)garage;
        run.Open(SceneManagerCarDash.SceneName);
        var drive = Scenes.Active!.FindAll<HillClimbingController>().Single();
        // Waits up to 100 steps of 0.1 s, 10 s of game time; the assertion after the loop tells a
        // start from a timeout.
        for (int i = 0; i < 100 && !drive.canPlay; i++)
            run.Seconds(0.1f);
        Assert.True(drive.canPlay);

        run.Finger.Down(CarDashPlayer.GasPedal(drive));
        run.Seconds(HillClimbingController.FadeOutTime + 0.5f);

        var manager = SceneManagerCarDash.instance!;
        Assert.All(
            new[] { drive.speedNormal, drive.brakeNormal, drive.speedButtonStand, drive.breakButtonStand },
            pedal => Assert.True(pedal!.color.a < 0.05f, $"{pedal.Node.Name} still shows")
        );
        Assert.Equal(2, manager.pedalPlinths.Count);
        // The tints are indexed by the garage's number, the same one handed over above.
        var tint = manager.plinthTints[(int)garage];
        Assert.All(
            manager.pedalPlinths,
            plinth =>
            {
                Assert.True(plinth.Node.ActiveInHierarchy);
                Assert.Equal(tint, plinth.color);
            }
        );
        // If these two tints were equal, a plinth in the wrong garage's colours could pass the
        // check above.
        Assert.NotEqual(manager.plinthTints[0], manager.plinthTints[2]);
        run.Finger.Up();
    }
}
