/*
 * Takes the child through one car at a time, with the current step held in level. OnCarSelect
 * builds two copies of one prefab, a playable car for the stage and a display copy for the hint
 * board. For each step LoadLevel starts ShowChangesOnBoard, which closes the gate, changes the
 * board copy, then opens the gate and the step's panel. The OnSelect handlers act on the child's
 * choice, and CheckDrawStats compares the car with the target and moves level on. After the last
 * step CarDone and DroveOff send the car away, then call OnCarSelect again or end the game.
 */
namespace Wobbletown.Games.Vehicles.CarMatch;

/// <summary>
/// The car match: the child picks a car from the list, and copies the target shown on the hint
/// board one part at a time: the paint (a colour, a pattern or a glitter), the roof prop, the
/// wheels, the stickers. Each part is revealed on the board first, and as soon as the car matches
/// it the next is revealed. A finished car drives off and the next of the list comes; after three
/// the circle closes on the end panel. One gate, <see cref="canTapOnPlayableUI"/>, holds every
/// station and the painter while the board or a car is moving.
/// </summary>
public sealed class CarMatchSceneManager : GameScene
{
    public const string SceneName = "CarMatch";

    /// <summary>The steps of a car, in order.</summary>
    public const int PaintStep = 0,
        PropStep = 1,
        WheelStep = 2,
        StickerStep = 3,
        Done = 4;

    public const int CarsToPlay = 3;

    /// <summary>Above this share, in percent, of the body's visible texels painted right, the paint step passes.</summary>
    public const float PaintShare = 90f;

    /// <summary>
    /// These are seconds, except OffScreenX, which is a distance used with both signs: a finished
    /// car leaves towards +16 and the next one starts from -16.
    /// </summary>
    public const float DriveTime = 3f,
        FirstBoardDelay = 4f,
        BoardShowTime = 1f,
        BoardRevealTime = 1.2f,
        BoardHideTime = 0.6f,
        DriveOffDelay = 0.6f,
        OffScreenX = 16f;

    public static CarMatchSceneManager? instance;

    public CarMatchSpots spots = null!;

    public Node? scrollContent;
    public SnappingList? carList;
    public Node? carSelectionPanel;
    public List<Node> allCars = [];
    public Node? carParent,
        vehicleParent,
        BoardCarParent;
    public CarMatchBoard? boardAnimator;
    public Node? colorPanel,
        patternaPanel,
        glitterPanel,
        propsPanel,
        wheelPanel,
        stickerPanel;
    /// <summary>
    /// Each tick list is indexed by the number its station button passes, so its order must follow
    /// that of the choices it marks.
    /// </summary>
    public List<Node> colorTicks = [],
        patternTicks = [],
        glitterTicks = [],
        propTicks = [],
        wheelTicks = [];
    public Node? sparkParticle,
        end_particle_effect,
        hintHand,
        endGamePanel;

    /// <summary>The button that reopens the car list: shown only while a car is on the stage and the list is closed.</summary>
    public Node? chooseCarButton;
    public StarLanterns? lanterns;

    public AudioClip? bgSound,
        crainSound,
        carHorn,
        paintSound,
        chimeSound,
        partsChangeSound,
        wooshSound,
        buttonSound,
        completeSound,
        complete_sound,
        boingSound;

    /// <summary>
    /// Entry of the car list now chosen; -1 until a page change or the first OnCarSelect sets it.
    /// DroveOff may leave it one past the end, which LoadSelCarData wraps to 0.
    /// </summary>
    public int selCarIndex = -1;
    public Node? selCarPrefab;
    public string selCarData = "";
    public Node? selectedCar;
    public CarBodyManagerCarMatching? selCarBodyManager;
    public Node? boardCar;
    public BoardCar? boardCarScript;
    /// <summary>
    /// Last choice made at each station. CheckDrawStats compares selProp and selWheel with the
    /// target's ids, while the paint step is judged by the texels and uses selCol just for the
    /// final repaint.
    /// </summary>
    public int selCol = -1,
        selTex = -1,
        selGlit = -1,
        selProp = -1,
        selWheel = -1;
    public int level;
    /// <summary>
    /// Cars that have driven off in this game; DroveOff compares it with CarsToPlay.
    /// </summary>
    public int carComplete;
    public bool isPatternSel;
    public bool canTapOnPlayableUI;
    /// <summary>
    /// Lets ShowHintBoard react to a press. It is false until the first board routine has finished
    /// and again while a later one runs, so a press cannot cut into the timed animation.
    /// </summary>
    public bool boardClick;
    /// <summary>
    /// What the next press on the hint board does: true brings the board out, false puts it away.
    /// </summary>
    public bool showHintBoard = true;
    public bool showStickerHint = true;

