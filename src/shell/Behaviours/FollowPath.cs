namespace Wobbletown.Shell;

/// <summary>
/// A route through points, back and forth or round a loop. The cursor lives here, so every
/// follower of one path moves the same cursor; after <see cref="cycleCount"/> cycles (0 or less:
/// never) the path says it is done.
/// </summary>
public sealed class MovementPath : Behaviour
{
    public enum PathTypes
    {
        linear = 0,
        loop = 1,
    }

    public PathTypes pathType;
    public int movementDirection = 1;
    public int movingTo;

    /// <summary>The points; when none are given, the path node's children in order.</summary>
    public List<Node> pathSequence = [];
    public int cycleCount;
    public bool isCycleComplete;
    public int cycleCounter;

    protected override void OnCreate()
    {
        if (pathSequence.Count == 0)
            pathSequence.AddRange(Node.Children);
    }

    /// <summary>The point being headed for, then one more point at each request, until the cycles are done.</summary>
    public IEnumerator<Node> GetNextPathPoint()
    {
        if (pathSequence is not { Count: > 0 })
            yield break;
        while (true)
        {
            yield return pathSequence[movingTo];
            if (pathSequence.Count == 1)
                continue;
            Advance();
            if (cycleCount > 0 && cycleCounter == cycleCount + 1)
            {
                isCycleComplete = true;
                yield break;
            }
        }
    }

    private void Advance()
    {
        int last = pathSequence.Count - 1;
        if (pathType == PathTypes.linear)
        {
            if (movingTo <= 0)
            {
                movementDirection = 1;
                cycleCounter++;
            }
            else if (movingTo >= last)
                movementDirection = -1;
            movingTo += movementDirection;
            return;
        }
        movingTo += movementDirection;
        if (movingTo > last)
            movingTo = 0;
        else if (movingTo < 0)
        {
            movingTo = last;
            cycleCounter++;
        }
        else if (movementDirection > 0 && movingTo == 1)
            cycleCounter++;
    }
}

/// <summary>Carries its node through the points of a <see cref="MovementPath"/>, at a constant speed or easing in on each.</summary>
public sealed class FollowPath : Behaviour
{
    public enum MovementType
    {
        MoveTowards = 0,
        LerpTowards = 1,
    }

    public MovementType Type;
    public MovementPath? myPath;
    public float speed = 1f;

    /// <summary>A point counts as reached this near.</summary>
    public float maxDistanceToGoal = 0.1f;

    /// <summary>Turn about the up axis on reaching the point that is child number <see cref="flipNodeNo"/> of its parent.</summary>
    public bool flip;
    public int flipNodeNo;
    public bool isMoving = true;

    private IEnumerator<Node>? pointInPath;
    private Node? current;
    private int startDirection,
        startMovingTo;

    private const string NoPath = "Movement Path cannot be null, I must have a path to follow.";
    private const string NoPoints = "A path must have points in it to follow";

    protected override void OnStart()
    {
        if (myPath is null)
        {
            Log.Error($"{NoPath} ({Node.Path})");
            return;
        }
        startDirection = myPath.movementDirection;
        startMovingTo = myPath.movingTo;
        TakeFirstPoint(myPath);
    }

    /// <summary>Sends a stopped follower round again from the first point.</summary>
    public void StartAgain()
    {
        if (isMoving)
            return;
        if (myPath is null)
        {
            Log.Error($"{NoPath} ({Node.Path})");
            return;
        }
        myPath.movementDirection = startDirection;
        myPath.movingTo = startMovingTo;
        if (!TakeFirstPoint(myPath))
            return;
        myPath.cycleCounter = 0;
        isMoving = true;
    }

    private bool TakeFirstPoint(MovementPath path)
    {
        pointInPath = path.GetNextPathPoint();
        current = pointInPath.MoveNext() ? pointInPath.Current : null;
        if (current is null)
        {
            Log.Error(NoPoints);
            return false;
        }
        Node.Position = current.Position;
        return true;
    }

    protected override void OnUpdate()
    {
        if (!isMoving || current is null || pointInPath is null || myPath is null)
            return;
        var here = Node.Position;
        var goal = current.Position;
        Node.Position =
            Type == MovementType.MoveTowards
                ? Steps.Towards(here, goal, speed * Time.deltaTime)
                : Vector3.Lerp(here, goal, Math.Clamp(speed * Time.deltaTime, 0f, 1f));
        if (Vector3.DistanceSquared(Node.Position, goal) < maxDistanceToGoal * maxDistanceToGoal)
        {
            if (flip && current.SiblingIndex == flipNodeNo)
                Steps.TurnAround(Node);
            if (pointInPath.MoveNext())
                current = pointInPath.Current;
        }
        if (myPath.isCycleComplete)
        {
            Steps.TurnAround(Node);
            isMoving = false;
            myPath.isCycleComplete = false;
        }
    }
}

/// <summary>Moves that several behaviours share.</summary>
internal static class Steps
{
    /// <summary>A straight step of at most <paramref name="maxStep"/>, landing exactly on the goal when nearer.</summary>
    public static Vector3 Towards(Vector3 here, Vector3 goal, float maxStep)
    {
        var delta = goal - here;
        float dist = delta.Length();
        return dist <= maxStep || dist == 0f ? goal : here + delta / dist * maxStep;
    }

    /// <summary>Turns a node half round its up axis, so a side view faces the other way.</summary>
    public static void TurnAround(Node node)
    {
        var e = node.LocalEulerAngles;
        node.LocalEulerAngles = e with { Y = e.Y + 180f };
    }
}
