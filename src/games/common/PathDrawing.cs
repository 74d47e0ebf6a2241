namespace Wobbletown.Games.Common;

/// <summary>
/// The finger line that the maze games share: the child draws a route from the player, the
/// route is sampled into points, and on release the player travels it at a steady speed while
/// the line is eaten away behind it. A won level slides in a panel of Next and Replay, which
/// reload the scene; the last play of a visit closes the circle instead.
/// </summary>
public abstract class PathDrawing : GameScene
{
    public const float PanelSlideTime = 0.5f;

    /// <summary>A line with two points and its look; each route is a copy of it.</summary>
    public Node line = null!;
    public Node? currentLine;
    public LineRenderer? lineRenderer;
    public List<Vector2> fingerPoints = [];
    public Node? player;
    public float moveTimePerUnit = 0.3f;
    public Routine? buttonAnimation;

    /// <summary>The panel of the two buttons, its children 0 and 1; it slides to <see cref="buttonsMovePos"/>.</summary>
    public Node? buttons;
    public Node? buttonsMovePos;
    public bool disableButtonClick = true;
    public List<AudioClip> audioClips = [];
    public int levelId;
    public int totalNumberOfLevels;
    public int noOfPlayTime;

    /// <summary>Samples closer than this to the last one add nothing.</summary>
    protected abstract float MinSampleDistance { get; }

    /// <summary>The depth of the line's points, which the player takes as it follows them.</summary>
    protected abstract float LineDepth { get; }

    /// <summary>The clip that plays as the panel slides in.</summary>
    protected abstract int PanelClip { get; }

    /// <summary>The game's level index in the saved record.</summary>
    protected abstract ref int SavedLevelOf(GameData data);

    /// <summary>The game's plays of this visit so far, counted for the run of the app.</summary>
    protected abstract ref int PlayCountOf(GameManager game);

    private int spareLevel,
        sparePlays;

    private ref int SavedLevel =>
        ref GameManager.instance is { } game ? ref SavedLevelOf(game.gameData) : ref spareLevel;

    private ref int PlayCount =>
        ref GameManager.instance is { } game ? ref PlayCountOf(game) : ref sparePlays;

    /// <summary>One of the game's own clips, not started again while it plays.</summary>
    protected void PlayClip(int clip) => SoundManager.instance?.PlayEffectUnlessPlaying(audioClips[clip]);

    /// <summary>The saved level, or 0 when it lies outside the levels there are.</summary>
    protected int SavedLevelWithin(int count)
    {
        int saved = SavedLevel;
        return saved >= 0 && saved < count ? saved : 0;
    }

    /// <summary>The line being drawn or followed, if it still exists.</summary>
    public bool HasLiveLine => currentLine != null && lineRenderer != null;

    /// <summary>Where a route may go; a point beyond it is taken at its edge. Everywhere, unless a game says.</summary>
    protected virtual Vector2 Confine(Vector2 point) => point;

    protected Vector2 FingerWorld()
    {
        if (Camera.main is not { } camera)
            return Vector2.Zero;
        var p = camera.ScreenToWorldPoint(Input.mousePosition);
        return Confine(new Vector2(p.X, p.Y));
    }

    public void CreatLine()
    {
        currentLine = Instantiate(line, Vector3.Zero);
        lineRenderer = currentLine.Get<LineRenderer>();
        var at = FingerWorld();
        fingerPoints.Clear();
        fingerPoints.Add(at);
        fingerPoints.Add(at);
        lineRenderer?.SetPosition(0, new Vector3(at, LineDepth));
        lineRenderer?.SetPosition(1, new Vector3(at, LineDepth));
    }

    public void ContinueCreateLine()
    {
        if (!HasLiveLine || fingerPoints.Count == 0)
            return;
        var at = FingerWorld();
        if (Vector2.Distance(at, fingerPoints[^1]) > MinSampleDistance)
            UpdateLine(at.X, at.Y);
    }

