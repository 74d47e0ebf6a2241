using Wobbletown.Games.Vehicles.CarLine;

namespace Wobbletown.Players;

/// <summary>
/// Plays the car line game: on a drawing screen it draws one arched road from just before the
/// car to just before its flag, high enough to clear a gap, a rock or a pond, and presses Play;
/// on a street it gives each thing the car hands out to the first one still waiting. The game is
/// over when its end panel shows.
/// </summary>
public sealed class CarLinePlayer : Player
{
    public override string Scene => SceneMangerCarLineGame.SceneName;

    public override string? EndScene => null;

    /// <summary>How far the road keeps from the car and the flag, how high it arches, and how long the finger takes to draw it.</summary>
    private const float FromCar = 0.55f,
        BeforeFlag = 0.9f,
        OverGround = 0.15f,
        Arch = 1.9f,
        DrawTime = 1.2f;

    private const int RoadPoints = 40;

    public override bool Finished(AppRun run) =>
        Scenes.Active?.FindAll<EndGame>().Any(p => p.Node.ActiveInHierarchy) == true;

    public override bool Act(AppRun run)
    {
        if (run.Finger.IsDown)
        {
            run.Finger.Up();
            return true;
        }
        if (Live<SceneMangerCarLineGame>() is not { } game)
            return false;
        if (HandOut() is { } thing)
            return GiveAway(run, thing);
        if (
            game.stop_LineDraw
            || game.currentCar is not { } car
            || game.play_btn is not { ActiveInHierarchy: true } play
        )
            return false;
        if (Camera.main is not { } camera || !camera.ViewBounds.Contains(car.Position2D))
            return false;
        if (!game.line_draw_parent!.Children.Any(c => c.Get<Line>() is { pointsCount: > 1 }))
            run.Finger.DragWorld(RoadFor(car), DrawTime);
        else
        {
            var at = AppRun.ShowingCamera(play)!.WorldToScreenPoint(play.Position);
            run.Finger.Tap(new Vector2(at.X, at.Y));
        }
        return true;
    }

    private static T? Live<T>()
        where T : Behaviour => Scenes.Active?.FindAll<T>().FirstOrDefault(b => b.Node.ActiveInHierarchy);

    /// <summary>A handed-out thing that has risen and waits to be taken.</summary>
    private static Node? HandOut() =>
        Scenes
            .Active?.FindAll<CarlineDragObj>()
            .Select(d => d.Node)
            .FirstOrDefault(n => Touchable(n) && Camera.main?.ViewBounds.Contains(n.Position2D) == true);

    private static bool GiveAway(AppRun run, Node thing)
    {
        var receiver = Scenes
            .Active!.FindAll<CarlineDropObj>()
            .Where(r =>
                !r.is_drop
                && r.Node.ActiveInHierarchy
                && Camera.main?.ViewBounds.Contains(r.Node.Position2D) == true
            )
            .OrderBy(r => r.Node.Position.X)
            .FirstOrDefault();
        if (receiver is null)
            return false;
        var box = receiver.Node.Get<Collider>()!.bounds;
        var target = new Vector2(box.Center.X, box.Min.Y + box.Size.Y * 0.4f);
        run.Finger.Drag(
            [OnScreen(thing), (OnScreen(thing) + Finger.ToScreen(target)) / 2, Finger.ToScreen(target)],
            0.6f
        );
        return true;
    }

    /// <summary>An arch from just before the car's nose to just before its flag, over whatever lies between.</summary>
    private static List<Vector2> RoadFor(Node car)
    {
        var body = car.Find("body")!.Get<Collider>()!.bounds;
        var wheel = car.Find("wheel-front")!.Get<Collider>()!.bounds;
        var flag = Scenes
            .Active!.FindAll<CarlineObstacle>()
            .Where(o => o.isFlag && o.Node.ActiveInHierarchy && o.Node.Position.X > car.Position.X)
            .OrderBy(o => o.Node.Position.X)
            .First()
            .Node;
        float start = body.Max.X + FromCar,
            end = flag.Position.X - BeforeFlag,
            ground = wheel.Min.Y + OverGround;
        var road = new List<Vector2>();
        for (int i = 0; i <= RoadPoints; i++)
        {
            float t = i / (float)RoadPoints;
            road.Add(new Vector2(start + (end - start) * t, ground + Arch * MathF.Sin(MathF.PI * t)));
        }
        return road;
    }
}
