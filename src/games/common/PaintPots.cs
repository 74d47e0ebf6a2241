using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Common;

/// <summary>
/// The paint pots of the pixel-picture games: a pot a paint, each slot's first child the button
/// that its paint tints (the paint heaped over the rim, the tin in front of it), and the glow
/// that marks the paint in hand, which the game moves from slot to slot.
/// </summary>
public static class PaintPots
{
    private const string Pot = "Common/paint-pot.svg#";

    /// <summary>The paint's orders: the glow under the pot, the paint, the tin over it.</summary>
    private const int GlowBelow = 2,
        TinAbove = 1;

    /// <summary>
    /// The pots at <paramref name="places"/>, each <paramref name="scale"/> times its drawn
    /// size and taking presses within <paramref name="reach"/> of its middle, drawn from
    /// <paramref name="order"/>; the glow is the parent's last child.
    /// </summary>
    public static Node Make(
        IReadOnlyList<Vector2> places,
        float reach,
        int order,
        out Node tick,
        float scale = 1f
    )
    {
        var pots = new Node("colorButtonParent");
        for (int i = 0; i < places.Count; i++)
        {
            var button = Ordered(Pot + "paint", order, out _);
            var paintPlace = Art.Place(Pot + "paint");
            var tin = Ordered(Pot + "tin", order + TinAbove, out _);
            tin.LocalPosition = new(Art.Place(Pot + "tin") - paintPlace, 0);
            button.Name = "button";
            button.Children.Add(tin);
            button.Components.Add(new CircleCollider(reach / scale) { offset = -paintPlace });
            button.Components.Add(new Pressable { art = button, sound = -1 });
            pots.Children.Add(
                new Node($"pot{i}")
                {
                    LocalPosition = new(places[i], 0),
                    LocalScale = new(scale, scale, 1),
                    Children = { button },
                }
            );
        }
        tick = new Node("tick")
        {
            LocalScale = new(scale, scale, 1),
            Children = { Ordered(Art.Node(Pot + "glow"), order - GlowBelow) },
        };
        tick.Child(0).Add(new Breathe { amount = 0.06f });
        pots.Children.Add(tick);
        return pots;
    }

    /// <summary>A pot for a picture (a picker tile): the paint in a colour, the tin over it.</summary>
    public static Node Model(Vector2 at, float scale, int order, Color paint) =>
        TilePictures.Model(Pot, at, scale, order, ("paint", paint), ("tin", Color.white));
}

/// <summary>The round buttons of the pixel-picture games that carry a glyph of their own: the hint's beads, the wall of pictures.</summary>
public static class PixelTools
{
    public const string Hint = "Common/pixel-tools.svg#hint",
        Menu = "Common/pixel-tools.svg#menu";

    /// <summary>The hint's look while it is off and while it is on.</summary>
    public static readonly Color HintOff = HouseColours.All[4],
        HintOn = HouseColours.All[2];

    /// <summary>The hint button's two looks, off then on, as the games swap them.</summary>
    public static List<Sprite> HintLooks => [RoundButton.Disc(HintOff), RoundButton.Disc(HintOn)];

    /// <summary>A round button of <paramref name="colour"/> with <paramref name="glyph"/> on its face, its picture at "art/picture".</summary>
    public static Node Button(string glyph, Color colour, int order)
    {
        var button = RoundButton.Make(Pictogram.Star, colour, sound: -1, sortingOrder: order);
        var picture = button.Find("art/picture")!;
        picture.Get<SpriteRenderer>()!.sprite = RoundButton.Disc(colour);
        picture.Children.Add(
            new Node("glyph")
            {
                Components =
                {
                    new SpriteRenderer { sprite = Art.Group(glyph), sortingOrder = order + 1 },
                },
            }
        );
        button.Name = "button-" + glyph.Split('#')[1];
        return button;
    }
}
