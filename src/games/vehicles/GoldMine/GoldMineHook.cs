namespace Wobbletown.Games.Vehicles.GoldMine;

/// <summary>The hook at the rope's end: the first find, rat, floor or wall it touches on a shot decides the shot.</summary>
public sealed class GoldMineHook : Behaviour
{
    public SceneManagerGoldMine? gold_mine_manager;

    protected override void OnStart() => gold_mine_manager ??= SceneManagerGoldMine.instance;

    protected override void OnTriggerEnter(Collider other)
    {
        if (gold_mine_manager is not { collied: false } mine)
            return;
        var thing = other.Node;
        mine.distance = Vector2.Distance(mine.harpoon!.Node.Position2D, thing.Position2D);
        if (thing.Name.Contains(SceneManagerGoldMine.GroundName))
        {
            mine.HookCollisionGround();
            return;
        }
        if (!mine.Catch(thing))
            return;
        SoundManager.instance?.PlayEffect(mine.collied_Sound!);
        thing.SetParent(Node);
        mine.HookCollisionObj(thing);
    }
}
