using Wobbletown.Games.Vehicles.CarDecoration;
using Wobbletown.Players.Vehicles;

namespace Wobbletown.Players;

/// <summary>
/// Picks the middle car of the garage shown, paints it, gives it wheel 5, puts a sticker on it,
/// gives it prop 2, takes it to the wash and through its five steps, and out to the car dash,
/// with the side buttons between.
/// </summary>
public sealed class CarDecorationPlayer : Player
{
    public override string Scene => SceneManagerCarDecoration.SceneName;

    public override string? EndScene => SceneManagerCarDecoration.CarDashScene;

    /// <summary>The wheel and the roof prop the player chooses.</summary>
    public const int Wheel = 5,
        Prop = 2,
        Paint = 6;

    public override bool Act(AppRun run)
    {
        if (SceneManagerCarDecoration.instance is not { } workshop || GameManager.ScreenLocked)
            return false;
        if (workshop.finalSelectedCar is not { } car)
            return Pick(run, workshop);
        if (workshop.crain is { } crane && Tweens.IsTweening(crane))
            return false;
        if (Shown(workshop.carDashButton))
            return Press(run, workshop.carDashButton);
        if (!workshop.canTapOnExtraUI_Button)
            return false;
        return workshop.currentLevelIndex switch
        {
            SceneManagerCarDecoration.Wash => WashSteps.Act(run),
            SceneManagerCarDecoration.Colour => PaintCar(run, workshop, car),
            SceneManagerCarDecoration.Wheels => Choose(
                run,
                workshop,
                car.selectedWheelId == Wheel,
                $"wheel{Wheel}"
            ),
            SceneManagerCarDecoration.Stickers => Sticker(run, workshop, car),
            SceneManagerCarDecoration.Props => car.selectedPropsId == Prop
                ? Press(run, workshop.carWashButton)
                : PressIn(run, workshop, $"prop{Prop}"),
            _ => Press(run, workshop.nextButton),
        };
    }

    /// <summary>The pick button of the garage shown, once its cars stand still.</summary>
    private static bool Pick(AppRun run, SceneManagerCarDecoration workshop)
    {
        if (!workshop.canTapOnGarageUI_Button)
            return false;
        var pick = Scenes.Active!.FindAll<CarSelectButton>().FirstOrDefault(b => Touchable(b.Node));
        if (pick is null)
            return false;
        run.Finger.Tap(OnScreen(pick.Node));
        return true;
    }

    private static bool PaintCar(AppRun run, SceneManagerCarDecoration workshop, CarBodyManager car)
    {
        var colour = ColoringActivityControllerCarDecoration.instance;
        if (colour is null || colour.isColorDoneOnce || !workshop.canTapOnPlayableUI)
            return colour is { isColorDoneOnce: true } && Press(run, workshop.nextButton);
        if (car.CarBodyBoxCol is not { enabled: true } || car.coloringArea is not { } layer)
            return false;
        // A colour other than the car's own first, so that the stroke shows.
        if (Constant.PENCOLOR == (Color32)colour.allColors[0] && colour.penId == 0)
            return PressIn(run, workshop, $"colour{Paint}");
        var at = layer.Node.Position2D;
        run.Finger.DragWorld(
            [at + new Vector2(-2.6f, -0.4f), at + new Vector2(0, 0.5f), at + new Vector2(2.6f, -0.3f)],
            0.8f
        );
        return true;
    }

    /// <summary>A choice made once, then on to the next station.</summary>
    private static bool Choose(AppRun run, SceneManagerCarDecoration workshop, bool chosen, string button) =>
        chosen ? Press(run, workshop.nextButton) : PressIn(run, workshop, button);

    private static bool Sticker(AppRun run, SceneManagerCarDecoration workshop, CarBodyManager car)
    {
        var stickers = car.StickerParent!.Children.Select(c => c.Get<MoveStickerCarDecoration>())
            .OfType<MoveStickerCarDecoration>()
            .ToList();
        if (stickers.Any(s => s.isDropped))
            return Press(run, workshop.nextButton);
        var loose = stickers.FirstOrDefault(s => Touchable(s.Node) && !Tweens.IsTweening(s.Node));
        if (loose is not null)
        {
            var onto = car.StickerParent.Position2D + new Vector2(0.8f, -0.5f);
            run.Finger.Drag(
                [
                    OnScreen(loose.Node),
                    (OnScreen(loose.Node) + Finger.ToScreen(onto)) / 2,
                    Finger.ToScreen(onto),
                ],
                0.6f
            );
            return true;
        }
        var page = workshop.allLevelUI[SceneManagerCarDecoration.Stickers]!.bottomBar!.Node.FindDeep(
            "stickerPages"
        );
        var button = page?.Children.FirstOrDefault(p => p.ActiveSelf)?.Children.FirstOrDefault();
        return button is not null && workshop.canTapOnPlayableUI && Press(run, button);
    }

    /// <summary>A button of the bar of the station where the car is, once the bar stands.</summary>
    private static bool PressIn(AppRun run, SceneManagerCarDecoration workshop, string name)
    {
        if (!workshop.canTapOnPlayableUI)
            return false;
        var bar = workshop.allLevelUI[workshop.currentLevelIndex]?.bottomBar?.Node;
        return bar?.FindDeep(name) is { } button && Press(run, button);
    }

    private static bool Shown(RectTransform? button) =>
        button is not null && button.Node.ActiveInHierarchy && !Tweens.IsTweening(button) && OnCanvas(button);

    /// <summary>Whether a side button stands in the view, not parked off its edge.</summary>
    private static bool OnCanvas(RectTransform button) =>
        Math.Abs(button.anchoredPosition.X) < 960 && Math.Abs(button.anchoredPosition.Y) < 540;

    /// <summary>A side button, once it stands in the view.</summary>
    private static bool Press(AppRun run, RectTransform? button) => Shown(button) && Press(run, button!.Node);

    private static bool Press(AppRun run, Node button)
    {
        if (!button.ActiveInHierarchy)
            return false;
        run.Finger.TapWorld(button.Position2D);
        run.Test.Step(2);
        return true;
    }
}
