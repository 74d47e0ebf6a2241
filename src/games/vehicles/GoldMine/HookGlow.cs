namespace Wobbletown.Games.Vehicles.GoldMine;

/// <summary>
/// The light that breathes round the claw while the arm swings and waits for a tap: it shows a
/// child, from the first swing on, which thing a tap sets going.
/// </summary>
public sealed class HookGlow : BreathingGlow
{
    public SceneManagerGoldMine? mine;

    public HookGlow()
    {
        period = 1.1f;
        swell = 0.3f;
        faintest = 0.55f;
    }

    protected override void OnStart() => mine ??= SceneManagerGoldMine.instance;

    protected override bool Shown() => mine is { ishookMoving: false } && !GameManager.ScreenLocked;
}
