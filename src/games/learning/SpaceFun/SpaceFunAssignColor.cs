namespace Wobbletown.Games.Learning.SpaceFun;

/// <summary>Gives a loose part the colour that the round's set-up gave to its outline.</summary>
public sealed class SpaceFunAssignColor : Behaviour
{
    private const float AfterSetUp = 0.1f;

    public SpriteRenderer? sp;

    protected override void OnStart() => StartRoutine(TakeColour());

    private IEnumerator<Wait> TakeColour()
    {
        yield return AfterSetUp;
        if (sp != null && Node.Get<SpriteRenderer>() is { } own)
            own.color = sp.color;
    }
}
