namespace Wobbletown.Games.Vehicles.CarLine;

/// <summary>Where the three things of a car wait on its screen.</summary>
public sealed record CollectablePosition(IReadOnlyList<Vector3> collectable_Pos);

/// <summary>Where the three receivers of a car stand on its street.</summary>
public sealed record DropPosition(IReadOnlyList<Vector3> drop_Obj_Pos);

/// <summary>
/// A level's places: for each of its three cars, where it starts, where its flag stands, where
/// its three things wait and where its three receivers stand. Entry i belongs to car i.
/// </summary>
public sealed class CarLineDrawLevelInformation : Behaviour
{
    public List<Vector3> car_Position = [];
    public List<Vector3> flag_Position = [];
    public List<CollectablePosition> allCollectablePos = [];
    public List<DropPosition> allDropPos = [];
}

/// <summary>The three things a car picks up on its way.</summary>
public sealed record AllCollectable(IReadOnlyList<Node> collectable);

/// <summary>The three receivers a car hands out to on its street.</summary>
public sealed record AllDropObj(IReadOnlyList<Node> dropObj);
