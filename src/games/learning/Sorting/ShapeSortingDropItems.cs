namespace Wobbletown.Games.Learning.Sorting;

/// <summary>A box marked with a shape in a colour; it takes the one toy of that shape.</summary>
public sealed class ShapeSortingDropItems : Drop
{
    public SpriteRenderer? shapeImage;
}
