/*
 * Checks car colouring rules at the level of texels, files and road data, beyond what playing the
 * game shows. Painting brings a chosen car to the turntable, and OnRoad goes on from there by
 * pressing play and waiting for the little car. Most of the state is read from the pad, whose
 * static instance exists only after the scene is opened. The road tests take their obstacles and
 * garage from the layout the game has built, while HasWay works on the layout data alone, without
 * a running game.
 */
using Wobbletown.Games.Colouring;
using Wobbletown.Games.Colouring.ColoringPad;
using Wobbletown.Games.Common;
using Wobbletown.Games.Vehicles;
using Wobbletown.Games.Vehicles.CarColoring;
using Wobbletown.Harness;
using Wobbletown.Players;

namespace Wobbletown.Games.Tests.Vehicles;

/// <summary>The car colouring rules that its player does not see: the texel rule of the car's parts, the shared gallery, and the road's gates.</summary>
public sealed class CarColoringRulesTests
{
    /// <summary>
    /// The colouring games are listed too because the gallery test goes on from the car's pad to
    /// the colouring pad's scene.
    /// </summary>
    private static AppRun NewRun(int seed = 1) => new(VehicleGames.All.Concat(ColouringGames.All), seed);

    /// <summary>The pad with car <paramref name="car"/> standing still on the turntable, ready to paint.</summary>
    private static ColoringActivityControllerColoringCar Painting(AppRun run, int car = 6)
    {
        run.Open(SceneManagerColoringCar.SceneName);
        run.Seconds(0.5f);
        var pad = ColoringActivityControllerColoringCar.instence!;
        pad.imageSelectMenu!.Find($"car{car}")!.Get<ColoringCar_LevelButton>()!.LevelSelect();
        // The pad must report candraw as false within 6 s of the choice. The 3 s after it let the
        // car come to rest, since the callers read its bounds and positions straight away.
        Assert.True(run.WaitFor(() => !pad.candraw, 6f));
        run.Seconds(3f);
        return pad;
    }

    /// <summary>Play pressed: the little car stands on the road screen, waiting for its road.</summary>
    private static Node OnRoad(AppRun run, ColoringActivityControllerColoringCar pad)
    {
        run.Finger.TapWorld(pad.playbutton!.Position2D);
        // The pattern is also false while the car or its box is still null, so the wait covers the
        // time before the car is made. An enabled box is the sign that it can be pressed.
        Assert.True(run.WaitFor(() => pad.move_car_obj?.Get<BoxCollider>() is { enabled: true }, 10f));
        return pad.move_car_obj!;
    }

    private static Texture2D Body(ColoringActivityControllerColoringCar pad) =>
        pad.carbodycoloringarea!.Get<PaintManager>()!.m_Texture!;

    [Fact]
    public void A_stroke_across_the_outline_leaves_every_clear_texel_clear_and_the_eraser_paints_white()
    {
        using var run = NewRun();
        var pad = Painting(run);
        // Kept for the whole test: both the stroke and the eraser are judged against the texture
        // as it was before any paint.
        var before = Body(pad).GetPixels32();
        var box = pad.carbodycoloringarea!.Get<Collider>()!.bounds;
        // From beyond the car's back, across the body, to beyond its front: corners of the box are clear.
        Vector2 from = new(box.Min.X + 0.1f, box.Min.Y + 0.1f),
            mid = box.Center,
            to = new(box.Max.X - 0.1f, box.Max.Y - 0.1f);
        pad.SelectColor(6);
        run.Finger.DragWorld([from, mid, to], 0.6f);
        run.Seconds(0.3f);
        var after = Body(pad).GetPixels32();
        int changed = 0;
        for (int i = 0; i < before.Length; i++)
        {
            // A texel with alpha 0 lies outside the car and must keep all four channels. Only
            // visible texels count as changed, so paint beyond the outline cannot help to reach
            // the total below.
            if (before[i].a == 0)
                Assert.Equal(before[i], after[i]);
            else if (after[i] != before[i])
                changed++;
        }
        Assert.True(changed > 100, $"the stroke changed {changed} texels");
        // Without a clear texel in the texture the loop above would have compared nothing outside
        // the outline.
        Assert.Contains(before, t => t.a == 0);

        // Only the texels that the stroke changed are looked at after erasing. The eraser follows
        // the same path, so it must reach each of them and leave opaque white, whatever colour was
        // there before.
        var painted = Enumerable.Range(0, after.Length).Where(i => after[i] != before[i]).ToHashSet();
        pad.SelectEraser();
        run.Finger.DragWorld([from, mid, to], 0.6f);
        run.Seconds(0.3f);
        var erased = Body(pad).GetPixels32();
        Assert.All(painted, i => Assert.Equal(new Color32(255, 255, 255, 255), erased[i]));
        for (int i = 0; i < before.Length; i++)
            if (before[i].a == 0)
                Assert.Equal(before[i], erased[i]);
    }

