namespace Wobbletown.Shell;

/// <summary>
/// Carries its node along a straight line to a far end at a constant speed, optionally back
/// and forth a number of times (0: endlessly), turning about its up axis at each end if asked.
/// </summary>
public sealed class MoveObject : Behaviour
{
    /// <summary>Arrivals at a far end since the last <see cref="StartAgain"/> of any mover.</summary>
    private static int counter;

    public Vector3 newPosition;
    public float speed;
    public bool isRelativeMovement;
    public float distanceX,
        distanceY;
    public bool loop;
    public int loopCount;
    public bool reverse;
    public bool isMoving;
    private Vector3 currentPosition;
    public Vector3 tempLoopPosition;
    private int tempLoopCount;

    private const float Arrived = 1e-10f;

    protected override void OnStart()
    {
        SetOutFromHere();
        tempLoopCount = loopCount;
    }

    /// <summary>Re-arms the mover from where its node now stands.</summary>
    public void StartAgain()
    {
        SetOutFromHere();
        loopCount = tempLoopCount;
        counter = 0;
        isMoving = true;
    }

    /// <summary>Starts the way from where the node stands; a relative way ends the set distance from it.</summary>
    private void SetOutFromHere()
    {
        currentPosition = Node.Position;
        if (isRelativeMovement)
            newPosition = new Vector3(
                currentPosition.X + distanceX,
                currentPosition.Y + distanceY,
                currentPosition.Z
            );
        tempLoopPosition = newPosition;
    }

    protected override void OnUpdate()
    {
        if (!isMoving)
            return;
        if (!loop)
        {
            StepTowards(tempLoopPosition);
            if (Vector3.DistanceSquared(Node.Position, tempLoopPosition) < Arrived)
                isMoving = false;
            return;
        }
        if (tempLoopCount >= 1)
        {
            if (loopCount >= 1)
            {
                EndCheck(counted: true);
                StepTowards(tempLoopPosition);
            }
            else if (loopCount == 0)
                isMoving = false;
        }
        else if (tempLoopCount == 0)
        {
            EndCheck(counted: false);
            StepTowards(tempLoopPosition);
        }
    }

    private void EndCheck(bool counted)
    {
        var here = Node.Position;
        if (Vector3.DistanceSquared(here, newPosition) < Arrived)
        {
            Turn();
            tempLoopPosition = currentPosition;
            counter++;
        }
        else if (Vector3.DistanceSquared(here, currentPosition) < Arrived && counter != 0)
        {
            Turn();
            tempLoopPosition = newPosition;
            if (counted)
                loopCount--;
        }
    }

    private void Turn()
    {
        if (reverse)
            Steps.TurnAround(Node);
    }

    private void StepTowards(Vector3 target) =>
        Node.Position = Steps.Towards(Node.Position, target, speed * Time.deltaTime);

    internal static void ResetStatics() => counter = 0;
}
