namespace Wobbletown.Games.Vehicles.CarColoring;

/// <summary>
/// One road screen: where its garage stands (the middle of its open door), the obstacles (an
/// illustration, its middle and its size across) and the three stars. Every layout leaves a way
/// at least two units wide from the little car at (−5.5, −3.2) to the garage, and its stars lie
/// on or beside that way.
/// </summary>
public sealed record RoadLayout(
    Vector2 Garage,
    (string Name, Vector2 At, float Size)[] Obstacles,
    Vector2[] Stars
);

/// <summary>The six road layouts, and the sizes their pieces share.</summary>
public static class CarColoringRoads
{
    /// <summary>An obstacle's round collider, as a share of its picture's size: a finger on its picture is on it.</summary>
    public const float ObstacleReach = 0.45f;

    /// <summary>A star's size across, large enough to read as the prize at the little car's scale, and clear of the garage and the obstacles.</summary>
    public const float StarSize = 1.9f;

    /// <summary>The garage's collider about its door's middle: the whole little house.</summary>
    public static readonly Vector2 GarageSize = new(2.9f, 2.5f),
        GarageMiddle = new(0f, 0.5f);

    public static readonly IReadOnlyList<RoadLayout> Layouts =
    [
        new(
            new(6.2f, 0.6f),
            [
                ("rock", new(-1.8f, -3.7f), 1.2f),
                ("evergreen-tree", new(1.6f, 0.6f), 1.8f),
                ("construction", new(4.2f, -2.6f), 1.3f),
            ],
            [new(-2.6f, -1.4f), new(1.0f, -2.2f), new(3.5f, -0.3f)]
        ),
        new(
            new(-0.8f, 1.2f),
            [
                ("deciduous-tree", new(-3.6f, -0.4f), 1.8f),
                ("rock", new(1.8f, -1.4f), 1.2f),
                ("fountain", new(-6.8f, 0.9f), 1.5f),
            ],
            [new(-1.6f, -2.6f), new(-1.2f, -0.7f), new(3.6f, 0.2f)]
        ),
        new(
            new(6.3f, -3.1f),
            [
                ("evergreen-tree", new(0f, -3.3f), 1.8f),
                ("rock", new(0f, -1.1f), 1.2f),
                ("construction", new(3.8f, 0.9f), 1.3f),
            ],
            [new(-2.6f, -0.6f), new(1.4f, 1.2f), new(3.6f, -1.6f)]
        ),
        new(
            new(-6.1f, 1.0f),
            [
                ("rock", new(-5.4f, -0.8f), 1.2f),
                ("deciduous-tree", new(-1.6f, 1.2f), 1.8f),
                ("wood", new(1.2f, -2.6f), 1.3f),
            ],
            [new(-3.4f, -2.2f), new(-3.5f, -0.3f), new(-3.4f, 1.8f)]
        ),
        new(
            new(2.2f, 1.3f),
            [
                ("mushroom", new(-2.4f, -3.4f), 1.2f),
                ("evergreen-tree", new(2.2f, -2.0f), 1.8f),
                ("rock", new(-1.0f, 0.8f), 1.2f),
                ("construction", new(5.6f, 0.2f), 1.3f),
            ],
            [new(-3.4f, -1.0f), new(0.5f, -0.8f), new(4.1f, -0.8f)]
        ),
        new(
            new(6.0f, -3.2f),
            [
                ("deciduous-tree", new(-1.2f, -3.3f), 1.8f),
                ("rock", new(3.2f, -2.9f), 1.2f),
                ("fountain", new(1.0f, 0.6f), 1.5f),
            ],
            [new(-2.8f, -1.2f), new(1.0f, -1.6f), new(3.6f, -0.9f)]
        ),
    ];
}
