namespace Wobbletown.Games.Learning.SortFishAndAlien;

/// <summary>Space or water, as the child drops a creature there.</summary>
public enum SortFishAndAlienSpaceType
{
    water = 0,
    space = 1,
}

/// <summary>
/// One half of the scene, space above and water below, that takes the creatures of its kind. It
/// is a whole half of the view, so it neither swells under a creature nor pops.
/// </summary>
public sealed class SortFishAndAlienDrop : Drop
{
    public SortFishAndAlienSpaceType _spaceType;

    public SortFishAndAlienDrop() => willAnimate = false;

    public override bool Accepts(Drag item) =>
        item is SortFishAndAlienDrag creature && creature._spaceType == _spaceType;
}
