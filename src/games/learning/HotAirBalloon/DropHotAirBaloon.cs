namespace Wobbletown.Games.Learning.HotAirBalloon;

/// <summary>A hot-air balloon: it takes the food group whose count matches its lit stars.</summary>
public sealed class DropHotAirBaloon : Drop
{
    /// <summary>The stars lit on this balloon this round, written once they are all lit.</summary>
    public int noOfStarActivated;

    /// <summary>The animal in the basket.</summary>
    public Node? player;

    /// <summary>A group of as many pieces of food as the balloon has stars lit.</summary>
    public override bool Accepts(Drag item)
    {
        if (item.Node.ChildCount == noOfStarActivated)
            return true;
        Log.Info("wrong drop");
        return false;
    }
}
