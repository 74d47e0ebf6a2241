namespace Wobbletown.Games.Vehicles.GoldMine;

/// <summary>
/// The light that breathes round the claw while the arm swings and waits for a tap: it shows a
/// child, from the first swing on, which thing a tap sets going.
/// </summary>
public sealed class HookGlow : Behaviour
{
    public SceneManagerGoldMine? mine;
    public float period = 1.1f;

    private SpriteRenderer glow = null!;
    private Vector3 rest;
    private GlowBreath breath;

    protected override void OnCreate()
    {
        glow = Node.Get<SpriteRenderer>()!;
        rest = Node.LocalScale;
        glow.enabled = false;
    }

    protected override void OnStart() => mine ??= SceneManagerGoldMine.instance;

    protected override void OnUpdate()
    {
        bool on = mine is { ishookMoving: false } && !GameManager.ScreenLocked;
        breath.Step(on, glow, Node, rest, period, 0.85f, 0.3f, 0.55f);
    }
}
