namespace Wobbletown.Games.Learning.SpaceFun;

/// <summary>Where the journeys go and the pieces wait, as the scene lays out the sky.</summary>
/// <param name="ColumnInset">How far in from the right edge the column of pieces stands.</param>
/// <param name="ColumnY">The heights of the column's three points, bottom to top.</param>
/// <param name="ArriveX">Where the travelling friend comes into view, in x.</param>
/// <param name="ArriveY">Where a flying friend rises into view, in y.</param>
/// <param name="ScrollAlong">How far the place slides left on the way to the next craft.</param>
/// <param name="ScrollUp">How far the place slides down on the way to the next craft.</param>
/// <param name="FlyOffX">Where the old craft's parts fly to, off the right edge.</param>
/// <param name="ExitX">Where the travelling friend leaves to at the end, in x.</param>
/// <param name="ExitY">Where a flying friend leaves to at the end, in y.</param>
public sealed record SpaceSpots(
    float ColumnInset,
    float[] ColumnY,
    float ArriveX,
    float ArriveY,
    float ScrollAlong,
    float ScrollUp,
    float FlyOffX,
    float ExitX,
    float ExitY
);
