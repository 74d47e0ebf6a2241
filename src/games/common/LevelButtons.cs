namespace Wobbletown.Games.Common;

/// <summary>
/// The panel of a finished level or picture: Next (child 0) and Replay (child 1), waiting below
/// the screen, sliding in and swelling in turn until one is pressed.
/// </summary>
public static class LevelButtons
{
    public const float Apart = 1.3f,
        Scale = 1.2f;

    /// <summary>How much a waiting button swells, how long each half of a swell takes, and how far the second trails the first.</summary>
    public const float Swell = 1.2f,
        SwellTime = 1f,
        SwellStagger = 0.5f;

    /// <summary>The panel of a maze game.</summary>
    public static Node Make(PathDrawing game, Vector3 hidden, int sortingOrder) =>
        Make(
            game.NextButtonClick,
            game.ReplyButtonClick,
            hidden,
            sortingOrder,
            Apart,
            Scale,
            HouseColours.All[3]
        );

    /// <summary>
    /// The two buttons, <paramref name="apart"/> from the panel's middle each, at rest at
    /// <paramref name="scale"/>; Next in <paramref name="nextColour"/>, to stand out from what it shows over.
    /// </summary>
    public static Node Make(
        Action next,
        Action replay,
        Vector3 hidden,
        int sortingOrder,
        float apart,
        float scale,
        Color nextColour
    )
    {
        // The game plays the button sound itself, once it has decided the press counts.
        var nextButton = RoundButton.Make(Pictogram.Next, nextColour, next, -1, sortingOrder);
        var replayButton = RoundButton.Make(Pictogram.Replay, HouseColours.All[1], replay, -1, sortingOrder);
        nextButton.LocalPosition = new(apart, 0, 0);
        replayButton.LocalPosition = new(-apart, 0, 0);
        nextButton.LocalScale = replayButton.LocalScale = new(scale, scale, 1);
        return new Node("buttons") { LocalPosition = hidden, Children = { nextButton, replayButton } };
    }

    /// <summary>
    /// Slides the panel to <paramref name="to"/> at an even pace over <paramref name="time"/>,
    /// calling <paramref name="started"/> as it sets off; once it is there, <paramref name="arrived"/>
    /// is given the routine of <paramref name="pulse"/>, which <paramref name="owner"/> runs.
    /// </summary>
    public static Tween SlideIn(
        Behaviour owner,
        Node buttons,
        Vector3 to,
        float time,
        Action started,
        Func<IEnumerator<Wait>> pulse,
        Action<Routine> arrived
    ) =>
        buttons
            .MoveTo(to, time)
            .SetEase(Ease.Linear)
            .OnStart(started)
            .OnComplete(() => arrived(owner.StartRoutine(pulse())));

    /// <summary>
    /// The first two children of <paramref name="buttons"/> swell and settle in turn, over and
    /// over, inviting a press: each from the scale it has when the routine starts, so a cycle of
    /// 2.5 s. Stopping the routine leaves a swell under way to its tweens.
    /// </summary>
    public static IEnumerator<Wait> Pulse(Node buttons)
    {
        var first = buttons.Child(0);
        var second = buttons.Child(1);
        var firstScale = first.LocalScale;
        var secondScale = second.LocalScale;
        while (true)
        {
            SwellOnce(first, firstScale);
            yield return SwellStagger;
            SwellOnce(second, secondScale);
            yield return 2 * SwellTime;
        }
    }

    private static void SwellOnce(Node button, Vector3 scale) =>
        button
            .ScaleTo(scale * Swell, SwellTime)
            .SetEase(Ease.Linear)
            .OnComplete(() => button.ScaleTo(scale, SwellTime).SetEase(Ease.Linear));
}