    /// <summary>The list entry whose car stands on the stage, or -1.</summary>
    private int carInPlay = -1;

    /// <summary>A board routine is under way: the car's arrival must not open the gate under it.</summary>
    private bool boardBusy;

    /// <summary>
    /// Built anew at each read with unset panels dropped, so callers can loop over it without null
    /// checks.
    /// </summary>
    private IEnumerable<Node> Panels =>
        new[]
        {
            colorPanel,
            patternaPanel,
            glitterPanel,
            propsPanel,
            wheelPanel,
            stickerPanel,
        }.OfType<Node>();

    /// <summary>
    /// Read through the car on the stage, so it is null when there is no such car; LoadLevel,
    /// ShowDrawMenu and CheckDrawStats then return without doing anything.
    /// </summary>
    private GameData_CarMatch? Target => selCarBodyManager?.gameData_CarMatch;

    protected override void OnCreate() => Only.Claim(ref instance, this, persistent: false);

    protected override void OnDestroy() => Only.Release(ref instance, this);

    protected override void OnStart()
    {
        showStickerHint = true;
        showHintBoard = true;
        level = 0;
        GameManager.UnlockInput();
        DisableAllpanel();
        carSelectionPanel?.Show();
        chooseCarButton?.Hide();
        FirebaseManager.LogScreenView(Scenes.ActiveName);
        GetSceneNumber();
        if (bgSound is not null)
            SoundManager.instance?.PlayBackgroundMusic(bgSound, true);
        // From here on a page change in the list reaches OnScrollCars, which keeps selCarIndex and
        // the chosen prefab in step with what the child sees.
        if (carList is not null)
            carList.onPageChanged = OnScrollCars;
    }

    // --- Choosing a car ----------------------------------------------------------------------

    public void OnScrollCars(int cur, int prev)
    {
        selCarIndex = cur;
        LoadSelCarData();
    }

    /// <summary>
    /// Turns selCarIndex into a prefab and its data, by way of the BoardCar on the entry's first
    /// child. If the list or that preview is missing, the earlier selCarPrefab and selCarData stay
    /// as they were. The index must not be negative, which is why OnCarSelect replaces -1 with 0
    /// before calling.
    /// </summary>
    public void LoadSelCarData()
    {
        if (scrollContent is null)
            return;
        // Wraps past the end: with five entries, an index of 5 after the last car becomes 0.
        if (selCarIndex >= scrollContent.Children.Count)
            selCarIndex = 0;
        var entry = scrollContent.Children[selCarIndex];
        var preview = entry.Children.Count > 0 ? entry.Children[0].Get<BoardCar>() : null;
        if (preview is null)
            return;
        // The list holds previews, not the prefabs themselves, so the two are paired by carId.
        // With no match the prefab becomes null and OnCarSelect stops before it touches the
        // present car.
        selCarPrefab = allCars.FirstOrDefault(c => c.Get<BoardCar>()?.carId == preview.carId);
        selCarData = preview.carData;
        Log.Info($"SelCar: {selCarPrefab?.Name}");
        Log.Info($"Listcar: {entry.Name} CarData: {selCarData}");
    }

