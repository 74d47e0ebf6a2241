/*
 * Checks the car match game's steps of paint, prop, wheel and stickers against the target car, and
 * the gates that hold back input while a board routine runs. OpenAt brings the game to a chosen
 * step, after which tests call the scene manager and the stations directly or move stickers with
 * the finger. PaintShare writes texels straight into the body's texture and asks for the
 * comparison. The last test instead lets a CarMatchPlayer play each target through. All of them
 * read state from static instances that exist only once the scene is open.
 */
using Wobbletown.Games.Vehicles;
using Wobbletown.Games.Vehicles.CarMatch;
using Wobbletown.Harness;

namespace Wobbletown.Games.Tests.Vehicles;

/// <summary>The car match's comparison and its gates: what the player cannot see.</summary>
public sealed class CarMatchRulesTests
{
    private static CarMatchSceneManager Game => CarMatchSceneManager.instance!;

    /// <summary>Opens the game, picks the car of a list page and waits until its step is open.</summary>
    private static AppRun OpenAt(int page, int step)
    {
        var run = new AppRun(VehicleGames.All);
        run.Open(CarMatchSceneManager.SceneName);
        Assert.True(run.WaitFor(() => CarMatchSceneManager.instance is not null, 10f));
        // Scrolling sets which car the selection below takes, so the order matters.
        Game.OnScrollCars(page, 0);
        Game.OnCarSelect();
        // The car's arrival and the first board must both be over. Either gate alone could be open
        // while the other still holds.
        Assert.True(run.WaitFor(() => Game.canTapOnPlayableUI && Game.boardClick && Game.level == 0, 20f));
        // Steps are moved on by hand, without meeting their conditions, and each board is waited
        // out before the next. The car therefore reaches step 3 with its own paint, prop and
        // wheels.
        while (Game.level < step)
        {
            Game.level++;
            Game.LoadLevel();
            Assert.True(run.WaitFor(() => Game.canTapOnPlayableUI && Game.boardClick, 20f));
        }
        return run;
    }

    /// <summary>Paints the first <paramref name="share"/> of the body's visible texels with a colour, then asks for the comparison.</summary>
    private static void PaintShare(Color32 colour, float share)
    {
        var texels = Game.selCarBodyManager!.coloringArea!.m_Texture!;
        // Counts each texel that is not fully transparent, the soft rim included.
        int visible = 0;
        foreach (var t in texels.Pixels)
            if (t.a != 0)
                visible++;
        // The cast rounds down, so a share never paints more opaque texels than it names.
        int toPaint = (int)(visible * share);
        var pixels = texels.Pixels;
        for (int i = 0; i < pixels.Length && toPaint > 0; i++)
            if (pixels[i].a != 0)
            {
                // Only the colour changes. The texel's alpha stays as it was, so the body keeps
                // its outline.
                pixels[i] = colour with { a = pixels[i].a == 255 ? (byte)255 : pixels[i].a };
                // Soft texels are painted on the way but not counted. With 1000 visible texels,
                // 950 of them opaque, a share of 0.9 goes on until 900 opaque ones are painted,
                // and a share of 1 runs to the end of the texture.
                if (pixels[i].a == 255)
                    toPaint--;
            }
        Game.CheckDrawStats();
    }

    [Fact]
    public void The_targets_are_nine_cars_of_each_paint_kind_with_ids_the_lists_hold()
    {
        var all = CarMatchTargets.All;
        Assert.Equal(9, all.Count);
        // In each of the three paint fields -1 means that the target does not use that kind. Three
        // of each make up the nine.
        Assert.Equal(3, all.Count(t => t.texColor != -1));
        Assert.Equal(3, all.Count(t => t.texPattern != -1));
        Assert.Equal(3, all.Count(t => t.texGlitter != -1));
        Assert.Equal(3, all.Count(t => t.propsId == -1));
        Assert.All(all, t => Assert.InRange(t.stickerDatas.Count, 1, 3));
        Assert.All(all, t => Assert.NotEqual(0, t.wheelId));
        Assert.All(all, t => Assert.NotEqual(0, t.propsId));
        // Comparing the text of both saves a field by field comparison and covers the reader and
        // the writer together.
        Assert.All(all, t => Assert.Equal(t.ToJson(), GameData_CarMatch.Parse(t.ToJson())!.ToJson()));
    }

    [Fact]
    public void A_colour_passes_only_above_ninety_percent_of_the_target_colour_itself()
    {
        using var run = OpenAt(page: 0, step: 0);
        var target = Game.selCarBodyManager!.gameData_CarMatch!;
        var station = ColoringControllerCarMatch.instance!;
        var right = CarMatchColours.ToBytes(station.allColors[target.texColor]);
        // The next colour of the list, wrapping from the last to the first so that the index stays
        // in range.
        var wrong = CarMatchColours.ToBytes(
            station.allColors[(target.texColor + 1) % station.allColors.Count]
        );
        Game.CheckDrawStats();
        Assert.Equal(0, Game.level); // the car's own paint is not the target's
        PaintShare(wrong, 1f);
        Assert.Equal(0, Game.level);
        // Painted over a body that is wholly the wrong colour, so the rest counts against it.
        // Ninety percent itself must not pass.
        PaintShare(right, 0.9f);
        Assert.Equal(0, Game.level);
        PaintShare(right, 0.97f);
        // At least 1 and not exactly 1, since what matters is that the paint step was left.
        Assert.True(Game.level >= 1);
    }

