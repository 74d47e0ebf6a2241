namespace Wobbletown.Games.Learning.ShapeBilder;

/// <summary>
/// A level's picture: its first three children are its parts, and it deals the kinds of piece
/// still to place, one kind a round.
/// </summary>
public sealed class ShapeObjects : Behaviour
{
    public List<DropItemForShapeBuild> allDropObjects = [];

    /// <summary>The piece kinds still to place; a round's kind is removed when its round ends.</summary>
    public List<Sprite> alldragItems = [];

    /// <summary>The current round's kind, an index into <see cref="alldragItems"/>.</summary>
    public int itemIndex;

    /// <summary>How many rounds the picture has: one for each kind.</summary>
    public int dropObjectCount;

    /// <summary>The friends one of whom walks home at the end of the street of houses.</summary>
    public List<Node> characters = [];

    protected override void OnCreate()
    {
        allDropObjects.Clear();
        for (int i = 0; i < Math.Min(3, Node.ChildCount); i++)
            if (Node.Child(i).Get<DropItemForShapeBuild>() is { } part)
                allDropObjects.Add(part);
        dropObjectCount = alldragItems.Count;
    }
}
