using static Wobbletown.Shell.SceneSounds;

namespace Wobbletown.Games.Vehicles.GoldMine;

/// <summary>
/// The gold mine: Pachy rides his cart into the mine, where an arm with a hook on a rope swings
/// over the finds on the floor. A tap shoots the hook out along the arm; whatever it touches
/// first is reeled in (the heavier, the slower) and jumps into a cart. While the sand-glass
/// runs, emptied spots fill again with a find or with a rat, which steals from the cart. When the
/// sand has run out, a second cart bumps Pachy's into the next chamber with fresh sand; when that
/// has run out too, the cart rolls away and the result card shows what was brought up, with up to
/// three stars, before the circle closes on the end-of-game scene.
/// </summary>
public sealed partial class SceneManagerGoldMine : GameScene
{
    public const string SceneName = "GoldMine";

    public const string PachyGreet = "goldmine_pachy_greet",
        PachyReel = "goldmine_pachy_reel_extended",
        PachyHappy = "pachyhappy",
        PachySad = "pachysad";

    /// <summary>The name part that makes a collider stop the hook: the floor and the walls.</summary>
    public const string GroundName = "Ground";

    /// <summary>The intro's times: the wait, the train's ride, the circle closing and opening, the cart rolling in.</summary>
    public const float IntroWait = 0.5f,
        IntroRide = 3f,
        CircleClose = 2f,
        CircleOpen = 1f,
        CartRollIn = 4f;

    /// <summary>The sand-glass dropping in or rising away, and the shake it gives.</summary>
    public const float GlassMove = 0.5f,
        GlassShake = 0.5f,
        GlassShakeStrength = 10f;

    /// <summary>The shot: the rope stretching out, coming back empty or from the ground, the jump into the cart.</summary>
    public const float RopeOut = 1f,
        RopeBack = 1f,
        CartJump = 0.5f,
        FirstJumpPower = 0.5f,
        SecondJumpPower = 0.8f,
        ReelPerWeight = 1.5f,
        DistanceWeight = 7f,
        HoldOffset = 10f;

    /// <summary>The waits after the sand has run out, and before a refill.</summary>
    public const float PartEndDelay = 1f,
        RefillDelay = 2f;

    /// <summary>The chamber change: the second cart's wait and roll, the bump, the ride.</summary>
    public const float SecondCartWait = 1f,
        SecondCartRoll = 0.6f,
        BumpTime = 0.3f,
        BumpShake = 0.2f,
        BumpShakeStrength = 0.3f,
        RideTime = 3.5f,
        DarkFadeOut = 3f;

    /// <summary>The result card's beats.</summary>
    public const float StarGap = 0.5f,
        AfterStars = 0.6f,
        PachyWalk = 1f,
        AfterPachy = 1f,
        ShowWait = 1f;

    /// <summary>The fill below which the sand-glass rings its warning.</summary>
    public const float WarningFill = 0.1f;

    /// <summary>Catches a star needs, from the third down: 10 or more give three, 7 two, 4 one.</summary>
    public static readonly int[] StarTotals = [4, 7, 10];

    /// <summary>Below this total Pachy is sad at the end.</summary>
    public const int HappyTotal = 7;

    public static SceneManagerGoldMine? instance;

    public GoldMineSpots spots = null!;

    public Node? introCart;
    public Node? blackScreen;
    public Node? firstbackGround;
    public Node? secondbackground;
    public Animator? intro_pachy_anim;

    public Node? cartMain;
    public Animator? main_cart_pachy;
    public Node? cart2ndBogy;
    public List<Node> firstcartPos = [];
    public List<Node> secondcartPos = [];
    public List<Node> cartObj = [];

    public HarpoonSwing? harpoon;
    public Node? rope;
    public Node? hook;
    public Node? hookPos;
    public Node? hand;
    public Vector3 defaultRopeScale;
    public Vector3 hookEndPos;
    public bool ishookMoving;
    public bool collied;

    /// <summary>The size of a find once it lies in a cart.</summary>
    public float inCartSize = 1f;

    public float speed;
    public float distance;

