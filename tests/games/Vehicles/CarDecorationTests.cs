/*
 * Plays the car workshop with a simulated finger, from the garage through the colour, wheel,
 * sticker and prop stations to the wash and on to the car dash. Open loads the scene and returns
 * its static instance, PickAndArrive brings a car to the colour station, and Next and ToTheWash
 * take it further. Those helpers wait for the workshop's canTap flags before they press, while Tap
 * and Press do not wait. A test of a closed gate therefore taps at once or calls the click handler
 * itself. Looks are checked both on the car and in the file it saves, which ReadSaved reads back.
 */
using Wobbletown.Games.Common;
using Wobbletown.Games.Vehicles;
using Wobbletown.Games.Vehicles.CarDash;
using Wobbletown.Games.Vehicles.CarDecoration;
using Wobbletown.Games.Vehicles.CarDecoration.Wash;
using Wobbletown.Games.Vehicles.CarLooks;
using Wobbletown.Harness;
using Wobbletown.Kit.Cars;
using Wobbletown.Players.Vehicles;
using Workshop = Wobbletown.Games.Vehicles.CarDecoration.SceneManagerCarDecoration;

namespace Wobbletown.Games.Tests.Vehicles;

/// <summary>The workshop's rules that its player does not see: the garage's gates, the crane's trips, the stations' gates and the looks it writes.</summary>
public sealed class CarDecorationTests
{
    private static AppRun NewRun(int seed = 1) => new(VehicleGames.All, seed);

    private static string Saved =>
        AppFolders.Data.TrimEnd('/', '\\') + GameDataLoader_CarDecoration.SavedFolder;

    private static Workshop Open(AppRun run)
    {
        run.Open(Workshop.SceneName);
        return Workshop.instance!;
    }

    /// <summary>The garage shown, once its cars have rolled in.</summary>
    private static GarageManager Settled(AppRun run, Workshop w)
    {
        Assert.True(run.WaitFor(() => w.canTapOnGarageUI_Button, 5f));
        // The garage is looked up after the wait, so the index is that of the garage now standing
        // open.
        return w.allGarages[w.selectedGarageId];
    }

    private static void Tap(AppRun run, Node node) => run.Finger.Tap(Finger.ToScreen(node.Position2D));

    private static Node PickButton(GarageManager garage) =>
        garage.Node.GetAllInChildren<CarSelectButton>().First().Node;

    /// <summary>Picks the middle car and waits until it stands at the colour station with its bars and side buttons in.</summary>
    private static CarBodyManager PickAndArrive(AppRun run, Workshop w)
    {
        var garage = Settled(run, w);
        // Noted before the tap, so the assertion at the end can show that the car in the middle is
        // the one that was picked.
        var car = garage.selectedCar!;
        Tap(run, PickButton(garage));
        Assert.True(run.WaitFor(() => w.canTapOnExtraUI_Button && w.canTapOnPlayableUI, 30f));
        Assert.Equal(car, w.finalSelectedCar);
        return car;
    }

    private static void Press(AppRun run, RectTransform button)
    {
        // Does not wait for any gate; the two steps only give the press time to be handled.
        run.Finger.TapWorld(button.Node.Position2D);
        run.Test.Step(2);
    }

    /// <summary>A side button, once the side buttons are in.</summary>
    private static void PressSide(AppRun run, Workshop w, RectTransform button)
    {
        // The flag alone is not enough: a button still sliding could have left the place where the
        // tap lands.
        Assert.True(run.WaitFor(() => w.canTapOnExtraUI_Button && !Tweens.IsTweening(button), 10f));
        Press(run, button);
    }

    /// <summary>Presses the next button and waits until the next station's bars and side buttons are in.</summary>
    private static void Next(AppRun run, Workshop w, RectTransform? button = null)
    {
        // Taken before the press, since arrival is recognised by the index having changed.
        int from = w.currentLevelIndex;
        Assert.True(run.WaitFor(() => w.canTapOnExtraUI_Button && w.canTapOnPlayableUI, 10f));
        Press(run, button ?? w.nextButton!);
        // Returns as soon as the bar's items can be tapped. The side buttons may still be sliding
        // in, which is why the next call begins by waiting for them.
        Assert.True(run.WaitFor(() => w.currentLevelIndex != from && w.canTapOnPlayableUI, 60f));
    }

