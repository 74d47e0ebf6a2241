using Wobbletown.Games.Vehicles.GoldMine;

namespace Wobbletown.Players;

/// <summary>
/// Mines as a child who has got the knack: while the hook rests, it watches the swinging arm
/// and taps in the open air over the floor the moment the rope points at a find it can catch,
/// passing over rats and stones while there is better to be had. The sand runs out on its own,
/// so the game ends whatever it catches.
/// </summary>
public sealed class GoldMinePlayer : Player
{
    /// <summary>How far off the rope's line a find's middle may lie and still be caught.</summary>
    private const float Aim = 0.35f;

    private const string FloorPath = "secondbackground/Ground_floor";

    /// <summary>How far above the floor collider's middle the press lands: on the floor's visible strip.</summary>
    private const float OnFloor = 0.3f;

    public override string Scene => SceneManagerGoldMine.SceneName;

    public override bool Act(AppRun run)
    {
        if (SceneManagerGoldMine.instance is not { ishookMoving: false, is_lantern_tap: false } mine)
            return false;
        if (mine.hand is not { } hand || mine.rope is not { } rope || mine.hookPos is not { } end)
            return false;
        var from = rope.Position2D;
        var along = Vector2.Normalize(end.Position2D - from);
        var catchable = mine.findsParent!.Children.Where(Touchable).ToList();
        var wanted = catchable.Where(Worth).ToList();
        if (!(wanted.Count > 0 ? wanted : catchable).Any(find => InLine(find, from, along)))
            return false;
        // Any press shoots; the floor, under the hint hand, is what a child's press lands on.
        var floor = Scenes.Active?.Find(FloorPath);
        if (floor is null)
            return false;
        run.Finger.TapWorld(new(hand.Position.X, floor.Position.Y + OnFloor));
        run.Seconds(Patience);
        return true;
    }

    private static bool Worth(Node find) => !SceneManagerGoldMine.IsRat(find) && !find.Name.Contains("stone");

    private static bool InLine(Node find, Vector2 from, Vector2 along)
    {
        var to = find.Position2D - from;
        float ahead = Vector2.Dot(to, along);
        float aside = MathF.Abs(to.X * along.Y - to.Y * along.X);
        return ahead > 0 && aside < Aim;
    }
}