    [Fact]
    public void An_extra_sticker_holds_the_step_until_it_is_thrown_off()
    {
        using var run = OpenAt(page: 0, step: 3);
        var car = Game.selCarBodyManager!;
        var holder = car.StickerParent!;
        var target = car.gameData_CarMatch!;
        // The test relies on this target having one sticker, so that two on the car are one too
        // many.
        Assert.Single(target.stickerDatas);
        var entry = target.stickerDatas[0];
        // The extra one first, so that the right one, made last, lies on top of it.
        StickerControllerCarMatch.instance!.SelectSticker((entry.spriteId + 1) % 16);
        StickerControllerCarMatch.instance!.SelectSticker(entry.spriteId);
        run.Seconds(0.1f);
        // Children with a MoveStickerCarMatch are stickers the player can drag, in the order made.
        // The one without it marks the place to fill.
        var stickers = holder.Children.Where(c => c.Get<MoveStickerCarMatch>() is not null).ToList();
        var place = holder.Children.First(c => c.Get<MoveStickerCarMatch>() is null);
        run.Finger.DragWorld([stickers[1].Position2D, place.Position2D], 0.4f);
        run.Seconds(1f);
        Assert.Equal(3, Game.level); // matched, but one sticker too many
        // Index 0 is the extra sticker, made first. Moving it 4.5 up takes it clear of the car.
        run.Finger.DragWorld([stickers[0].Position2D, stickers[0].Position2D + new Vector2(0, 4.5f)], 0.4f);
        run.Seconds(0.5f);
        Assert.True(Game.level >= 4, "thrown off, the step passes at that release");
    }

    [Fact]
    public void Reopening_the_list_during_a_board_routine_is_ignored()
    {
        using var run = OpenAt(page: 0, step: 0);
        // The level is set and loaded without a wait, so the next lines run while the board
        // routine is still going.
        Game.level = 1;
        Game.LoadLevel(); // the prop's board routine: play is held
        Assert.False(Game.canTapOnPlayableUI);
        Game.ChooseCar();
        Assert.False(Game.carSelectionPanel!.ActiveSelf);
        // Once the gate opens, the same call must work. This shows that the first one was held
        // back by the routine and not by something else.
        Assert.True(run.WaitFor(() => Game.canTapOnPlayableUI, 10f));
        Assert.True(Game.propsPanel!.ActiveSelf);
        Game.ChooseCar();
        Assert.True(Game.carSelectionPanel!.ActiveSelf);
        Assert.False(Game.propsPanel!.ActiveSelf);
    }

    [Fact]
    public void The_list_cannot_be_reopened_between_the_arrival_and_the_first_board()
    {
        var run = new AppRun(VehicleGames.All);
        using var _ = run;
        run.Open(CarMatchSceneManager.SceneName);
        Assert.True(run.WaitFor(() => CarMatchSceneManager.instance is not null, 10f));
        // No scrolling comes first, so this takes the car the list opens on.
        Game.OnCarSelect();
        // The car arrives after 3 s; the board waits 4 s before it shows the paint.
        run.Seconds(CarMatchSceneManager.DriveTime + 0.3f);
        // The car standing at 0 proves that the drive is over, so it is the coming board alone
        // that must keep the gate shut.
        Assert.Equal(0f, Game.carParent!.Position.X, 3);
        Assert.False(Game.canTapOnPlayableUI);
        Game.ChooseCar();
        Assert.False(Game.carSelectionPanel!.ActiveSelf);
        Assert.True(run.WaitFor(() => Game.boardClick, 10f));
        Assert.True(Game.canTapOnPlayableUI);
    }

    [Fact]
    public void Picking_the_car_on_the_stage_again_goes_on_where_it_was_left()
    {
        using var run = OpenAt(page: 0, step: 2);
        var car = Game.selectedCar;
        Game.ChooseCar();
        Assert.True(Game.carSelectionPanel!.ActiveSelf);
        Game.OnCarSelect();
        // The same object, not merely the same kind of car: a newly built one would have lost the
        // work done on it.
        Assert.Same(car, Game.selectedCar);
        Assert.Equal(CarMatchSceneManager.WheelStep, Game.level);
        // No time passes between the pick and these checks, so going on must happen within the
        // call, without another drive or board.
        Assert.True(Game.canTapOnPlayableUI);
        Assert.True(Game.wheelPanel!.ActiveSelf);
        Assert.False(Game.carSelectionPanel!.ActiveSelf);

        // Another car of the list starts afresh.
        Game.ChooseCar();
        Game.OnScrollCars(1, 0);
        Game.OnCarSelect();
        Assert.NotSame(car, Game.selectedCar);
        Assert.Equal(CarMatchSceneManager.PaintStep, Game.level);
    }

