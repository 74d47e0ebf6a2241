namespace Wobbletown.Games.Vehicles.CarPixelArt;

/// <summary>Where the car pixel art's things go: the scene fills it, the rules read it.</summary>
/// <param name="BoardStart">Where the car with its board waits before it first drives in, just out of view on the left.</param>
/// <param name="BoardReturn">Where the car with its board is put back, far out of view on the left, after it has driven off with a picture.</param>
/// <param name="BoardStopX">Where the car stops for the child to paint.</param>
/// <param name="BoardLeaveX">Where the car drives off to, out of view on the right.</param>
/// <param name="LumoFromX">Where Lumo walks in from, and where he stops to dust the board, and where he stomps off to.</param>
/// <param name="PanelUpY">The paint cart's height in view; it waits <paramref name="PanelDrop"/> below it.</param>
/// <param name="FallToY">Where the crumbling tiles fall to, below the view.</param>
public sealed record CarPixelArtSpots(
    Vector3 BoardStart,
    Vector3 BoardReturn,
    float BoardStopX,
    float BoardLeaveX,
    float LumoFromX,
    float LumoStopX,
    float LumoLeaveX,
    float PanelUpY,
    float PanelDrop,
    float FallToY
);

/// <summary>
/// Car pixel art: a car drives in with a finished pixel picture on its board; Lumo walks up and
/// dusts it, the right half of the picture crumbles away tile by tile, and Lumo stomps off while
/// the paint cart rises. The child paints the missing tiles again; when the picture is whole the
/// cart sinks and the car drives off and comes back with the next one. The pictures go in one
/// order, remembered from visit to visit under <see cref="SaveLevelKey"/>; the third picture
/// done in a visit closes the circle on the end panel.
/// </summary>
public sealed class CarSceneManagerPixelArt : PixelArtGame
{
    public const string SceneName = "CarPixelArt";

    /// <summary>The stored index of the picture that the next visit starts with.</summary>
    public const string SaveLevelKey = "save_level";

    public const string CarIdle = "vehicleidle",
        CarHi = "vehiclehi",
        CarDrive = "vehicledrive",
        LumoDusting = "lumo_pixelart",
        LumoWalk = "lumo_pixelart_walk",
        LumoWalkAngry = "lumo_pixelart_walk_angry";

    /// <summary>The intro's times: the drive in, Lumo's walk and his wait there, the dust fading, the crumble.</summary>
    public const float DriveTime = 3f,
        LumoWalkTime = 2f,
        LumoStay = 4.6f,
        DustFadeTime = 1.8f,
        CrumbleGap = 0.03f,
        CrumbleWhiten = 0.001f,
        FallTime = 0.5f,
        AfterCrumble = 0.3f,
        LumoHuff = 1.5f,
        LumoLeaveTime = 5f,
        LumoLeaveWait = 3.45f,
        PanelRiseTime = 0.8f;

    /// <summary>The times after a picture is done: the cart sinking, the car's hello, its drive off.</summary>
    public const float DoneDelay = 0.5f,
        PanelSinkTime = 1f,
        HelloTime = 1.5f,
        DriveOffTime = 3f;

    /// <summary>The width of every picture, in tiles; the right half of each row crumbles.</summary>
    public const int Columns = 10;

    public static CarSceneManagerPixelArt? instance;

    public CarPixelArtSpots spots = null!;

    public int level_count;
    public Node? car_board_area;
    public Animator? car_anim;
    public Animator? pixel_board_anim;
    public Node? selection_obj;
    public Node? lumo_char;
    public Animator? lumo_anim;
    public SpriteRenderer? dust1,
        dust2;
    public Node? intro_backup;
    public Node? hand_tutorial;
    public bool one_time_show;
    public Routine? couroutine;
    public Node? endGamePanel;
    public Node? hintButton;

    public AudioClip? bgSound,
        car_sound,
        move_sound,
        appear_sound,
        fall_sound,
        lumo_apear,
        lumo_duster,
        lumo_exit,
        lumo_bye_Sound;

    protected override bool ButtonsClick => false;

