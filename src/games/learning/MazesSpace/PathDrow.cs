namespace Wobbletown.Games.Learning.MazesSpace;

/// <summary>
/// The space maze: the child draws a route from the rocket to the earth; the rocket flies it,
/// spinning. Stars it passes fly to the counter, the black hole swallows it and sends it home,
/// an obstacle stops it with a shake. Three levels a visit.
/// </summary>
public sealed class PathDrow : PathDrawing
{
    public const string SceneName = "29_mazesSpace";
    public const int PlaysPerVisit = 3;

    /// <summary>The clips of <see cref="PathDrawing.audioClips"/>, by index.</summary>
    public const int StarClip = 0,
        EarthClip = 1,
        ObstacleClip = 2,
        FlightClip = 3,
        BlackHoleClip = 4,
        PanelArrivesClip = 5;

    public const float SpinTime = 3f,
        StarFlightTime = 0.5f,
        SwallowTime = 0.2f,
        ShrinkTime = 1f,
        CelebrateDelay = 1f,
        ScoreStep = 0.2f,
        ScoreHold = 2.5f,
        ShakeTime = 0.5f;

    /// <summary>Three full turns as the black hole swallows the rocket, and again as it comes home.</summary>
    public const float SwallowTurn = 1080f;

    /// <summary>After an obstacle the rocket is set this far clear of it, so the next route meets it anew.</summary>
    public const float ClearOfObstacle = 0.08f;

    public static readonly Vector3 ShakePunch = new(0.5f, 0.5f, 0f);

    public static PathDrow? instance;

    protected override void OnDestroy() => Only.Release(ref instance, this);

    public List<Node> levels = [];
    public bool canTapOnPlayer = true;
    public Node? gameEndCanvas;
    public Node? starPos;
    public TextRenderer? starText;
    public Node trail = null!;
    public Node? levelInstantiated;
    public TextRenderer? scoreText;
    public int starCollectCounter;

    /// <summary>The earth has been reached: the level is won, and later contacts mean nothing.</summary>
    public bool isEarthReached;

    /// <summary>
    /// The corners of the box a route stays in: the whole rocket on the screen, and below the back
    /// button and the counter, so it can always be pressed again.
    /// </summary>
    public Vector2 routeLow,
        routeHigh;

    protected override float MinSampleDistance => 0.1f;
    protected override float LineDepth => -1f;
    protected override int PanelClip => PanelArrivesClip;

    protected override ref int SavedLevelOf(GameData data) => ref data.currentLevelIndex;

    protected override ref int PlayCountOf(GameManager game) => ref game.mazesSpacePlayCount;

    protected override void OnCreate()
    {
        if (!Only.ClaimInScene(ref instance, this))
            return;
        noOfPlayTime = PlaysPerVisit;
    }

    protected override void OnStart()
    {
        SoundManager.instance?.PlayBackgroundMusic(Tunes.Space, true);
        FirebaseManager.LogScreenView(SceneName);
        totalNumberOfLevels = levels.Count;
        levelId = SavedLevelWithin(levels.Count);
        levelInstantiated = Instantiate(levels[levelId]);
        if (GameManager.instance is { } game)
            game.disableClickOnScreen = false;
        GetSceneNumber();
    }

    protected override Vector2 Confine(Vector2 point) => Vector2.Clamp(point, routeLow, routeHigh);

    private PlayerOnTap? Rocket => player?.Get<PlayerOnTap>();

    /// <summary>The level's guide, shown until the child first draws.</summary>
    private Node? Guide => levelInstantiated is { } level && level.Children.Count > 1 ? level.Child(1) : null;

    /// <summary>A press on the rocket starts a route, if one may be drawn now.</summary>
    public void BeginRoute(PlayerOnTap rocket)
    {
        if (!canTapOnPlayer)
            return;
        rocket.isDown = true;
        Guide?.Hide();
        CreatLine();
    }

    public void ExtendRoute(PlayerOnTap rocket)
    {
        if (canTapOnPlayer && rocket.isDown && HasLiveLine)
            ContinueCreateLine();
    }

    /// <summary>The finger lifts: the rocket flies the route. With no route left, drawing stays allowed.</summary>
    public void EndRoute(PlayerOnTap rocket)
    {
        bool drawing = rocket.isDown;
        rocket.isDown = false;
        if (!canTapOnPlayer || !drawing || !HasLiveLine)
            return;
        canTapOnPlayer = false;
        MovePlayer(rocket.playerCollider);
    }

    public void MovePlayer(Collider? playerCollider)
    {
        var rocket = player!;
        Tweens.Kill(rocket);
        Spin(rocket);
        FollowLine(audioClips[FlightClip], out _)
            .OnWaypoint(_ => ShortenLine(keep: 1))
            .OnComplete(() =>
            {
                DestroyLine();
                canTapOnPlayer = true;
            });
    }