    /// <summary>
    /// Starts the car chosen in the list, or hands over to ResumeCar if it is the unfinished one
    /// already on the stage. DroveOff calls it too, so the second and third cars start without the
    /// list being opened.
    /// </summary>
    public void OnCarSelect()
    {
        PlayButtonSound();
        if (selCarIndex == -1)
        {
            selCarIndex = 0;
            LoadSelCarData();
        }
        if (selCarPrefab is null)
            return;
        if (selectedCar is not null && selCarIndex == carInPlay && level < Done)
        {
            ResumeCar();
            return;
        }
        // Level 0 is PaintStep, so a newly built car starts at the paint whatever step the
        // previous one had reached.
        selGlit = selProp = selCol = selTex = selWheel = level = 0;
        foreach (
            var tick in colorTicks
                .Concat(patternTicks)
                .Concat(glitterTicks)
                .Concat(propTicks)
                .Concat(wheelTicks)
        )
            tick.Hide();
        if (selectedCar is not null)
            Destroy(selectedCar);
        if (boardCar is not null)
            Destroy(boardCar);
        carSelectionPanel?.Hide();

        // Remembered apart from selCarIndex, which moves as the child scrolls; comparing the two
        // later tells whether the same car was picked again.
        carInPlay = selCarIndex;
        selectedCar = Instantiate(selCarPrefab, vehicleParent);
        selectedCar.LocalScale = new Vector3(spots.CarScale, spots.CarScale, 1f);
        selectedCar.LocalPosition = new Vector3(spots.CarAt, 0f);
        selectedCar.Show();
        selCarBodyManager = selectedCar.Get<CarBodyManagerCarMatching>();
        if (selCarBodyManager is not null)
            selCarBodyManager.carData = selCarData;
        // The prefab carries both a BoardCar and a CarBodyManagerCarMatching. The stage car gives
        // up the first here and the board copy gives up the second below, so each instance keeps a
        // single role.
        if (selectedCar.Get<BoardCar>() is { } ownPreview)
            Destroy(ownPreview);

        boardCar = Instantiate(selCarPrefab, BoardCarParent);
        boardCar.LocalPosition = Vector3.Zero;
        boardCar.LocalScale = Vector3.One;
        boardCar.Show();
        boardCar.Add(new LayerSetUpCarMatch());
        boardCarScript = boardCar.Get<BoardCar>();
        // The board hangs on its hook as the car drives in, so the wall is dressed from the start.
        boardAnimator?.Rest();
        boardAnimator?.Node.Show();
        if (boardCarScript is not null)
            boardCarScript.carData = selCarData;
        // Strips the board copy of what makes a car playable: its painter goes and its colliders
        // are switched off. The manager is destroyed last because the other parts are reached
        // through it.
        if (boardCar.Get<CarBodyManagerCarMatching>() is { } copyManager)
        {
            if (copyManager.coloringArea is { } copyPainter)
                Destroy(copyPainter);
            if (copyManager.StickerParent?.Get<PolygonCollider>() is { } outline)
                outline.enabled = false;
            if (copyManager.CarBodyBoxCol is { } box)
                box.enabled = false;
            Destroy(copyManager);
        }

        // The painting station is shared by successive cars, so it must be pointed at the new
        // car's painter; otherwise it would keep the node of the car just destroyed.
        if (
            ColoringControllerCarMatch.instance is { } station
            && selCarBodyManager?.coloringArea is { } painter
        )
        {
            station.coloringArea = painter.Node;
            painter.Enabled = true;
        }
        // Both colliders start switched off. EnablePanel turns the body box on for a paint panel
        // and the sticker outline on for the sticker panel.
        if (selCarBodyManager?.StickerParent?.Get<PolygonCollider>() is { } carOutline)
            carOutline.enabled = false;
        if (selCarBodyManager?.CarBodyBoxCol is { } body)
            body.enabled = false;

        SceneSounds.Loop(crainSound);
        carParent
            ?.MoveX(0f, DriveTime)
            .SetEase(Ease.OutBack)
            .OnComplete(() =>
            {
                // The first board routine may still be waiting out its delay: it opens the gate itself.
                canTapOnPlayableUI = !boardBusy;
                ColoringControllerCarMatch.instance?.SelectColorSection(0);
                SceneSounds.Play(carHorn);
                SceneSounds.Stop(crainSound);
                chooseCarButton?.Show();
            });
    }