    /// <summary>Sends the car from the colour station through the others to the wash, and waits for it there.</summary>
    private static void ToTheWash(AppRun run, Workshop w)
    {
        // The next button is used only as far as the props; the wash is reached from there by its
        // own button.
        while (w.currentLevelIndex != Workshop.Props)
            Next(run, w);
        PressSide(run, w, w.carWashButton!);
        Assert.True(run.WaitFor(() => w.currentLevelIndex == Workshop.Wash && w.canTapOnExtraUI_Button, 20f));
    }

    /// <summary>Plays the wash's steps until <paramref name="done"/>; false if they stall first.</summary>
    private static bool WashUntil(AppRun run, Func<bool> done)
    {
        // Act is false when no step can be played yet, and then 0.2 s pass before the next try.
        // The 500 turns keep a stalled wash from looping for ever.
        for (int i = 0; i < 500 && !done(); i++)
            if (!WashSteps.Act(run))
                run.Seconds(0.2f);
        // Asked once more, so that a wash completed on the very last turn still counts.
        return done();
    }

    /// <summary>Whether a side button stands still in the view.</summary>
    private static bool InView(RectTransform button) =>
        !Tweens.IsTweening(button) && Math.Abs(button.anchoredPosition.Y) < 540;

    /// <summary>
    /// Looks only in the bar of the current station, so the car has to have arrived before a button
    /// is asked for.
    /// </summary>
    private static Node BarButton(Workshop w, string name) =>
        w.allLevelUI[w.currentLevelIndex]!.bottomBar!.Node.FindDeep(name)!;

    [Fact]
    public void The_garage_takes_no_tap_before_its_cars_have_rolled_in_and_one_car_is_picked_only_once()
    {
        // Several seeds are played, each with a run of its own, so the rule does not rest on one
        // opening of the garage.
        for (int seed = 1; seed <= 6; seed++)
        {
            using var run = NewRun(seed);
            var w = Open(run);
            var garage = w.allGarages[w.selectedGarageId];
            // In the first half second the taps are closed: no slide to a car before the first, no pick.
            Assert.False(w.canTapOnGarageUI_Button);
            // Calls the slide handler directly, so it is the handler's own gate that has to turn
            // the slide down.
            garage.OnRightSlideButtonClick();
            Tap(run, PickButton(garage));
            run.Seconds(0.4f);
            Assert.Null(w.finalSelectedCar);
            garage = Settled(run, w);
            // The car number counts from 1 while the list counts from 0, so number 1 is
            // allCars[0]. It also shows that the early slide was not kept for later.
            Assert.Equal(1, garage.selectedCarNo);
            Assert.Same(garage.allCars[0], garage.selectedCar);
            Assert.False(garage.rightSlideButtonCollider!.enabled);

            Tap(run, PickButton(garage));
            run.Seconds(1f);
            var picked = w.finalSelectedCar;
            Assert.NotNull(picked);
            Assert.False(w.canTapOnGarageUI_Button);
            // A slide after the pick must be turned down as well, or another car would come to the
            // middle while the picked one leaves.
            garage.OnLeftSlideButtonClick();
            run.Seconds(2f);
            Assert.Same(picked, w.finalSelectedCar);
        }
    }

    [Fact]
    public void A_garage_comes_in_upright_where_the_other_stood_and_the_one_shown_is_not_brought_in_again()
    {
        using var run = NewRun();
        var w = Open(run);
        var shown = Settled(run, w);
        int first = w.selectedGarageId;
        // Asks for the garage that is already showing; it must stay in view and its taps must stay
        // open.
        w.AppearGarage(first);
        run.Seconds(2f);
        Assert.True(shown.Node.ActiveInHierarchy);
        Assert.True(w.canTapOnGarageUI_Button);

        // Wraps round the three garages: with garage 2 showing, the other is 0 and the third one,
        // asked for below, is 1.
        int other = (first + 1) % 3;
        var before = shown.Node.Find("scenery")!.Position2D;
        w.AppearGarage(other);
        Assert.False(w.canTapOnGarageUI_Button);
        // Asked for while the first change is still running. The wait below expects the garage
        // asked for first, so this request must be dropped and not queued.
        w.AppearGarage((first + 2) % 3);
        Assert.True(run.WaitFor(() => w.selectedGarageId == other && w.canTapOnGarageUI_Button, 5f));
        var next = w.allGarages[other];
        Assert.False(shown.Node.ActiveInHierarchy);
        Assert.True(next.isScroolAnimDone);
        // The turn may end on a full circle, so the angle is brought to its equal near zero before
        // it is compared.
        Assert.Equal(0f, Normal(next.Node.Rotation), 2);
        Assert.True(Vector2.Distance(before, next.Node.Find("scenery")!.Position2D) < 0.01f);

        // Back to the first: its cars do not roll in again.
        float row = shown.carListParent!.LocalPosition.X;
        w.AppearGarage(first);
        Assert.True(run.WaitFor(() => w.selectedGarageId == first && w.canTapOnGarageUI_Button, 5f));
        // The row must stand where it stood before the garage was left, which a second roll-in
        // would change.
        Assert.Equal(row, shown.carListParent.LocalPosition.X, 3);
    }

