using Wobbletown.Kit.Sound;

namespace Wobbletown.Kit;

/// <summary>
/// Round buttons: a saturated disc on a darker lip with a white pictogram, squashing when pressed.
/// The node's own scale is free for the game (a back button that grows when armed); the picture
/// that squashes is its child "art", and the picture is "art/picture".
/// </summary>
public static class RoundButton
{
    /// <summary>Across the disc, in world units at scale 1: 173 pixels of the 1080-pixel screen.</summary>
    public const float Diameter = 1.6f;

    /// <summary>The collider reaches this far past the picture, so a near miss still presses.</summary>
    public const float Reach = 0.15f;

    /// <summary>
    /// A button of a colour from the palette; <paramref name="onPress"/> runs once per press, after the
    /// button sound <paramref name="sound"/> (below 0 for none).
    /// </summary>
    public static Node Make(
        Pictogram pictogram,
        Color color,
        Action? onPress = null,
        int sound = ButtonSound.SoftClick,
        int sortingOrder = 0
    )
    {
        // The art stands at the button's foot, so a squash presses it down onto its lip.
        var art = new Node("art")
        {
            LocalPosition = new Vector3(0, -Diameter / 2, 0),
            Children =
            {
                new Node("picture")
                {
                    LocalPosition = new Vector3(0, Diameter / 2, 0),
                    Components =
                    {
                        new SpriteRenderer
                        {
                            sprite = Picture(pictogram, color),
                            sortingOrder = sortingOrder,
                        },
                    },
                },
            },
        };
        return new Node("button-" + Pictograms.GroupId(pictogram))
        {
            Children = { art },
            Components =
            {
                new CircleCollider(Diameter / 2 + Reach),
                new Pressable
                {
                    art = art,
                    onPress = onPress,
                    sound = sound,
                },
            },
        };
    }

    /// <summary>Swaps a button's pictogram, as a switch does (sound on, sound off), keeping its colour.</summary>
    public static void SetPictogram(Node button, Pictogram pictogram)
    {
        var shown = button.Find("art/picture")!.Get<SpriteRenderer>()!;
        if (shown.sprite is null || !Colors.TryGetValue(shown.sprite, out var color))
            return;
        shown.sprite = Picture(pictogram, color);
        button.Name = "button-" + Pictograms.GroupId(pictogram);
    }

    /// <summary>The button's whole picture: one sprite for each pictogram and colour.</summary>
    public static Sprite Picture(Pictogram pictogram, Color color)
    {
        var id = Pictograms.GroupId(pictogram);
        var sprite = PieceArt.Layered(
            "button-" + id,
            PieceArt.Buttons,
            [.. DiscLayers(color), (id, Color.white)]
        );
        Colors[sprite] = color;
        return sprite;
    }

    /// <summary>
    /// The disc alone, lip, face and shine, for a button whose pictogram changes apart from its
    /// colour: its <see cref="Glyph"/> is drawn over it as a sprite of its own.
    /// </summary>
    public static Sprite Disc(Color color) =>
        PieceArt.Layered("button-disc", PieceArt.Buttons, DiscLayers(color));

    /// <summary>A pictogram alone, white, placed to sit on a <see cref="Disc"/> of the same scale.</summary>
    public static Sprite Glyph(Pictogram pictogram)
    {
        var id = Pictograms.GroupId(pictogram);
        return PieceArt.Layered("glyph-" + id, PieceArt.Buttons, (id, Color.white));
    }

    private static (string Id, Color Tint)[] DiscLayers(Color color) =>
        [("lip", PieceArt.Darker(color)), ("face", color), ("shine", Color.white)];

    private static readonly Dictionary<Sprite, Color> Colors = [];
}
