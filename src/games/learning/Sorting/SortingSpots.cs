namespace Wobbletown.Games.Learning.Sorting;

/// <summary>Where things go in the toy factory, as the scene lays it out; the rules read them from here.</summary>
/// <param name="BeltStartX">Where the belt starts each round, belt-local; its pattern repeats at this length.</param>
/// <param name="ArmGripY">The height, box-local, where an arm grips its box.</param>
/// <param name="UpY">The height that boxes and arms wait at and are lifted to, in their parents' y.</param>
/// <param name="VanGoneX">Where the van has driven to, out of sight.</param>
/// <param name="HintY">The height of the hint's end, at the box.</param>
/// <param name="OverBoxY">The height over its box, box-local, that a boxed toy rises to before it sinks in.</param>
/// <param name="InBoxY">The depth, box-local, that a boxed toy sinks to.</param>
public sealed record SortingSpots(
    float BeltStartX,
    float ArmGripY,
    float UpY,
    float VanGoneX,
    float HintY,
    float OverBoxY,
    float InBoxY
);
