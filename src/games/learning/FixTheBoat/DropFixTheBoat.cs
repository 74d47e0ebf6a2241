namespace Wobbletown.Games.Learning.FixTheBoat;

/// <summary>A hole that takes a patch; the patches themselves decide what fits.</summary>
public sealed class DropFixTheBoat : Drop { }

/// <summary>The monkey who takes the fish; the fish themselves decide which is wished for.</summary>
public sealed class FishDrop : Drop { }