    [Fact]
    public void A_sticker_chosen_starts_on_the_cars_body_wherever_the_car_stands()
    {
        using var run = NewRun();
        var pad = Painting(run);
        pad.SelectSticker(0);
        // A new sticker is added at the end of the holder, so the last entry is the one just
        // chosen.
        var sticker = pad.stickerHolder[^1];
        Assert.Same(pad.car_stickerArea, sticker.Parent);
        // Tests the body's polygon and not its box, whose corners lie outside the car.
        Assert.True(pad.car_stickerArea!.Get<PolygonCollider>()!.OverlapPoint(sticker.Position2D));
    }

    [Fact]
    public void A_picture_of_the_car_saved_here_is_listed_in_the_colouring_pads_gallery()
    {
        using var run = NewRun();
        var pad = Painting(run);
        pad.CameraClick();
        run.Seconds(0.3f);
        pad.SaveImagaYes();
        run.Seconds(1f);
        // Single shows that one save makes one file. Its path is then looked for in both
        // galleries, which ties them to the same file on disk.
        var saved = Assert.Single(GalleryFiles.List());
        Assert.Contains(GalleryNormalColoringCar.instance!.allImage, t => t.imagePath == saved);

        run.Open(ColoringPadScene.SceneName);
        run.Seconds(1f);
        Assert.Contains(GalleryNormal.instance!.allImage, t => t.imagePath == saved);
    }

    /// <summary>
    /// One case for each index in the list, so a layout added to CarColoringRoads is tested without
    /// a change here.
    /// </summary>
    public static TheoryData<int> RoadLayouts => [.. Enumerable.Range(0, CarColoringRoads.Layouts.Count)];

    /// <summary>
    /// Each road screen in turn, drawn by the game from its list of layouts narrowed to that one:
    /// its data leave a way two units wide, the player's road round the obstacles and through the
    /// stars reaches the garage without touching one, and the little car drives it, gathers every
    /// star and parks inside.
    /// </summary>
    [Theory]
    [MemberData(nameof(RoadLayouts))]
    public void Every_road_layout_is_driven_round_its_obstacles_into_its_garage(int index)
    {
        // Looks at the data first, so a layout that is too narrow is reported as such and not as a
        // player that failed to get through.
        Assert.True(
            HasWay(CarColoringRoads.Layouts[index], 2f),
            $"layout {index} leaves no way two units wide"
        );

        using var run = NewRun();
        var pad = Painting(run);
        // The game draws its road from this list, so with one entry left the draw can only give
        // the layout under test. It has to be done before OnRoad presses play.
        pad.obstacle_star = [pad.obstacle_star[index]];
        var copy = OnRoad(run, pad);
        var garage = pad.obstacle!.Children.First(n => n.Tag == CarColoringMoveAlongPath.GarageTag);
        // Confirms that the road on the screen is the layout asked for before anything is
        // concluded from driving it.
        Assert.Equal(CarColoringRoads.Layouts[index].Garage, garage.Position2D);

        Assert.True(new CarColoringPlayer().Act(run));
        var road = copy.Get<CarColoringMoveAlongPath>()!;
        Assert.False(road.draw);
        Assert.True(road.finish);
        Assert.True(road.driving);

        // The panel goes first and the parking follows, so the car's place in the garage is read
        // only after ParkTime has passed as well.
        Assert.True(run.WaitFor(() => !pad.car_move_panel!.ActiveInHierarchy, 20f));
        run.Seconds(CarColoringMoveAlongPath.ParkTime + 0.1f);
        Assert.True(garage.Get<Collider>()!.bounds.Contains(copy.Position2D));
        Assert.Equal(CarColoringRoads.Layouts[index].Stars.Length, pad.star_count);
        Assert.True(run.WaitFor(() => pad.endGamePanel!.ActiveInHierarchy, 15f));
    }

