namespace Wobbletown.Games.Learning.BoatSortByNumber;

/// <summary>
/// From the opening, a hand rides on the first boat as it sails in, showing the child where to
/// look while the crew gathers; once the answers can be tapped it stands on the right one, where
/// the game's own hint comes as the thought cloud settles, and gives way to it.
/// </summary>
public sealed class FirstBoatHand : Behaviour
{
    /// <summary>The hand's fingertip stands this far above the boat's waterline, on its hull.</summary>
    public Vector3 onHull;

    public Node? hand;

    private bool answersSeen;

    protected override void OnUpdate()
    {
        if (hand == null || SceneManagerBoatSortByNumberGame.instance is not { } game)
            return;
        // Done once the game's hint is there, or the first answer has been given before it came.
        bool answered = answersSeen && !game.AnswersOpen;
        answersSeen |= game.AnswersOpen;
        if (game.handInstantiated != null || answered || !game.handStatus || game.roundCount > 1)
        {
            hand.Hide();
            Enabled = false;
            return;
        }
        if (game.AnswersOpen)
            hand.Position = game.handPos - new Vector3(0, game.spots.HintBelowBubble, 0);
        else if (game.boat[0] is { } boat)
            hand.Position = SailInView.SeenAt(boat) + onHull;
        else
            return;
        if (!hand.ActiveSelf)
            hand.Show();
    }
}
