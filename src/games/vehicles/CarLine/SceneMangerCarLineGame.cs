namespace Wobbletown.Games.Vehicles.CarLine;

/// <summary>
/// The car line game: a level of three cars, each on a screen of its own. For each car the child
/// draws a road from the car to its flag and presses Play; the car drives, picking up what lies
/// on its way, and stops at its flag. Then the camera moves on to a street where the car hands
/// out what it picked up, one thing at a time, to those who wish for it. After the third car the
/// level advances (wrapping) and is stored for the next visit, and the circle closes on the end
/// panel. A car that misses, falls or sinks goes back for a new road.
/// </summary>
public sealed class SceneMangerCarLineGame : GameScene
{
    public const string SceneName = "CarLine";

    /// <summary>The stored index of the level that the next visit plays.</summary>
    public const string SaveLevelKey = "save_level_NO";

    /// <summary>The Play button's nod once a road is begun.</summary>
    public const string PlayButtonNod = "playBtn";

    /// <summary>A drawn road's points lie at least this far apart.</summary>
    public const float MinPointDistance = 0.1f;

    /// <summary>The cars of a level.</summary>
    public const int CarsPerLevel = 3;

    /// <summary>The most things a car hands out.</summary>
    public const int MostHandOuts = 3;

    /// <summary>The drive's time limit, and the camera's move from a screen to its street or the next screen.</summary>
    public const float DriveTime = 6f,
        CameraStep = 21f,
        CameraTime = 2f;

    /// <summary>The car's roll onto its street: its wait, its way and its time; and how much it grows there.</summary>
    public const float RollWait = 0.5f,
        RollWay = 9f,
        RollTime = 1.2f,
        Grow = 0.15f;

    /// <summary>A handed-out thing's rise over the car, and its time; the wait before the first and between things.</summary>
    public const float HandOutRise = 2.5f,
        HandOutTime = 0.4f,
        HandOutScale = 1.2f,
        HandOutDepth = -0.5f,
        FirstHandOutWait = 0.5f,
        NextHandOutWait = 0.6f;

    /// <summary>The pause before the camera leaves a street for the next car, and before the end.</summary>
    public const float NextCarWait = 1.5f,
        EndWait = 1f;

    /// <summary>The pulse of a thing waiting to be taken.</summary>
    public const float PulseLow = 1f,
        PulseHigh = 1.2f,
        PulseTime = 0.4f;

    /// <summary>Where the hand-over hint starts and ends, from the thing, to the right towards the receivers.</summary>
    public const float HintFrom = 2f,
        HintTo = 7f;

    public static SceneMangerCarLineGame? instence;

    public List<Node> all_level = [];
    public int level_Count;
    public List<Node> all_car = [];
    public List<AllCollectable> all_Collectable = [];
    public List<AllDropObj> all_DropObj = [];
    public Node flag = null!;

    public List<Node> add_Car = [];
    public List<Node> collecteable_obj = [];
    public int car_count;
    public Node? currentCar;
    public CarLineCarController? carController;
    public int Obj_Count;
    public bool stop_LineDraw;

    /// <summary>A car is on its way to its flag: from Play until the flag or a reset.</summary>
    public bool driving;
    public Routine? coroutine;

    /// <summary>Raised by a reset: every pond is solid again.</summary>
    public event Action? water_Collider;

    public Node? play_btn,
        reset_btn;
    public Animator? play_anim;
    public Node? line_draw_parent;
    public Node? particle_effect;
    public Node? tutorial_hand1;
    public Node? tutorial_hand2;
    public bool one_time1,
        one_time2;
    public Node? endGamePanel;

    /// <summary>The first hint's way, on the first screen: from before the car to before its flag.</summary>
    public (Vector3 From, Vector3 To) drawHint;

    public AudioClip? collectable_sound,
        flag_sound,
        move_sound,
        water_sound,
        camera_Move_Sound,
        game_Reset_Sound,
        bgSound;

    private CarLineDrawLevelInformation? level;
    private Node? mainCamera;

    protected override void OnCreate() => Only.Keep(ref instence, this);

    protected override void OnDestroy() => Only.Release(ref instence, this);

    protected override void OnStart()
    {
        FirebaseManager.LogScreenView(Scenes.ActiveName);
        if (bgSound is not null)
            SoundManager.instance?.PlayBackgroundMusic(bgSound, true);
        GameManager.UnlockInput();
        GetSceneNumber();
        CarLineLayers.Set();
        mainCamera = Camera.main?.Node;
        Shuffle();
        BuildLevel();
    }

    /// <summary>The cars are shuffled with their things and receivers, so a car keeps its own.</summary>
    private void Shuffle()
    {
        for (int i = 0; i < all_car.Count; i++)
        {
            int j = Rand.Range(0, all_car.Count);
            (all_car[i], all_car[j]) = (all_car[j], all_car[i]);
            (all_Collectable[i], all_Collectable[j]) = (all_Collectable[j], all_Collectable[i]);
            (all_DropObj[i], all_DropObj[j]) = (all_DropObj[j], all_DropObj[i]);
        }
    }

