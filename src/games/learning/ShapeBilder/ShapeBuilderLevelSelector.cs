namespace Wobbletown.Games.Learning.ShapeBilder;

/// <summary>A level's card on the choosing screen; its node's name is its level, "1" to "5". A tap opens it.</summary>
public sealed class ShapeBuilderLevelSelector : Behaviour
{
    /// <summary>A press that moves this far before its release is a swipe, not a tap.</summary>
    private const float TapLimit = 0.2f;

    private const float OpenDelay = 1f;

    public Vector2 startPos;

    protected override void OnPointerDown()
    {
        if (!GameManager.ScreenLocked)
            startPos = Pointer();
    }

    protected override void OnPointerUp()
    {
        if (GameManager.ScreenLocked || Vector2.Distance(Pointer(), startPos) >= TapLimit)
            return;
        SoundManager.instance?.PlayButtonSound();
        SceneManagerShapeBuilder.Lock(true);
        PartMotions.Press(Node);
        Invoke(LoadGame, OpenDelay);
    }

    private static Vector2 Pointer() => new(Input.mousePosition.X, Input.mousePosition.Y);

    public void LoadGame()
    {
        SceneManagerShapeBuilder.Lock(false);
        SceneManagerShapeBuilder.instance?.canvas?.Hide();
        Constant.ShapeBuilderLevelNumber = int.Parse(
            Node.Name,
            System.Globalization.CultureInfo.InvariantCulture
        );
        SceneManagerShapeBuilder.instance?.LoadGame();
    }
}