    public Node? fillbar_obj;
    public SandGlass? fillbar;
    public int firstPartTimeDuration = 50;
    public int secondPartTimeDuration = 50;
    public float test;
    public bool progress;
    public bool timer_out_pin;
    public bool firstpartComplete;

    public int goldCount,
        diamondCount,
        stoneCount,
        collect_bone_Count,
        collect_horseshoe_Count,
        collect_key_Count,
        collect_mask_count,
        collect_ring_Count;

    public Node? cam;
    public Node? collider_Wall;
    public bool wheelisSelect;
    public bool secondWheelIsSelect;

    public Node? popUp;
    public Tally? goldText;
    public Tally? diamondText;
    public List<Node> pop_Item = [];
    public List<Node> star = [];
    public Node? pop_up_Pachy;
    public Animator? pop_up_pachy_anim;

    public AudioClip? rope_sound,
        collied_Sound,
        jump_Sound,
        drop_Sound,
        cart_Sound,
        complete_Sound,
        rat_ExitSound,
        move_Sound,
        Scene_trnsit_sound,
        rat_escape_sound,
        rat_collid_sound,
        hello_Sound,
        cart_clash_sound,
        pachy_happy_sound,
        pachy_sad_sound,
        clock_Start_sount,
        clock_time_out_sound;

    public List<AudioClip> rat_appear_Sound = [];

    private Tween? ropeTween;

    protected override void OnCreate() => Only.Claim(ref instance, this, persistent: false);

    protected override void OnDestroy() => Only.Release(ref instance, this);

    protected override void OnStart()
    {
        ishookMoving = true;
        StartFrame(Tunes.SpookyWaltz, adverts: false, Scenes.ActiveName);
        intro_pachy_anim?.Play(PachyGreet);
        Play(hello_Sound);
        Intro();
    }

    /// <summary>The little train rides into the mine's mouth; the circle closes and opens inside, where Pachy's cart rolls in.</summary>
    private void Intro()
    {
        introCart!
            .MoveTo(spots.IntroCartTo, IntroRide)
            .SetDelay(IntroWait)
            .OnStart(() =>
            {
                introCart!.ScaleTo(spots.IntroCartScale, IntroRide);
                Loop(cart_Sound);
            })
            .OnComplete(() =>
            {
                Stop(cart_Sound);
                Play(Scene_trnsit_sound);
                blackScreen!.ScaleTo(0f, CircleClose).OnComplete(IntoTheMine);
            });
    }

    private void IntoTheMine()
    {
        firstbackGround?.Hide();
        secondbackground?.Show();
        InstantiateCollectableobject();
        blackScreen!
            .ScaleTo(new Vector3(GameFrame.ClosingCircleScale, GameFrame.ClosingCircleScale, 0), CircleOpen)
            .OnStart(() => Play(Scene_trnsit_sound))
            .OnComplete(RollIn);
    }

    private void RollIn()
    {
        var cart = cartMain!;
        cart.Show();
        cart.Position = new(spots.CartFromX, cart.Position.Y, 0);
        cart.MoveX(spots.FirstChamberX, CartRollIn)
            .OnStart(() =>
            {
                Loop(cart_Sound);
                HookCollider(false);
                wheelisSelect = true;
            })
            .OnComplete(() =>
            {
                wheelisSelect = false;
                Stop(cart_Sound);
                Clock_Anim();
            });
    }

    /// <summary>The sand-glass drops in and shakes; then the arm swings, the hand shows, and the sand runs.</summary>
    public void Clock_Anim()
    {
        var glass = fillbar_obj!;
        glass.Show();
        glass.LocalPosition += new Vector3(0, spots.SandGlassDrop, 0);
        Play(move_Sound);
        glass
            .MoveLocalY(glass.LocalPosition.Y - spots.SandGlassDrop, GlassMove)
            .OnComplete(() =>
            {
                Play(clock_Start_sount);
                ShakeGlass()
                    .OnComplete(() =>
                    {
                        ishookMoving = false;
                        defaultRopeScale = rope!.LocalScale;
                        harpoonMovement();
                        HookCollider(true);
                        hand?.Show();
                        Timer();
                    });
            });
    }

