namespace Wobbletown.Games.Vehicles.CarLine;

/// <summary>
/// Turns the finger's drag into a <see cref="Line"/>: a press starts a stroke, the drag adds
/// points, and the stroke ends when the finger lifts, moves over a button, or comes near what a
/// road may not touch (a car, the water), keeping what was drawn so far.
/// </summary>
public sealed class LinesDrawer : Behaviour
{
    public Node linePrefab = null!;

    /// <summary>The layers a stroke may not come near.</summary>
    public int cantDrawOverLayer;
    public Color lineColorStart = Color.white,
        lineColorEnd = Color.white;
    public float linePointsMinDistance = 0.1f;
    public float lineWidth = 0.25f;
    public AudioClip? linedraw_Sound;

    public Line? currentLine;
    public Camera? cam;

    /// <summary>The camera of the game's buttons, which stand apart from the moving world.</summary>
    public Camera? hudCamera;

    /// <summary>How far round the finger a stroke looks for what it may not touch, in line widths.</summary>
    public const float KeepClear = 1.5f;

    protected override void OnStart() => cam = Camera.main;

    protected override void OnUpdate()
    {
        if (OverInterface())
        {
            EndDraw();
            return;
        }
        var game = SceneMangerCarLineGame.instence;
        if (game is null || game.stop_LineDraw || GameManager.ScreenLocked)
            return;
        if (Input.GetMouseButtonDown(0))
            BeginDraw(game);
        if (currentLine != null)
            Draw();
        if (Input.GetMouseButtonUp(0))
            EndDraw();
    }

    /// <summary>The finger is over a button of the game (on the interface layer) or over the interface itself.</summary>
    private bool OverInterface()
    {
        if (UI.IsPointerOverUI())
            return true;
        if (hudCamera is null || !Input.GetMouseButton(0) && !Input.GetMouseButtonUp(0))
            return false;
        var p = hudCamera.ScreenToWorldPoint(Input.mousePosition);
        return Physics.OverlapPoint(new Vector2(p.X, p.Y), 1 << Layers.UI) is not null;
    }

    private Vector2 Finger()
    {
        var camera = cam ?? Camera.main;
        if (camera is null)
            return Vector2.Zero;
        var p = camera.ScreenToWorldPoint(Input.mousePosition);
        return new Vector2(p.X, p.Y);
    }

    public void BeginDraw(SceneMangerCarLineGame game)
    {
        if (linedraw_Sound is not null)
            SoundManager.instance?.PlayLoop(linedraw_Sound);
        game.tutorial_hand1?.Hide();
        game.play_anim?.Play(SceneMangerCarLineGame.PlayButtonNod);
        var copy = Instantiate(linePrefab, Node);
        copy.Show();
        currentLine = copy.Get<Line>();
        currentLine!.UsePhysics(false);
        currentLine.SetLineColor(lineColorStart, lineColorEnd);
        currentLine.SetPointsMinDistance(linePointsMinDistance);
        currentLine.SetLineWidth(lineWidth);
    }

    public void Draw()
    {
        var p = Finger();
        if (Physics.OverlapCircle(p, lineWidth * KeepClear, cantDrawOverLayer) is { } hit)
        {
            Log.Info(hit.Node.Name);
            EndDraw();
            return;
        }
        currentLine!.AddPoint(p);
    }

    public void EndDraw()
    {
        StopSound();
        if (currentLine == null)
            return;
        if (currentLine.pointsCount < 2)
            Destroy(currentLine.Node);
        currentLine = null;
    }

    public void StopSound()
    {
        if (linedraw_Sound is not null)
            SoundManager.instance?.StopSfx(linedraw_Sound);
    }
}
