namespace Wobbletown.Games.Learning.ArrangeBySize;

/// <summary>Where the friend of the ending goes, as the scene lays out the stall.</summary>
/// <param name="FriendStart">Where the friend appears, out of sight.</param>
/// <param name="FriendStopX">Where it stops, beside the keeper, in its parent's x.</param>
public sealed record StallSpots(Vector3 FriendStart, float FriendStopX);
