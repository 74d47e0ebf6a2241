using Wobbletown.Games.Colouring.SpookyColoringPad;

namespace Wobbletown.Players;

/// <summary>The spooky pad's tour is the colouring pad's: the same tools, in the same places.</summary>
public sealed class SpookyColoringPadPlayer : ColoringPadPlayer
{
    public override string Scene => SpookyColoringPadScene.SceneName;
}
