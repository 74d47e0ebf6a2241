using Wobbletown.Games.Vehicles.CarDash;

namespace Wobbletown.Players;

/// <summary>
/// Drives the car dash: in the garage it taps the pick button under the car in the middle; on
/// the road it holds the gas pedal down, and lets go and presses again whenever the car has
/// stopped driving under the finger (a boost's end, a car set back on its wheels), and lets go
/// for good at the finish. The game is over when its end panel offers Replay.
/// </summary>
public sealed class CarDashPlayer : Player
{
    public override string Scene => SceneManagerCarDash.SceneName;

    /// <summary>How long a new press is given to take hold of the pedal before the player looks again.</summary>
    private const float PressTime = 0.1f;

    /// <summary>The dash ends on its own panel, in its own scene.</summary>
    public override string? EndScene => null;

    public override bool Finished(AppRun run) => EndPanelShown();

    public override bool Act(AppRun run)
    {
        if (Live<HillClimbingController>() is { canPlay: true } drive)
            return Drive(run, drive);
        if (run.Finger.IsDown)
        {
            run.Finger.Up();
            return true;
        }
        if (Live<SceneManagerCarDash>() is not { canTapOnGarageUI_Button: true, carChosen: false })
            return false;
        var pick = Scenes
            .Active!.FindAll<CarSelectButtonCarDash>()
            .FirstOrDefault(b =>
                Touchable(b.Node)
                && b.Node.Get<SpriteAnimation>() is { Enabled: true }
                && Camera.main?.ViewBounds.Contains(b.Node.Position2D) == true
            );
        if (pick is null)
            return false;
        run.Finger.Tap(OnScreen(pick.Node));
        return true;
    }

    /// <summary>The scene's own one of a kind, as it stands now; a static slot may still hold one from an earlier app.</summary>
    private static T? Live<T>()
        where T : Behaviour => Scenes.Active?.FindAll<T>().FirstOrDefault(b => b.Node.ActiveInHierarchy);

    /// <summary>
    /// Holds the gas; a press that no longer drives the wheels (let go by a boost's end, made
    /// while the car already ran faster than the motor, or on a car set back on its wheels) is
    /// let go, to be pressed again next time. With <paramref name="whim"/>, it also lets go now
    /// and then for no reason, as a small child does. At the finish it lets go for good.
    /// </summary>
    public static bool Drive(AppRun run, HillClimbingController drive, Random? whim = null)
    {
        if (EndPointCarDash.isGameEnd)
        {
            if (!run.Finger.IsDown)
                return false;
            run.Finger.Up();
            return true;
        }
        if (!run.Finger.IsDown)
        {
            run.Finger.Down(GasPedal(drive));
            run.Seconds(PressTime);
            return true;
        }
        bool stopped =
            !drive.isFrontPointerDown || drive.carController?.wheelJoint.Any(j => j.useMotor) != true;
        if (stopped && !drive.deActivateControllButtons || whim?.NextDouble() < WhimChance)
        {
            run.Finger.Up();
            return true;
        }
        return false;
    }

    /// <summary>The chance, at each look, that the whimsical driver lets go.</summary>
    private const double WhimChance = 0.08;

    /// <summary>The gas pedal on the screen, as the interface's camera shows it.</summary>
    public static Vector2 GasPedal(HillClimbingController drive)
    {
        var pedal = drive.speedNormal!.Node.Parent!;
        var at = AppRun.ShowingCamera(pedal)!.WorldToScreenPoint(pedal.Position);
        return new Vector2(at.X, at.Y);
    }
}