    private Tween ShakeGlass() => fillbar_obj!.ShakePosition(GlassShake, GlassShakeStrength / 100f, 10, 90f);

    public void Timer()
    {
        timer_out_pin = false;
        test = 1f / firstPartTimeDuration;
        progress = true;
        Log.Info($"sand for {firstPartTimeDuration} s");
    }

    protected override void OnFixedUpdate()
    {
        if (!progress || fillbar is null)
            return;
        fillbar.fillAmount = MathF.Max(0f, fillbar.fillAmount - test * Time.fixedDeltaTime);
        if (fillbar.fillAmount < WarningFill && !timer_out_pin)
        {
            Play(clock_time_out_sound);
            ShakeGlass();
            timer_out_pin = true;
        }
        if (fillbar.fillAmount > 0f)
            return;
        progress = false;
        Play(clock_Start_sount);
        ShakeGlass()
            .OnComplete(() =>
            {
                Play(move_Sound);
                var glass = fillbar_obj!;
                glass.MoveLocalY(glass.LocalPosition.Y + spots.SandGlassDrop, GlassMove);
            });
        if (!ishookMoving)
            EndPartSoon();
    }

    /// <summary>The sand is out and nothing is in flight: the hook rests, and a second later the part ends.</summary>
    private void EndPartSoon()
    {
        ishookMoving = true;
        harpoon?.Pause();
        Action next = firstpartComplete ? GameEnd : SecondPartStart;
        CancelInvoke(next);
        Invoke(next, PartEndDelay);
    }

    public void harpoonMovement() => harpoon?.Begin(spots.SwingFrom, spots.SwingTo, spots.SwingLeg);

    protected override void OnUpdate()
    {
        if (Input.GetMouseButtonDown(0) && !ishookMoving && !is_lantern_tap && !GameManager.ScreenLocked)
            Shoot();
    }

    /// <summary>After the rope has moved this step, the hook goes with its end, so it is drawn where the rope ends.</summary>
    protected override void OnLateUpdate()
    {
        if (ishookMoving && hook is not null && hookPos is not null)
            hook.Position = hook.Position with { X = hookPos.Position.X, Y = hookPos.Position.Y };
    }

    /// <summary>The rope stretches out along the arm; with nothing caught it comes back empty.</summary>
    private void Shoot()
    {
        hand?.Hide();
        HookPosAndAngle();
        var r = rope!;
        ropeTween = r.ScaleY(GetRopeScale(hookEndPos), RopeOut)
            .OnStart(() =>
            {
                ishookMoving = true;
                Loop(rope_sound);
            })
            .OnComplete(() =>
                ropeTween = r.ScaleY(defaultRopeScale.Y, RopeBack)
                    .SetEase(Ease.Linear)
                    .OnComplete(() =>
                    {
                        HookAndRopeReset();
                        Stop(rope_sound);
                    })
            );
    }

    public void HookPosAndAngle()
    {
        harpoon?.Pause();
        var at = hook!.LocalPosition;
        hookEndPos = new(at.X + spots.HookReach.X, at.Y + spots.HookReach.Y, 0);
    }

    /// <summary>
    /// The rope's y scale that stretches it to <paramref name="point"/>: the distance from the
    /// rope's root, over the rope's height on the screen at its present scale.
    /// </summary>
    public float GetRopeScale(Vector3 point)
    {
        var r = rope!;
        var height = r.GetInChildren<SpriteRenderer>()!.bounds.Size.Y;
        float distanceToPoint = Vector2.Distance(new(point.X, point.Y), r.Position2D);
        return distanceToPoint * r.LocalScale.Y / height;
    }

    public void HookAndRopeReset()
    {
        ishookMoving = false;
        harpoon?.Resume();
    }

    /// <summary>The hook has touched the floor or a wall: it comes back empty.</summary>
    public void HookCollisionGround()
    {
        collied = true;
        ropeTween?.Kill();
        ropeTween = rope!
            .ScaleY(defaultRopeScale.Y, RopeBack)
            .OnComplete(() =>
            {
                Stop(rope_sound);
                collied = false;
                HookAndRopeReset();
            });
    }

