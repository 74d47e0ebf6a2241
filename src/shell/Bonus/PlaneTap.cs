namespace Wobbletown.Shell;

/// <summary>A tap on its collider speeds a mover up.</summary>
public sealed class PlaneTap : Behaviour
{
    private const float Boost = 5f;

    public MoveObject? moveObject;

    protected override void OnPointerDown()
    {
        if (moveObject != null)
            moveObject.speed += Boost;
    }
}
