using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>Something with a fill amount from 0 to 1 that tweens can drive (a filled image).</summary>
public interface IFilled
{
    float fillAmount { get; set; }
}

/// <summary>Something with a size in its own units that tweens can drive.</summary>
public interface ISized
{
    Vector2 size { get; set; }
}

/// <summary>Something placed by an anchored position that tweens can drive (a UI element).</summary>
public interface IAnchored
{
    Vector2 anchoredPosition { get; set; }
}

/// <summary>Tween verbs on colours, fills, sizes and anchored positions. Each tween targets the object it drives.</summary>
public static class ValueTweens
{
    public static Tween ColorTo(this IColored colored, Color end, float duration) =>
        Tweens.To(() => colored.color, c => colored.color = c, end, duration).SetTarget(colored);

    /// <summary>Tweens the alpha alone, so a colour tween beside it keeps the hue.</summary>
    public static Tween FadeTo(this IColored colored, float alpha, float duration) =>
        Tweens
            .To(() => colored.color.a, a => colored.color = colored.color.WithAlpha(a), alpha, duration)
            .SetTarget(colored);

    public static Tween FillTo(this IFilled filled, float end, float duration) =>
        Tweens.To(() => filled.fillAmount, f => filled.fillAmount = f, end, duration).SetTarget(filled);

    public static Tween SizeTo(this ISized sized, Vector2 end, float duration) =>
        Tweens.To(() => sized.size, s => sized.size = s, end, duration).SetTarget(sized);

    public static Tween AnchorTo(this IAnchored anchored, Vector2 end, float duration) =>
        Tweens
            .To(() => anchored.anchoredPosition, p => anchored.anchoredPosition = p, end, duration)
            .SetTarget(anchored);

    /// <summary>Moves the anchored x alone: the y is left to whatever else writes it.</summary>
    public static Tween AnchorX(this IAnchored anchored, float end, float duration) =>
        Tweens
            .To(
                () => anchored.anchoredPosition.X,
                x => anchored.anchoredPosition = anchored.anchoredPosition with { X = x },
                end,
                duration
            )
            .SetTarget(anchored);

    /// <summary>Moves the anchored y alone: the x is left to whatever else writes it.</summary>
    public static Tween AnchorY(this IAnchored anchored, float end, float duration) =>
        Tweens
            .To(
                () => anchored.anchoredPosition.Y,
                y => anchored.anchoredPosition = anchored.anchoredPosition with { Y = y },
                end,
                duration
            )
            .SetTarget(anchored);
}