    public void UpdateLine(float x, float y)
    {
        fingerPoints.Add(new Vector2(x, y));
        var renderer = lineRenderer!;
        renderer.positionCount++;
        renderer.SetPosition(renderer.positionCount - 1, new Vector3(x, y, LineDepth));
    }

    /// <summary>The travel time of a path: its length, point to point, times the time a unit.</summary>
    public float GetMovementDuration(Vector3[] positions)
    {
        float length = 0;
        for (int i = 1; i < positions.Length; i++)
            length += Vector3.Distance(positions[i - 1], positions[i]);
        return length * moveTimePerUnit;
    }

    /// <summary>
    /// Sends the player along the live line with its loop sound playing. The line is reversed so
    /// that its last point is always the oldest one not yet passed.
    /// </summary>
    protected Tween FollowLine(AudioClip loop, out Vector3[] path)
    {
        var renderer = lineRenderer!;
        path = new Vector3[renderer.positionCount];
        for (int i = 0; i < path.Length; i++)
            path[i] = renderer.GetPosition(i);
        var reversed = (Vector3[])path.Clone();
        Array.Reverse(reversed);
        renderer.SetPositions(reversed);
        SoundManager.instance?.PlayLoop(loop);
        return player!
            .MovePath(path, GetMovementDuration(path))
            .SetEase(Ease.Linear)
            .OnComplete(() => SoundManager.instance?.StopSfx(loop));
    }

    /// <summary>Takes the oldest point off the line, keeping at least <paramref name="keep"/>.</summary>
    protected bool ShortenLine(int keep)
    {
        if (!HasLiveLine || lineRenderer!.positionCount <= keep)
            return false;
        lineRenderer.positionCount--;
        return true;
    }

    public void DestroyLine()
    {
        Destroy(currentLine);
        currentLine = null;
        lineRenderer = null;
    }

    /// <summary>After a won level: the circle at the last play of the visit, otherwise the panel.</summary>
    protected void EndOfPlay()
    {
        if (noOfPlayTime == PlayCount + 1)
        {
            SavePogress();
            PlayCount = 0;
            CircleMaskEnding();
            return;
        }
        if (buttons == null || buttonsMovePos == null)
            return;
        buttons.Show();
        LevelButtons.SlideIn(
            this,
            buttons,
            buttonsMovePos.Position,
            PanelSlideTime,
            () => PlayClip(PanelClip),
            AnimateButtons,
            Pulsing
        );
    }

    private void Pulsing(Routine pulse)
    {
        disableButtonClick = false;
        buttonAnimation = pulse;
    }

    /// <summary>The two buttons swell and settle in turn, over and over, inviting a press.</summary>
    public IEnumerator<Wait> AnimateButtons() => LevelButtons.Pulse(buttons!);

    public void NextButtonClick()
    {
        if (disableButtonClick)
            return;
        disableButtonClick = true;
        SoundManager.instance?.PlayButtonSound();
        SavePogress();
        Reload();
    }

    public void ReplyButtonClick()
    {
        if (disableButtonClick)
            return;
        disableButtonClick = true;
        SoundManager.instance?.PlayButtonSound();
        Reload();
    }

    private void Reload()
    {
        PlayCount++;
        GameManager.instance?.LoadScene(Scenes.ActiveName);
    }

    /// <summary>The next level is saved, back to the first after the last; a saved level outside the list counts as the first.</summary>
    public void SavePogress()
    {
        int next = SavedLevelWithin(totalNumberOfLevels) + 1;
        SavedLevel = next < totalNumberOfLevels ? next : 0;
        GameManager.instance?.SaveGameData();
    }

    /// <summary>A line of two points with round ends and corners: the template each route is copied from.</summary>
    public static Node LineTemplate(Color color, float width, int sortingOrder) =>
        new("line")
        {
            Components =
            {
                new LineRenderer
                {
                    positionCount = 2,
                    startWidth = width,
                    endWidth = width,
                    color = color,
                    numCapVertices = 6,
                    numCornerVertices = 4,
                    sortingOrder = sortingOrder,
                },
            },
        };
}
