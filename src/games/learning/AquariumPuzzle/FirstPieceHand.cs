namespace Wobbletown.Games.Learning.AquariumPuzzle;

/// <summary>
/// From the opening, a hand carries the first hole's piece from its shelf into its hole while
/// the pieces slide in, so the child sees what to do at once; it goes when a piece is put in, or
/// when the game's own hint comes.
/// </summary>
public sealed class FirstPieceHand : Behaviour
{
    public HandDrag? hand;

    /// <summary>How soon the hand starts: while the pieces are still sliding onto their shelves.</summary>
    public float after = 1f;

    protected override void OnStart() => Invoke(Guide, after);

    private void Guide()
    {
        if (SceneManagerAquariumPuzzle.instance is not { } game || hand == null)
            return;
        var piece = game.allDragItem[0];
        // The piece may still be sliding in: the hand starts from the shelf it is sliding to.
        hand.Guide(piece.defaultPosition, game.allDropItem[0].Node.Position);
        hand.Node.Get<HandCarry>()?.Take(piece.Node);
    }

    protected override void OnUpdate()
    {
        if (SceneManagerAquariumPuzzle.instance is not { } game || hand == null)
            return;
        if (game.dropCount == 0 && game.roundCount == 0 && !game.isTutorialComplete)
            return;
        hand.Stop();
        Enabled = false;
    }
}
