using Wobbletown.Games.Colouring;
using Wobbletown.Games.Common;
using Wobbletown.Games.Vehicles.CarColoring;

namespace Wobbletown.Players;

/// <summary>
/// Colours a car and drives it home: on the car menu it picks a car; once the car stands still
/// it paints a broad stroke across the body and one on a wheel, a stroke of glitter and a sticker,
/// then presses play as it pulses; on
/// the road screen it draws a road from the little car round every obstacle into the garage.
/// The game is over when its end panel offers Replay.
/// </summary>
public sealed class CarColoringPlayer : Player
{
    public override string Scene => SceneManagerColoringCar.SceneName;

    public override string? EndScene => null;

    /// <summary>How far the road keeps from an obstacle's edge.</summary>
    private const float Clearance = 0.45f;

    public override bool Finished(AppRun run) => EndPanelShown();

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

    /// <summary>
    /// A stroke of colour across the body, then the back wheel, then a stroke of glitter below
    /// the windows, then a sticker on the car; then play, once it has slid up and pulses. Each
    /// step first puts the pad in the mode it needs, whatever the toddler left it in.
    /// </summary>
    private static bool Paint(AppRun run, ColoringActivityControllerColoringCar pad)
    {
        if (pad.carbodycoloringarea?.Get<PaintManager>() is not { m_Texture: { } body } painter)
            return false;
        var c = pad.carbodycoloringarea.Position2D;
        if (!Painted(body))
        {
            if (painter.imageType != PaintManager.ImageType.colorImage || pad.isMagic)
                return TapTool(run, pad, "colours");
            if (painter.erSize < PadScene.BrushSizes[^1] && BigBrushOut(pad) is { } brush)
            {
                run.Finger.TapWorld(brush.Position2D);
                return true;
            }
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
            var w = wheel.Position2D;
            run.Finger.DragWorld([w + new Vector2(-0.4f, 0), w + new Vector2(0.4f, 0.1f)], 0.3f);
            return true;
        }
        if (!Filled(body, pad.colorsData))
        {
            if (painter.imageType != PaintManager.ImageType.stickerImage || pad.isMagic)
                return TapTool(run, pad, "glitter");
            run.Finger.DragWorld(
                [c + new Vector2(-1.9f, 0.5f), c + new Vector2(0, 0.75f), c + new Vector2(1.9f, 0.5f)],
                0.6f
            );
            return true;
        }
        if (pad.car_stickerArea is { } area && !area.GetAllInChildren<MoveStickerColoringCar>().Any())
        {
            if (pad.stickertab is not { ActiveInHierarchy: true } || pad.stickerBtn.Count == 0)
                return TapTool(run, pad, "sticker");
            run.Finger.TapWorld(pad.stickerBtn[Math.Min(2, pad.stickerBtn.Count - 1)].Position2D);
            return true;
        }
        if (pad.playbutton is not { ActiveInHierarchy: true } play || play.Get<RectTransform>() is not { } at)
            return false;
        if (MathF.Abs(at.anchoredPosition.Y - pad.play_btn_y_move) > 1f)
            return false;
        run.Finger.TapWorld(play.Position2D);
        return true;
    }

    /// <summary>The drawer's biggest brush, while the drawer stands out beside the cart rather than behind it.</summary>
    private static Node? BigBrushOut(ColoringActivityControllerColoringCar pad) =>
        pad.drower?.Find($"brush{PadScene.BrushSizes.Length}") is { ActiveInHierarchy: true } brush
        && pad.coloring_palet?.Get<RectTransform>() is { } cart
        && brush.Get<RectTransform>()!.WorldBounds.Max.X < cart.WorldBounds.Min.X
            ? brush
            : null;

    /// <summary>A button of the cart's tool bar, by name.</summary>
    private static bool TapTool(AppRun run, ColoringActivityControllerColoringCar pad, string name)
    {
        if (pad.itemBtns?.Find(name) is not { ActiveInHierarchy: true } tool)
            return false;
        run.Finger.TapWorld(tool.Position2D);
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

    /// <summary>
    /// Whether the body holds a good few texels of the glitter or pattern chosen last, each where
    /// that fill's array has it: what a stroke with it leaves.
    /// </summary>
    private static bool Filled(Texture2D texture, Color32[]? fill)
    {
        const int Enough = 200;
        if (fill is null)
            return false;
        var texels = texture.Pixels;
        int found = 0;
        for (int i = 0; i < texels.Length && i < fill.Length; i++)
            if (texels[i].a != 0 && texels[i].Equals(fill[i]) && ++found >= Enough)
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
        var stars = layout
            .Children.Where(n => n.Get<CarColoringStar>() is not null && n.ActiveSelf)
            .Select(n => n.Position2D);
        var to = garage.Get<Collider>()!.bounds.Center;
        var route =
            RouteByStars(copy.Position2D, stars, to, blockers) ?? Route(copy.Position2D, to, blockers);
        if (route is null)
            return false;
        run.Finger.DragWorld(route, Math.Max(1f, route.Count * 0.02f));
        run.Seconds(0.2f);
        return true;
    }

    /// <summary>
    /// A road that picks up the stars on its way, left to right, as a child who wants them all draws
    /// it; none where a leg between two of them finds no way round the obstacles.
    /// </summary>
    private static List<Vector2>? RouteByStars(
        Vector2 from,
        IEnumerable<Vector2> stars,
        Vector2 to,
        IReadOnlyList<(Vector2 At, float Radius)> blockers
    )
    {
        var road = new List<Vector2>();
        var at = from;
        foreach (var star in stars.OrderBy(s => s.X))
            if (Route(at, star, blockers) is { } leg && ClearOf(leg, from, blockers))
            {
                road.AddRange(road.Count == 0 ? leg : leg.Skip(1));
                at = star;
            }
        if (road.Count == 0 || Route(at, to, blockers) is not { } last)
            return null;
        road.AddRange(last.Skip(1));
        return road;
    }

    /// <summary>Whether a leg keeps clear of every obstacle, but where it leaves the car's start.</summary>
    private static bool ClearOf(
        List<Vector2> leg,
        Vector2 start,
        IReadOnlyList<(Vector2 At, float Radius)> blockers
    ) =>
        leg.All(p =>
            Vector2.Distance(p, start) < Clearance
            || blockers.All(b => Vector2.Distance(p, b.At) >= b.Radius + Clearance / 2)
        );

    /// <summary>The road the player draws: the planner's way round the obstacles, from the car into the garage.</summary>
    public static List<Vector2>? Route(
        Vector2 from,
        Vector2 to,
        IReadOnlyList<(Vector2 At, float Radius)> blockers
    ) => RoutePlanner.Route(from, to, blockers, Clearance);
}
