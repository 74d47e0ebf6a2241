namespace Wobbletown.Games.Learning.SpaceFun;

/// <summary>
/// An outline or shape slot on the new craft. It never swells under a hovering piece: a slot
/// that pops in from nothing, or an outline whose target is taken away mid-swell, would keep
/// the wrong size.
/// </summary>
public sealed class SpaceFunDrop : Drop
{
    public SpaceFunDrop() => willAnimate = false;

    /// <summary>An outline or slot takes the piece that shows its picture in its colour.</summary>
    public override bool Accepts(Drag item) => item is SpaceFunDrag piece && piece.Fits(this);
}
