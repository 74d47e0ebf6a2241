using Wobbletown.Kit.Cars;

namespace Wobbletown.Games.Vehicles.CarDash;

/// <summary>
/// One road of the dash, as data: its kind (the garage whose cars drive it), its length from the
/// start, and the height of its hills every <see cref="CarDashRoads.HillSpacing"/> units after the
/// flat start. Between two heights the ground rises and falls smoothly; after the last it runs
/// flat to the finish and past it.
/// </summary>
public sealed record RoadPlan(CarGarage Kind, float Length, float[] Hills)
{
    /// <summary>The ground's height above the start at a distance from it.</summary>
    public float Height(float x)
    {
        if (x <= CarDashRoads.FlatStart || Hills.Length == 0)
            return 0f;
        float t = (x - CarDashRoads.FlatStart) / CarDashRoads.HillSpacing;
        int i = (int)MathF.Floor(t);
        if (i >= Hills.Length)
            return Hills[^1];
        float from = i == 0 ? 0f : Hills[i - 1],
            to = Hills[i],
            f = t - i;
        return from + (to - from) * (1f - MathF.Cos(MathF.PI * f)) / 2f;
    }

    /// <summary>Where the hills end and the flat run to the finish begins.</summary>
    public float HillsEnd => CarDashRoads.FlatStart + Hills.Length * CarDashRoads.HillSpacing;

    public float FinishX => Length - CarDashRoads.FinishBeforeEnd;

    /// <summary>A place along the road, at a share of its length.</summary>
    public float At(float share) => MathF.Round(Length * share);
}

/// <summary>
/// The nine roads, three of each kind, and where the things along them stand, each as a share of
/// the road's length. A road starts on flat ground under the car's start, climbs no slope of 30°
/// or more, has no walls or pits, and ends flat, with the finish on the flat.
/// </summary>
public static class CarDashRoads
{
    /// <summary>Flat ground from the start to here; the car stands at 0.</summary>
    public const float FlatStart = 6f;

    public const float HillSpacing = 10f;

    /// <summary>The finish stands this far before the road's end; the flat from the last hill is longer.</summary>
    public const float FinishBeforeEnd = 10f;

    /// <summary>The ground reaches this far behind the start, back into the garage, and this far past the end.</summary>
    public const float BehindStart = 40f,
        PastEnd = 15f;

    /// <summary>A boost's end stands this far after it.</summary>
    public const float BoostRun = 18f;

    /// <summary>A gate stands this far after its switch.</summary>
    public const float GateAfterSwitch = 7f;

    public static readonly IReadOnlyList<RoadPlan> All =
    [
        new(CarGarage.Skull, 140, [1.5f, -0.5f, 1.8f, 3.5f, 2.4f, 4.6f, 3.2f, 1.4f, 2.6f, 2.6f]),
        new(CarGarage.Skull, 170, [-1f, 1.2f, 3f, 1.4f, 3.8f, 5.5f, 3.6f, 2f, 3.6f, 1.8f, 0.6f, 2.4f, 2.4f]),
        new(
            CarGarage.Skull,
            200,
            [2f, 4.2f, 2.5f, 0.5f, 2.8f, 5f, 6.6f, 4.4f, 6f, 3.8f, 1.6f, 3f, 4.8f, 3f, 3f, 3f]
        ),
        new(CarGarage.Monster, 130, [2.5f, 0.2f, 3.2f, 5.6f, 3f, 0.8f, 3.4f, 2f, 2f]),
        new(CarGarage.Monster, 160, [-1.2f, 1.8f, 4.6f, 2f, -0.2f, 2.6f, 5.4f, 3f, 4.8f, 2.2f, 2.2f, 2.2f]),
        new(
            CarGarage.Monster,
            190,
            [1.6f, 4.4f, 7f, 4.6f, 2f, 4.8f, 2.4f, 0.6f, 3f, 5.6f, 3.4f, 1f, 2.4f, 2.4f, 2.4f]
        ),
        new(CarGarage.Normal, 120, [1f, 2.4f, 0.8f, 2.6f, 1.2f, -0.4f, 1f, 1f]),
        new(CarGarage.Normal, 150, [1.4f, 0f, 2.2f, 3.6f, 2f, 3.4f, 1.6f, 0.4f, 2f, 2f, 2f]),
        new(
            CarGarage.Normal,
            180,
            [-0.8f, 1.2f, 3f, 4.6f, 2.8f, 1f, 2.8f, 4.4f, 2.6f, 1.2f, 2.8f, 1.6f, 1.6f, 1.6f]
        ),
    ];

    /// <summary>The roads of one kind, in their list's order.</summary>
    public static IEnumerable<RoadPlan> OfKind(CarGarage kind) => All.Where(r => r.Kind == kind);

    /// <summary>Where the things stand, as shares of a road's length.</summary>
    public static readonly float[] Gifts = [0.12f, 0.56f, 0.86f],
        Loose = [0.18f, 0.47f, 0.76f],
        Boosts = [0.24f, 0.64f],
        Characters = [0.33f, 0.83f];

    public const float Water = 0.4f,
        Switch = 0.5f;
}
