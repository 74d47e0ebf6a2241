namespace Wobbletown.Games.Vehicles.CarJigsaw;

/// <summary>Where the jigsaw's cars, Lumo and the wave go: the scene fills it, the rules read it.</summary>
/// <param name="CarStopX">Where a car stops, under the photo camera.</param>
/// <param name="CarLeaveX">Where a car drives off to, out of view on the right.</param>
/// <param name="CarWaitX">Where a car waits hidden, out of view on the left.</param>
/// <param name="LumoFromX">Where Lumo walks back in from after the storm, out of view on the right.</param>
/// <param name="LumoSadX">Where Lumo stands, sad, while the car is put together.</param>
/// <param name="WaveDip">How far the wave first draws back below its rest.</param>
/// <param name="WaveRise">How far it then rises over the whole scene.</param>
/// <param name="PieceBehind">How much farther than its hiding thing a hidden piece stands.</param>
public sealed record CarJigsawSpots(
    float CarStopX,
    float CarLeaveX,
    float CarWaitX,
    float LumoFromX,
    float LumoSadX,
    float WaveDip,
    float WaveRise,
    float PieceBehind
);

/// <summary>
/// The car jigsaw. A car drives in with Lumo on board; Lumo climbs out and waves; a storm breaks
/// the car: it is photographed, vanishes, and its picture, cut in four, flies off behind four
/// things of the landscape, leaving a dark silhouette. The child taps the things away and drags
/// each piece onto its place; when the car is whole Lumo gets back in and it drives off, a wave
/// washes the landscape back into place, and the next car comes. After <see cref="total_count"/>
/// cars the circle closes on the end panel.
/// </summary>
public sealed class SceneManagerCarJigsaw : GameScene
{
    public const string SceneName = "CarJigsaw";

    public const string LumoHi = "lumohi",
        LumoScaredAndRun = "lumo_scared_and_run",
        LumoIdle = "lumoidleCarjigsaw",
        LumoWalking = "lumo_walking_car_jigsaw",
        LumoSad = "lumo_sad_car_jigsaw",
        LumoHappy = "lumo_jigsaw_happy",
        Storm = "storm";

    /// <summary>The photo's side in pixels, and a piece's: the photo cut in two each way.</summary>
    public const int PhotoSize = 500,
        PieceSize = PhotoSize / 2,
        PieceCount = 4;

    public const float DriveTime = 2.5f,
        LumoGrowTime = 1f,
        LumoWalkDelay = 0.5f,
        LumoWalkTime = 1f,
        LumoHiDelay = 0.4f;

    /// <summary>The storm's steps: the calm before it, the first clap, the fright, the photo's wait, Lumo's return.</summary>
    public const float CalmBeforeStorm = 3f,
        StormToFright = 0.6f,
        FrightTime = 3f,
        PhotoToReturn = 2.5f,
        LumoReturnTime = 1.5f,
        LumoReturnSound = 1.2f,
        LumoSadDelay = 0.3f;

    /// <summary>One drawn frame: the photo camera draws into its texture at the end of a step.</summary>
    public const float PhotoWait = 0.01f;

    public const float PieceFlyTime = 0.5f,
        PieceTurn = 180f;

    public const float BoardDelay = 1f,
        BoardTime = 0.8f,
        EndDelay = 0.5f;

    /// <summary>While it drives the car's body bobs this high, up and down in this time, and it gives a little wobble as it stops.</summary>
    public const float BobHeight = 0.07f,
        BobTime = 0.125f,
        ArriveWobble = 0.06f,
        ArriveWobbleTime = 0.5f;

    public const float WaveDipTime = 0.5f,
        WaveRiseTime = 1.5f,
        WaveLayerShift = 200;

    /// <summary>
    /// The silhouette's tint: a soft dusky violet-grey, opaque, that reads as a hole waiting to be
    /// filled against the road and the meadow, never as a black cut-out.
    /// </summary>
    public static readonly Color ShadowTint = Color.Hex("#8A7FA6");

