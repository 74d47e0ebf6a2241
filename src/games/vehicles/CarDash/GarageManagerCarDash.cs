using Wobbletown.Games.Vehicles.Garages;

namespace Wobbletown.Games.Vehicles.CarDash;

/// <summary>
/// One garage of the dash: its row of cars slides one car at a time under the two arrows, and
/// the car in the middle is the one the pick button hands over. Its intro slide may come before
/// the garage's own start (garage 0 at the scene's start), so it measures the row itself.
/// </summary>
public sealed class GarageManagerCarDash : GarageRow<CarBodyManagerCarDash>
{
    public SceneManagerCarDash? obj;

    protected override IGarageScene? Scene => obj ?? SceneManagerCarDash.instance;

    protected override float IntroDistance => 2f * StepUnderRow();

    protected override void OnStart()
    {
        obj = SceneManagerCarDash.instance;
        base.OnStart();
    }
}

public enum SlideButtonTypeCarDash
{
    LEFT = 0,
    RIGHT = 1,
}

/// <summary>An arrow of a dash garage: left shows the next car, right the previous one.</summary>
public sealed class CarSlideButtonCarDash : GarageArrow<CarBodyManagerCarDash>
{
    public SlideButtonTypeCarDash slideButtonType;

    protected override bool SlidesLeft => slideButtonType == SlideButtonTypeCarDash.LEFT;
}

/// <summary>A dash garage's pick button: it shrinks away and hands the car in the middle to the dash.</summary>
public sealed class CarSelectButtonCarDash : GaragePickButton<CarBodyManagerCarDash>
{
    public SceneManagerCarDash? obj;

    protected override IGarageScene? Scene => obj ?? SceneManagerCarDash.instance;

    protected override void OnStart()
    {
        obj = SceneManagerCarDash.instance;
        base.OnStart();
    }

    /// <summary>The banner shows, and the dash takes no other car from now on.</summary>
    protected override void Picking()
    {
        AdManager.instance?.ShowBanner();
        SoundManager.instance?.PlayButtonSound();
        if (obj is not null)
            obj.carChosen = true;
    }

    protected override void Picked(GarageRow<CarBodyManagerCarDash> garage, CarBodyManagerCarDash car) =>
        obj?.OnCarSelect(car);
}

/// <summary>A garage button: it brings its garage in.</summary>
public sealed class OnGarageSelectButtonClickCarDash : Behaviour
{
    public int garageId;

    protected override void OnPointerUpAsButton()
    {
        SoundManager.instance?.PlayButtonSound();
        SceneManagerCarDash.instance?.AppearGarage(garageId);
    }
}
