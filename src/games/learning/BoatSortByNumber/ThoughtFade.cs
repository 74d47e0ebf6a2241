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

    /// <summary>
    /// An answer's puff is drawn this much of its size for one, two and three foods, about the
    /// middle of the foods it holds, so that no puff shows a blank lobe beside its food.
    /// </summary>
    public float[] puffSizes = [0.7f, 0.85f, 1f];

    private readonly List<(Vector3 At, Vector3 Size)> puffRest = [];

    /// <summary>The big cloud, which narrows to reach just past the answers' puffs at either end by <see cref="cloudMargin"/>.</summary>
    public SpriteRenderer? cloud;

    public float cloudMargin = 0.45f;

    private Vector3 cloudAt,
        cloudSize;
    private float cloudWidth,
        cloudOffCentre;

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
            FitPuffs(game);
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

    protected override void OnStart()
    {
        foreach (var answer in answers)
            puffRest.Add((answer.Node.LocalPosition, answer.Node.LocalScale));
        if (cloud == null)
            return;
        cloudAt = cloud.Node.LocalPosition;
        cloudSize = cloud.Node.LocalScale;
        var rest = cloud.bounds;
        cloudWidth = rest.Max.X - rest.Min.X;
        cloudOffCentre = (rest.Min.X + rest.Max.X) / 2 - cloud.Node.Position.X;
    }

    /// <summary>The big cloud narrows about the puffs, so no blank lobe is left at an end.</summary>
    private void FitCloud()
    {
        if (cloud == null || cloudWidth <= 0 || answers.Count == 0)
            return;
        float left = answers.Min(a => a.bounds.Min.X) - cloudMargin,
            right = answers.Max(a => a.bounds.Max.X) + cloudMargin;
        float narrow = Math.Clamp((right - left) / cloudWidth, 0.5f, 1f);
        cloud.Node.LocalScale = new(cloudSize.X * narrow, cloudSize.Y, cloudSize.Z);
        float x = (left + right) / 2 - cloudOffCentre * narrow;
        cloud.Node.LocalPosition = new((x - Node.Position.X) / Node.LossyScale.X, cloudAt.Y, cloudAt.Z);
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
        FitCloud();
    }

    /// <summary>The answer holding as many foods as there are animals, as the hint finds it.</summary>
    private static int RightAnswer(SceneManagerBoatSortByNumberGame game) =>
        Array.FindIndex(
            game.thoughtFoodParent,
            t => t.GetAllInChildren<SpriteRenderer>().Count == game.noOfAnimalEntry
        );
}
