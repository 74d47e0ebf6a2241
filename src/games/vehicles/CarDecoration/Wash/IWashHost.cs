using Wobbletown.Games.Vehicles.CarLooks;

namespace Wobbletown.Games.Vehicles.CarDecoration.Wash;

/// <summary>
/// The workshop as the wash sees it: the picked car and where it rests at the wash, the wash's
/// timings, and the side buttons the wash brings in or sends out. The workshop's controller
/// implements it, and the wash finds it through <see cref="CarStations.Workshop"/>.
/// </summary>
public interface IWashHost : ICarWorkshop
{
    /// <summary>Units a second of the rising and sinking water, and the pace of the floating car.</summary>
    float waterEffectMoveSpeed { get; }

    /// <summary>Seconds of the shower's slide into view.</summary>
    float shawerAppearTime { get; }

    /// <summary>Where the car rests at the wash, taken as it arrives there.</summary>
    Vector3 selectedCarDefaultPosInWashLevel { get; }

    float selectedCarDefaultRotationInWashLevel { get; }

    /// <summary>The wash is done: the button that drives the car out to the car dash comes in.</summary>
    void AppearCarDashButton();

    /// <summary>The water has sunk below halfway: the next button slides back.</summary>
    void AppearNextButtonForCarWash();

    /// <summary>The water is high: the next button slides out of reach.</summary>
    void DisappearNextButtonForCarWash();
}

/// <summary>Where the wash finds the workshop that holds it.</summary>
public static class WashHost
{
    public static IWashHost? Current => CarStations.Workshop as IWashHost;

    /// <summary>The picked car, as the workshop's car it is.</summary>
    public static CarBodyManager? Car => Current?.finalSelectedCar as CarBodyManager;
}
