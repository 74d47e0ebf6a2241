namespace Wobbletown.Games.Vehicles.CarColoring;

/// <summary>
/// The road half of the car pad: play sends the painted car off, a little copy of it comes onto
/// a road screen of stars, obstacles and a garage, and the child draws its road from the car to
/// the garage. Parked, the stars it touched light up one by one on the pop-up, the circle closes
/// and the end panel offers Replay and Next. The road screen's back button brings the same car
/// back to painting at any moment before it parks. Play acts once until then.
/// </summary>
public partial class ColoringActivityControllerColoringCar
{
    /// <summary>The clips of <see cref="ColoringPadController.audioClips"/> that the road plays.</summary>
    public const int RoadDrawClip = 1,
        RoadShrinkClip = 2;

    public const float PaletteSlideTime = 2f,
        LeaveTime = 3f,
        RoadDriveInTime = 1f,
        PopUpAfter = 1f,
        StarsAfter = 1f,
        StarStep = 0.6f,
        EndAfterStars = 0.5f,
        BackPlayDelay = 1f;

    /// <summary>The effect sounds, by number, one of which plays as the circle closes.</summary>
    public static readonly int[] ClosingSounds = [0, 1, 2, 3];

    public Node? coloring_panel;
    public Node? coloring_palet;
    public Vector3 paletdefpos;
    public Node? car_move_panel;
    public Node? linedrawbackgroud;
    public List<Node> obstacle_star = [];
    public Node? obstacle;
    public Node? move_car_obj;
    public LineRenderer? line;
    public Node? tutorial_hand;
    public int star_count;
    public Node? particle_effect;
    public AudioClip? drag_right_sound;
    public Node? pop_up_obj;

    /// <summary>The pop-up's star slots: each one's first child is its lit star.</summary>
    public List<Node> star = [];
    public Node? end_particle_effect;
    public AudioClip? complete_sound;
    public AudioClip? star_appear_sound;
    public Node? endGamePanel;

    /// <summary>The star reveal of the pop-up, while it runs.</summary>
    public Routine? Star_Apear_Routine;

    /// <summary>Play was pressed and the car has not come back to painting: a second press does nothing.</summary>
    public bool onRoad;

    public void Car_play_btn_click()
    {
        if (
            onRoad
            || car_obj == null
            || spots is null
            || coloring_palet?.Get<RectTransform>() is not { } palette
        )
            return;
        onRoad = true;
        SoundManager.instance?.PlayButtonSound();
        candraw = true;
        hintArrow?.Hide();
        colorinsection_back_button?.Hide();
        HidePlayButton();
        paletdefpos = new Vector3(palette.anchoredPosition, 0);
        Tweens.Kill(palette);
        var car = car_obj;
        palette
            .AnchorX(spots.PaletteAwayX, PaletteSlideTime)
            .OnComplete(() =>
            {
                PlayCar(CarColoringMotions.Drive);
                car.MoveX(spots.LeaveX, LeaveTime)
                    .OnStart(() => CarSound(true))
                    .OnComplete(() => CarLeft(car));
            });
    }

    private void CarLeft(Node car)
    {
        if (car != car_obj || !onRoad)
            return;
        CarSound(false);
        PlayRandom(break_Sound, 0f);
        coloring_panel?.Hide();
        car_move_panel?.Show();
        if (obstacle_star.Count > 0)
        {
            obstacle = Instantiate(obstacle_star[Rand.Range(0, obstacle_star.Count)]);
            obstacle.Show();
        }
        linedrawbackgroud?.Show();
        if (caranim is not null)
            caranim.Enabled = false;
        car.Hide();
        Line_draw_Car_Spwqan();
    }

    /// <summary>The little painted copy of the car drives onto the road screen.</summary>
    public void Line_draw_Car_Spwqan()
    {
        if (car_obj == null || spots is null)
            return;
        var copy = Instantiate(car_obj);
        move_car_obj = copy;
        copy.Position = spots.RoadFrom;
        copy.LocalScale = new(spots.RoadScale, spots.RoadScale, 0);
        if (copy.Find(CarColoringCarObj.PictureName) is { } picture)
        {
            picture.LocalPosition = new(spots.RoadCarAt.X, spots.RoadCarAt.Y, picture.LocalPosition.Z);
            picture.LocalScale = new(spots.RoadCarScale, spots.RoadCarScale, 1);
        }
        copy.Show();
        copy.Get<CarColoringCarObj>()?.ColoringAreaColliderOff();
        Car_layerandMask_set();
        copy.MoveX(spots.RoadStopX, RoadDriveInTime)
            .OnStart(() =>
            {
                RaiseClicked(false);
                CarSound(true);
            })
            .OnComplete(() =>
            {
                if (copy.Get<BoxCollider>() is { } box)
                {
                    box.size = spots.RoadGrip;
                    box.enabled = true;
                }
                star_count = 0;
                CarSound(false);
                tutorial_hand?.Show();
            });
    }