    /// <summary>A steady spin that goes on until a contact stops it.</summary>
    private static void Spin(Node rocket) =>
        rocket.RotateBy(360f, SpinTime).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);

    public void CollectStar(Collider star)
    {
        PlayClip(StarClip);
        Instantiate(trail, star.Node.Position, star.Node);
        star.enabled = false;
        starCollectCounter++;
        var to = (starPos != null ? starPos.Position : star.Node.Position) with { Z = star.Node.Position.Z };
        var through =
            levelInstantiated != null
                ? StarFlight.Through(
                    star.Node.Position,
                    to,
                    StarFlight.Things(levelInstantiated),
                    routeLow,
                    routeHigh
                )
                : [to];
        star.Node.MovePath(through, StarFlightTime, PathType.CatmullRom)
            .OnComplete(() =>
            {
                if (Rocket is { } rocket)
                {
                    rocket.counter++;
                    if (starText != null)
                        starText.text = GameManager.GetLocalisedNmber(rocket.counter);
                }
                Destroy(star.Node);
            });
    }

    /// <summary>The rocket has met something solid: the flight ends, and what it met decides the rest.</summary>
    public void Bump(Collider other)
    {
        if (isEarthReached || player is not { } rocket)
            return;
        SoundManager.instance?.StopSfx(audioClips[FlightClip]);
        DestroyLine();
        Tweens.Kill(rocket);
        var name = other.Node.Name;
        if (name.Contains("black-hole", StringComparison.Ordinal))
        {
            PlayClip(BlackHoleClip);
            if (Rocket?.playerCollider is { } own)
                own.enabled = false;
            OnBlackHoleCollide();
        }
        else if (name.Contains("earth", StringComparison.Ordinal))
            ReachEarth(rocket);
        else
            HitObstacle(rocket, other);
    }

    /// <summary>The black hole pulls the rocket in, shrinks it away, and it comes back home, spinning.</summary>
    public void OnBlackHoleCollide()
    {
        if (Rocket is not { } onTap)
            return;
        var rocket = onTap.Node;
        var hole = onTap.blackHole != null ? onTap.blackHole.Position : rocket.Position;
        var home = new Vector3(onTap.playerStartPose, 0);
        var homeScale = new Vector3(onTap.playerDefaultScale, 1);
        rocket
            .MoveTo(hole with { Z = rocket.Position.Z }, SwallowTime)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                rocket.ScaleTo(Vector3.Zero, ShrinkTime);
                rocket
                    .RotateTo(SwallowTurn, ShrinkTime, RotateMode.Beyond360)
                    .OnComplete(() =>
                    {
                        rocket.Position = home;
                        rocket.ScaleTo(homeScale, ShrinkTime);
                        rocket
                            .RotateTo(2 * SwallowTurn, ShrinkTime, RotateMode.Beyond360)
                            .OnComplete(() =>
                            {
                                canTapOnPlayer = true;
                                if (onTap.playerCollider is { } own)
                                    own.enabled = true;
                            });
                    });
            });
    }

    private void ReachEarth(Node rocket)
    {
        isEarthReached = true;
        PlayClip(EarthClip);
        starPos?.Hide();
        canTapOnPlayer = false;
        rocket.ScaleTo(rocket.LocalScale / 3f, ShrinkTime).SetEase(Ease.Linear);
        Invoke(OnCompleteARound, CelebrateDelay);
    }

    private void HitObstacle(Node rocket, Collider obstacle)
    {
        PlayClip(ObstacleClip);
        Spin(rocket);
        StepClear(rocket, obstacle);
        if (Camera.main?.Node is { } camera)
        {
            Tweens.Complete(camera);
            camera.PunchPosition(ShakePunch, ShakeTime, 10, 1f).OnComplete(() => canTapOnPlayer = true);
        }
        else
            canTapOnPlayer = true;
    }

    /// <summary>Sets the rocket just clear of what it hit, along the line between their middles.</summary>
    private void StepClear(Node rocket, Collider obstacle)
    {
        if (Rocket?.playerCollider is not { } own)
            return;
        var centre = obstacle.bounds.Center;
        var away = rocket.Position2D - centre;
        if (away.LengthSquared() < 1e-6f)
            away = Vector2.UnitX;
        float reach = Radius(obstacle) + Radius(own) + ClearOfObstacle;
        if (away.Length() >= reach)
            return;
        var at = Confine(centre + Vector2.Normalize(away) * reach);
        rocket.Position = new Vector3(at, rocket.Position.Z);
    }

    private static float Radius(Collider c) => MathF.Max(c.bounds.Size.X, c.bounds.Size.Y) / 2f;

    public void OnCompleteARound()
    {
        gameEndCanvas?.Show();
        StartRoutine(ScoreUpdate());
        levelInstantiated?.Child(1).Hide();
    }

    public IEnumerator<Wait> ScoreUpdate()
    {
        for (int i = 1; i <= starCollectCounter; i++)
        {
            yield return ScoreStep;
            if (scoreText != null)
                scoreText.text = GameManager.GetLocalisedNmber(i);
        }
        yield return ScoreHold;
        EndOfPlay();
    }
}
