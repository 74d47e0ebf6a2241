namespace Wobbletown.Games.Colouring;

/// <summary>
/// The hand that taps on a page of the menu while the menu shows, so that a child who opens the
/// pad sees at once what to touch; it goes with the menu and comes back with it.
/// </summary>
public sealed class PageMenuHand : Behaviour
{
    public Node? menu;
    public Node? hand;

    protected override void OnUpdate()
    {
        if (menu is null || hand is null)
            return;
        bool shown = menu.ActiveInHierarchy;
        if (hand.ActiveSelf != shown)
            hand.SetActive(shown);
    }

    /// <summary>
    /// A hand over the menu's canvas point <paramref name="canvasAt"/> (of the pad's 1280 x 720
    /// canvas, in a scene of <paramref name="halfHeight"/>), shown while <paramref name="menu"/> is.
    /// </summary>
    public static Node Make(Node menu, Vector2 canvasAt, float halfHeight)
    {
        float unitsPerCanvas = 2 * halfHeight / 720f;
        var hand = Hints.TapHand(
            "menuHand",
            new(canvasAt.X * unitsPerCanvas, canvasAt.Y * unitsPerCanvas, 0),
            hidden: false
        );
        return new Node("menuHint")
        {
            Children = { hand },
            Components =
            {
                new PageMenuHand { menu = menu, hand = hand },
            },
        };
    }
}
