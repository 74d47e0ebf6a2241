namespace Wobbletown.Games.Learning.Sorting;

/// <summary>A box marked with a shape in a colour; it takes the one toy of that shape.</summary>
public sealed class ShapeSortingDropItems : Drop
{
    public SpriteRenderer? shapeImage;
    public Node? robArm;
    public int boxIndex;

    /// <summary>Its arm comes down and lifts it away; the game's own flow lifts the boxes in turn instead.</summary>
    public void MoveBoxOut()
    {
        if (robArm == null)
            return;
        var arm = robArm;
        arm.MoveLocalY(SceneManagerShapeSorting.ArmGripY, 1f)
            .SetDelay(boxIndex * 2f)
            .OnComplete(() =>
            {
                arm.MoveLocalY(SceneManagerShapeSorting.UpY, 1f);
                Node.MoveLocalY(SceneManagerShapeSorting.UpY, 1f);
                Log.Info("kv djblgb22");
            });
    }
}
