namespace Wobbletown.Games.Learning.MonkeyBath;

/// <summary>What an animal of the bath carries: the lather squirted on it, its mud, and the splashes left after the rinse.</summary>
public sealed class CharacterScripts2 : Behaviour
{
    public List<Node> shampoosToActive = [];
    public List<Node> dirt = [];
    public List<Node> waterSplash = [];
}