    /// <summary>
    /// Brings an angle into the range from -180 up to, but not including, 180: 360 gives 540 % 360
    /// - 180 = 0, and 270 gives 810 % 360 - 180 = -90.
    /// </summary>
    private static float Normal(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;

    [Fact]
    public void The_slide_arrows_close_at_the_ends_of_the_row_and_the_pick_takes_the_car_in_the_middle()
    {
        using var run = NewRun();
        var w = Open(run);
        var garage = Settled(run, w);
        // The first car is in the middle, so there is nothing further to the right and that arrow
        // wears the inactive colour.
        Assert.Equal(
            w.deactiveColor,
            garage.rightSlideButton!.GetAllInChildren<SpriteRenderer>().First().color
        );
        // Starts at 1 because a row of n cars takes n - 1 slides to its end. Each slide closes the
        // taps, so the next has to wait for them to open again.
        for (int i = 1; i < garage.totalNumbersOfCars; i++)
        {
            garage.OnLeftSlideButtonClick();
            Assert.True(run.WaitFor(() => w.canTapOnGarageUI_Button, 3f));
        }
        Assert.False(garage.leftSlideButtonCollider!.enabled);
        Assert.True(garage.rightSlideButtonCollider!.enabled);
        var last = garage.allCars[^1];
        Assert.Same(last, garage.selectedCar);
        // The middle of the garage is at world X 0, and that is where the pick button takes its
        // car from.
        Assert.Equal(0f, last.Node.Position.X, 2);
        Tap(run, PickButton(garage));
        Assert.True(run.WaitFor(() => w.finalSelectedCar != null, 2f));
        Assert.Same(last, w.finalSelectedCar);
    }

    [Fact]
    public void The_picked_car_rides_the_crane_to_the_colour_station_and_the_garage_goes()
    {
        using var run = NewRun();
        var w = Open(run);
        var car = PickAndArrive(run, w);
        Assert.Equal(Workshop.Colour, w.currentLevelIndex);
        // The car stands on its own with no parent, so it does not depend on the garage, which is
        // gone by now.
        Assert.Null(car.Node.Parent);
        Assert.Null(w.levelGarage);
        Assert.Equal(1.5f, car.Node.LocalScale.X, 3);
        Assert.Equal(CarDecorationScene.StationX[Workshop.Colour], car.Node.Position.X, 2);
        Assert.True(car.CarBodyBoxCol!.enabled);
        // A precision of 0 compares whole units only, so the camera need not stand exactly on the
        // station.
        Assert.Equal(CarDecorationScene.StationX[Workshop.Colour], Camera.main!.Node.Position.X, 0);
        // The ids for the car dash are already handed over here, long before its button is
        // pressed.
        Assert.Equal(car.carId, CarDashHandOver.selectedCarId);
        Assert.Equal(w.selectedGarageId, CarDashHandOver.selectedGarageId);
        // Every bar now wears the picked garage's skin.
        var skin = w.allGarages[w.selectedGarageId].bottomBarUI_Sprite;
        Assert.All(w.allUI_ButtomBar, bar => Assert.Same(skin, bar.sprite));
    }

    [Fact]
    public void Side_buttons_wait_for_their_slide_the_car_wash_passes_every_stop_at_speed_and_reset_works_at_once()
    {
        using var run = NewRun();
        var w = Open(run);
        var car = PickAndArrive(run, w);
        Next(run, w);
        // Just arrived at the wheels: the side buttons are still coming in for 3 s.
        w.OnNextSideButtonClick();
        run.Test.Step();
        // The handler was called directly and the bar's items were already open, so it was the
        // side buttons' own gate that held the car here.
        Assert.Equal(Workshop.Wheels, w.currentLevelIndex);
        // The same move succeeds now because Next first waits for the side buttons.
        Next(run, w);
        Next(run, w);
        Assert.Equal(Workshop.Props, w.currentLevelIndex);

        var stops = new List<int>();
        PressSide(run, w, w.carWashButton!);
        // The higher speed is set by the press itself, and it must be back at its default on
        // arrival, or the next short trip would run at the long trip's speed.
        Assert.Equal(w.defaultCrainMoveSpeed * w.crainMoveSpeedMultiplierForLongDistance, w.crainMoveSpeed);
        float startedAt = Time.time;
        Assert.True(run.WaitFor(() => w.currentLevelIndex == Workshop.Wash, 10f));
        // 80 units at three times the crane's speed, a nudge and the wait before it.
        Assert.InRange(Time.time - startedAt, 2.9f, 3.5f);
        Assert.Equal(w.defaultCrainMoveSpeed, w.crainMoveSpeed);
        Assert.Equal(CarDecorationScene.StationX[Workshop.Wash], car.Node.Position.X, 2);
        // The car is made dusty for the wash, so there is dirt to remove from the start.
        Assert.Equal(1f, car.dustAreaSpriteRenderer!.color.a, 2);

        // Reset has no gate: it works while the buttons are still out of sight.
        car.selectedWheelId = 3;
        w.OnResetButtonClick();
        Assert.Equal(0, car.selectedWheelId);
    }

    [Fact]
    public void The_stations_items_wait_for_their_bars_but_the_props_do_not()
    {
        using var run = NewRun();
        var w = Open(run);
        var car = PickAndArrive(run, w);
        var colour = ColoringActivityControllerCarDecoration.instance!;
        // The first automatic choice opened the colours with colour 0 ticked.
        Assert.Equal(Constant.PENCOLOR, (Color32)colour.allColors[0]);
        Press(run, w.nextButton!);
        // The press closes the bar at once, while the car is still at the colour station.
        Assert.False(w.canTapOnPlayableUI);
        colour.SelectColor(3);
        // The choice is made by calling the controller, so the refusal has to come from there and
        // not from a button out of reach. The static PENCOLOR shows whether it went through.
        Assert.NotEqual(Constant.PENCOLOR, (Color32)colour.allColors[3]);
        Assert.True(run.WaitFor(() => w.currentLevelIndex == Workshop.Wheels, 10f));
        // Arriving does not open the bar yet: the station index changes first, and in between a
        // wheel can be asked for but must not be put on.
        Assert.False(w.canTapOnPlayableUI);
        WheelActivityControllerCarDecoration.instance!.SelectWheel(4);
        Assert.Equal(0, car.selectedWheelId);
        run.WaitFor(() => w.canTapOnPlayableUI, 3f);
        // The same wheel as in the refused call, now tapped on the open bar, so only the gate
        // makes the difference.
        Tap(run, BarButton(w, "wheel4"));
        Assert.Equal(4, car.selectedWheelId);
        Assert.Same(
            WheelActivityControllerCarDecoration.instance.allWheelSprites[4],
            car.carWheels[0].sprite
        );

        Next(run, w);
        Next(run, w);
        var props = PropsActivityControllerCarDecoration.instance!;
        PressSide(run, w, w.previousButton!);
        // The bar is closed here just as it was for the colours and wheels, yet the props below
        // are still accepted.
        Assert.False(w.canTapOnPlayableUI);
        props.AttachProps(3);
        props.AttachProps(3);
        run.Test.Step();
        Assert.Equal(3, car.selectedPropsId);
        // The same prop was attached twice, so a single child shows that the old one is replaced
        // and not added to.
        Assert.Single(car.carPropsHolder!.Children);
        // Number 0 stands for no prop: the id goes back to 0 and the holder is left empty.
        props.AttachProps(0);
        run.Test.Step();
        Assert.Equal(0, car.selectedPropsId);
        Assert.Empty(car.carPropsHolder.Children);
    }

    [Fact]
    public void A_pattern_is_tiled_from_the_layers_bottom_left_made_once_and_a_half_channel_rounds_to_even()
    {
        var picture = new Color32[4 * 2];
        // Each texel's red is its own index, so a wrong place in the tiled result shows up as a
        // wrong colour.
        for (int i = 0; i < picture.Length; i++)
            picture[i] = new Color32((byte)i, 0, 0, 255);
        var data = ColoringActivityControllerCarDecoration.Tiled(picture, 4, 2, 16, 4);
        // Position (5, 3) reads picture[(3 % 2) * 4 + 5 % 4], which is picture[5], and is compared
        // with data[3 * 16 + 5], which is data[53].
        for (int y = 0; y < 4; y++)
        for (int x = 0; x < 16; x++)
            Assert.Equal(picture[(y % 2) * 4 + x % 4], data[y * 16 + x]);
        // A layer smaller than the picture takes only its corner: two texels wide and one high
        // gives the first two of the bottom row.
        var large = ColoringActivityControllerCarDecoration.Tiled(picture, 4, 2, 2, 1);
        Assert.Equal([picture[0], picture[1]], large);
        // Half of 255 is 127.5, between 127 and 128, and 128 is the even one; cutting off the
        // fraction would give 127.
        Assert.Equal(128, ((Color32)new Color(0.5f, 0f, 1f, 1f)).r);

        using var run = NewRun();
        var w = Open(run);
        PickAndArrive(run, w);
        var colour = ColoringActivityControllerCarDecoration.instance!;
        colour.SelectColorSection(2);
        var made = colour.colorsData;
        Assert.Equal(colour.coloringArea!.TexelCount, made!.Length);
        colour.SelectPattern(1);
        colour.SelectPattern(0);
        // Compares references: going to pattern 1 and back must return the same array, so a
        // pattern is kept after it has been tiled once.
        Assert.Same(made, colour.colorsData);
        // The last child of a button is its tick. The pattern chosen shows it, while no tick may
        // be seen on the first colour.
        Assert.True(colour.patternBtn[0].Child(colour.patternBtn[0].ChildCount - 1).ActiveSelf);
        Assert.False(colour.colorBtn[0].Child(colour.colorBtn[0].ChildCount - 1).ActiveInHierarchy);
    }

    [Fact]
    public void A_sticker_stays_where_it_was_released_on_the_body_goes_when_released_off_it_and_the_one_touched_is_on_top()
    {
        using var run = NewRun();
        var w = Open(run);
        var car = PickAndArrive(run, w);
        Next(run, w);
        Next(run, w);
        Assert.Equal(Workshop.Stickers, w.currentLevelIndex);
        var parent = car.StickerParent!;
        var page = w.allLevelUI[Workshop.Stickers]!.bottomBar!.Node.FindDeep("stickerPages")!;
        // Only the open page can be tapped, so the buttons are taken from the page that is active.
        var buttons = page.Children.First(p => p.ActiveSelf).Children.ToList();
        foreach (var button in buttons.Take(3))
        {
            Tap(run, button);
            run.Test.Step();
        }
        Assert.Equal(3, parent.ChildCount);
        // The children stand in the order in which they were made, so index 2 is the newest
        // sticker.
        var stickers = parent.Children.Select(c => c.Get<MoveStickerCarDecoration>()!).ToList();
        // The newest lies on top of the others where they were made.
        var onBody = parent.Position2D + new Vector2(0.5f, 0.3f);
        Drag(run, stickers[2], onBody);
        Assert.True(stickers[2].isDropped);
        // Once it lies on the body the sticker is drawn only inside the mask, so a part hanging
        // over the edge is cut off.
        Assert.Equal(
            SpriteMaskInteraction.VisibleInsideMask,
            stickers[2].thisSpriteRenderer!.maskInteraction
        );

        // With the newest moved away, the second one is on top at the place where they were made
        // and is the one the finger takes. The target is 4.2 above the sticker parent, off the
        // body.
        Drag(run, stickers[1], parent.Position2D + new Vector2(0f, 4.2f));
        run.Seconds(1.5f);
        Assert.Equal(2, parent.ChildCount);
        // Not just hidden: the sticker has been taken out of its parent, so it cannot be saved
        // with the look.
        Assert.Null(stickers[1].Node.Parent);

        // Touching the oldest puts it over the newer one; it was never released on the body, and stays.
        Drag(run, stickers[0], stickers[0].Node.Position2D + new Vector2(0.1f, 0f));
        Assert.True(
            stickers[0].thisSpriteRenderer!.sortingOrder > stickers[2].thisSpriteRenderer!.sortingOrder
        );
        // The drawing order and the depth must change together: the sticker last touched has both
        // the higher sorting order and the smaller Z.
        Assert.True(stickers[0].Node.Position.Z < stickers[2].Node.Position.Z);

        // Leaving the station switches the stickers off, so they cannot be moved elsewhere.
        Next(run, w);
        Assert.False(stickers[2].thisCollider!.enabled);
        // The body's own sticker collider goes off too, so nothing at the next station can hit it.
        Assert.False(car.StickerParentCollider!.enabled);
    }

    private static void Drag(AppRun run, MoveStickerCarDecoration sticker, Vector2 to)
    {
        // The drag starts at the sticker's present place, so it takes whichever sticker is on top
        // there; callers have to move the upper ones first.
        run.Finger.Drag([Finger.ToScreen(sticker.Node.Position2D), Finger.ToScreen(to)], 0.4f);
        run.Test.Step(2);
    }

    /// <summary>Two taps on the back button where the screen shows it, as a child leaves.</summary>
    private static void LeaveByBack(AppRun run)
    {
        var button = Scenes
            .Active!.FindAll<DoubleTapToBack>()
            .First(b => b.buttonId == DoubleTapToBack.ToPicker);
        // Worked out once before the first tap, so both taps land on the same spot.
        var at = Finger.ToScreen(button.Node.Position2D);
        run.Finger.Tap(at);
        run.Finger.Tap(at);
        Assert.True(run.WaitFor(() => run.SceneName != Workshop.SceneName, 10f));
    }

    /// <summary>Paints the car's colour layer with a stroke, in the colour or pattern chosen.</summary>
    private static void Stroke(AppRun run, CarBodyManager car, float dy)
    {
        // The stroke is 5.2 units wide and lies dy above the middle of the layer. The calls below
        // use -0.4 and 0.3, so the plain stroke and the patterned one lie on different parts of
        // the car.
        var at = car.coloringArea!.Node.Position2D;
        run.Finger.DragWorld([at + new Vector2(-2.6f, dy), at + new Vector2(2.6f, dy)], 0.6f);
        run.Test.Step(2);
    }

    [Fact]
    public void A_decorated_car_left_by_the_car_dash_button_drives_in_the_dash_shows_in_the_garage_on_return_and_reset_brings_its_first_look_back()
    {
        using var run = NewRun();
        var w = Open(run);
        var car = PickAndArrive(run, w);
        int id = car.carId;
        var colour = ColoringActivityControllerCarDecoration.instance!;
        Tap(run, BarButton(w, "colour6"));
        Stroke(run, car, -0.4f);
        Tap(run, w.allLevelUI[Workshop.Colour]!.leftBar!.Node.FindDeep("tab1")!);
        run.Test.Step(2);
        // The second tab must have switched the pen before the next stroke, or the look would hold
        // plain colour only and the pattern would go untested.
        Assert.Equal(1, colour.penId);
        Stroke(run, car, 0.3f);
        Next(run, w);
        Tap(run, BarButton(w, "wheel5"));
        Next(run, w);
        var page = w.allLevelUI[Workshop.Stickers]!.bottomBar!.Node.FindDeep("stickerPages")!;
        foreach (var button in page.Children.First(p => p.ActiveSelf).Children.Take(3))
        {
            Tap(run, button);
            run.Test.Step();
        }
        Next(run, w);
        Tap(run, BarButton(w, "prop2"));
        PressSide(run, w, w.carWashButton!);
        Assert.True(run.WaitFor(() => w.currentLevelIndex == Workshop.Wash && w.canTapOnExtraUI_Button, 20f));
        // Taken at the wash before any step is played. The saved file, the car in the dash and the
        // car back in the garage are all compared with this one copy.
        var colours = car.coloringArea!.m_Texture!.GetPixels32();
        // Place, order and id are read into tuples now, because the stickers belong to a scene
        // that is about to be left.
        var stickers = car.StickerParent!.Children.Select(c =>
                (
                    c.LocalPosition,
                    c.Get<SpriteRenderer>()!.sortingOrder,
                    c.Get<MoveStickerCarDecoration>()!.id
                )
            )
            .ToList();
        // The wash's five steps bring the car dash button in, and leave the paint as it was.
        Assert.True(WashUntil(run, () => InView(w.carDashButton!)));
        Assert.Equal(colours, car.coloringArea.m_Texture.GetPixels32());
        Press(run, w.carDashButton!);
        Assert.True(run.WaitForScene(Workshop.CarDashScene));

        // Read from disk only after the dash has opened, so leaving by this button must have saved
        // the look.
        var look = ReadSaved(id);
        Assert.Equal(colours, look.textuteColor);
        Assert.Equal(5, look.wheelId);
        Assert.Equal(2, look.propsId);
        Assert.Equal(
            stickers.Select(s => (s.id, s.sortingOrder)),
            look.stickerDatas.Select(s => (s.spriteId, s.sortingOrder))
        );
        Assert.Equal(stickers.Select(s => s.LocalPosition), look.stickerDatas.Select(s => s.position));

        // The dash puts that car, wearing the same look, at the start of its road.
        run.Test.Step(2);
        var dash = SceneManagerCarDash.instance!;
        // The driven car is recognised by its id and by having no parent, as it stands free on the
        // road.
        var driven = Scenes
            .Active!.FindAll<CarBodyManagerCarDash>()
            .Single(c => c.carId == id && c.Node.Parent is null);
        Assert.True(Vector3.Distance(dash.carTargetPos, driven.Node.Position) < 0.1f);
        Assert.Equal(colours, driven.coloringArea!.m_Texture!.GetPixels32());
        // A saved sticker id is an index into the dash's own sprite list. Only X and Y are
        // compared, so the depth may differ between the two scenes.
        Assert.Equal(
            stickers.Select(s =>
                (s.LocalPosition.X, s.LocalPosition.Y, s.sortingOrder, dash.allStickerSprites[s.id])
            ),
            driven.StickerParent!.Children.Select(c =>
            {
                var sprite = c.Get<SpriteRenderer>()!;
                return (c.LocalPosition.X, c.LocalPosition.Y, sprite.sortingOrder, sprite.sprite!);
            })
        );
        Assert.All(driven.carWheels, wheel => Assert.Same(dash.allWheelSprites[5], wheel.sprite));
        Assert.Equal(dash.allPropsPrefabs[2].Name, driven.currentProps?.Name);

        // Back in the workshop: the car wears that look in its garage.
        run.Open(Workshop.SceneName);
        // The car may stand in a garage that is not showing, so inactive nodes are searched too,
        // and its garage is shown below if needed.
        var again = Scenes.Active!.FindAll<CarBodyManager>(includeInactive: true).First(c => c.carId == id);
        if (!again.Node.ActiveInHierarchy)
            again.Node.GetInParent<GarageManager>()!.Node.Show();
        run.Test.Step(2);
        Assert.Equal(colours, again.coloringArea!.m_Texture!.GetPixels32());
        Assert.Equal(3, again.StickerParent!.ChildCount);
        Assert.Equal(5, again.selectedWheelId);
        Assert.Equal(2, again.selectedPropsId);
        Assert.NotNull(again.currentProps);

        // Reset gives the car its default look.
        again.ResetData();
        run.Test.Step();
        Assert.Equal(0, again.StickerParent.ChildCount);
        Assert.Equal(0, again.selectedWheelId);
        Assert.Equal(0, again.selectedPropsId);
        // The texels differ from the painted look, so the reset has taken the paint off and not
        // only the stickers, wheels and prop.
        Assert.NotEqual(colours, again.coloringArea.m_Texture.GetPixels32());
    }

    [Fact]
    public void At_the_wash_the_car_dash_button_waits_for_the_last_step_and_a_car_sent_on_midway_leaves_the_wash_ready_again()
    {
        using var run = NewRun();
        var w = Open(run);
        var car = PickAndArrive(run, w);
        ToTheWash(run, w);
        var wash = CarWashActivityController.instance!;
        // Stops after three completed tasks, with the cloth still to come.
        Assert.True(WashUntil(run, () => wash.taskCompleteCount == 3));
        run.Seconds(2f);
        // InView is false for a button that is still sliding or that rests 540 or more from the
        // middle. The 2 s before it give a slide time to end, so the button really is parked out
        // of sight.
        Assert.False(InView(w.carDashButton!));

        // Sent on before the cloth, the car leaves its soap and progress behind, and no car dash button comes.
        Next(run, w);
        // The next button leads from the wash round to the colour station again.
        Assert.Equal(Workshop.Colour, w.currentLevelIndex);
        Assert.Empty(car.soapBubbleParent!.Children);
        // Only the first wash button is open again, just as for a car that has not been washed
        // yet.
        Assert.Equal([true, false, false, false], wash.allActivityButtons.Select(b => b.interactable));
        Assert.Null(wash.activatedActivityObject);
        // The dust belongs to the wash alone: it is clear at the other stations and comes back on
        // the next visit.
        Assert.Equal(0f, car.dustAreaSpriteRenderer!.color.a);
        run.Seconds(3f);
        Assert.False(InView(w.carDashButton!));

        // A second visit shows that the half-played wash was put back to its start: the dust is
        // full again and the steps can be played to the end.
        ToTheWash(run, w);
        Assert.Equal(1f, car.dustAreaSpriteRenderer.color.a, 2);
        Assert.True(WashUntil(run, () => InView(w.carDashButton!)));
        Assert.True(wash.cloth!.isClothDragDone);
        Assert.Empty(run.Faults.All);
    }

    private static CarData ReadSaved(int id)
    {
        GameData_CarDecoration? read = null;
        GameDataLoader_CarDecoration.readFile(Saved, id, ref read);
        // The reference goes in as null, so this fails unless readFile has put a look into it.
        Assert.NotNull(read);
        return read!.carDatas;
    }

    [Fact]
    public void Leaving_by_the_back_button_or_closing_the_window_saves_and_leaving_before_the_first_station_writes_nothing()
    {
        using (var run = NewRun())
        {
            var w = Open(run);
            var garage = Settled(run, w);
            int id = garage.selectedCar!.carId;
            Tap(run, PickButton(garage));
            // Long enough for the pick to count but too short for the car to reach the colour
            // station, the moment from which its look is saved.
            run.Seconds(2f);
            Assert.NotNull(w.finalSelectedCar);
            LeaveByBack(run);
            // The file is looked for under the id noted before the tap, which is that of the car
            // in the middle.
            Assert.False(File.Exists(GameDataLoader_CarDecoration.FilePath(Saved, id)));
        }
        using (var run = NewRun())
        {
            var w = Open(run);
            var car = PickAndArrive(run, w);
            Tap(run, BarButton(w, "colour2"));
            Stroke(run, car, 0f);
            LeaveByBack(run);
            // The car is still held here although its scene has been left, so its texture can be
            // compared with the file.
            Assert.Equal(car.coloringArea!.m_Texture!.GetPixels32(), ReadSaved(car.carId).textuteColor);
        }
        using (var run = NewRun())
        {
            var w = Open(run);
            var car = PickAndArrive(run, w);
            Tap(run, BarButton(w, "colour8"));
            Stroke(run, car, 0f);
            // Read before closing, so the comparison does not depend on the state of the car after
            // the shutdown.
            var painted = car.coloringArea!.m_Texture!.GetPixels32();
            // Closes the whole runtime with no change of scene before it, so the save has to come
            // from the shutdown itself.
            run.Test.Runtime.Close();
            Assert.Equal(painted, ReadSaved(car.carId).textuteColor);
        }
    }

    [Fact]
    public void A_cut_off_look_file_is_skipped_and_the_car_keeps_its_own_look()
    {
        using var run = NewRun();
        var model = CarCatalogue.InGarage(CarGarage.Skull).First();
        // The folder must exist before the file is written, and the file must be there before the
        // scene opens and the cars look for their saved looks.
        Directory.CreateDirectory(Saved);
        // The text breaks off in the middle of the first texel, so it is not valid JSON and no
        // part of it may reach the car.
        File.WriteAllText(
            GameDataLoader_CarDecoration.FilePath(Saved, model.carId),
            "{\"carDatas\":{\"textuteColor\":[{\"r\":1,\"g\":"
        );
        var w = Open(run);
        var car = Scenes
            .Active!.FindAll<CarBodyManager>(includeInactive: true)
            .First(c => c.carId == model.carId);
        // The garage of this car may not be the one showing, so it is shown to let the car wake
        // and try to load its look.
        car.Node.GetInParent<GarageManager>()!.Node.Show();
        run.Test.Step(2);
        Assert.Null(car.gameData_CarDecoration);
        // No texture was taken from the file, so the car still has the colours it was made with.
        Assert.False(car.coloringArea!.isSavedTextureSet);
    }
}