    public static readonly Vector3 LumoOutScale = new(0.4f, 0.4f, 0),
        LumoStandScale = new(0.5f, 0.5f, 0);

    /// <summary>
    /// The log's lines when a car is whole and when the visit's cars are done: a note for the
    /// developer, not a fault, so they are written as information.
    /// </summary>
    public const string CompleteLine = "complete match";

    public static string DoneLine(int cars) => $"{cars}time gameplay done";

    public static SceneManagerCarJigsaw? instence;

    public CarJigsawSpots spots = null!;

    public List<Node> all_car = [];
    public Node? car_main;
    public int car_count;
    public int total_count = 3;
    public AudioClip? carclip;

    public Camera? screensortcam;
    public SpriteRenderer? sp;
    public List<Node> imageDragPart = [];
    public List<Node> imageMatchPart = [];
    public List<CarjigsawTap> hidden_item = [];
    public int match_count;
    public bool is_wheel_Rotate = true;

    public Node? lumo_char;
    public Animator? lumo_anim;
    public Node? lumo_Pos;
    public Vector3 lumo_def_scal;
    public Vector3 lumo_def_pos;

    public Animator? strom_Anim;
    public Particles? leave_particle;

    /// <summary>The puff of cloud that a tapped hiding thing goes in.</summary>
    public Particles? poof_particle;
    public Node? wave;
    public Node? hand_tutorial;
    public bool one_time_show;

    /// <summary>The hand that, after the first hint, slides the first uncovered piece onto its place.</summary>
    public HandDrag? hand_drag;

    /// <summary>The first hint is still to show where its piece goes once that piece is uncovered.</summary>
    private bool guide_to_place;
    public Node? endGamePanel;

    public AudioClip? movesound,
        lumo_hi_sound,
        stromsound,
        lumo_sad_sound,
        lumo_escape,
        tap_sound,
        rigth_Sound,
        wrong_sound,
        lumo_happySound,
        complete_sound,
        scene_reset_sound,
        bgSound;

    /// <summary>The photo of the car now being put together, and its four pieces.</summary>
    public Texture2D? photo;
    public IReadOnlyList<Texture2D> pieces = [];

    protected override void OnCreate() => Only.Claim(ref instence, this, persistent: false);

    protected override void OnDestroy() => Only.Release(ref instence, this);

    protected override void OnStart()
    {
        FirebaseManager.LogScreenView(Scenes.ActiveName);
        GetSceneNumber();
        GameManager.UnlockInput();
        if (bgSound is not null)
            SoundManager.instance?.PlayBackgroundMusic(bgSound, true);
        lumo_def_scal = lumo_char!.LocalScale;
        lumo_def_pos = lumo_char.Position;
        Set_all_Initial_Pos();
        CarMovement();
    }

    /// <summary>Not called by the game itself: the scene's own start drives the first car in.</summary>
    public void StartGame() => CarMovement();

    /// <summary>Lumo back as he began, no piece placed, every hiding thing back, and the pieces' hiding places dealt anew.</summary>
    public void Set_all_Initial_Pos()
    {
        lumo_char!.LocalScale = lumo_def_scal;
        lumo_char.Position = lumo_def_pos;
        match_count = 0;
        foreach (var item in hidden_item)
            item.Vanishing.Show();
        Shuffle(hidden_item);
    }

    /// <summary>Every entry gets a fresh random key and the list is sorted by it.</summary>
    private static void Shuffle<T>(List<T> list)
    {
        var keys = list.Select(_ => Rand.value).ToList();
        var order = Enumerable.Range(0, list.Count).OrderBy(i => keys[i]).Select(i => list[i]).ToList();
        list.Clear();
        list.AddRange(order);
    }

