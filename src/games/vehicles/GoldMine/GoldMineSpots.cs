namespace Wobbletown.Games.Vehicles.GoldMine;

/// <summary>Where the gold mine's things go: the scene fills it, the rules read it.</summary>
/// <param name="IntroCartTo">Where the little train of the opening rides to: into the mine's mouth, top right.</param>
/// <param name="IntroCartScale">How small the train has grown by the time it is in the mine's mouth.</param>
/// <param name="CartFromX">Where Pachy's cart rolls in from, out of view on the left.</param>
/// <param name="FirstChamberX">Where Pachy's cart stops in the first chamber.</param>
/// <param name="BumpedX">Where the second cart's bump pushes Pachy's cart.</param>
/// <param name="SecondChamberX">Where Pachy's cart stops in the second chamber.</param>
/// <param name="CameraSecondX">Where the camera (and the walls round the view) stand for the second chamber.</param>
/// <param name="LeaveX">Where Pachy's cart rolls off to at the end, out of view on the right.</param>
/// <param name="SecondCartStopX">Where the second cart stops behind Pachy's, in his cart's own units.</param>
/// <param name="SandGlassDrop">How far the sand-glass drops into view from above, and rises away again.</param>
/// <param name="ResultPachyX">Where Pachy walks to beside the result card.</param>
/// <param name="SwingFrom">The arm's swing: from this turn...</param>
/// <param name="SwingTo">...to this one and back, each way in <paramref name="SwingLeg"/> seconds.</param>
/// <param name="HookReach">What is added to the hook's place to give the point the rope is stretched towards.</param>
/// <param name="RatRunFrom">How far beside its spot a rat comes from.</param>
public sealed record GoldMineSpots(
    Vector3 IntroCartTo,
    float IntroCartScale,
    float CartFromX,
    float FirstChamberX,
    float BumpedX,
    float SecondChamberX,
    float CameraSecondX,
    float LeaveX,
    float SecondCartStopX,
    float SandGlassDrop,
    float ResultPachyX,
    float SwingFrom,
    float SwingTo,
    float SwingLeg,
    Vector2 HookReach,
    float RatRunFrom
);
