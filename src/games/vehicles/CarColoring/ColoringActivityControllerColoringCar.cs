using Wobbletown.Games.Colouring;
using Wobbletown.Games.Colouring.Printables;

namespace Wobbletown.Games.Vehicles.CarColoring;

/// <summary>Where the car colouring pad moves its cars, as the scene lays them out.</summary>
public sealed record CarColoringSpots
{
    /// <summary>Where a chosen car comes from, and where it stops to be coloured.</summary>
    public required Vector3 EnterFrom { get; init; }
    public required Vector3 PaintAt { get; init; }

    /// <summary>Where the car stands again when it comes back from the road.</summary>
    public required Vector3 ReturnAt { get; init; }

    /// <summary>The x the car drives off to when play is pressed.</summary>
    public required float LeaveX { get; init; }

    /// <summary>The anchored x the palette slides out to.</summary>
    public required float PaletteAwayX { get; init; }

    /// <summary>Where the little car comes onto the road screen, where it stops, and its size there.</summary>
    public required Vector3 RoadFrom { get; init; }
    public required float RoadStopX { get; init; }
    public required float RoadScale { get; init; }

    /// <summary>The side of the little car's box, in its own units, that the finger starts a road on.</summary>
    public required Vector2 RoadGrip { get; init; }

    /// <summary>
    /// Where the little car's picture stands inside its root on the road, and its size there: its
    /// wheels on the road's middle line, which the root follows, so that it drives on its road.
    /// </summary>
    public required Vector2 RoadCarAt { get; init; }
    public required float RoadCarScale { get; init; }
}

/// <summary>
/// The car colouring pad: the child picks a car from the car menu, it drives in and stops, and
/// its body and wheels take the pad's colours, glitters, patterns, the magic pen and the eraser
/// at the brush sizes of the drawer; stickers go on its body, a picture of it goes to the pads'
/// gallery, and play sends it off to the road (the road half of this controller). A car chosen
/// is a new car, unpainted; back at the car menu it is gone with its paint and stickers. The
/// pad's page layer behind the car keeps the printable pages' store of its texels.
/// </summary>
public partial class ColoringActivityControllerColoringCar : ColoringActivityControllerPrintable
{
    /// <summary>The one live car pad, as the car's painters and stickers reach it.</summary>
    public static new ColoringActivityControllerColoringCar? instence =>
        ColoringActivityControllerNormal.instence as ColoringActivityControllerColoringCar;

    /// <summary>How long the car drives in, and how long after it stops painting begins.</summary>
    public const float DriveInTime = 2f,
        PaintAfter = 1.5f;

    /// <summary>After the stop: the second sound's delay, and the play button's wait and slide.</summary>
    public const float MoveSoundDelay = 3f,
        PlayShowDelay = 3f,
        PlaySlideTime = 0.5f;

    /// <summary>The glitter and pattern tiles' side, and the sizes of the body's and a wheel's arrays.</summary>
    public const int FillTile = 100,
        BodyWidth = 1000,
        BodyHeight = 600,
        WheelSide = 300;

    public ColoringActivityControllerColoringCar() => stickerLayer = 20;

    /// <summary>The drawer rests behind the cart's tool bar and slides out past its swatches, beside the car.</summary>
    public override float DrawerTravel => 500f;

    /// <summary>The arrays a wheel's glitter and pattern strokes read, 300 x 300.</summary>
    public Color32[]? wheelColorData;

    public Node? carbodycoloringarea;
    public Node? carwheel1coloringarea;
    public Node? carwheel2coloringarea;
    public Node? car_stickerArea;

    /// <summary>The car templates, by car button.</summary>
    public List<Node> all_carprfab = [];
    public Node? car_obj;
    public CarColoringCarObj? carObj;
    public Animator? caranim;

    /// <summary>While set, no painter of the scene paints: a car drives in, or the road is on.</summary>
    public bool candraw;

    public List<AudioClip> break_Sound = [];
    public AudioClip? move_sound;