    /// <summary>The next car drives in with Lumo aboard, and he climbs out to wave.</summary>
    public void CarMovement()
    {
        Shuffle(all_car);
        var car = car_main = all_car[car_count];
        car.Show();
        var data = car.Get<CarJigSawCar>()!;
        carclip = data.car_sound;
        var lumo = lumo_char!;
        lumo.Position = data.char_Pos!.Position;
        lumo.SetParent(data.char_Pos, keepWorldPose: true);
        Drive(
            car,
            spots.CarStopX,
            () =>
            {
                lumo.SetParent(null, keepWorldPose: true);
                lumo.LocalScale = LumoOutScale;
                lumo.ScaleTo(LumoStandScale, LumoGrowTime);
                lumo.MoveTo(lumo_Pos!.Position, LumoWalkTime)
                    .SetDelay(LumoWalkDelay)
                    .OnStart(() => SceneSounds.Play(movesound))
                    .OnComplete(() =>
                    {
                        lumo_anim?.Play(LumoHi);
                        SceneSounds.Play(lumo_hi_sound, LumoHiDelay);
                        StartRoutine(AnimDelay());
                    });
            }
        );
    }

    /// <summary>
    /// A car drives to <paramref name="x"/>, its engine sounding, its wheels turning and its body
    /// bobbing until it arrives, where it wobbles to say it is here.
    /// </summary>
    private void Drive(Node car, float x, Action arrived)
    {
        var body = car.Find("Body");
        car.MoveX(x, DriveTime)
            .SetEase(Ease.Linear)
            .OnStart(() =>
            {
                SceneSounds.Loop(carclip);
                is_wheel_Rotate = false;
                if (body is not null)
                {
                    float rest = body.LocalPosition.Y;
                    int bobs = 2 * (int)(DriveTime / (2 * BobTime));
                    body.MoveLocalY(rest + BobHeight, BobTime)
                        .SetEase(Ease.InOutSine)
                        .SetLoops(bobs, LoopType.Yoyo)
                        .OnComplete(() => body.LocalPosition = body.LocalPosition with { Y = rest });
                }
            })
            .OnComplete(() =>
            {
                SceneSounds.Stop(carclip);
                is_wheel_Rotate = true;
                body?.PunchScale(new(ArriveWobble, -ArriveWobble, 0), ArriveWobbleTime, vibrato: 5);
                arrived();
            });
    }

    /// <summary>The storm: it breaks over the car, Lumo runs off, the car is photographed and cut, and Lumo comes back sad.</summary>
    public IEnumerator<Wait> AnimDelay()
    {
        yield return Wait.Seconds(CalmBeforeStorm);
        strom_Anim?.Play(Storm);
        SceneSounds.Play(stromsound);
        yield return Wait.Seconds(StormToFright);
        SceneSounds.Play(lumo_escape);
        lumo_anim?.Play(LumoScaredAndRun);
        yield return Wait.Seconds(FrightTime);
        StartRoutine(CreateImage());
        yield return Wait.Seconds(PhotoToReturn);

        var lumo = lumo_char!;
        lumo.Position = new(spots.LumoFromX, lumo_Pos!.Position.Y, 0);
        lumo_anim?.Play(LumoIdle);
        lumo.MoveX(spots.LumoSadX, LumoReturnTime)
            .OnStart(() =>
            {
                lumo_anim?.Play(LumoWalking);
                SceneSounds.Play(movesound, LumoReturnSound);
            })
            .OnComplete(() =>
            {
                SceneSounds.Play(lumo_sad_sound, LumoSadDelay);
                lumo_anim?.Play(LumoSad);
                Create_Car_Shadow();
                All_Obj_ColliderOn();
                if (!one_time_show)
                {
                    one_time_show = true;
                    ShowHint();
                }
            });
    }

    /// <summary>The hint hand taps the thing that hides the first piece.</summary>
    private void ShowHint()
    {
        if (hand_tutorial is null || hidden_item.Count == 0)
            return;
        hand_tutorial.Position = hidden_item[0].Node.Position;
        hand_tutorial.Show();
        guide_to_place = true;
    }

