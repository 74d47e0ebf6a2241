namespace Wobbletown.Games.Common;

/// <summary>What every game scene stands in: its camera and its end-transition circle.</summary>
public static class GameFrame
{
    /// <summary>The numbered learning games show 10.8 units of height: 100 screen pixels a unit.</summary>
    public const float LearningHalfHeight = 5.4f;

    public static float HalfWidth(float halfHeight) => halfHeight * Screen.Aspect;

    /// <summary>The width either side of the centre that the numbered learning games show.</summary>
    public static readonly float LearningHalfWidth = HalfWidth(LearningHalfHeight);

    public static Node Camera(float halfHeight, string backgroundHex = "#FFF1D6") =>
        new("Main Camera")
        {
            Tag = "MainCamera",
            LocalPosition = new(0, 0, -10),
            Components =
            {
                new Camera { orthographicSize = halfHeight, backgroundColor = Color.Hex(backgroundHex) },
            },
        };

    /// <summary>The circle that closes over the scene at its end; open at the start.</summary>
    public static Node CircleMask() =>
        new("circleMask")
        {
            LocalScale = new(ClosingCircleScale, ClosingCircleScale, 1),
            Components = { new ClosingCircle { fullScale = ClosingCircleScale } },
        };

    public const float ClosingCircleScale = 35f;

    /// <summary>The round back button, top left: a double tap within 3 s returns to the picker.</summary>
    public static Node BackButton(float halfHeight = LearningHalfHeight) =>
        DoubleTapToBack.Button(halfHeight);

    /// <summary>
    /// The back button of a scene that shows the game-over board in itself: drawn over the board,
    /// as on the shell's own game-over screen, so the way back stays in sight at the end.
    /// </summary>
    public static Node BackButtonOverEndBoard(float halfHeight) =>
        DoubleTapToBack.Button(halfHeight, order: GameOverBoard.Order + 100);
}
