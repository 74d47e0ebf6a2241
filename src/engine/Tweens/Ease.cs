/*
 * Eases.Evaluate turns a tween's linear progress into eased progress by one formula for each Ease.
 * It keeps no state, so the same input gives the same result.
 */
namespace Wobbletown.Engine;

/// <summary>The shape of a tween's progress over its duration. Tweens default to <see cref="OutQuad"/>.</summary>
public enum Ease
{
    /// <summary>
    /// Being first it has the value 0, so an Ease field left unset is Linear.
    /// </summary>
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InExpo,
    OutExpo,
    InOutExpo,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InBounce,
    OutBounce,
}

/// <summary>The ease functions: 0 maps to 0 and 1 to 1; Back and Elastic overshoot in between.</summary>
public static class Eases
{
    /// <summary>
    /// Makes InBack dip to about -0.1 near t = 0.42, and OutBack rise to about 1.1.
    /// </summary>
    private const float Overshoot = 1.70158f;
    /// <summary>
    /// The in-out form halves each side, so the larger factor keeps its overshoot at about 0.1 too.
    /// </summary>
    private const float OvershootInOut = Overshoot * 1.525f;
    /// <summary>
    /// With t multiplied by 10 in the formulas, one full swing takes 0.3 of the duration.
    /// </summary>
    private const float ElasticPeriod = 2f * MathF.PI / 3f;

    public static float Evaluate(Ease ease, float t)
    {
        // The ends are returned exactly because some formulas miss them: InExpo would give 2^-10,
        // about 0.001, at 0.
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return 1f;
        // The in-out shapes join two half-size curves at 0.5: InOutQuad gives 0.125 at 0.25 and
        // 0.875 at 0.75.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Sq(-2f * t + 2f) / 2f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Cube(-2f * t + 2f) / 2f,
            Ease.InQuart => Sq(t * t),
            Ease.OutQuart => 1f - Sq(Sq(1f - t)),
            Ease.InOutQuart => t < 0.5f ? 8f * Sq(t * t) : 1f - Sq(Sq(-2f * t + 2f)) / 2f,
            Ease.InExpo => MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f
                ? MathF.Pow(2f, 20f * t - 10f) / 2f
                : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            Ease.InBack => (Overshoot + 1f) * Cube(t) - Overshoot * t * t,
            Ease.OutBack => 1f + (Overshoot + 1f) * Cube(t - 1f) + Overshoot * Sq(t - 1f),
            Ease.InOutBack => t < 0.5f
                ? Sq(2f * t) * ((OvershootInOut + 1f) * 2f * t - OvershootInOut) / 2f
                : (Sq(2f * t - 2f) * ((OvershootInOut + 1f) * (t * 2f - 2f) + OvershootInOut) + 2f) / 2f,
            Ease.InElastic => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * ElasticPeriod),
            Ease.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ElasticPeriod) + 1f,
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            _ => t,
        };
    }

    private static float Sq(float x) => x * x;

    private static float Cube(float x) => x * x * x;

    /// <summary>
    /// Four parabolas meeting at 1, each later one shallower, with low points at 0.75, 0.9375 and
    /// 0.984375. They join without a jump because n equals d squared. For t = 0.5 the second
    /// applies: 7.5625 * (0.5 - 0.5455)^2 + 0.75 is about 0.766.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f,
            d = 2.75f;
        if (t < 1f / d)
            return n * t * t;
        if (t < 2f / d)
            return n * Sq(t - 1.5f / d) + 0.75f;
        if (t < 2.5f / d)
            return n * Sq(t - 2.25f / d) + 0.9375f;
        return n * Sq(t - 2.625f / d) + 0.984375f;
    }
}
