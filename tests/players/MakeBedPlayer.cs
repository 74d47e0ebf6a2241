using Wobbletown.Games.Learning.MakeBed;

namespace Wobbletown.Players;

/// <summary>
/// Tidies the bedroom and puts the animals to bed: each thing into its box, each duster over the
/// bed of its colour and to and fro across its dirt, each sheet, pillow, lamp and animal onto the
/// bed of its colour, and a tap on each lamp still dark.
/// </summary>
public sealed class MakeBedPlayer : Player
{
    /// <summary>Rows of a wipe, this far apart in world units: less than the brush is wide.</summary>
    private const float WipeRow = 0.4f;

    public override string Scene => SceneManagerMakeBedForMonkeyAndFriendsGame.SceneName;

    public override bool Act(AppRun run)
    {
        var scene = Scenes.Active!;
        var targets = scene.FindAll<MakeBedForMonkeyAndFriendsDrop>();
        foreach (var lamp in scene.FindAll<LightOnOff>())
            if (Touchable(lamp.Node) && lamp.lightt is { ActiveSelf: false })
            {
                run.Finger.Tap(OnScreen(lamp.Node));
                return true;
            }
        foreach (var duster in scene.FindAll<MakeBedForMonkeyAndFriendsBroomDrag>())
        {
            if (!Ready(duster))
                continue;
            var bed = targets.Find(t => t.bed?.color == duster.Colour && Dirty(t));
            if (bed is null)
                continue;
            Wipe(run, duster.Node, bed);
            return true;
        }
        foreach (var item in scene.FindAll<MakeBedForMonkeyAndFriendsDrag>())
        {
            if (!Ready(item))
                continue;
            var target = targets.Find(t =>
                Touchable(t.Node) && t.tagname == item.tagname || t.bed is { } bed && bed.color == item.Colour
            );
            if (target is null)
                continue;
            DragOnto(run, item.Node, target.Node);
            return true;
        }
        return false;
    }

    private static bool Ready(Drag item) =>
        Touchable(item.Node) && !item.isDropped && !item.isMoving && !Tweens.IsTweening(item.Node);

    /// <summary>A bed whose dirt still shows in full.</summary>
    private static bool Dirty(MakeBedForMonkeyAndFriendsDrop bed) =>
        bed.Dirt?.Get<SpriteRenderer>() is { color.a: 1f } dirt
        && dirt.Node.ActiveInHierarchy
        && !Tweens.IsTweening(dirt);

    /// <summary>Over the bed first, so the duster may wipe, then row by row across the dirt.</summary>
    private static void Wipe(AppRun run, Node duster, MakeBedForMonkeyAndFriendsDrop bed)
    {
        var box = bed.Dirt!.Get<SpriteRenderer>()!.bounds;
        var path = new List<Vector2> { OnScreen(duster), OnScreen(bed.Node) };
        bool right = true;
        for (float y = box.Min.Y + 0.15f; y <= box.Max.Y - 0.1f; y += WipeRow, right = !right)
        {
            path.Add(Finger.ToScreen(new(right ? box.Min.X + 0.1f : box.Max.X - 0.1f, y)));
            path.Add(Finger.ToScreen(new(right ? box.Max.X - 0.1f : box.Min.X + 0.1f, y)));
        }
        run.Finger.Drag(path, 4f);
    }
}