    /// <summary>
    /// A hiding thing goes: the piece it hid shows on its card once it has gone, and the first
    /// time, the hand slides that piece onto its place in the silhouette.
    /// </summary>
    public void Uncover(CarjigsawTap hider, float after)
    {
        int i = hidden_item.IndexOf(hider);
        if (i < 0 || i >= imageDragPart.Count || i >= imageMatchPart.Count)
            return;
        var piece = imageDragPart[i];
        var drag = piece.Get<CarJigsawDrag>()!;
        Invoke(
            () =>
            {
                if (piece.ActiveSelf && !drag.Held)
                    drag.ShowCard(true);
            },
            after
        );
        if (guide_to_place && hand_drag is not null)
        {
            guide_to_place = false;
            hand_drag.Guide(piece, imageMatchPart[i], after);
        }
    }

    /// <summary>The photo camera draws the car for one frame; the picture is read, the car hidden, and the picture cut.</summary>
    public IEnumerator<Wait> CreateImage()
    {
        var camera = screensortcam!;
        AimPhoto(camera, car_main!);
        camera.Node.Show();
        var target = new RenderTexture(PhotoSize, PhotoSize) { name = "car photo" };
        camera.targetTexture = target;
        yield return Wait.Seconds(PhotoWait);
        camera.Node.Hide();
        car_main!.Hide();
        photo = ToTexture2D(target);
        camera.targetTexture = null;
        target.Release();
        SplitImage(photo);
        Image_part_movement_and_set();
    }

    /// <summary>
    /// The photo camera looks at the middle of the car as drawn on its layer, and the silhouette
    /// with its places stands there, so that every quarter of the photo holds some of the car.
    /// </summary>
    private void AimPhoto(Camera camera, Node car)
    {
        Bounds? drawn = null;
        foreach (var renderer in car.GetAllInChildren<SpriteRenderer>())
            if ((camera.cullingMask & (1 << renderer.Node.Layer)) != 0)
                drawn = drawn is { } b ? b.Encapsulate(renderer.bounds) : renderer.bounds;
        if (drawn is not { } box)
            return;
        var middle = box.Center;
        camera.Node.Position = new(middle.X, middle.Y, camera.Node.Position.Z);
        var board = sp!.Node.Parent!;
        board.Position = new(middle.X, middle.Y, board.Position.Z);
    }

    /// <summary>The whole render target, read into a new texture of its size.</summary>
    public static Texture2D ToTexture2D(RenderTexture rTex) => rTex.ToTexture2D();

    /// <summary>
    /// The silhouette gets the whole picture, and each loose piece and its place a quarter:
    /// 0 bottom left, 1 bottom right, 2 top left, 3 top right.
    /// </summary>
    public void SplitImage(Texture2D texture)
    {
        for (int i = 0; i < imageMatchPart.Count; i++)
        {
            var place = imageMatchPart[i];
            place.Show();
            place.Get<SpriteRenderer>()!.enabled = false;
            // Each loose piece breaks off from its own place, at its size.
            var piece = imageDragPart[i];
            piece.Position = place.Position;
            piece.LocalScale = place.LossyScale;
            piece.Show();
            piece.Get<CarJigsawDrag>()!.ShowCard(false);
        }
        sp!.sprite = new Sprite("car silhouette", Silhouette(texture), new Vector2(0.5f, 0.5f));
        var cut = new List<Texture2D>();
        for (int i = 0; i < PieceCount; i++)
        {
            var piece = Quarter(texture, (i % 2) * PieceSize, (i / 2) * PieceSize);
            cut.Add(piece);
            var sprite = new Sprite($"car piece {i}", piece, new Vector2(0.5f, 0.5f));
            imageDragPart[i].Get<SpriteRenderer>()!.sprite = sprite;
            imageMatchPart[i].Get<SpriteRenderer>()!.sprite = sprite;
            var (middle, size) = Drawn(piece);
            imageDragPart[i].Get<CarJigsawDrag>()!.Fit(sprite, middle, size);
        }
        pieces = cut;
    }