    /// <summary>
    /// The stored level; one not among the levels there are (the list grew shorter since it was
    /// stored, or the file was damaged) plays the first, as a first visit does.
    /// </summary>
    public static int StoredLevel(int levels)
    {
        int stored = Preferences.GetInt(SaveLevelKey);
        return stored >= 0 && stored < levels ? stored : 0;
    }

    private void BuildLevel()
    {
        level_Count = StoredLevel(all_level.Count);
        var template = all_level[level_Count];
        var copy = Instantiate(template, template.Position, template.Parent);
        copy.Show();
        level = copy.Get<CarLineDrawLevelInformation>()!;
        var parent = copy;
        for (int i = 0; i < CarsPerLevel; i++)
        {
            add_Car.Add(Place(all_car[i], level.car_Position[i], parent));
            Place(flag, level.flag_Position[i], parent);
            for (int j = 0; j < MostHandOuts; j++)
            {
                collecteable_obj.Add(
                    Place(
                        all_Collectable[i].collectable[j],
                        level.allCollectablePos[i].collectable_Pos[j],
                        parent
                    )
                );
                Place(all_DropObj[i].dropObj[j], level.allDropPos[i].drop_Obj_Pos[j], parent);
            }
        }
        TakeCar(0);
        if (!one_time1)
        {
            one_time1 = true;
            if (tutorial_hand1?.Get<HandDrag>() is { } hand)
                hand.Guide(drawHint.From, drawHint.To);
            else
                tutorial_hand1?.Show();
        }
    }

    private static Node Place(Node template, Vector3 at, Node parent)
    {
        var copy = Instantiate(template, at, parent);
        copy.Rotation = 0;
        copy.Show();
        return copy;
    }

    /// <summary>The car of this turn drives; the others stand parked.</summary>
    private void TakeCar(int index)
    {
        car_count = index;
        currentCar = add_Car[index];
        carController = currentCar.Get<CarLineCarController>();
        for (int i = 0; i < add_Car.Count; i++)
            add_Car[i].Get<CarLineCarController>()!.parkedAtStart = i != index;
        carController!.Park(false);
    }

    public void On_Play_Btn_Click()
    {
        if (stop_LineDraw || carController is null)
            return;
        tutorial_hand1?.Hide();
        coroutine = StartRoutine(checktime());
        stop_LineDraw = true;
        driving = true;
        carController.OnFrontPointerDown();
        play_btn?.Hide();
        if (carController.carsound is not null)
            SoundManager.instance?.PlayLoop(carController.carsound);
    }

    private IEnumerator<Wait> checktime()
    {
        yield return Wait.Seconds(DriveTime);
        Reset_Game();
    }

    public void StopCoroutineTime()
    {
        if (coroutine is null)
            return;
        Log.Info("fire");
        StopRoutine(coroutine);
    }

    public void PlayCollectable() => Play(collectable_sound);

    public void PlayWater() => Play(water_sound);

    /// <summary>The pick-up sound again, and a burst where it happened.</summary>
    public void Collision_with_obstacle(Node at)
    {
        Play(collectable_sound);
        if (particle_effect is null)
            return;
        var burst = Instantiate(particle_effect, at.Position with { Z = particle_effect.Position.Z });
        burst.Show();
    }

    /// <summary>The car has met its flag on its way: it stops, with a fanfare, and the timer is called off.</summary>
    public bool FlagReached(Node flagNode)
    {
        if (!driving)
            return false;
        driving = false;
        Play(flag_sound);
        reset_btn?.Hide();
        Collision_with_obstacle(flagNode);
        carController?.Stop();
        StopCoroutineTime();
        return true;
    }

