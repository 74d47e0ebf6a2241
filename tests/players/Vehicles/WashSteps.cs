using Wobbletown.Games.Vehicles.CarDecoration;
using Wobbletown.Games.Vehicles.CarDecoration.Wash;
using Wobbletown.Games.Vehicles.CarLooks;

namespace Wobbletown.Players.Vehicles;

/// <summary>
/// The wash's steps as a child who knows them plays them, with the finger alone: the next tool's
/// button, then that tool over the car (the duster across the dirt, the sponge all over the
/// body, the shower over the soap, the fan held, the cloth once across). The workshop's player
/// calls it while the car is at the wash; it has nothing to do once the car is polished, when
/// the car dash button is the workshop's.
/// </summary>
public static class WashSteps
{
    /// <summary>Makes the wash's next move; false when there is none to make now.</summary>
    public static bool Act(AppRun run)
    {
        var wash = Scenes.Active?.FindAll<CarWashActivityController>().FirstOrDefault();
        if (wash is null || CarStations.Workshop?.finalSelectedCar is not CarBodyManager car)
            return false;
        if (wash.cloth is null || wash.cloth.isClothDragDone)
            return false;
        int step = Math.Min(wash.taskCompleteCount, wash.allActivityObjects.Count - 1);
        if (step == 1 && wash.soapSpung?.isSoapInstantiateDone == true)
            return wash.shower is { } shower && Ready(shower) && Rinse(run, shower, car);
        var tool = wash.allActivityObjects[step];
        if (!tool.ActiveInHierarchy)
            return TapButton(run, wash.allActivityButtons[step]);
        var drag = tool.Get<DragCarDecoration>()!;
        if (!Ready(drag))
            return false;
        return drag switch
        {
            DusterDrag => Dust(run, tool, car),
            SoapSpungDrag => Soap(run, tool, car),
            FanDrag => Dry(run, tool, car),
            _ => Polish(run, tool, car),
        };
    }

    /// <summary>A tool at rest at home, to be taken.</summary>
    private static bool Ready(DragCarDecoration tool) =>
        tool.Node.ActiveInHierarchy
        && tool.thisCollider is { enabled: true }
        && !tool.setToDefaultPos
        && !Tweens.IsTweening(tool.Node);

    private static bool TapButton(AppRun run, Button button)
    {
        if (!button.IsInteractable())
            return false;
        var at = Finger.ToScreen(button.Node.Position2D);
        if (at.Y < 0 || at.Y > Screen.height)
            return false;
        run.Finger.Tap(at);
        return true;
    }

    /// <summary>The duster across the dirt in rows close enough for its brush to leave no gaps.</summary>
    private static bool Dust(AppRun run, Node duster, CarBodyManager car)
    {
        if (car.dustArea?.spriteRend is not { } dirt)
            return false;
        float brush =
            car.dustArea.erSize / Wobbletown.Games.Common.PaintManager.TexelsPerUnit * car.Node.LossyScale.Y;
        var path = Rows(dirt.bounds, brush * 1.4f, inset: brush * 0.5f);
        DragFrom(run, duster, path, unitsPerSecond: 9f);
        return true;
    }

    /// <summary>The sponge over the whole body, a bubble's width between its rows and its steps.</summary>
    private static bool Soap(AppRun run, Node sponge, CarBodyManager car)
    {
        if (car.StickerParent?.Get<SpriteRenderer>() is not { } body)
            return false;
        var path = Rows(body.bounds, 0.42f, inset: 0.35f);
        DragFrom(run, sponge, path, unitsPerSecond: 15f);
        return true;
    }

    /// <summary>The shower along over the soap, low enough for its spray to reach every bubble.</summary>
    private static bool Rinse(AppRun run, ShowerDrag shower, CarBodyManager car)
    {
        var bubbles = car
            .soapBubbleParent?.Children.Where(b => b.Get<Collider>() is { enabled: true })
            .ToList();
        if (bubbles is null || bubbles.Count == 0)
            return false;
        float top = bubbles.Max(b => b.Position.Y),
            bottom = bubbles.Min(b => b.Position.Y),
            left = bubbles.Min(b => b.Position.X),
            right = bubbles.Max(b => b.Position.X);
        float reach = ShowerDrag.RinseReach;
        var path = new List<Vector2>();
        bool rightward = true;
        for (float y = top + 0.2f; ; y -= reach - 0.2f)
        {
            path.Add(new Vector2(rightward ? left : right, y));
            path.Add(new Vector2(rightward ? right : left, y));
            rightward = !rightward;
            if (y - reach <= bottom)
                break;
        }
        DragFrom(run, shower.Node, path, unitsPerSecond: 12f);
        return true;
    }

    /// <summary>The fan held and carried to the car, for longer than it takes to dry it.</summary>
    private static bool Dry(AppRun run, Node fan, CarBodyManager car)
    {
        var from = fan.Position2D;
        var to = car.Node.Position2D + new Vector2(-1.5f, 0.5f);
        run.Finger.DragWorld([from, to, to + new Vector2(0.5f, 0.3f), to], FanDrag.DryingTime + 0.4f);
        return true;
    }

    /// <summary>The cloth once along the car's side.</summary>
    private static bool Polish(AppRun run, Node cloth, CarBodyManager car)
    {
        var middle = car.Node.Position2D;
        run.Finger.DragWorld(
            [cloth.Position2D, middle + new Vector2(-2.5f, 0.3f), middle + new Vector2(2.5f, 0.3f)],
            1.2f
        );
        return true;
    }

    /// <summary>Back and forth along rows from the bottom of a box to its top.</summary>
    private static List<Vector2> Rows(Bounds box, float apart, float inset)
    {
        var rows = new List<Vector2>();
        float left = box.Min.X + inset,
            right = box.Max.X - inset;
        bool rightward = true;
        for (float y = box.Min.Y + inset; y <= box.Max.Y - inset + 1e-3f; y += apart)
        {
            rows.Add(new Vector2(rightward ? left : right, y));
            rows.Add(new Vector2(rightward ? right : left, y));
            rightward = !rightward;
        }
        return rows;
    }

    /// <summary>Takes a tool where it stands and moves the finger along a path at an even pace.</summary>
    private static void DragFrom(AppRun run, Node tool, List<Vector2> path, float unitsPerSecond)
    {
        var start = tool.Position2D;
        var world = new List<Vector2> { start };
        world.AddRange(path);
        float length = 0;
        for (int i = 1; i < world.Count; i++)
            length += Vector2.Distance(world[i - 1], world[i]);
        run.Finger.DragWorld(world, MathF.Max(0.5f, length / unitsPerSecond));
    }
}