    /// <summary>
    /// Whether a way <paramref name="width"/> across runs in view from where the little car stops to
    /// the garage's box, clear of every obstacle's collider: a flood over a fine grid of the way's
    /// possible middles.
    /// </summary>
    private static bool HasWay(RoadLayout layout, float width)
    {
        const float Cell = 0.05f;
        // The flood moves the middle of the way, so the view is made smaller by half a width on
        // each side. For a way 2 wide the middle stays at least 1 from each edge.
        float half = width / 2,
            top = CarColoringScene.HalfHeight - half,
            side = CarColoringScene.HalfHeight * 16f / 9f - half;
        var box = new Bounds(
            layout.Garage + CarColoringRoads.GarageMiddle - CarColoringRoads.GarageSize / 2,
            layout.Garage + CarColoringRoads.GarageMiddle + CarColoringRoads.GarageSize / 2
        );
        // The extra one counts both ends: a side of 1 gives 2 / 0.05 = 40 steps and so 41 columns,
        // from -1 to 1.
        int w = (int)(2 * side / Cell) + 1,
            h = (int)(2 * top / Cell) + 1;
        Vector2 At((int X, int Y) c) => new(-side + c.X * Cell, -top + c.Y * Cell);
        // Free means inside the grid and far enough from every obstacle. An obstacle counts as a
        // circle of radius Size times ObstacleReach, to which half the way's width is added: a
        // reach of 0.5 and a width of 2 keep the middle 1.5 away.
        bool Free((int X, int Y) c) =>
            c.X >= 0
            && c.Y >= 0
            && c.X < w
            && c.Y < h
            && layout.Obstacles.All(o =>
                Vector2.Distance(At(c), o.At) >= o.Size * CarColoringRoads.ObstacleReach + half
            );
        var car = new Vector2(CarColoringScene.Spots.RoadStopX, CarColoringScene.Spots.RoadFrom.Y);
        // The reverse of At, rounded to the nearest cell: with a side of 7, a car at X -5 stands
        // in column 2 / 0.05 = 40.
        var start = ((int)MathF.Round((car.X + side) / Cell), (int)MathF.Round((car.Y + top) / Cell));
        var seen = new HashSet<(int, int)> { start };
        var open = new Queue<(int X, int Y)>([start]);
        while (open.TryDequeue(out var c))
        {
            if (box.Contains(At(c)))
                return true;
            // Free is asked first, so only open cells are marked as seen. Add is false for a cell
            // already there, so no cell is queued twice and the flood comes to an end.
            foreach (var n in new[] { (c.X + 1, c.Y), (c.X - 1, c.Y), (c.X, c.Y + 1), (c.X, c.Y - 1) })
                if (Free(n) && seen.Add(n))
                    open.Enqueue(n);
        }
        return false;
    }

