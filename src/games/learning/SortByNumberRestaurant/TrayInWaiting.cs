namespace Wobbletown.Games.Learning.SortByNumberRestaurant;

/// <summary>
/// A tray waiting on the hatch's sill where a tray of choices stands: it shows whenever that tray
/// is not there to choose from, so the sill is never bare, and gives way the moment the tray with
/// its pictures pops out in its place. Its cover is off while the choices are there, and laid over
/// the empty tray while the next course is made. Before the first choice the cover is off the
/// pictures that are coming, as many as this tray will hold, and the hand points at
/// the tray that holds as many as there are guests.
/// </summary>
public sealed class TrayInWaiting : Behaviour
{
    /// <summary>The tray of choices that stands here, and its number among the three.</summary>
    public Node? tray;
    public int bubbleNo;

    /// <summary>The waiting tray's pictures: its cover, and the pictures of what is coming.</summary>
    public Node? cover;
    public List<SpriteRenderer> pictures = [];

    /// <summary>The hand that points at the tray to choose while the first choices are on their way.</summary>
    public Node? hand;

    /// <summary>How far the tray of choices must have risen from the sill before the cover is seen again.</summary>
    public float clearBy = 2f;

    protected override void OnUpdate()
    {
        if (tray == null || Node.Child(0) is not { } waitingTray)
            return;
        bool seen = tray.Get<SpriteRenderer>() is { enabled: true };
        bool there = MathF.Abs(tray.Position.Y - Node.Position.Y) < clearBy;
        bool waiting = !(seen && there);
        if (waitingTray.ActiveSelf != waiting)
            waitingTray.SetActive(waiting);
        var game = SceneManagerSortByNumberResturent.instance;
        bool opening = game != null && game.itemIndex == 0;
        Lift(opening || !waiting);
        ShowComing(opening ? game!.noOfThoughtItems[bubbleNo] : 0, game);
        PointAtChoice(opening && waiting ? game : null);
    }

    /// <summary>
    /// The cover is taken off while the choices are there, so that nothing hangs over them, and
    /// laid over the empty tray while the next course is made.
    /// </summary>
    private void Lift(bool lifted)
    {
        if (cover != null && cover.ActiveSelf == lifted)
            cover.SetActive(!lifted);
    }

    /// <summary>Shows this many of the first course's pictures on the waiting tray.</summary>
    private void ShowComing(int count, SceneManagerSortByNumberResturent? game)
    {
        for (int j = 0; j < pictures.Count; j++)
        {
            bool shown = j < count;
            if (shown && game is { thpoghtItems.Count: > 0 })
                pictures[j].sprite = game.thpoghtItems[0];
            if (pictures[j].Node.ActiveSelf != shown)
                pictures[j].Node.SetActive(shown);
        }
    }

    /// <summary>While the first choices are on their way, the hand points at this tray if it holds one a guest.</summary>
    private void PointAtChoice(SceneManagerSortByNumberResturent? game)
    {
        if (hand == null)
            return;
        if (game == null)
        {
            if (SceneManagerSortByNumberResturent.instance is not { itemIndex: 0 } && hand.ActiveSelf)
                hand.Hide();
            return;
        }
        if (game.noOfAnimalEntered <= 0 || game.noOfThoughtItems[bubbleNo] != game.noOfAnimalEntered)
            return;
        hand.Position = new(Node.Position.X, Node.Position.Y - game.spots.TapHintBelow, 0);
        if (!hand.ActiveSelf)
            hand.Show();
    }
}
