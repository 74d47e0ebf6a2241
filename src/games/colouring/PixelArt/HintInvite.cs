namespace Wobbletown.Games.Colouring.PixelArt;

/// <summary>
/// The hand that shows the first stroke on a board not yet painted: it taps the pot of the
/// picture's first coloured cell, and once that paint is in hand, the cell itself on the board.
/// The first cell painted shows the child the way, and the hand goes until the next picture.
/// </summary>
public sealed class HintInvite : Behaviour
{
    public SceneManagerPixelArt? game;
    public Node? hand;

    private Color32[]? counted;
    private int doneAtStart;

    protected override void OnUpdate()
    {
        if (game is null || hand is null)
            return;
        bool boardOpen = game.submenuPanel is { ActiveSelf: false } && !game.isGameEnd;
        if (!ReferenceEquals(counted, game.allPixelInfo))
        {
            counted = game.allPixelInfo;
            doneAtStart = counted.Count(pixel => pixel is { r: 255, g: 255, b: 255 });
        }
        var target = boardOpen && game.filledColorCount == doneAtStart ? Target(game) : null;
        if (target is { } at)
            hand.Position = new(at, hand.Position.Z);
        if (target.HasValue != hand.ActiveSelf)
            hand.SetActive(target.HasValue);
    }

    /// <summary>The pot of the first coloured cell's paint, or that cell once its paint is in hand.</summary>
    private static Vector2? Target(SceneManagerPixelArt game)
    {
        if (game.mainLayout is null || game.colorButtonParent is null)
            return null;
        for (int i = 0; i < game.totalNumberOfBlock && i < game.allPixelInfo.Length; i++)
        {
            Color expected = game.allPixelInfo[i];
            if (expected == Color.white)
                continue;
            if (game.selectedColor == expected)
                return PixelGrid.Cell(game.mainLayout, i).Node.Position2D;
            int pot = game.colorList.IndexOf(expected);
            return pot >= 0 && pot < game.colorButtonParent.ChildCount
                ? game.colorButtonParent.Child(pot).Position2D
                : null;
        }
        return null;
    }
}