    /// <summary>
    /// The car on the stage picked again from the list: the child goes on with it where they
    /// left it, rather than losing the paint and parts already matched.
    /// </summary>
    private void ResumeCar()
    {
        carSelectionPanel?.Hide();
        chooseCarButton?.Show();
        // No drive and no board routine follows here, so nothing else would reopen the gate that
        // ChooseCar closed; the panel would appear but its buttons would ignore the child.
        canTapOnPlayableUI = true;
        switch (level)
        {
            case PaintStep:
                ShowDrawMenu();
                break;
            case PropStep:
                EnablePanel(propsPanel);
                break;
            case WheelStep:
                EnablePanel(wheelPanel);
                break;
            case StickerStep:
                EnablePanel(stickerPanel);
                break;
        }
    }

    /// <summary>
    /// Reopens the car list. Pressed while a board routine or the drive-off runs, it is ignored:
    /// their callbacks would act on the board copy it removes and open the old step's panel over
    /// the next car.
    /// </summary>
    public void ChooseCar()
    {
        if (!canTapOnPlayableUI)
            return;
        // Forgets the choices but not level or the car itself. After a resume selCol therefore
        // stays -1 until a colour is tapped, a case CheckPaint allows for.
        selWheel = selCol = selTex = selGlit = selProp = -1;
        canTapOnPlayableUI = false;
        DisableAllpanel();
        carSelectionPanel?.Show();
        chooseCarButton?.Hide();
        // Until the child scrolls, selCarIndex still names the car in play, so accepting the same
        // entry leads OnCarSelect to ResumeCar.
        carList?.SetUp(selCarIndex);
        SceneSounds.Play(buttonSound);
    }

    // --- The steps ---------------------------------------------------------------------------

    public void LoadLevel()
    {
        if (Target is not { } target || boardCarScript is not { } board)
            return;
        switch (level)
        {
            case PaintStep:
                StartRoutine(
                    ShowChangesOnBoard(FirstBoardDelay, () => board.LoadCarColor(target), ShowDrawMenu)
                );
                break;
            case PropStep when target.propsId == -1:
                NextLevel();
                break;
            case PropStep:
                StartRoutine(
                    ShowChangesOnBoard(0f, () => board.LoadProp(target), () => EnablePanel(propsPanel))
                );
                break;
            case WheelStep:
                StartRoutine(
                    ShowChangesOnBoard(0f, () => board.LoadWheels(target), () => EnablePanel(wheelPanel))
                );
                break;
            case StickerStep when target.stickerDatas.Count == 0:
                NextLevel();
                break;
            case StickerStep:
                StartRoutine(
                    ShowChangesOnBoard(0f, () => board.LoadStickers(target), () => EnablePanel(stickerPanel))
                );
                break;
            default:
                CarDone();
                break;
        }
    }

    public void NextLevel()
    {
        level++;
        LoadLevel();
    }

    /// <summary>
    /// Shows the board, runs callback to change the copy while it is in view, hides it and then
    /// runs onComplete. The paint step takes 4 + 1 + 1.2 + 0.6 = 6.8 seconds and later steps 2.8,
    /// with the gate shut throughout.
    /// </summary>
    public IEnumerator<Wait> ShowChangesOnBoard(float startDelay, Action callback, Action onComplete)
    {
        boardClick = false;
        canTapOnPlayableUI = false;
        boardBusy = true;
        // The last step's choices go while the board shows the next part: the child sees the
        // target first, and the new step's choices come with the completion.
        DisableAllpanel();
        yield return Wait.Seconds(startDelay);
        boardAnimator?.Play(CarMatchBoard.Show);
        yield return Wait.Seconds(BoardShowTime);
        callback();
        if (sparkParticle is not null && BoardCarParent is not null)
            Instantiate(sparkParticle, BoardCarParent).Show();
        SceneSounds.Play(chimeSound);
        yield return Wait.Seconds(BoardRevealTime);
        boardAnimator?.Play(CarMatchBoard.Hide);
        yield return Wait.Seconds(BoardHideTime);
        // The flags are settled before onComplete, so the panel it opens is usable straight away.
        // The board is away again by now, hence showHintBoard is true and the next press brings it
        // out.
        boardBusy = false;
        canTapOnPlayableUI = true;
        showHintBoard = true;
        onComplete();
        boardClick = true;
    }

    // --- Panels ------------------------------------------------------------------------------

