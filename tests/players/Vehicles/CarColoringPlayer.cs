using Wobbletown.Games.Common;
using Wobbletown.Games.Vehicles.CarColoring;

namespace Wobbletown.Players;

/// <summary>
/// Colours a car and drives it home: on the car menu it picks a car; once the car stands still
/// it paints a stroke across the body and one on a wheel, then presses play as it pulses; on
/// the road screen it draws a road from the little car round every obstacle into the garage.
/// The game is over when its end panel offers Replay.
/// </summary>
public sealed class CarColoringPlayer : Player
{
    public override string Scene => SceneManagerColoringCar.SceneName;

    public override string? EndScene => null;

    /// <summary>How far the road keeps from an obstacle's edge.</summary>
    private const float Clearance = 0.45f;

    public override bool Finished(AppRun run) =>
        Scenes.Active?.FindAll<EndGame>().Any(p => p.Node.ActiveInHierarchy) == true;

    public override bool Act(AppRun run)
    {
        if (Pad() is not { } pad || GameManager.ScreenLocked)
            return false;
        if (run.Finger.IsDown)
        {
            run.Finger.Up();
            return true;
        }
        if (pad.imageSelectMenu is { ActiveInHierarchy: true })
            return PickCar(run, pad);
        if (pad.move_car_obj is { } copy)
            return DrawRoad(run, pad, copy);
        if (pad.car_obj is not { ActiveInHierarchy: true } || pad.candraw || pad.onRoad)
            return false;
        return Paint(run, pad);
    }

    private static ColoringActivityControllerColoringCar? Pad() =>
        Scenes.Active?.FindAll<ColoringActivityControllerColoringCar>().FirstOrDefault();

    private static bool PickCar(AppRun run, ColoringActivityControllerColoringCar pad)
    {
        var button = pad.imageSelectMenu!.GetAllInChildren<ColoringCar_LevelButton>()
            .FirstOrDefault(b => Touchable(b.Node));
        if (button is null)
            return false;
        run.Finger.TapWorld(button.Node.Get<Collider>()!.bounds.Center);
        return true;
    }

    /// <summary>A stroke on the body, then on the back wheel; then play, once it has slid up and pulses.</summary>
    private static bool Paint(AppRun run, ColoringActivityControllerColoringCar pad)
    {
        if (pad.carbodycoloringarea?.Get<PaintManager>()?.m_Texture is not { } body)
            return false;
        if (!Painted(body))
        {
            var c = pad.carbodycoloringarea.Position2D;
            run.Finger.DragWorld(
                [c + new Vector2(-2f, -0.3f), c + new Vector2(0, 0.3f), c + new Vector2(2f, -0.2f)],
                0.6f
            );
            return true;
        }
        if (
            pad.carwheel1coloringarea is { } wheel
            && wheel.Get<PaintManager>()?.m_Texture is { } face
            && !Painted(face)
        )
        {
            var c = wheel.Position2D;
            run.Finger.DragWorld([c + new Vector2(-0.4f, 0), c + new Vector2(0.4f, 0.1f)], 0.3f);
            return true;
        }
        if (pad.playbutton is not { ActiveInHierarchy: true } play || play.Get<RectTransform>() is not { } at)
            return false;
        if (MathF.Abs(at.anchoredPosition.Y - pad.play_btn_y_move) > 1f)
            return false;
        run.Finger.TapWorld(play.Position2D);
        return true;
    }

    /// <summary>Whether a painting area holds a texel of the pen's colour: what a stroke with it leaves.</summary>
    private static bool Painted(Texture2D texture)
    {
        var pen = Constant.PENCOLOR;
        foreach (var t in texture.Pixels)
            if (t.a != 0 && t.r == pen.r && t.g == pen.g && t.b == pen.b)
                return true;
        return false;
    }

    /// <summary>A road round the obstacles from the little car into its garage, once the car waits for it.</summary>
    private static bool DrawRoad(AppRun run, ColoringActivityControllerColoringCar pad, Node copy)
    {
        if (copy.Get<BoxCollider>() is not { enabled: true } || pad.obstacle is not { } layout)
            return false;
        if (copy.Get<CarColoringMoveAlongPath>() is { driving: true })
            return false;
        var garage = layout.Children.FirstOrDefault(n => n.Tag == CarColoringMoveAlongPath.GarageTag);
        if (garage is null)
            return false;
        var blockers = layout
            .Children.Where(n => n.Tag == CarColoringMoveAlongPath.ObstacleTag)
            .Select(n => (n.Position2D, (n.Get<Collider>()!.bounds.Size.X / 2)))
            .ToList();
        var route = Route(copy.Position2D, garage.Get<Collider>()!.bounds.Center, blockers);
        if (route is null)
            return false;
        run.Finger.DragWorld(route, Math.Max(1f, route.Count * 0.02f));
        run.Seconds(0.2f);
        return true;
    }

    /// <summary>The road the player draws: the planner's way round the obstacles, from the car into the garage.</summary>
    public static List<Vector2>? Route(
        Vector2 from,
        Vector2 to,
        IReadOnlyList<(Vector2 At, float Radius)> blockers
    ) => RoutePlanner.Route(from, to, blockers, Clearance);
}