    /// <summary>The hook has caught a find or a rat: it is reeled in, the heavier the slower, and jumps into the cart.</summary>
    public void HookCollisionObj(Node caught)
    {
        collied = true;
        bool isRat = IsRat(caught);
        var spot = new Vector2(caught.Position.X, caught.Position.Y);
        if (isRat)
        {
            Play(rat_collid_sound);
            emptyPosObj.Add(spot);
        }
        else
        {
            MineLayers.Obj_Layer_UP(caught);
            emptyPosRat.Add(spot);
        }
        RemoveCollider(caught);
        speed = distance / DistanceWeight + speed * MathF.Abs(caught.LocalScale.X);
        var hookAt = hook!.Position;
        caught.Position = new(hookAt.X - speed / HoldOffset, hookAt.Y - speed / HoldOffset, 0);
        ropeTween?.Kill();
        ropeTween = rope!
            .ScaleY(defaultRopeScale.Y, speed * ReelPerWeight)
            .SetEase(Ease.Linear)
            .OnStart(() => main_cart_pachy?.Play(PachyReel))
            .OnComplete(() => IntoTheCart(caught, isRat));
    }

    private void IntoTheCart(Node caught, bool isRat)
    {
        Stop(rope_sound);
        caught.SetParent(Node.Parent);
        var landings = firstpartComplete ? secondcartPos : firstcartPos;
        var landing = landings[Rand.Range(0, landings.Count)];
        caught
            .JumpTo(
                landing.Position with
                {
                    Z = 0,
                },
                firstpartComplete ? SecondJumpPower : FirstJumpPower,
                1,
                CartJump
            )
            .OnStart(() => Play(jump_Sound))
            .OnComplete(() => Landed(caught, isRat, landings[0].Parent!));
    }

    private void Landed(Node caught, bool isRat, Node cart)
    {
        Play(drop_Sound);
        caught.SetParent(cart);
        if (isRat)
        {
            MineLayers.RatLayeDown(caught);
            instantiateObj();
            StartRoutine(RatExit(caught));
            return;
        }
        if (!caught.Name.Contains("stone"))
        {
            main_cart_pachy?.Play(PachyHappy);
            Play(pachy_happy_sound);
        }
        CheckTimeAndStarTransition();
        cartObj.Add(caught);
        caught.LocalScale = new(inCartSize, inCartSize, 1);
        MineLayers.IntoCart(caught);
        Invoke(Rand.Range(0, 2) == 0 ? instantiateObjRandom : InstantiateRat, RefillDelay);
    }

    /// <summary>After a landing or a rat's escape: the part ends if the sand is out, else the arm swings on.</summary>
    public void CheckTimeAndStarTransition()
    {
        if (fillbar is { fillAmount: <= 0f })
        {
            if (firstpartComplete)
                Log.Info("Game2Complete");
            EndPartSoon();
            return;
        }
        harpoon?.Resume();
        ishookMoving = false;
        collied = false;
    }

    /// <summary>The second cart bumps Pachy's along into the second chamber, and fresh sand runs.</summary>
    public void SecondPartStart()
    {
        collied = true;
        HookCollider(false);
        var second = cart2ndBogy!;
        second.Show();
        second
            .MoveLocalX(spots.SecondCartStopX, SecondCartRoll)
            .SetDelay(SecondCartWait)
            .OnStart(() =>
            {
                Loop(cart_Sound);
                secondWheelIsSelect = true;
            })
            .OnComplete(Bump);
    }

    private void Bump()
    {
        cartObj.Clear();
        Play(cart_clash_sound);
        cartMain!
            .MoveX(spots.BumpedX, BumpTime)
            .OnStart(() =>
            {
                cam!.ShakePosition(BumpShake, BumpShakeStrength, 1, 90f);
                wheelisSelect = true;
                ishookMoving = true;
            })
            .OnComplete(() => Invoke(RideOn, BumpTime));
    }