    public Node? playbutton;
    public Vector2 play_btn_def_pos;
    public float play_btn_y_move;
    public Animator? playbtnanim;
    public Node? colorinsection_back_button;

    public CarColoringSpots? spots;

    protected override IReadOnlyList<Sprite> Pages => SceneManagerColoringCar.instance?.allLevelSprites ?? [];

    protected override ColoringGallery? SaveGallery => GalleryNormalColoringCar.instance;

    /// <summary>The page layer's painter and the three painting areas of the car now shown.</summary>
    protected override IEnumerable<PaintManager> Painters
    {
        get
        {
            if (Painter is { } page)
                yield return page;
            foreach (var area in new[] { carbodycoloringarea, carwheel1coloringarea, carwheel2coloringarea })
                if (area?.Get<PaintManager>() is { } painter)
                    yield return painter;
        }
    }

    protected override void AfterSetUp()
    {
        base.AfterSetUp();
        if (AdManager.instance is { } ads)
        {
            ads.ShowBanner();
            ads.Showinterstitial();
            ads.RequestInterstitial();
        }
        FirebaseManager.LogScreenView(Scenes.ActiveName);
        GameScene.GetSceneNumber();
        if (playbutton?.Get<RectTransform>() is { } play)
            play_btn_def_pos = play.anchoredPosition;
        colorinsection_back_button?.Hide();
    }

    // --- The car menu and a car driving in ---

    /// <summary>Brings in a new car of template <paramref name="id"/>, unpainted, to be coloured.</summary>
    public void instantiate_car(int id)
    {
        if (id < 0 || id >= all_carprfab.Count || car_obj != null || spots is null)
            return;
        candraw = true;
        car_obj = Instantiate(all_carprfab[id]);
        car_obj.Show();
        carObj = car_obj.Get<CarColoringCarObj>();
        carbodycoloringarea = carObj?.carbodycoloringarea;
        carwheel1coloringarea = carObj?.carwheel1coloringarea;
        carwheel2coloringarea = carObj?.carwheel2coloringarea;
        car_stickerArea = carObj?.car_body_poly_collider?.Node;
        caranim = carObj?.car_Anim;
        car_obj.Position = spots.EnterFrom;
        var car = car_obj;
        car_obj
            .MoveX(spots.PaintAt.X, DriveInTime)
            .OnStart(() =>
            {
                SelectItem();
                SelectColorSection(0);
                PlayCar(CarColoringMotions.Drive);
                CarSound(true);
            })
            .OnComplete(() => Stopped(car));
        imageSelectMenu?.Hide();
        coloring_palet?.Show();
        drower?.Show();
    }

    private void Stopped(Node car)
    {
        if (car != car_obj)
            return;
        CarSound(false);
        PlayRandom(break_Sound, 0f);
        if (move_sound is { } clip)
            SoundManager.instance?.PlaySfxSound(clip, false, true, MoveSoundDelay);
        if (canShowHint)
        {
            hintArrow?.Show();
            canShowHint = false;
        }
        caranim?.Play(CarColoringMotions.Stop);
        Invoke(Coloring_bool_Active, PaintAfter);
        ShowPlayButton(PlayShowDelay);
    }

    /// <summary>Painting allowed: the car has stood still long enough.</summary>
    public void Coloring_bool_Active() => candraw = false;

    /// <summary>The play button slides up after a while, then pulses, and the way back to the car menu shows.</summary>
    private void ShowPlayButton(float delay)
    {
        if (playbutton?.Get<RectTransform>() is not { } play)
            return;
        Tweens.Kill(play);
        play.AnchorY(play_btn_y_move, PlaySlideTime)
            .SetDelay(delay)
            .OnComplete(() =>
            {
                playbtnanim?.Play(CarColoringMotions.PlayPulse);
                colorinsection_back_button?.Show();
            });
    }

    private void HidePlayButton()
    {
        if (playbutton?.Get<RectTransform>() is not { } play)
            return;
        Tweens.Kill(play);
        play.AnchorY(play_btn_def_pos.Y, PlaySlideTime)
            .OnStart(() => playbtnanim?.Play(CarColoringMotions.PlayIdle));
    }