    /// <summary>The camera moves on to the street; the car is put at its flag, grows a little and rolls in.</summary>
    public void FirstStepCompletion(Node flagNode)
    {
        var car = carController!;
        Stop(car.carsound);
        Play(camera_Move_Sound);
        mainCamera!
            .MoveX(mainCamera!.Position.X + CameraStep, CameraTime)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                ClearRoads();
                var carNode = car.Node;
                carNode.Rotation = 0;
                carNode.Position = flagNode.Position with { Z = carNode.Position.Z };
                var scale = carNode.LocalScale;
                carNode.LocalScale = new Vector3(scale.X + Grow, scale.Y + Grow, 0);
                car.Gravity_Modifier(
                    CarLineCarController.BodyGravity,
                    CarLineCarController.BackWheelGravity,
                    CarLineCarController.FrontWheelGravity
                );
                car.StandStill();
                carNode
                    .MoveX(carNode.Position.X + RollWay, RollTime)
                    .SetDelay(RollWait)
                    .SetEase(Ease.Linear)
                    .OnStart(() =>
                    {
                        if (car.carsound is not null)
                            SoundManager.instance?.PlayLoop(car.carsound);
                    })
                    .OnComplete(() =>
                    {
                        Stop(car.carsound);
                        Invoke(CollectObjSpwan, FirstHandOutWait);
                    });
            });
    }

    /// <summary>Hands out one thing, or, with nothing left to hand out, goes on to the next car.</summary>
    public void CollectObjSpwan()
    {
        if (Obj_Count > MostHandOuts)
            Obj_Count = MostHandOuts;
        if (Obj_Count <= 0)
        {
            Log.Info(" next level");
            Next_level();
            return;
        }
        Obj_Count--;
        var car = carController!;
        var thing = Instantiate(car.collect_Obj!, car.Node.Position with { Z = HandOutDepth });
        thing.LocalScale = new Vector3(0, 0, 1);
        thing.Show();
        Play(move_sound);
        var drag = thing.Get<CarlineDragObj>()!;
        if (drag.collDer is not null)
            drag.collDer.enabled = false;
        thing.ScaleTo(HandOutScale, HandOutTime);
        thing
            .MoveY(thing.Position.Y + HandOutRise, HandOutTime)
            .OnComplete(() =>
            {
                drag.defaultPOs = thing.Position;
                if (drag.collDer is not null)
                    drag.collDer.enabled = true;
                ScaleUpDown(thing);
                Hand_tutorial_Set(thing);
            });
    }

    public void Spwan_Collectable() => Invoke(CollectObjSpwan, NextHandOutWait);

    /// <summary>An endless pulse of a thing waiting to be taken.</summary>
    public static void ScaleUpDown(Node thing)
    {
        thing
            .ScaleTo(PulseLow, PulseTime)
            .OnComplete(() => thing.ScaleTo(PulseHigh, PulseTime).OnComplete(() => ScaleUpDown(thing)));
    }

    /// <summary>The first hand-out of the visit shows the hand dragging it towards the receivers.</summary>
    public void Hand_tutorial_Set(Node thing)
    {
        if (one_time2 || tutorial_hand2 is null)
            return;
        one_time2 = true;
        var hand = tutorial_hand2.Get<HandDrag>()!;
        var at = thing.Position;
        hand.Guide(new Vector3(at.X + HintFrom, at.Y, 0), new Vector3(at.X + HintTo, at.Y, 0));
    }

    /// <summary>The attempt starts again: the things back on the way, the roads gone, the car at its start.</summary>
    public void Reset_Game()
    {
        // Once the car has reached its flag, or while the camera takes the next car's screen into
        // view, there is no attempt to start again: a late press or a car tumbling on its street
        // must not send it back to its screen, nor show Play on the street.
        if (stop_LineDraw && !driving)
            return;
        driving = false;
        line_draw_parent?.Get<LinesDrawer>()?.StopSound();
        Stop(carController?.carsound);
        Play(game_Reset_Sound);
        foreach (var thing in collecteable_obj)
        {
            thing.Show();
            thing.Get<CarlineObstacle>()!.one_time_Collision = false;
        }
        Obj_Count = 0;
        ClearRoads();
        play_btn?.Show();
        reset_btn?.Show();
        stop_LineDraw = false;
        carController?.Reset_Car_pos();
        water_Collider?.Invoke();
        StopCoroutineTime();
    }

    /// <summary>Every thing of this car handed out: the next car's screen, or the level's end.</summary>
    public void Next_level()
    {
        carController?.Park(true);
        car_count++;
        if (car_count >= CarsPerLevel)
        {
            level_Count++;
            if (level_Count >= all_level.Count)
                level_Count = 0;
            Preferences.SetInt(SaveLevelKey, level_Count);
            Log.Info("Game Complete");
            Invoke(OnGameEnd, EndWait);
            return;
        }
        TakeCar(car_count);
        mainCamera!
            .MoveX(mainCamera!.Position.X + CameraStep, CameraTime)
            .SetDelay(NextCarWait)
            .SetEase(Ease.Linear)
            .OnStart(() => Play(camera_Move_Sound))
            .OnComplete(() =>
            {
                play_btn?.Show();
                reset_btn?.Show();
                stop_LineDraw = false;
            });
    }

    public void OnGameEnd() => CircleMaskEnding(instead: () => endGamePanel?.Show());

    private void ClearRoads()
    {
        if (line_draw_parent is null)
            return;
        line_draw_parent.Get<LinesDrawer>()?.EndDraw();
        for (int i = line_draw_parent.ChildCount - 1; i >= 0; i--)
            if (line_draw_parent.Child(i).Get<Line>() is not null)
                Destroy(line_draw_parent.Child(i));
    }

    protected override void OnDisable()
    {
        Stop(carController?.carsound);
        line_draw_parent?.Get<LinesDrawer>()?.StopSound();
    }

    private static void Play(AudioClip? clip)
    {
        if (clip is not null)
            SoundManager.instance?.PlayEffect(clip);
    }

    private static void Stop(AudioClip? clip)
    {
        if (clip is not null)
            SoundManager.instance?.StopSfx(clip);
    }
}
