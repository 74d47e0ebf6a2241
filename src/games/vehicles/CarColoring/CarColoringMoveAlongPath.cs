namespace Wobbletown.Games.Vehicles.CarColoring;

/// <summary>
/// The little car on the road screen, from which the child draws its road. A press on it starts
/// the road; the drag lays points about 0.01 apart behind the finger until the finger passes over
/// an obstacle (the road stops growing there) or reaches the garage. Let go at the garage, the car
/// drives the road, eating it behind it, and parks; let go anywhere else, the road shrinks back
/// and the child tries again. A road that touched an obstacle never counts as reaching the
/// garage, and once the car drives, a press on it starts nothing.
/// </summary>
public sealed class CarColoringMoveAlongPath : Behaviour
{
    /// <summary>A pointer that moved this little since the last point adds nothing.</summary>
    public const float MinStep = 0.25f;

    /// <summary>The road's points lie this far apart.</summary>
    public const float PointGap = 0.01f;

    /// <summary>Points cut from the road's end in a step, while it has more than this many.</summary>
    public const int CutBlock = 15;

    public const string ObstacleTag = "ground",
        GarageTag = "Finish";

    /// <summary>How the car parks: it drops this far below the garage's middle as it shrinks.</summary>
    public const float ParkDrop = 0.5f,
        ParkTime = 0.3f,
        ParkScale = 0.2f;

    public LineRenderer? draw_Line;
    public Collider? colliDer;
    public bool draw;
    public bool finish;
    public Vector3 garage_Pos;
    public Vector3[] path = [];

    /// <summary>The drive and the shrink-back of the road being drawn, made at each press.</summary>
    public Routine? Delete_Line;
    public Routine? Delay;

    /// <summary>The car has set off along its road: no press makes another.</summary>
    public bool driving;

    private readonly List<Vector3> points = [];

    private static ColoringActivityControllerColoringCar? Pad =>
        ColoringActivityControllerColoringCar.instence;

    protected override void OnStart()
    {
        draw_Line = Pad?.line;
        colliDer = Node.Get<Collider>();
    }

    protected override void OnPointerDown()
    {
        if (driving || Pad is not { } pad)
            return;
        pad.tutorial_hand?.Hide();
        StopRoutine(Delete_Line);
        StopRoutine(Delay);
        Delete_Line = CreateRoutine(DriveRoad());
        Delay = CreateRoutine(ShrinkBack());
        if (colliDer is not null)
            colliDer.enabled = false;
        draw = false;
        finish = false;
        points.Clear();
        points.Add(Node.Position with { Z = 0 });
        ShowRoad();
        pad.PlayRoadClip(ColoringActivityControllerColoringCar.RoadDrawClip);
    }

    protected override void OnPointerDrag()
    {
        if (driving || Delete_Line is null || Camera.main is not { } camera || points.Count == 0)
            return;
        var p = camera.ScreenToWorldPoint(Input.mousePosition) with { Z = 0 };
        var last = points[^1];
        float d = Vector2.Distance(new(p.X, p.Y), new(last.X, last.Y));
        if (d <= MinStep)
            return;
        if (Physics.OverlapPoint(new(p.X, p.Y)) is { } hit)
        {
            if (hit.Node.Tag == ObstacleTag)
                draw = true;
            // A road cut by an obstacle does not reach the garage, wherever the finger goes on.
            else if (hit.Node.Tag == GarageTag && !draw)
            {
                finish = true;
                garage_Pos = hit.Node.Position;
            }
        }
        if (draw || finish)
            return;
        int n = (int)(d / PointGap);
        var step = (p - last) / n;
        for (int i = 1; i <= n; i++)
            points.Add(new(last.X + step.X * i, last.Y + step.Y * i, last.Z));
        ShowRoad();
    }

    protected override void OnPointerUp()
    {
        if (driving || Delete_Line is null || Pad is not { } pad)
            return;
        pad.StopRoadClip(ColoringActivityControllerColoringCar.RoadDrawClip);
        if (finish)
        {
            driving = true;
            Delete_Line.Start();
        }
        else
            Delay?.Start();
    }

    /// <summary>Stops the drive, if one was made: the road screen's back button.</summary>
    public void StopCarCororutine()
    {
        StopRoutine(Delete_Line);
        StopRoutine(Delay);
    }

    /// <summary>Turns the road round in place, keeping a copy of it as it was.</summary>
    public void Up_first_task()
    {
        path = [.. points];
        points.Reverse();
        ShowRoad();
    }

    private IEnumerator<Wait> ShrinkBack()
    {
        Pad?.PlayRoadClip(ColoringActivityControllerColoringCar.RoadShrinkClip, loop: true);
        while (points.Count > 0)
        {
            Cut();
            yield return 0f;
        }
        if (colliDer is not null)
            colliDer.enabled = true;
        draw = false;
        Pad?.StopRoadClip(ColoringActivityControllerColoringCar.RoadShrinkClip);
    }

    private IEnumerator<Wait> DriveRoad()
    {
        var pad = Pad;
        pad?.CarSound(true);
        if (colliDer is not null)
            colliDer.enabled = true;
        points.Reverse();
        if (points.Count > 0)
            Node.Position = points[^1];
        ShowRoad();
        while (points.Count > 0)
        {
            yield return 0f;
            int n = points.Count;
            var to = n > CutBlock ? points[n - 2] : points[n - 1];
            Node.MoveTo(to, n > CutBlock ? 0.01f : 0.0000001f).SetEase(Ease.Linear);
            Cut();
        }
        pad?.CarSound(false);
        var park = garage_Pos with { Y = garage_Pos.Y - ParkDrop, Z = 0 };
        Node.MoveTo(park, ParkTime);
        Node.ScaleTo(new Vector3(ParkScale, ParkScale, 0), ParkTime);
        Node.Get<CarColoringCarObj>()?.partical_effect?.Hide();
        if (colliDer is not null)
            colliDer.enabled = false;
        pad?.Game_End();
    }

    private void Cut()
    {
        points.RemoveRange(
            points.Count - (points.Count > CutBlock ? CutBlock : 1),
            points.Count > CutBlock ? CutBlock : 1
        );
        ShowRoad();
    }

    private void ShowRoad()
    {
        if (draw_Line is null)
            return;
        draw_Line.positionCount = points.Count;
        draw_Line.SetPositions(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points));
    }
}
