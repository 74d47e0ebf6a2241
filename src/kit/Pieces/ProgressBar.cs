namespace Wobbletown.Kit;

/// <summary>
/// A progress bar: a rounded track and a fill of the bar's colour growing from the left, centred
/// on its node. With stars, each star along the track lights up when the fill reaches it;
/// without, a little star rides the end of the fill.
/// </summary>
public sealed class ProgressBar : Behaviour
{
    /// <summary>The track's height in the bar's own units, before <see cref="MeterScale"/>.</summary>
    public const float Height = 0.7f;

    /// <summary>
    /// Every meter of the family is drawn this much larger than its own units, so that progress
    /// reads at a glance from across the room and is the same height in every game.
    /// </summary>
    public const float MeterScale = 1.6f;

    private const float FillHeight = 0.5f;

    /// <summary>The size of a star on the bar, and of every mark of its family.</summary>
    public const float StarSize = 0.75f;
    private const float Grow = 0.45f;
    private static readonly Vector4 Ends = new(0.35f);

    public float width = 6f;

    /// <summary>The fill: its two round ends and the middle that stretches between their centres.</summary>
    public Node? fill;
    public Node? marker;
    public List<SpriteRenderer> stars = [];

    private float shown;
    private float target;

    /// <summary>The value the bar is at or moving to, from 0 to 1.</summary>
    public float Value => target;

    /// <summary>
    /// A bar <paramref name="outerWidth"/> units long in its parent, with <paramref name="stars"/> stars
    /// evenly along it; its height and stars are drawn at <see cref="MeterScale"/>.
    /// </summary>
    public static Node Make(float outerWidth, Color color, int stars = 0, int sortingOrder = 0)
    {
        float width = outerWidth / MeterScale;
        var fillNode = new Node("fill")
        {
            Children =
            {
                FillPart("start", "fill-end", color, sortingOrder + 1),
                FillPart("middle", "fill-middle", color, sortingOrder + 1),
                FillPart("end", "fill-end", color, sortingOrder + 1),
            },
        };
        var bar = new ProgressBar { width = width, fill = fillNode };
        var node = new Node("progress-bar")
        {
            UniformScale = MeterScale,
            Children =
            {
                new Node("track")
                {
                    Components =
                    {
                        new SpriteRenderer { sprite = Track(width), sortingOrder = sortingOrder },
                    },
                },
                fillNode,
            },
            Components = { bar },
        };
        for (int i = 1; i <= stars; i++)
        {
            var star = Star($"star-{i}", lit: false, sortingOrder + 2);
            star.LocalPosition = new Vector3(-width / 2 + width * i / stars - StarSize / 2, 0, 0);
            node.Children.Add(star);
            bar.stars.Add(star.Get<SpriteRenderer>()!);
        }
        if (stars == 0)
        {
            bar.marker = Star("marker", lit: true, sortingOrder + 2);
            node.Children.Add(bar.marker);
        }
        bar.Layout();
        return node;
    }

    /// <summary>Moves the bar to a value from 0 to 1, growing over <paramref name="duration"/> seconds.</summary>
    public void SetValue(float value, float duration = Grow)
    {
        target = Math.Clamp(value, 0f, 1f);
        Tweens.Kill(this);
        Tweens.To(() => shown, v => Show(v), target, duration).SetTarget(this);
    }

    private void Show(float value)
    {
        shown = value;
        Layout();
    }

    private void Layout()
    {
        if (fill is null)
            return;
        float inset = (Height - FillHeight) / 2;
        float radius = FillHeight / 2;
        float filled = shown * (width - 2 * inset);
        float start = -width / 2 + inset + radius;
        float end = start + MathF.Max(filled - FillHeight, 0);
        fill.SetActive(shown > 0);
        fill.Child(0).LocalPosition = new Vector3(start, 0, 0);
        fill.Child(2).LocalPosition = new Vector3(end, 0, 0);
        var middle = fill.Child(1);
        middle.LocalPosition = new Vector3((start + end) / 2, 0, 0);
        middle.LocalScale = new Vector3((end - start) / MiddleWidth, 1, 1);
        if (marker is not null)
            marker.LocalPosition = new Vector3(end, 0, 0);
        for (int i = 0; i < stars.Count; i++)
            Light(stars[i], shown >= (i + 1f) / stars.Count - 1e-4f);
    }

    /// <summary>Shows a star lit or unlit; one that lights up gives a little jump.</summary>
    public static void Light(SpriteRenderer star, bool lit) => Light(star, lit ? LitStar : UnlitStar, lit);

    /// <summary>Shows a mark as <paramref name="sprite"/>; <paramref name="jump"/> when it has just lit up.</summary>
    public static void Light(SpriteRenderer mark, Sprite sprite, bool jump)
    {
        if (mark.sprite == sprite)
            return;
        mark.sprite = sprite;
        mark.color = Color.white;
        if (jump)
            mark.Node.PunchScale(new Vector3(0.4f, 0.4f, 0), 0.4f, vibrato: 6);
    }

    private static Node Star(string name, bool lit, int order) =>
        new(name)
        {
            UniformScale = StarSize / LitStar.Size.X,
            Components =
            {
                new SpriteRenderer { sprite = lit ? LitStar : UnlitStar, sortingOrder = order },
            },
        };

    /// <summary>A step done: the gold star of the celebrations.</summary>
    public static Sprite LitStar => Art.Group(PieceArt.Effects + "#star");

    /// <summary>A step to come: the same star, pale in the track's lilac.</summary>
    public static Sprite UnlitStar => Art.Group(PieceArt.Progress + "#star-unlit");

    /// <summary>The bar's rounded track, <paramref name="width"/> units long.</summary>
    public static Sprite Track(float width) =>
        PieceArt.Framed(
            "track",
            PieceArt.Progress,
            new Frame("track", Ends, Vector2.Zero, new(width, Height), Color.white)
        );

    private static float MiddleWidth => Art.Group(PieceArt.Progress + "#fill-middle").Size.X;

    private static Node FillPart(string name, string id, Color color, int order) =>
        new(name)
        {
            Components =
            {
                new SpriteRenderer
                {
                    sprite = Art.Group(PieceArt.Progress + "#" + id),
                    color = color,
                    sortingOrder = order,
                },
            },
        };
}
