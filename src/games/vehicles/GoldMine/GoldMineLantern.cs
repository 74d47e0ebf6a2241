namespace Wobbletown.Games.Vehicles.GoldMine;

/// <summary>A lantern on the mine's wall: a tap puts it out or lights it again, and the mine darkens or brightens with it.</summary>
public sealed class GoldMineLantern : Behaviour
{
    public const string Lit = "lantern",
        Out = "lantern_off";

    /// <summary>How long a lantern tap keeps the hook from firing.</summary>
    public const float TapHold = 0.3f;

    public SceneManagerGoldMine? obj;
    public Animator? anim;
    public bool tap;

    protected override void OnStart() => obj ??= SceneManagerGoldMine.instance;

    protected override void OnPointerDown()
    {
        if (GameManager.ScreenLocked || obj is not { } mine)
            return;
        mine.is_lantern_tap = true;
        if (mine.light_sound is not null)
            SoundManager.instance?.PlayEffect(mine.light_sound);
        if (tap)
        {
            anim?.Play(Lit);
            tap = false;
            mine.latern_tap_count--;
        }
        else
        {
            anim?.Play(Out);
            tap = true;
            mine.latern_tap_count++;
        }
        mine.Check_darkness();
        Invoke(BoolReset, TapHold);
    }

    public void BoolReset()
    {
        if (obj is not null)
            obj.is_lantern_tap = false;
    }
}
