namespace Wobbletown.Games.Learning.BoatSortByNumber;

/// <summary>
/// The thought cloud is there while it asks. The answer that was right melts away as its food
/// flies out to the animals, so no empty answer is left in the cloud; once the food has gone,
/// the whole cloud fades with the question answered, so it never hangs over a sea that its boats
/// have left, nor over the next boats as they sail in. It shows whole again as soon as it asks.
/// </summary>
public sealed class ThoughtFade : Behaviour
{
    /// <summary>The answers' pictures, in the order of the game's targets.</summary>
    public List<SpriteRenderer> answers = [];

    /// <summary>The answered food has flown out of the cloud by then.</summary>
    public float after = 1f;

    public float fadeTime = 0.5f,
        answerFadeTime = 0.3f;

    private float answeredFor;
    private float shown = 1f;
    private int right = -1;

    /// <summary>Some picture of the cloud is fainter than whole.</summary>
    private bool faded;

    protected override void OnUpdate()
    {
        if (SceneManagerBoatSortByNumberGame.instance is not { } game)
            return;
        if (game.AnswersOpen)
        {
            if (faded)
                foreach (var r in Node.GetAllInChildren<SpriteRenderer>())
                    r.color = r.color.WithAlpha(1f);
            faded = false;
            shown = 1f;
            answeredFor = 0;
            right = -1;
            return;
        }
        if (answeredFor == 0)
            right = RightAnswer(game);
        answeredFor += Time.deltaTime;
        if (right >= 0 && right < answers.Count && answeredFor <= after)
        {
            faded = true;
            answers[right].color = answers[right]
                .color.WithAlpha(1f - Math.Clamp(answeredFor / answerFadeTime, 0f, 1f));
        }
        // Between rounds the cloud stays faded, however long it waits.
        float cloud = 1f - Math.Clamp((answeredFor - after) / fadeTime, 0f, 1f);
        if (cloud >= shown)
            return;
        shown = cloud;
        faded = true;
        foreach (var r in Node.GetAllInChildren<SpriteRenderer>())
            r.color = r.color.WithAlpha(Math.Min(r.color.a, cloud));
    }

    /// <summary>The answer holding as many foods as there are animals, as the hint finds it.</summary>
    private static int RightAnswer(SceneManagerBoatSortByNumberGame game) =>
        Array.FindIndex(
            game.thoughtFoodParent,
            t => t.GetAllInChildren<SpriteRenderer>().Count == game.noOfAnimalEntry
        );
}