    /// <summary>
    /// The car's shape alone: white wherever the picture holds the car, at the picture's own
    /// alpha, so that the silhouette shows its tint evenly instead of a darkened car.
    /// </summary>
    private static Texture2D Silhouette(Texture2D texture)
    {
        var shape = new Texture2D(texture.width, texture.height) { name = $"{texture.name} shape" };
        var from = texture.Pixels;
        var to = shape.Pixels;
        for (int t = 0; t < from.Length; t++)
            to[t] = new Color32(255, 255, 255, from[t].a);
        shape.MarkDirty();
        shape.Apply();
        return shape;
    }

    /// <summary>
    /// The middle and the size, in the piece's own units about its centre, of the part of a piece
    /// that holds some of the car; the whole piece if none of it does.
    /// </summary>
    private static (Vector2 Middle, Vector2 Size) Drawn(Texture2D piece)
    {
        const byte Seen = 40;
        int w = piece.width,
            h = piece.height,
            left = w,
            right = -1,
            bottom = h,
            top = -1;
        var pixels = piece.Pixels;
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
            if (pixels[y * w + x].a > Seen)
            {
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                bottom = Math.Min(bottom, y);
                top = Math.Max(top, y);
            }
        if (right < 0)
            return (Vector2.Zero, new(w / 100f, h / 100f));
        var middle = new Vector2((left + right + 1 - w) / 200f, (bottom + top + 1 - h) / 200f);
        return (middle, new((right + 1 - left) / 100f, (top + 1 - bottom) / 100f));
    }

    /// <summary>A piece of the picture, <see cref="PieceSize"/> square from (x, y), bottom left.</summary>
    private static Texture2D Quarter(Texture2D texture, int x, int y)
    {
        var piece = new Texture2D(PieceSize, PieceSize) { name = $"{texture.name} {x} {y}" };
        var from = texture.Pixels;
        var to = piece.Pixels;
        for (int row = 0; row < PieceSize; row++)
            from.Slice((y + row) * texture.width + x, PieceSize).CopyTo(to.Slice(row * PieceSize, PieceSize));
        piece.MarkDirty();
        piece.Apply();
        return piece;
    }

    /// <summary>Each piece flies, turning, to its hiding thing and settles just behind it.</summary>
    public void Image_part_movement_and_set()
    {
        for (int i = 0; i < PieceCount; i++)
        {
            var piece = imageDragPart[i];
            var drag = piece.Get<CarJigsawDrag>()!;
            var hider = hidden_item[i];
            var place = hider.part_pos!.LocalPosition;
            piece
                .MoveTo(place, PieceFlyTime)
                .OnComplete(() =>
                {
                    var order = hider.Node.Get<SpriteRenderer>()!.sortingOrder - 1;
                    drag.defaultLayer = order;
                    drag.SetOrder(order);
                    piece.Position = drag.defaultPOs = place + new Vector3(0, 0, spots.PieceBehind);
                });
            piece.ScaleTo(new Vector3(1, 1, 0), PieceFlyTime);
            piece.RotateTo(PieceTurn, PieceFlyTime).OnComplete(() => piece.LocalEulerAngles = Vector3.Zero);
        }
    }

    /// <summary>The pieces, and the places in the silhouette, take touches; so do the hiding things.</summary>
    public void All_Obj_ColliderOn()
    {
        foreach (var node in imageDragPart.Concat(imageMatchPart))
            if (node.Get<Collider>() is { } collider)
                collider.enabled = true;
        HiidenObjCollider(true);
    }

    /// <summary>The hiding things and the loose pieces take touches, or not.</summary>
    public void HiidenObjCollider(bool on)
    {
        foreach (var item in hidden_item)
            if (item.colliDer is not null)
                item.colliDer.enabled = on;
        foreach (var piece in imageDragPart)
            if (piece.Get<Collider>() is { } collider)
                collider.enabled = on;
    }