    [Fact]
    public void A_road_that_touched_an_obstacle_shrinks_back_even_when_the_finger_goes_on_into_the_garage()
    {
        using var run = NewRun();
        var pad = Painting(run);
        var copy = OnRoad(run, pad);
        var layout = pad.obstacle!;
        var rock = layout.Children.First(n => n.Tag == CarColoringMoveAlongPath.ObstacleTag);
        var garage = layout.Children.First(n => n.Tag == CarColoringMoveAlongPath.GarageTag);
        // One unbroken drag through the middle of the obstacle and on to the garage, so the finger
        // does reach the goal, but with a road that is already spoilt.
        run.Finger.DragWorld([copy.Position2D, rock.Position2D, garage.Get<Collider>()!.bounds.Center], 1.2f);
        var road = copy.Get<CarColoringMoveAlongPath>()!;
        // The road can still be drawn and is not finished, although the finger was lifted inside
        // the garage.
        Assert.True(road.draw);
        Assert.False(road.finish);
        run.Seconds(3f);
        Assert.Equal(0, pad.line!.positionCount);
        Assert.False(road.driving);
        // With its box on, the car can be pressed again for another try.
        Assert.True(copy.Get<BoxCollider>()!.enabled);
        Assert.True(pad.car_move_panel!.ActiveInHierarchy);
        Assert.False(pad.pop_up_obj!.ActiveInHierarchy);
    }

    [Fact]
    public void A_press_on_the_car_while_it_drives_neither_turns_its_road_round_nor_ends_the_game_twice()
    {
        using var run = NewRun();
        var pad = Painting(run);
        var copy = OnRoad(run, pad);
        var layout = pad.obstacle!;
        var garage = layout.Children.First(n => n.Tag == CarColoringMoveAlongPath.GarageTag);
        // Pairs each obstacle's middle with half the width of its box as a radius, the form in
        // which Route takes what it must go round.
        var blockers = layout
            .Children.Where(n => n.Tag == CarColoringMoveAlongPath.ObstacleTag)
            .Select(n => (n.Position2D, n.Get<Collider>()!.bounds.Size.X / 2))
            .ToList();
        var route = CarColoringPlayer.Route(
            copy.Position2D,
            garage.Get<Collider>()!.bounds.Center,
            blockers
        )!;
        run.Finger.DragWorld(route, 1.5f);
        run.Test.Step(3);
        var road = copy.Get<CarColoringMoveAlongPath>()!;
        Assert.True(road.driving);
        // Held to be compared by reference after the press: a drive that was started anew would be
        // another object.
        var drive = road.Delete_Line;
        int left = pad.line!.positionCount;
        // The car's own box is on again while it drives, to collect the stars: a press lands on it.
        run.Finger.Down(Finger.ToScreen(copy.Position2D));
        run.Test.Step(2);
        run.Finger.MoveTo(Finger.ToScreen(copy.Position2D + new Vector2(1.5f, 1.5f)));
        run.Test.Step(2);
        run.Finger.Up();
        run.Test.Step(2);
        Assert.Same(drive, road.Delete_Line);
        // The line gets shorter as the car drives along it, so fewer points than before show that
        // the drive went on through the press.
        Assert.True(pad.line.positionCount < left);
        Assert.True(run.WaitFor(() => pad.endGamePanel!.ActiveInHierarchy, 15f));
        Assert.Null(pad.move_car_obj);
    }

    [Fact]
    public void A_second_press_on_play_while_the_button_slides_away_builds_no_second_road()
    {
        using var run = NewRun();
        var pad = Painting(run);
        run.Finger.TapWorld(pad.playbutton!.Position2D);
        // Only a few steps pass, so the second tap comes while the button is still on its way out.
        run.Test.Step(4);
        run.Finger.TapWorld(pad.playbutton.Position2D);
        Assert.True(run.WaitFor(() => pad.move_car_obj?.Get<BoxCollider>() is { enabled: true }, 10f));
        // A second road would need time to appear, so one more second passes before the roads are
        // counted.
        run.Seconds(1f);
        var scene = Scenes.Active!;
        Assert.Single(scene.FindAll<CarColoringMoveAlongPath>(), m => m.Node.ActiveInHierarchy);
        // Stars are grouped by their parent, which stands for one built layout; only one such
        // layout may be showing.
        Assert.Single(
            scene.FindAll<CarColoringStar>().Select(s => s.Node.Parent).Distinct(),
            p => p!.ActiveInHierarchy
        );
    }
}