    [Fact]
    public void Stickers_tapped_without_end_leave_only_a_few_loose_and_a_placed_one_stays_placed()
    {
        using var run = OpenAt(page: 0, step: 3);
        var station = StickerControllerCarMatch.instance!;
        var holder = Game.selCarBodyManager!.StickerParent!;
        var entry = Game.selCarBodyManager!.gameData_CarMatch!.stickerDatas[0];
        var place = holder.Children.First(c => c.Get<MoveStickerCarMatch>() is null);
        station.SelectSticker(entry.spriteId);
        run.Seconds(0.1f);
        // A new sticker is added as the last child, so this is the one just picked.
        var right = holder.Children.Last().Get<MoveStickerCarMatch>()!;
        run.Finger.DragWorld([right.Node.Position2D, place.Position2D], 0.4f);
        run.Seconds(1f);
        // Twelve picks in a row with no time between them, so the limit has to hold within the
        // calls themselves.
        for (int i = 0; i < 12; i++)
            station.SelectSticker(i % 16);
        run.Seconds(0.1f);
        // The pattern also drops the nulls that come from children without a sticker component,
        // and the placed sticker does not count as loose.
        var loose = holder
            .Children.Select(c => c.Get<MoveStickerCarMatch>())
            .Count(s => s is { IsLoose: true });
        Assert.Equal(StickerControllerCarMatch.MostLoose, loose);
        // Opening the rack again wakes the loose stickers, not the one used up on its place.
        Game.EnablePanel(Game.stickerPanel);
        Assert.False(right.thisCollider!.enabled);
        Assert.Contains(right.Node, holder.Children);
    }

    /// <summary>Every page of the car list, one target car each.</summary>
    public static TheoryData<int> Pages => [.. Enumerable.Range(0, CarMatchTargets.All.Count)];

    [Theory]
    [MemberData(nameof(Pages))]
    public void The_player_matches_every_target_of_the_list(int page)
    {
        using var run = new AppRun(VehicleGames.All, page + 1);
        run.Open(CarMatchSceneManager.SceneName);
        Assert.True(run.WaitFor(() => CarMatchSceneManager.instance is not null, 10f));
        var next = Game.carSelectionPanel!.Find("nextCar")!;
        // One tap for each page, with a pause so that the list has moved before the next tap.
        for (int i = 0; i < page; i++)
        {
            run.Finger.Tap(Finger.ToScreen(next.Position2D));
            run.Seconds(0.6f);
        }
        // A negative index counts as the first page, which is what page 0 expects when nothing was
        // tapped.
        Assert.Equal(page, Math.Max(0, Game.selCarIndex));
        var player = new CarMatchPlayer();
        // The player acts once at each check, and "&& false" throws its answer away, so only the
        // condition on the left can end the wait. Once that holds, the player is not called again.
        Assert.True(
            run.WaitFor(
                () => Game.selCarBodyManager?.gameData_CarMatch is not null || player.Act(run) && false,
                20f
            )
        );
        var target = Game.selCarBodyManager!.gameData_CarMatch!;
        // Shows that the taps picked the car meant, before the long play is judged against its
        // target.
        Assert.Equal(CarMatchTargets.All[page].ToJson(), target.ToJson());
        Assert.True(
            run.WaitFor(() => Game.level >= CarMatchSceneManager.Done || player.Act(run) && false, 240f),
            $"target {page} stopped at step {Game.level}"
        );
        var car = Game.selCarBodyManager!;
        var wheels = WheelControllerCarMatch.instance!.allWheelSprites;
        Assert.All(car.carWheels, w => Assert.Same(wheels[target.wheelId], w.sprite));
        // Here -1 means no prop and other numbers index the list directly. Only the start of the
        // name is compared, because a copy's name may carry an ending.
        if (target.propsId != -1)
            Assert.StartsWith(
                PropsControllerCarMatch.instance!.allPropsPrefabs[target.propsId].Name,
                car.currentProps?.Name
            );
        // Two children for each sticker, the marked place and the sticker put on it: a target with
        // three gives six. Extra stickers left on the car would raise the count.
        Assert.Equal(2 * target.stickerDatas.Count, car.StickerParent!.Children.Count);
        // The body wears the target's paint (all but its soft rim, whose alpha differs), the wheels, the prop and the stickers are the target's.
        var station = ColoringControllerCarMatch.instance!;
        // A plain colour is the same for each texel, while a pattern or glitter is looked up at
        // the texel's own index.
        Func<int, Color32> paint =
            target.texColor != -1
                ? _ => CarMatchColours.ToBytes(station.allColors[target.texColor])
                : i => car.bodyTexture[i];
        // Asks for five points more than the game needs to pass, so the player must paint well and
        // not just scrape through.
        Assert.InRange(
            CarMatchColours.Share(car.BodyTexture!.Pixels, paint, out _, out _),
            CarMatchSceneManager.PaintShare + 5f,
            100f
        );
    }
}
