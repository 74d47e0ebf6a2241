namespace Wobbletown.Games.Learning.BoatSortByNumber;

/// <summary>
/// While no boat is in sight and more are to come, the bow of the next boat, in its paint, peeks
/// out from behind the boathouse where the boats sail out; it slips back as soon as the boats
/// themselves come into sight.
/// </summary>
public sealed class WaitingBoat : Behaviour
{
    public SpriteRenderer hull = null!;

    /// <summary>Its x peeking out, and tucked away behind the boathouse.</summary>
    public float peekX,
        hiddenX;

    /// <summary>A boat whose middle stands further out than this world x is out of sight.</summary>
    public float inSightWithin = 10f;

    public float slideTime = 0.4f;

    private bool peeking,
        lastAsked;

    protected override void OnStart() => Node.LocalPosition = Node.LocalPosition with { X = hiddenX };

    protected override void OnUpdate()
    {
        if (SceneManagerBoatSortByNumberGame.instance is not { } game)
            return;
        lastAsked |= game.roundCount >= game.roundNo && game.AnswersOpen;
        bool moreToCome = game.roundCount < game.roundNo || !lastAsked;
        bool peek = moreToCome && !BoatInSight(game);
        if (peek == peeking)
            return;
        peeking = peek;
        if (peek && game.NextHull is { } paint)
            hull.sprite = paint;
        Tweens.Kill(Node);
        Node.MoveLocalX(peek ? peekX : hiddenX, slideTime).SetEase(Ease.OutQuad);
    }

    private bool BoatInSight(SceneManagerBoatSortByNumberGame game)
    {
        foreach (var boat in game.boat)
            if (boat != null && MathF.Abs(boat.Position.X) < inSightWithin)
                return true;
        return false;
    }
}
