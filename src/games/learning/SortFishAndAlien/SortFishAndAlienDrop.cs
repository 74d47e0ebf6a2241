namespace Wobbletown.Games.Learning.SortFishAndAlien;

/// <summary>Space or water, as the child drops a creature there.</summary>
public enum SortFishAndAlienSpaceType
{
    water = 0,
    space = 1,
}

/// <summary>One half of the scene, space above and water below, that takes the creatures of its kind.</summary>
public sealed class SortFishAndAlienDrop : Behaviour
{
    public SortFishAndAlienSpaceType _spaceType;
}