    private void RideOn()
    {
        cartMain!
            .MoveX(spots.SecondChamberX, RideTime)
            .OnStart(() =>
            {
                cam!.MoveX(spots.CameraSecondX, RideTime);
                collider_Wall!.MoveX(spots.CameraSecondX, RideTime);
                wheelisSelect = true;
                ishookMoving = true;
                dark_Overlay?.FadeTo(0f, DarkFadeOut);
                latern_tap_count = 0;
            })
            .OnComplete(SecondChamberReached);
    }

    private void SecondChamberReached()
    {
        Stop(cart_Sound);
        Play(move_Sound);
        var glass = fillbar_obj!;
        glass
            .MoveLocalY(glass.LocalPosition.Y - spots.SandGlassDrop, GlassMove)
            .OnStart(() => fillbar!.fillAmount = 1f)
            .OnComplete(() =>
            {
                Play(clock_Start_sount);
                ShakeGlass().OnComplete(SecondPartPlay);
            });
    }

    private void SecondPartPlay()
    {
        wheelisSelect = false;
        secondWheelIsSelect = false;
        firstPartTimeDuration = secondPartTimeDuration;
        harpoon?.Resume();
        ishookMoving = false;
        collied = false;
        HookCollider(true);
        firstpartComplete = true;
        Timer();
        CancelInvoke();
    }

    /// <summary>The cart rolls away with its load, and the result card shows.</summary>
    public void GameEnd()
    {
        harpoon?.Stop();
        cartMain!
            .MoveX(spots.LeaveX, RideTime)
            .OnStart(() =>
            {
                ishookMoving = true;
                Loop(cart_Sound);
                HookCollider(false);
            })
            .OnComplete(() =>
            {
                Stop(cart_Sound);
                Play(complete_Sound);
                StartRoutine(Show_PopUp());
            });
    }

    /// <summary>Everything brought up and kept counts towards the stars, but stones.</summary>
    public int Total =>
        goldCount
        + diamondCount
        + collect_bone_Count
        + collect_horseshoe_Count
        + collect_key_Count
        + collect_mask_count
        + collect_ring_Count;

    public static int StarsFor(int total) => StarTotals.Count(needed => total >= needed);

    public IEnumerator<Wait> Show_PopUp()
    {
        goldText?.Show(goldCount);
        diamondText?.Show(diamondCount);
        Set_select_item_Pop_UP(other1);
        Set_select_item_Pop_UP(other2);
        popUp!.Show();
        if (GameManager.instance is { } game)
            game.disableClickOnScreen = true;
        yield return Wait.Seconds(ShowWait);

        int total = Total;
        int stars = StarsFor(total);
        for (int i = 0; i < stars; i++)
        {
            yield return Wait.Seconds(StarGap);
            star[i].Show();
        }
        yield return Wait.Seconds(AfterStars);

        bool happy = total >= HappyTotal;
        var walk = pop_up_Pachy!.MoveX(spots.ResultPachyX, PachyWalk);
        yield return Wait.For(walk);
        pop_up_pachy_anim?.Play(happy ? PachyHappy : PachySad);
        Play(happy ? pachy_happy_sound : pachy_sad_sound);
        yield return Wait.Seconds(AfterPachy);
        OnGameEnd();
    }

    /// <summary>Shows the result entry of an extra find (0 bone, 1 horseshoe, 2 key, 3 ring, 4 mask) with its count.</summary>
    public void Set_select_item_Pop_UP(int id)
    {
        int? count = id switch
        {
            0 => collect_bone_Count,
            1 => collect_horseshoe_Count,
            2 => collect_key_Count,
            3 => collect_ring_Count,
            4 => collect_mask_count,
            _ => null,
        };
        if (count is not { } shown || id >= pop_Item.Count)
            return;
        pop_Item[id].Child(1).Get<Tally>()?.Show(shown);
        pop_Item[id].Show();
    }

    /// <summary>The circle closes on the mine, with a cheer, and the end-of-game scene opens.</summary>
    public void OnGameEnd() => CircleMaskEnding();

    private void HookCollider(bool on)
    {
        if (hook?.Get<Collider>() is { } collider)
            collider.enabled = on;
    }

    protected override void OnDisable()
    {
        progress = false;
        SoundManager.instance?.StopAllSfxAndButtonSound();
    }
}