    /// <summary>Back to the car menu: the car goes, with its paint and its stickers.</summary>
    public override void GotoSubgameMenu()
    {
        GetData(selectedImageIndex);
        ActiveSubmenu();
        SoundManager.instance?.StopAllSfxAndButtonSound();
    }

    private void ActiveSubmenu()
    {
        SetPaintable(false);
        imageSelectMenu?.Show();
        CancelInvoke(Coloring_bool_Active);
        ClearStickers();
        if (car_obj != null)
            Destroy(car_obj);
        car_obj = null;
        carObj = null;
        carbodycoloringarea = carwheel1coloringarea = carwheel2coloringarea = car_stickerArea = null;
        hintArrow?.Hide();
        colorinsection_back_button?.Hide();
        coloring_palet?.Hide();
        drower?.Hide();
        HidePlayButton();
    }

    // --- Tools ---

    /// <summary>A glitter or pattern chosen: both arrays laid out afresh, in 100-texel tiles, every time.</summary>
    protected override Color32[] FillFor(Color32[]?[] cache, int id, bool isGliter)
    {
        pixCountGliterPattern = FillTile;
        wheelColorData = FillPicture.CreateData(txtdata!, FillTile, WheelSide, WheelSide);
        return FillPicture.CreateData(txtdata!, FillTile, BodyWidth, BodyHeight);
    }

    /// <summary>A new sticker lies on the car's body, clipped to it.</summary>
    protected override void ParentSticker(Node sticker)
    {
        sticker.SetParent(car_stickerArea, keepWorldPose: true);
        if (sticker.Get<SpriteRenderer>() is { } renderer)
        {
            renderer.sortingLayerName = "Default";
            renderer.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        }
    }

    /// <summary>
    /// A new sticker starts at the middle of the car's body, the sticker area's own (0, 0), so
    /// that it shows on the car wherever the car stands, rather than where the screen's middle
    /// falls, which the body's mask may hide.
    /// </summary>
    public override void SelectSticker(int id)
    {
        if (car_stickerArea == null)
            return;
        int before = stickerHolder.Count;
        base.SelectSticker(id);
        if (stickerHolder.Count > before && stickerHolder[^1] is { } sticker)
            sticker.LocalPosition = sticker.LocalPosition with { X = 0, Y = 0 };
    }

    /// <summary>The three painting areas of the car shown stop taking touches: a stroke keeps to its part.</summary>
    public void ColoringAreaColliderOff() => SetAreas(false);

    public void ColoringAreaColliderOn() => SetAreas(true);

    private void SetAreas(bool on)
    {
        foreach (var area in new[] { carbodycoloringarea, carwheel1coloringarea, carwheel2coloringarea })
            if (area?.Get<Collider>() is { } collider)
                collider.enabled = on;
    }

    public override void CameraClick()
    {
        playbutton?.Hide();
        base.CameraClick();
    }

    protected override void GalleryShown() => playbutton?.Hide();

    protected override void BackToPainting()
    {
        playbutton?.Show();
        playbtnanim?.Play(CarColoringMotions.PlayPulse);
        RaiseClicked(true);
    }

    // --- Sounds of the car ---

    /// <summary>The engine of the car shown, started looped or stopped.</summary>
    public void CarSound(bool on)
    {
        if (carObj?.car_sound is not { } clip || SoundManager.instance is not { } sound)
            return;
        if (on)
            sound.PlaySfxSound(clip, true, false, 0f);
        else
            sound.StopSfx(clip);
    }

    private void PlayCar(string state)
    {
        if (caranim is null)
            return;
        caranim.Enabled = true;
        caranim.Play(state);
    }

    private static void PlayRandom(List<AudioClip> clips, float delay)
    {
        if (clips.Count > 0)
            SoundManager.instance?.PlaySfxSound(clips[Rand.Range(0, clips.Count)], false, true, delay);
    }
}
