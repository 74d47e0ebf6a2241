namespace Wobbletown.Games.Colouring.PixelArt;

/// <summary>
/// The hand that taps the hint button while a picture waits on a board not yet painted, so that the
/// child finds the beads that show which paint goes where; once the hint has been on, the
/// child knows the way and the hand stays away for the rest of the visit.
/// </summary>
public sealed class HintInvite : Behaviour
{
    public SceneManagerPixelArt? game;
    public Node? hand;

    private bool hintFound;
    private Color32[]? counted;
    private int doneAtStart;

    protected override void OnUpdate()
    {
        if (game is null || hand is null)
            return;
        hintFound |= game.isHintSelected;
        bool boardOpen = game.submenuPanel is { ActiveSelf: false } && !game.isGameEnd;
        if (!ReferenceEquals(counted, game.allPixelInfo))
        {
            counted = game.allPixelInfo;
            doneAtStart = counted.Count(pixel => pixel is { r: 255, g: 255, b: 255 });
        }
        bool show = boardOpen && !hintFound && game.filledColorCount == doneAtStart;
        if (show != hand.ActiveSelf)
            hand.SetActive(show);
    }
}
