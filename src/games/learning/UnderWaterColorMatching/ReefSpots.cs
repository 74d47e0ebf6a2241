namespace Wobbletown.Games.Learning.UnderWaterColorMatching;

/// <summary>
/// Where things go under the sea, as the scene lays it out: each number stands once, in the
/// scene, and the rules and the fish read it from here.
/// </summary>
/// <param name="RoundScroll">Where the reef stands, in its local x, for each round's shoal.</param>
/// <param name="Diver1X">Where the first diver waits while the child fishes.</param>
/// <param name="Diver2X">Where the second diver waits.</param>
/// <param name="Diver1LeaveX">Where the first diver swims off to at the end.</param>
/// <param name="Diver2LeaveX">Where the second diver swims off to.</param>
/// <param name="SubmarineStops">The submarine's way in: the middle, a dip, then up and away behind the divers.</param>
/// <param name="SubmarineLeaveX">Where the submarine sails off to with the divers.</param>
/// <param name="AboveNet">Where a caught fish rises to over its diver's net, diver-local.</param>
/// <param name="InNet">Where a caught fish settles in the net, diver-local.</param>
/// <param name="CaughtScale">The size of a fish in a net.</param>
/// <param name="SwimAwayBy">How far the fish nobody took swim off at a round's end.</param>
public sealed record ReefSpots(
    float[] RoundScroll,
    float Diver1X,
    float Diver2X,
    float Diver1LeaveX,
    float Diver2LeaveX,
    Vector3[] SubmarineStops,
    float SubmarineLeaveX,
    Vector3 AboveNet,
    Vector3 InNet,
    float CaughtScale,
    float SwimAwayBy
);