    /// <summary>The copy drawn over the road screen: every picture, and every mask's range, on the layer "MenuObject", ten orders up.</summary>
    public void Car_layerandMask_set()
    {
        if (move_car_obj is null)
            return;
        foreach (var sprite in move_car_obj.GetAllInChildren<SpriteRenderer>(includeInactive: true))
        {
            sprite.sortingLayerName = "MenuObject";
            sprite.sortingOrder += 10;
        }
        foreach (var mask in move_car_obj.GetAllInChildren<SpriteMask>(includeInactive: true))
        {
            mask.frontSortingLayerName = "MenuObject";
            mask.backSortingLayerName = "MenuObject";
        }
    }

    public void Car_collied_Star(Node trans)
    {
        star_count++;
        if (particle_effect is not null)
            Instantiate(particle_effect, trans.Position).Show();
        if (drag_right_sound is { } clip)
            SoundManager.instance?.PlaySfxSound(clip, false, true, 0f);
    }

    /// <summary>The car has parked: the road screen goes, and the pop-up opens a second later.</summary>
    public void Game_End()
    {
        car_move_panel?.Hide();
        Invoke(POp_up_on, PopUpAfter);
    }

    public void POp_up_on()
    {
        if (move_car_obj != null)
            Destroy(move_car_obj);
        if (obstacle != null)
            Destroy(obstacle);
        move_car_obj = obstacle = null;
        if (complete_sound is { } clip)
            SoundManager.instance?.PlaySfxSound(clip, false, true, 0f);
        pop_up_obj?.Show();
        if (end_particle_effect is not null)
            Instantiate(end_particle_effect).Show();
        Star_Apear_Routine = StartRoutine(Star_Apear());
    }

    public IEnumerator<Wait> Star_Apear()
    {
        foreach (var slot in star)
            if (slot.ChildCount > 0)
                slot.Child(0).Hide();
        yield return StarsAfter;
        for (int i = 0; i < star_count && i < star.Count; i++)
        {
            yield return StarStep;
            if (star_appear_sound is { } clip)
                SoundManager.instance?.PlaySfxSound(clip, false, true, 0f);
            if (star[i].ChildCount > 0)
                star[i].Child(0).Show();
        }
        yield return EndAfterStars;
        OnGameEnd();
    }

    public void OnGameEnd() =>
        SceneManagerColoringCar.instance?.CircleMaskEnding(0f, 2f, ShowEndPanel, ClosingSounds);

    private void ShowEndPanel()
    {
        pop_up_obj?.Hide();
        SceneManagerColoringCar.instance?.ShowEndPanel(endGamePanel);
    }

    /// <summary>Back from the road screen to painting, with the same painted car, at any moment before it parks.</summary>
    public void On_line_renderer_panel_backbtnClick()
    {
        if (!onRoad || car_obj == null || spots is null)
            return;
        move_car_obj?.Get<CarColoringMoveAlongPath>()?.StopCarCororutine();
        CancelInvoke(POp_up_on);
        StopRoutine(Star_Apear_Routine);
        CarSound(false);
        StopRoadClip(RoadShrinkClip);
        StopRoadClip(RoadDrawClip);
        car_move_panel?.Hide();
        if (line is not null)
            line.positionCount = 0;
        if (move_car_obj != null)
            Destroy(move_car_obj);
        if (obstacle != null)
            Destroy(obstacle);
        move_car_obj = obstacle = null;

        Tweens.Kill(car_obj);
        car_obj.Position = spots.ReturnAt;
        car_obj.Show();
        linedrawbackgroud?.Hide();
        coloring_panel?.Show();
        if (coloring_palet?.Get<RectTransform>() is { } palette)
        {
            Tweens.Kill(palette);
            palette.anchoredPosition = new(paletdefpos.X, paletdefpos.Y);
        }
        if (playbutton?.Get<RectTransform>() is { } play)
        {
            Tweens.Kill(play);
            play.anchoredPosition = play_btn_def_pos;
        }
        candraw = false;
        onRoad = false;
        ShowPlayButton(BackPlayDelay);
        tutorial_hand?.Hide();
        RaiseClicked(true);
    }

    /// <summary>One of the road's clips of <see cref="ColoringPadController.audioClips"/>, not started again while it plays.</summary>
    public void PlayRoadClip(int clip, bool loop = true)
    {
        if (clip < audioClips.Count)
            SoundManager.instance?.PlaySfxSound(audioClips[clip], loop, false, 0f);
    }

    public void StopRoadClip(int clip)
    {
        if (clip < audioClips.Count)
            SoundManager.instance?.StopSfx(audioClips[clip]);
    }
}
