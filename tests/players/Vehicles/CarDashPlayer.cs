using Wobbletown.Games.Vehicles.CarDash;

namespace Wobbletown.Players;

/// <summary>
/// Drives the car dash: in the garage it taps the pick button under the car in the middle; on
/// the road it holds the gas pedal down, and lets go and presses again whenever the car has
/// stopped driving under the finger (a boost's end, a car set back on its wheels). The game is
/// over when its end panel offers Replay.
/// </summary>
public sealed class CarDashPlayer : Player
{
    public override string Scene => SceneManagerCarDash.SceneName;

    /// <summary>The dash ends on its own panel, in its own scene.</summary>
    public override string? EndScene => null;

    public override bool Finished(AppRun run) =>
        Scenes.Active?.FindAll<EndGame>().Any(p => p.Node.ActiveInHierarchy) == true;

    public override bool Act(AppRun run)
    {
        if (HillClimbingController.instance is { canPlay: true } drive)
            return Drive(run, drive);
        if (run.Finger.IsDown)
        {
            run.Finger.Up();
            return true;
        }
        if (SceneManagerCarDash.instance is not { canTapOnGarageUI_Button: true, carChosen: false })
            return false;
        var pick = Scenes
            .Active!.FindAll<CarSelectButtonCarDash>()
            .FirstOrDefault(b => Touchable(b.Node) && b.Node.Get<SpriteAnimation>() is { Enabled: true });
        if (pick is null)
            return false;
        run.Finger.Tap(OnScreen(pick.Node));
        return true;
    }

    /// <summary>Holds the gas; a press that no longer drives is let go, to be pressed again next time.</summary>
    private static bool Drive(AppRun run, HillClimbingController drive)
    {
        if (!run.Finger.IsDown)
        {
            run.Finger.Down(GasPedal(drive));
            return true;
        }
        if (!drive.isFrontPointerDown && !drive.deActivateControllButtons)
        {
            run.Finger.Up();
            return true;
        }
        return false;
    }

    /// <summary>The gas pedal on the screen, as the interface's camera shows it.</summary>
    public static Vector2 GasPedal(HillClimbingController drive)
    {
        var pedal = drive.speedNormal!.Node.Parent!;
        var camera = Camera.all.First(c =>
            (c.cullingMask & (1 << Layers.UI)) != 0 && c.cullingMask != Layers.Everything
        );
        var at = camera.WorldToScreenPoint(pedal.Position);
        return new Vector2(at.X, at.Y);
    }
}
