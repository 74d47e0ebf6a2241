namespace Wobbletown.Games.Learning.CakeBaking;

/// <summary>
/// A topping on the decoration strip (a tap makes its sticker under the finger) or one of the two
/// arrows that page the strip between its four and four toppings.
/// </summary>
public sealed class TapOnDecorate : Behaviour
{
    /// <summary>Where the strip stands to show its first page, and its second.</summary>
    public const float FirstPageX = 5.8f,
        SecondPageX = -4.8f;

    /// <summary>How far the strip bumps when there is no page further that way.</summary>
    private const float Bump = 0.5f;

    public const string ArrowLeft = "arrowL",
        ArrowRight = "arrowR";

    /// <summary>The sticker a tap on this topping makes; arrows have none.</summary>
    public Node? item;

    private static Node? Strip => SceneManagerCakeBaking.instance?.decorateParent;

    protected override void OnPointerDown()
    {
        if (Node.Name.Contains(ArrowLeft))
            Page(4, 8, 0, 4, SecondPageX, FirstPageX, -Bump);
        else if (Node.Name.Contains(ArrowRight))
            Page(0, 4, 4, 8, FirstPageX, SecondPageX, Bump);
        else if (item != null)
            Instantiate(item, Node.Position).Show();
    }

    /// <summary>
    /// Switches the colliders to the page shown at <paramref name="toX"/>; bumps the strip if it is
    /// already there, slides it there from <paramref name="fromX"/>.
    /// </summary>
    private void Page(int onFrom, int onTo, int offFrom, int offTo, float toX, float fromX, float bump)
    {
        SoundManager.instance?.PlayButtonSound(ButtonSound.BrightDing);
        ActivateDeactivateCollider(offFrom, offTo, false);
        ActivateDeactivateCollider(onFrom, onTo, true);
        if (Strip is not { } strip)
            return;
        float x = strip.LocalPosition.X;
        if (x == toX)
            strip.MoveX(toX + bump, 0.1f).OnComplete(() => strip.MoveX(toX, 0.1f));
        else if (x == fromX)
            strip.MoveX(toX, 0.4f);
    }

    public void ActivateDeactivateCollider(int startingNo, int endingNo, bool status)
    {
        if (Strip is not { } strip)
            return;
        for (int i = startingNo; i < endingNo; i++)
            if (strip.Child(i).Get<BoxCollider>() is { } box)
                box.enabled = status;
    }
}