    protected override void OnCreate()
    {
        if (instance != null && instance != this)
        {
            Destroy(Node);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy() => Only.Release(ref instance, this);

    protected override void OnStart()
    {
        FirebaseManager.LogScreenView(Scenes.ActiveName);
        GetSceneNumber();
        if (bgSound is not null)
            SoundManager.instance?.PlayBackgroundMusic(bgSound, true);
        isGameEnd = true;
        hintButton?.Hide();
        SetUpPalette();
        level_count = StoredLevel();
        submenuPanel?.Hide();
        SelectLevel(level_count);
        Starting_Scene_Activity();
    }

    /// <summary>The stored picture index; one outside the list (the list grew shorter) starts again at the first.</summary>
    private int StoredLevel()
    {
        int stored = Preferences.GetInt(SaveLevelKey);
        return stored >= 0 && stored < allLevelGamePlayImages.Count ? stored : 0;
    }

    /// <summary>Every cell starts done, the board showing the finished picture; its white cells are gaps that take no paint.</summary>
    public override void SetPixelColor()
    {
        ReadPicture();
        for (int i = 0; i < totalNumberOfBlock; i++)
        {
            filledColorCount++;
            Color expected = allPixelInfo[i];
            PixelGrid.Cell(hintLayout!, i).color = expected;
            PixelGrid.Cell(mainLayout!, i).color = expected;
            bool shown = expected != Color.white;
            hintLayout!.Child(i).SetActive(shown);
            mainLayout!.Child(i).SetActive(shown);
        }
    }

    protected override void Touched() => hand_tutorial?.Hide();

    protected override void Cleared(int index)
    {
        base.Cleared(index);
        mainLayout!.Child(index).Show();
        hintLayout!.Child(index).Show();
    }

    protected override void PictureDone() => OnGameComplete();

    /// <summary>The car drives in with the picture; once it stands, the intro routine starts.</summary>
    public void Starting_Scene_Activity()
    {
        couroutine = CreateRoutine(Block_fall());
        car_board_area!
            .MoveX(spots.BoardStopX, DriveTime)
            .SetEase(Ease.Linear)
            .OnStart(() =>
            {
                car_anim?.Play(CarDrive);
                if (car_sound is not null)
                    SoundManager.instance?.PlayLoop(car_sound);
                foreach (var dust in Dusts)
                    dust.color = dust.color with { a = 1f };
            })
            .OnComplete(() =>
            {
                if (car_sound is not null)
                    SoundManager.instance?.StopSfx(car_sound);
                SelectColor(0);
                car_anim?.Play(CarIdle);
                if (pixel_board_anim is not null)
                    pixel_board_anim.Enabled = false;
                couroutine?.Start();
            });
    }

    private IEnumerable<SpriteRenderer> Dusts => new[] { dust1, dust2 }.OfType<SpriteRenderer>();

    /// <summary>Lumo dusts the board, its right half crumbles tile by tile, he stomps off, and the paint cart rises.</summary>
    public IEnumerator<Wait> Block_fall()
    {
        var lumo = lumo_char!;
        lumo.Position = new(spots.LumoFromX, lumo.Position.Y, 0);
        lumo.MoveX(spots.LumoStopX, LumoWalkTime)
            .SetEase(Ease.Linear)
            .OnStart(() =>
            {
                lumo_anim?.Play(LumoWalk);
                SceneSounds.Loop(lumo_apear);
            })
            .OnComplete(() =>
            {
                SceneSounds.Stop(lumo_apear);
                lumo_anim?.Play(LumoDusting);
                SceneSounds.Loop(lumo_duster);
                foreach (var dust in Dusts)
                    dust.FadeTo(0f, DustFadeTime);
            });
        yield return Wait.Seconds(LumoStay);
        SceneSounds.Stop(lumo_duster);
        SceneSounds.Loop(fall_sound);

        for (int i = 0; i < totalNumberOfBlock; i++)
        {
            if (i % Columns == 0)
                i += Columns / 2;
            yield return Wait.Seconds(CrumbleGap);
            Crumble(i);
            yield return Wait.Seconds(CrumbleWhiten);
            PixelGrid.Cell(mainLayout!, i).color = Color.white;
        }

        SceneSounds.Stop(fall_sound);
        yield return Wait.Seconds(AfterCrumble);
        if (lumo_exit is not null)
            SoundManager.instance?.PlayEffect(lumo_exit);
        yield return Wait.Seconds(LumoHuff);
        lumo.MoveX(spots.LumoLeaveX, LumoLeaveTime)
            .SetEase(Ease.Linear)
            .OnStart(() => lumo_anim?.Play(LumoWalkAngry));
        yield return Wait.Seconds(LumoLeaveWait);

        if (move_sound is not null)
            SoundManager.instance?.PlayEffect(move_sound);
        selection_obj!.MoveY(spots.PanelUpY, PanelRiseTime).SetEase(Ease.Linear).OnComplete(PaletteUp);
    }

    /// <summary>A copy of the tile falls away and is gone; the tile itself no longer counts.</summary>
    private void Crumble(int index)
    {
        var cell = mainLayout!.Child(index);
        var copy = Instantiate(cell, intro_backup!);
        copy.Get<RectTransform>()!.anchoredPosition = cell.Get<RectTransform>()!.anchoredPosition;
        copy.LocalScale = Vector3.One;
        // The falling copy is only a picture: it takes no touches.
        copy.Get<Image>()!.raycastTarget = false;
        copy.MoveY(spots.FallToY, FallTime).SetEase(Ease.Linear).OnComplete(() => Destroy(copy));
        if (cell.ActiveSelf)
            filledColorCount--;
    }

    private void PaletteUp()
    {
        isGameEnd = false;
        hintButton?.Show();
        OnHintButtonTap();
        if (appear_sound is not null)
            SoundManager.instance?.PlayEffect(appear_sound);
        if (!one_time_show)
        {
            one_time_show = true;
            hand_tutorial?.Show();
        }
    }

    /// <summary>
    /// After a picture: the end once the visit's pictures are done; before that the cart sinks,
    /// the car says hello and drives off, and comes back with the next picture, which is stored
    /// for the next visit. The visit's last picture is not stored as done: the next visit starts with it.
    /// </summary>
    public void OnGameComplete()
    {
        currentGamePlayCount++;
        if (currentGamePlayCount == howManyCanPlayAt_a_sequence)
        {
            Invoke(OnGameEnd, DoneDelay);
            return;
        }
        hintButton?.Hide();
        selection_obj!
            .MoveY(spots.PanelUpY - spots.PanelDrop, PanelSinkTime)
            .SetDelay(DoneDelay)
            .OnComplete(DriveOff);
    }

    private void DriveOff()
    {
        car_anim?.Play(CarHi);
        if (pixel_board_anim is not null)
            pixel_board_anim.Enabled = true;
        car_board_area!
            .MoveX(spots.BoardLeaveX, DriveOffTime)
            .SetDelay(HelloTime)
            .OnStart(() =>
            {
                car_anim?.Play(CarDrive);
                if (lumo_bye_Sound is not null)
                    SoundManager.instance?.PlayEffect(lumo_bye_Sound);
                SceneSounds.Loop(car_sound);
            })
            .OnComplete(NextPicture);
    }

    private void NextPicture()
    {
        SceneSounds.Stop(car_sound);
        car_board_area!.Position = spots.BoardReturn;
        level_count++;
        if (level_count >= allLevelGamePlayImages.Count)
            level_count = 0;
        Preferences.SetInt(SaveLevelKey, level_count);
        ResetColorArea();
        isGameEnd = true;
        SelectLevel(level_count);
        Starting_Scene_Activity();
    }

    /// <summary>The circle closes on the scene, with a cheer, and the end panel shows.</summary>
    public void OnGameEnd() => CircleMaskEnding(instead: () => ShowEndPanel(endGamePanel));

    public void OnBackButtonClick() { }

    protected override void OnDisable()
    {
        Log.Info("back button click");
        if (couroutine is not null)
        {
            Log.Info("stop Corutine");
            StopRoutine(couroutine);
        }
        SceneSounds.Stop(fall_sound);
        SoundManager.instance?.StopAllSfxAndButtonSound();
        SoundManager.instance?.PlayButtonSound();
    }
}