    public void ShowDrawMenu()
    {
        if (Target is not { } target)
            return;
        if (target.texColor != -1)
            EnablePanel(colorPanel);
        else if (target.texPattern != -1)
            EnablePanel(patternaPanel);
        else if (target.texGlitter != -1)
            EnablePanel(glitterPanel);
    }

    public void ShowPropMenu() => EnablePanel(propsPanel);

    public void ShowWheelMenu() => EnablePanel(wheelPanel);

    public void ShowStickerMenu() => EnablePanel(stickerPanel);

    /// <summary>
    /// Shows one panel, hides the others and switches the car's colliders to suit. A null panel
    /// changes nothing, so the panel already open stays.
    /// </summary>
    public void EnablePanel(Node? panel)
    {
        if (panel is null)
            return;
        var car = selCarBodyManager;
        // Section numbers passed to SelectColorSection; -1 stands for a panel that isn't for
        // painting. Glitter is 1 and pattern 2, which differs from the order in ShowDrawMenu.
        int section =
            panel == colorPanel ? 0
            : panel == glitterPanel ? 1
            : panel == patternaPanel ? 2
            : -1;
        // The body box is on just for the paint sections, so opening the prop, wheel or sticker
        // panel turns it off.
        if (car?.CarBodyBoxCol is { } body)
            body.enabled = section >= 0;
        if (section >= 0)
            ColoringControllerCarMatch.instance?.SelectColorSection(section);
        else if (panel == stickerPanel)
        {
            if (car?.StickerParent?.Get<PolygonCollider>() is { } outline)
                outline.enabled = true;
            StickerControllerCarMatch.instance?.SetStickerCollider(true);
        }
        foreach (var p in Panels)
            p.SetActive(p.Name == panel.Name);
    }

    public void DisableAllpanel()
    {
        foreach (var p in Panels)
            p.Hide();
    }

    public void DeselectAllColor() => HideAll(colorTicks);

    public void DeselectAllPattern() => HideAll(patternTicks);

    public void DeselectAllGlitter() => HideAll(glitterTicks);

    public void DeselectAllProps() => HideAll(propTicks);

    public void DeselectAllWheel() => HideAll(wheelTicks);

    private static void HideAll(List<Node> ticks)
    {
        foreach (var tick in ticks)
            tick.Hide();
    }

    // --- Station buttons ---------------------------------------------------------------------

    public void OnSelectColor(int index)
    {
        if (!canTapOnPlayableUI)
            return;
        selCol = index;
        colorTicks[index].Show();
        ColoringControllerCarMatch.instance?.SelectColor(index);
        SceneSounds.Play(buttonSound);
    }

    public void OnSelectPattern(int index)
    {
        if (!canTapOnPlayableUI)
            return;
        selTex = index;
        patternTicks[index].Show();
        ColoringControllerCarMatch.instance?.SelectPattern(index);
    }

    public void OnSelectGlitter(int index)
    {
        if (!canTapOnPlayableUI)
            return;
        selGlit = index;
        glitterTicks[index].Show();
        ColoringControllerCarMatch.instance?.SelectGliter(index);
    }

    public void OnSelectProps(int index)
    {
        if (PropsControllerCarMatch.instance is { } props)
            ChangePart(
                propTicks,
                index,
                car => car.SetProps(props.allPropsPrefabs[index]),
                () => selProp = index
            );
    }

    public void OnSelectWheels(int index)
    {
        if (WheelControllerCarMatch.instance is { } wheels)
            ChangePart(
                wheelTicks,
                index,
                car => car.SetWheel(wheels.allWheelSprites[index]),
                () => selWheel = index
            );
    }

    /// <summary>A prop or a set of wheels put on the car: its tick alone shows, the car jumps and the step is checked.</summary>
    private void ChangePart(List<Node> ticks, int index, Action<CarBodyManagerCarMatching> fit, Action choose)
    {
        if (!canTapOnPlayableUI)
            return;
        // The choice has to be stored first, because CheckDrawStats below compares selProp or
        // selWheel with the target and would otherwise judge the previous one.
        choose();
        HideAll(ticks);
        ticks[index].Show();
        if (selCarBodyManager is { } car)
            fit(car);
        CheckDrawStats();
        ShakeCar();
        SceneSounds.Play(partsChangeSound);
    }

