namespace Wobbletown.Games.Learning.Mazes;

/// <summary>
/// The hedge maze: after a short intro the child draws the ladybug's way through the maze to
/// the flower. Drawing stops at the first wall or at the flower; the ladybug walks the way,
/// turning to face it. Five mazes a visit.
/// </summary>
public sealed class MazesPathDrow : PathDrawing
{
    public const string SceneName = "31_Mazes";
    public const int PlaysPerVisit = 5;

    /// <summary>The clips of <see cref="PathDrawing.audioClips"/>, by index.</summary>
    public const int WalkClip = 0,
        WallClip = 1,
        EndPopUpClip = 2,
        WonClip = 3,
        PlayPressedClip = 4,
        IntroClip = 5,
        PanelArrivesClip = 6;

    /// <summary>A finish texel is the finish colour at most this opaque; more is a wall.</summary>
    public const byte FinishMostAlpha = 99;

    public const float PlayButtonDelay = 7f,
        FlyInTime = 1.5f,
        TurnTime = 0.5f,
        EraseDelay = 0.2f,
        ColliderBackDelay = 0.3f,
        BeforeEndPopUp = 1f,
        EndPopUpHold = 3f;

    /// <summary>In wide paths the ladybug and the flower grow no larger than this.</summary>
    public float largestSize;

    /// <summary>How far left of its start the player waits through the intro.</summary>
    public float introOffset;

    /// <summary>
    /// The least reach of the player's circle in the world, so that a small hand can take it in
    /// the narrow paths of the later mazes too, where its picture is small.
    /// </summary>
    public float leastReach;

    public static MazesPathDrow? instance;

    protected override void OnDestroy()
    {
        Only.Release(ref instance, this);
        MazeLevels.LetGo();
    }

    public bool canDrowLine;
    public Color32 endColor;
    public bool isGameEnd;
    public List<Sprite> levelImages = [];

    /// <summary>Where each maze's player starts and flower stands, and how wide its paths are.</summary>
    public List<MazeLayout> levelLayouts = [];
    public SpriteRenderer? level;
    public bool iszfinishLineTouched;
    public Node? particle;
    public Node? startPopUp;
    public Node? endPopUp;
    public Node? hintArrow;
    public Node? playButton;
    public Node? goal;

    public Vector3[] positions = [];
    public Vector2 playerDefaultPos;

    protected override float MinSampleDistance => 0.5f;
    protected override float LineDepth => 0f;
    protected override int PanelClip => PanelArrivesClip;

    protected override ref int SavedLevelOf(GameData data) => ref data.currentLevelId;

    protected override ref int PlayCountOf(GameManager game) => ref game.mazesPlayCount;

    protected override void OnCreate()
    {
        if (!Only.ClaimInScene(ref instance, this))
            return;
        noOfPlayTime = PlaysPerVisit;
        levelId = SavedLevelWithin(levelImages.Count);
        if (level != null && levelImages.Count > 0)
            level.sprite = levelImages[levelId];
        PlaceLevel();
    }

    /// <summary>The player stands in the maze's first cell, sized to its paths, and the flower in its last.</summary>
    private void PlaceLevel()
    {
        if (levelId >= levelLayouts.Count || player == null)
            return;
        var layout = levelLayouts[levelId];
        float size = MathF.Min(layout.PathWidth, largestSize);
        player.Position = new Vector3(layout.Start, 0);
        player.LocalScale = new Vector3(size, size, 1);
        if (player.Get<CircleCollider>() is { } reach)
            reach.radius = MathF.Max(reach.radius, leastReach / size);
        if (goal != null)
        {
            goal.Position = new Vector3(layout.Goal, 0);
            goal.LocalScale = new Vector3(size, size, 1);
        }
    }

    protected override void OnStart()
    {
        FirebaseManager.LogScreenView(Scenes.ActiveName);
        GetSceneNumber();
        if (GameManager.instance is { } game)
            game.disableClickOnScreen = true;
        SoundManager.instance?.PlayBackgroundMusic(Tunes.Adventure, true);
        PlayClip(IntroClip);
        if (player != null)
        {
            playerDefaultPos = player.Position2D;
            player.Position = new Vector3(playerDefaultPos.X - introOffset, playerDefaultPos.Y, 0);
        }
        Invoke(ActivePlayButton, PlayButtonDelay);
    }

    /// <summary>The play button comes, with the hint tapping on it until it is pressed.</summary>
    public void ActivePlayButton()
    {
        if (playButton == null)
            return;
        playButton.Show();
        if (hintArrow != null)
        {
            hintArrow.Position = playButton.Position;
            hintArrow.Show();
        }
    }

    public void StartGame()
    {
        if (startPopUp is { ActiveSelf: false })
            return;
        SoundManager.instance?.PlayButtonSound();
        startPopUp?.Hide();
        hintArrow?.Hide();
        PlayClip(PlayPressedClip);
        player
            ?.MoveTo(new Vector3(playerDefaultPos, 0), FlyInTime)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                if (hintArrow != null)
                {
                    hintArrow.Position = new Vector3(playerDefaultPos, 0);
                    hintArrow.Show();
                }
                if (GameManager.instance is { } game)
                    game.disableClickOnScreen = false;
                totalNumberOfLevels = levelImages.Count;
            });
    }

    /// <summary>A press on the player: the next clear texel under the finger starts a line.</summary>
    public void PressPlayer()
    {
        canDrowLine = true;
        hintArrow?.Hide();
    }

    public void MovePlayer(Collider? playerCollider)
    {
        if (!HasLiveLine)
        {
            // A press that began on a wall or the flower drew nothing: nothing it touched counts.
            iszfinishLineTouched = false;
            isGameEnd = false;
            if (playerCollider != null)
                playerCollider.enabled = true;
            return;
        }
        FollowLine(audioClips[WalkClip], out positions)
            .OnWaypoint(look)
            .OnComplete(() => EndOfWalk(playerCollider));
    }

    /// <summary>At waypoint <paramref name="index"/> the player turns to the next point, and the line is eaten a moment later.</summary>
    public void look(int index)
    {
        if (index >= positions.Length || player == null)
            return;
        var from = index == 0 ? player.Position : positions[index - 1];
        var to = positions[index];
        if (Vector2.DistanceSquared(new(to.X, to.Y), new(from.X, from.Y)) > 1e-6f)
        {
            float angle = MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180f / MathF.PI;
            player.RotateTo(angle, TurnTime);
        }
        Invoke(EraseLinerenderer, EraseDelay);
    }

    public void EraseLinerenderer()
    {
        if (!HasLiveLine)
            return;
        ShortenLine(keep: 1);
        if (lineRenderer!.positionCount <= 1)
            DestroyLine();
    }

    private void EndOfWalk(Collider? playerCollider)
    {
        if (isGameEnd)
        {
            if (particle != null)
                Instantiate(particle);
            PlayClip(WonClip);
            Log.Info("game end");
            StartRoutine(GameEndTransition());
            return;
        }
        if (iszfinishLineTouched)
        {
            PlayClip(WallClip);
            iszfinishLineTouched = false;
        }
        if (playerCollider != null)
            StartRoutine(EnablePlayerCollider(playerCollider));
    }

    public IEnumerator<Wait> EnablePlayerCollider(Collider playerCollider)
    {
        yield return ColliderBackDelay;
        playerCollider.enabled = true;
    }

    public IEnumerator<Wait> GameEndTransition()
    {
        yield return BeforeEndPopUp;
        PlayClip(EndPopUpClip);
        endPopUp?.Show();
        yield return EndPopUpHold;
        EndOfPlay();
    }
}
