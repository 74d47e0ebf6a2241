namespace Wobbletown.Games.Vehicles.CarLine;

/// <summary>
/// One drawn road: the line the child's finger left, solid along its length (a thick edge with
/// round ends) and at every point (a disc), so that a car rolls on it. Its node stands at the
/// origin, unscaled, so its points are world points.
/// </summary>
public sealed class Line : Behaviour
{
    public LineRenderer? lineRenderer;
    public EdgeCollider? edgeCollider;
    public Rigidbody? rigidBody;
    public List<Vector2> points = [];
    public int pointsCount;

    /// <summary>A new point closer than this to the last one is dropped.</summary>
    public float pointsMinDistance = 0.1f;

    /// <summary>The radius of the disc at each point: half the line's width.</summary>
    public float circleColliderRadius;

    /// <summary>The grip of the road under a wheel: enough to climb what a child draws.</summary>
    public const float Grip = 1f;

    public void AddPoint(Vector2 newPoint)
    {
        if (pointsCount >= 1 && Vector2.Distance(newPoint, GetLastPoint()) < pointsMinDistance)
            return;
        points.Add(newPoint);
        pointsCount++;
        Node.Components.Add(new CircleCollider(circleColliderRadius) { offset = newPoint, friction = Grip });
        if (lineRenderer is not null)
        {
            lineRenderer.positionCount = pointsCount;
            lineRenderer.SetPosition(pointsCount - 1, new Vector3(newPoint, 0));
        }
        if (pointsCount > 1 && edgeCollider is not null)
        {
            edgeCollider.points = [.. points];
            // Off until the stroke has a length: a line of one point is no road.
            edgeCollider.enabled = true;
        }
    }

    public Vector2 GetLastPoint()
    {
        if (lineRenderer is not { positionCount: > 0 } line)
            return points.Count > 0 ? points[^1] : Vector2.Zero;
        var last = line.GetPosition(line.positionCount - 1);
        return new Vector2(last.X, last.Y);
    }

    /// <summary>A drawn road stands where it was drawn: kinematic, unless it is to fall.</summary>
    public void UsePhysics(bool usePhysics)
    {
        if (rigidBody is not null)
            rigidBody.bodyType = usePhysics ? RigidbodyType.Dynamic : RigidbodyType.Kinematic;
    }

    public void SetLineColor(Color start, Color end)
    {
        if (lineRenderer is null)
            return;
        lineRenderer.startColor = start;
        lineRenderer.endColor = end;
    }

    public void SetPointsMinDistance(float distance) => pointsMinDistance = distance;

    public void SetLineWidth(float width)
    {
        if (lineRenderer is not null)
        {
            lineRenderer.startWidth = width;
            lineRenderer.endWidth = width;
        }
        circleColliderRadius = width * 0.5f;
        if (edgeCollider is not null)
            edgeCollider.edgeRadius = circleColliderRadius;
    }
}