    public void OnSelectSticker(int index)
    {
        if (!canTapOnPlayableUI)
            return;
        if (sparkParticle is not null && selectedCar is not null)
        {
            // The spark appears two units above the car's own position.
            var spark = Instantiate(sparkParticle);
            spark.Position = selectedCar.Position + new Vector3(0f, 2f, 0f);
            spark.Show();
        }
        StickerControllerCarMatch.instance?.SelectSticker(index);
        SceneSounds.Play(buttonSound);
    }

    private void ShakeCar()
    {
        if (selectedCar is null)
            return;
        // Finishes a shake still running before the next begins, so quick taps don't start a shake
        // from a displaced position.
        Tweens.Complete(selectedCar);
        selectedCar.ShakePosition(0.2f, new Vector2(0f, 0.3f), 10, 90f);
    }

    public void PlayButtonSound() => SoundManager.instance?.PlayButtonSound();

    // --- The comparison ----------------------------------------------------------------------

    public void CheckDrawStats()
    {
        if (!canTapOnPlayableUI || Target is not { } target || selCarBodyManager is not { } car)
            return;
        switch (level)
        {
            case PaintStep:
                CheckPaint(target, car);
                break;
            case PropStep when target.propsId == -1 || target.propsId == selProp:
                level = WheelStep;
                LoadLevel();
                break;
            case WheelStep when target.wheelId == selWheel:
                level = StickerStep;
                LoadLevel();
                break;
            case StickerStep:
                CheckStickers(target, car);
                break;
        }
    }

    private void CheckPaint(GameData_CarMatch target, CarBodyManagerCarMatching car)
    {
        if (
            car.coloringArea?.m_Texture is not { } texture
            || ColoringControllerCarMatch.instance is not { } station
        )
            return;
        if (target.texColor != -1)
        {
            // A plain colour has the same wanted value at every texel, so the function given to
            // Share ignores its index.
            var want = CarMatchColours.ToBytes(station.allColors[target.texColor]);
            float share = CarMatchColours.Share(texture.Pixels, _ => want, out int visible, out int matching);
            Log.Info($"{visible} : {matching}");
            Log.Info($"COL PERC: {share}");
            // The comparison is strict: of 2000 visible texels, 1800 right make exactly 90 percent
            // and don't pass, while 1801 make 90.05 and do.
            if (share > PaintShare)
            {
                // The repaint takes the child's last colour: the target's, since it matched.
                if ((uint)selCol < (uint)station.allColors.Count)
                    car.PaintColor(station.allColors[selCol]);
                NextLevel();
                return;
            }
        }
        // Patterns and glitters share this branch. Each texel is compared with the one at the same
        // index in the car's bodyTexture, and an index past its end is compared with a default
        // texel instead of failing.
        if ((target.texPattern != -1 || target.texGlitter != -1) && car.selPattern is { } pattern)
        {
            var reference = car.bodyTexture;
            float share = CarMatchColours.Share(
                texture.Pixels,
                i => i < reference.Length ? reference[i] : default,
                out int visible,
                out int matching
            );
            Log.Info($"{visible} : {matching}");
            Log.Info($"COL PERC: {share}");
            if (share > PaintShare)
            {
                car.PaintPatt(pattern);
                NextLevel();
            }
        }
    }

