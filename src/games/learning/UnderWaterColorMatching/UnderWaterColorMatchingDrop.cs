namespace Wobbletown.Games.Learning.UnderWaterColorMatching;

/// <summary>A diver as a target: it takes the fish of its own colour.</summary>
public sealed class UnderWaterColorMatchingDrop : Drop
{
    public Color color = Color.clear;

    public override bool Accepts(Drag item) =>
        item is UnderWaterColorMatchingDrag fish && fish.color.Equals(color);
}
