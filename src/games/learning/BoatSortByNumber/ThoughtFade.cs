namespace Wobbletown.Games.Learning.BoatSortByNumber;

/// <summary>
/// The thought bubble's answers, each a puff of its own, sized to the foods it holds. The answer
/// that was right melts away as its food flies out to the animals, so no empty puff is left; the
/// others stay in view as long as the crew that thought them does, and fade as the last boat
/// sails out of sight, so they never hang over an empty sea. All show whole again as soon as the
/// bubble asks.
/// </summary>
public sealed class ThoughtFade : Behaviour
{
    /// <summary>The answers' pictures, in the order of the game's targets.</summary>
    public List<SpriteRenderer> answers = [];

    /// <summary>
    /// An answer's puff is drawn this much of its size for one, two and three foods, about the
    /// middle of the foods it holds, so that no puff shows a blank lobe beside its food.
    /// </summary>
    public float[] puffSizes = [0.7f, 0.85f, 1f];

    private readonly List<(Vector3 At, Vector3 Size)> puffRest = [];

    public float answerFadeTime = 0.3f,
        fadeTime = 0.4f;

    /// <summary>A boat whose middle stands further out than this world x is out of sight.</summary>
    public float inSightWithin = 10f;

    private float answeredFor,
        goneFor;
    private int right = -1;
    private bool faded;

    protected override void OnStart()
    {
        foreach (var answer in answers)
            puffRest.Add((answer.Node.LocalPosition, answer.Node.LocalScale));
    }

    protected override void OnUpdate()
    {
        if (SceneManagerBoatSortByNumberGame.instance is not { } game)
            return;
        if (game.AnswersOpen)
        {
            FitPuffs(game);
            if (faded)
                foreach (var r in Node.GetAllInChildren<SpriteRenderer>())
                    r.color = r.color.WithAlpha(1f);
            faded = false;
            answeredFor = goneFor = 0;
            right = -1;
            return;
        }
        if (answeredFor == 0)
            right = RightAnswer(game);
        answeredFor += Time.deltaTime;
        if (right >= 0 && right < answers.Count)
        {
            faded = true;
            answers[right].color = answers[right]
                .color.WithAlpha(
                    Math.Min(answers[right].color.a, 1f - Math.Clamp(answeredFor / answerFadeTime, 0f, 1f))
                );
        }
        if (SailInView.CrewInSight(game, inSightWithin))
            return;
        goneFor += Time.deltaTime;
        float left = 1f - Math.Clamp(goneFor / fadeTime, 0f, 1f);
        faded = true;
        foreach (var r in Node.GetAllInChildren<SpriteRenderer>())
            r.color = r.color.WithAlpha(Math.Min(r.color.a, left));
    }

    /// <summary>Each answer's puff shrinks to its count of foods and stands about their middle.</summary>
    private void FitPuffs(SceneManagerBoatSortByNumberGame game)
    {
        for (int k = 0; k < answers.Count && k < game.thoughtFoodParent.Length; k++)
        {
            var foods = game.thoughtFoodParent[k].GetAllInChildren<SpriteRenderer>();
            if (foods.Count == 0 || foods.Count > puffSizes.Length)
                continue;
            var target = game.thoughtFoodParent[k];
            float middle = foods.Average(f => f.Node.Position.X);
            float offset = (middle - target.Position.X) / Node.LossyScale.X;
            var (at, size) = puffRest[k];
            float fit = puffSizes[foods.Count - 1];
            var puff = answers[k].Node;
            puff.LocalScale = new(size.X * fit, size.Y * fit, size.Z);
            // The puff shrinks about the answer's middle, where the target stands, not about the drawing's origin.
            var middleOfAnswer = target.LocalPosition;
            puff.LocalPosition = middleOfAnswer + (at - middleOfAnswer) * fit + new Vector3(offset, 0, 0);
        }
    }

    /// <summary>The answer holding as many foods as there are animals, as the hint finds it.</summary>
    private static int RightAnswer(SceneManagerBoatSortByNumberGame game) =>
        Array.FindIndex(
            game.thoughtFoodParent,
            t => t.GetAllInChildren<SpriteRenderer>().Count == game.noOfAnimalEntry
        );
}