    /// <summary>
    /// Passes the step when every target entry has a visible sticker with the same sprite name at
    /// the same rounded place. Until the holder has its full number of children, such as 6 for
    /// three entries, no places are compared.
    /// </summary>
    private void CheckStickers(GameData_CarMatch target, CarBodyManagerCarMatching car)
    {
        var holder = car.StickerParent;
        if (holder is null)
            return;
        int entries = target.stickerDatas.Count;
        Log.Info($"{entries} : {holder.Children.Count}");
        // One hidden place for each entry and one sticker of the child's for each: exactly twice.
        if (holder.Children.Count != 2 * entries || StickerControllerCarMatch.instance is not { } station)
            return;
        int count = 0;
        foreach (var entry in target.stickerDatas)
        {
            var at = Round(new Vector2(entry.position.x, entry.position.y));
            string want = station.allStickerSprites[entry.spriteId].name;
            foreach (var child in holder.Children)
            {
                // Children without an enabled renderer are passed over, so the hidden places are
                // not counted as the child's stickers.
                if (child.Get<SpriteRenderer>() is not { enabled: true } renderer)
                    continue;
                var placed = Round(new Vector2(child.LocalPosition.X, child.LocalPosition.Y));
                Log.Info($"Sticker pos: {at} : {placed}");
                Log.Info($"Sticker Name: {renderer.sprite?.name} : {want}");
                // Both points are already rounded to hundredths, so the tiny tolerance just
                // absorbs float error. The right sprite in the wrong place adds nothing to the
                // count.
                if (renderer.sprite?.name == want && Vector2.DistanceSquared(at, placed) < 1e-10f)
                    count++;
            }
        }
        Log.Info($"Sticker Count: {count}");
        if (count == entries)
            NextLevel();
    }

    /// <summary>
    /// Rounds to two decimals, so 1.234 becomes 1.23. An exact half goes to the even neighbour:
    /// 0.125 gives 12.5, then 12, and so 0.12.
    /// </summary>
    private static Vector2 Round(Vector2 p) =>
        new(
            MathF.Round(p.X * 100f, MidpointRounding.ToEven) * 0.01f,
            MathF.Round(p.Y * 100f, MidpointRounding.ToEven) * 0.01f
        );

    // --- The end of a car and of the game ----------------------------------------------------

    private void CarDone()
    {
        DisableAllpanel();
        chooseCarButton?.Hide();
        if (end_particle_effect is not null)
            Instantiate(end_particle_effect).Show();
        SceneSounds.Play(complete_sound);
        // Shut for the whole drive-off; this also makes ChooseCar ignore its button, so the list
        // can't open while the car is leaving.
        canTapOnPlayableUI = false;
        SceneSounds.Loop(crainSound);
        SceneSounds.Play(completeSound);
        lanterns?.Fill();
        boardAnimator?.Play(CarMatchBoard.MoveUp);
        // The delay gives the board's MoveUp 0.6 seconds before the car sets off, and DroveOff
        // runs once the car is off the screen.
        carParent
            ?.MoveX(OffScreenX, DriveTime)
            .SetEase(Ease.InOutBack)
            .SetDelay(DriveOffDelay)
            .OnStart(() => boardAnimator?.Node.Hide())
            .OnComplete(DroveOff);
    }

    private void DroveOff()
    {
        SceneSounds.Stop(crainSound);
        if (selectedCar is not null)
            Destroy(selectedCar);
        // With these references cleared, OnCarSelect builds a new car instead of resuming or
        // destroying the one that has gone.
        selectedCar = null;
        selCarBodyManager = null;
        carInPlay = -1;
        // Jumps back to the left edge with its height kept, ready for OnCarSelect to drive the
        // next car in to x = 0.
        if (carParent is not null)
            carParent.Position = new Vector3(-OffScreenX, carParent.Position.Y, 0f);
        selCarIndex++;
        carComplete++;
        // The count is raised first, so 1 and 2 go on to another car and 3 ends the game.
        if (carComplete >= CarsToPlay)
        {
            OnGameEnd();
            return;
        }
        LoadSelCarData();
        OnCarSelect();
    }

    public void OnGameEnd() => CircleMaskEnding(instead: () => ShowEndPanel(endGamePanel));

    // --- The hint board ----------------------------------------------------------------------

    public void ShowHintBoard()
    {
        if (!boardClick)
            return;
        SceneSounds.Play(boingSound);
        if (showHintBoard)
        {
            boardAnimator?.Play(CarMatchBoard.Show);
            canTapOnPlayableUI = false;
        }
        else
        {
            boardAnimator?.Play(CarMatchBoard.Hide);
            canTapOnPlayableUI = true;
        }
        showHintBoard = !showHintBoard;
    }

    // --- The player's copy -------------------------------------------------------------------

    public void SaveCarData() => selCarBodyManager?.SaveCarData();

    public void LoadCarData() => selCarBodyManager?.LoadnSetCarData();
}
