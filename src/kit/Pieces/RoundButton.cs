using Wobbletown.Kit.Sound;

namespace Wobbletown.Kit;

/// <summary>
/// Round buttons: a saturated disc on a darker lip with a white pictogram, squashing when pressed.
/// The node's own scale is free for the game (a back button that grows when armed); the picture
/// that squashes is its child "art".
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
        int sound = ButtonSound.SoftClick
    )
    {
        var art = new Node("art")
        {
            Children =
            {
                Tinted("lip", PieceArt.Darker(color), 0),
                Tinted("face", color, 1),
                Tinted("shine", Color.white, 2),
                Tinted(Pictograms.GroupId(pictogram), Color.white, 3),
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

    /// <summary>The button's pictogram renderer, to swap the picture of a switch (sound on, sound off).</summary>
    public static void SetPictogram(Node button, Pictogram pictogram)
    {
        var shown = button.Find("art")!.Child(3);
        var id = Pictograms.GroupId(pictogram);
        shown.Name = id;
        shown.Get<SpriteRenderer>()!.sprite = Art.Group(PieceArt.Buttons + "#" + id);
    }

    private static Node Tinted(string id, Color color, int order)
    {
        var node = PieceArt.Part(PieceArt.Buttons, id, out var renderer);
        renderer.color = color;
        renderer.sortingOrder = order;
        return node;
    }
}
