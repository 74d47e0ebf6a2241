namespace Wobbletown.Games.Learning.ShapeBilder;

/// <summary>
/// Where the pieces and parts come from and go to, and how large a piece stands on the table, as
/// the scene lays it out: each number stands once, in the scene, and the pieces and parts read it
/// from here.
/// </summary>
/// <param name="RiseFromY">The height under the table from which a dealt piece rises to its place.</param>
/// <param name="PutAwayY">The height, far below, where a placed piece waits for the next round.</param>
/// <param name="PieceScale">A piece's size on the table.</param>
/// <param name="SmallPieceScale">A small piece's size on the table, larger so that a small hand can take it.</param>
/// <param name="EnterX">How far out a part slides in from.</param>
/// <param name="LeaveX">How far out the parts leave to at the end.</param>
/// <param name="FriendStart">Where the friend of the street of houses comes on.</param>
/// <param name="FriendStopX">Where that friend stops, at home.</param>
public sealed record BuilderSpots(
    float RiseFromY,
    float PutAwayY,
    float PieceScale,
    float SmallPieceScale,
    float EnterX,
    float LeaveX,
    Vector3 FriendStart,
    float FriendStopX
);