    /// <summary>The car's dark shadow, where the pieces go.</summary>
    public void Create_Car_Shadow()
    {
        sp!.Node.Show();
        sp.color = ShadowTint;
    }

    /// <summary>A piece let go on its own place: it shows there, and the fourth makes the car whole.</summary>
    public void Match(CarJigsawDrag piece, CarJigsawDrop place)
    {
        SceneSounds.Play(rigth_Sound);
        HiidenObjCollider(true);
        place.Node.Get<SpriteRenderer>()!.enabled = true;
        if (place.Node.Get<Collider>() is { } collider)
            collider.enabled = false;
        Tweens.Kill(piece.Node);
        piece.Node.Hide();
        match_count++;
        if (match_count == PieceCount)
        {
            Log.Info(CompleteLine);
            MatchComplete();
        }
    }

    /// <summary>The car is whole: Lumo cheers, walks back to his seat and turns to face the road.</summary>
    public void MatchComplete()
    {
        SceneSounds.Play(complete_sound);
        sp!.Node.Hide();
        foreach (var place in imageMatchPart)
            place.Hide();
        var car = car_main!;
        car.Show();
        lumo_anim?.Play(LumoHappy);
        SceneSounds.Play(lumo_happySound);
        var seat = car.Get<CarJigSawCar>()!.char_Pos!;
        var lumo = lumo_char!;
        lumo.MoveTo(seat.Position, BoardTime)
            .SetDelay(BoardDelay)
            .OnStart(() =>
            {
                lumo_anim?.Play(LumoWalking);
                SceneSounds.Play(movesound);
            })
            .OnComplete(() =>
            {
                lumo.Position = seat.Position;
                var scale = lumo.LocalScale;
                lumo.LocalScale = scale with { X = -scale.X };
                lumo.SetParent(seat, keepWorldPose: true);
                lumo_anim?.Play(LumoIdle);
                CarExit();
            });
    }

    /// <summary>The car drives off with Lumo; then the next car, or the end.</summary>
    public void CarExit()
    {
        var car = car_main!;
        Drive(
            car,
            spots.CarLeaveX,
            () =>
            {
                lumo_char!.SetParent(null, keepWorldPose: true);
                car.Position = new(spots.CarWaitX, car.Position.Y, 0);
                car.Hide();
                car_count++;
                if (car_count != total_count)
                    Reset_Game();
                else
                {
                    Log.Info(DoneLine(total_count));
                    Invoke(OnGameEnd, EndDelay);
                }
            }
        );
    }

    /// <summary>The wave draws back, washes over the scene while the landscape is laid anew, and sinks again.</summary>
    public void Reset_Game()
    {
        SceneSounds.Play(scene_reset_sound);
        HiidenObjCollider(false);
        var w = wave!;
        float rest = w.Position.Y;
        w.MoveY(rest - spots.WaveDip, WaveDipTime)
            .OnComplete(() =>
            {
                Wave_layer((int)WaveLayerShift);
                w.MoveY(rest - spots.WaveDip + spots.WaveRise, WaveRiseTime)
                    .OnComplete(() =>
                    {
                        Set_all_Initial_Pos();
                        w.MoveY(rest - spots.WaveDip, WaveRiseTime)
                            .OnComplete(() =>
                            {
                                Wave_layer(-(int)WaveLayerShift);
                                w.MoveY(rest, WaveDipTime).OnComplete(CarMovement);
                            });
                    });
            });
    }

    /// <summary>Every picture of the wave, hidden ones too, is drawn this much nearer.</summary>
    public void Wave_layer(int shift)
    {
        foreach (var renderer in wave!.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            renderer.sortingOrder += shift;
    }

    /// <summary>The circle closes on the scene, with a cheer, and the end panel shows.</summary>
    public void OnGameEnd() => CircleMaskEnding(instead: () => ShowEndPanel(endGamePanel));

    protected override void OnDisable() => SceneSounds.Stop(carclip);
}
