/*
 * Builds the node lists that PiecesVerb loads as scenes and photographs: the still pieces, the
 * lantern strings on a chosen ground, the end card and the effects. Each scene brings its own
 * camera, and its pieces are placed by hand in world units around the origin. Card, Still and
 * Effects are iterators, so their nodes are made only as the scene is enumerated, afresh for each
 * enumeration. Lit and Race set up lantern strings before a scene receives them.
 */
using Wobbletown.Kit;

namespace Wobbletown.Workbench;

/// <summary>The scenes of the pieces' contact sheet.</summary>
internal static class PiecesSheet
{
    /// <summary>Where the still sheet holds a press, to show a button squashed: on its first button.</summary>
    public static readonly Vector2 HeldButton = new(-7.7f, 3.8f);

    /// <summary>
    /// How long the effects scene runs before each picture. PiecesVerb loads the scene anew for
    /// each entry, and uses the name both to register the scene and in the picture's file name, so
    /// names must differ: "0.4s" gives effects-0.4s.png.
    /// </summary>
    public static readonly (string Name, float Seconds)[] EffectMoments =
    [
        ("0.15s", 0.15f),
        ("0.4s", 0.4f),
        ("1.2s", 1.2f),
    ];

    /// <summary>
    /// The half height bounds the layout: at 5, a 1920 x 1080 picture shows y from -5 to 5 and x
    /// from about -8.9 to 8.9. PiecesVerb finds the camera through Camera.main to turn the held
    /// point into a screen position.
    /// </summary>
    private static Node Camera(string background = "#FFF3DC", float halfHeight = 5f) =>
        new("camera")
        {
            Tag = "MainCamera",
            LocalPosition = new Vector3(0, 0, -10),
            Components =
            {
                new Camera { orthographicSize = halfHeight, backgroundColor = Color.Hex(background) },
            },
        };

    /// <summary>The grounds the progress string is seen on: a pale room, a space sky, the sea.</summary>
    public static readonly (string Name, string Colour)[] Grounds =
    [
        ("room", "#FFF1D6"),
        ("space", "#8E7FD6"),
        ("sea", "#A9E2F5"),
    ];

    /// <summary>
    /// The string of star lanterns, empty, part lit and full, and with two rows that race to the
    /// middle, one above the other; the top one where a game hangs it.
    /// </summary>
    public static SceneBuilder Lanterns(string background) =>
        () =>
            [
                Camera(background, StarLanterns.ScreenHalfHeight),
                Lit(StarLanterns.Make(5), 0),
                Lit(StarLanterns.Make(5), 3, y: 2.4f),
                Lit(StarLanterns.Make(3), 3, y: 0f),
                Race(y: -2.4f),
            ];

    /// <summary>A game's end card in the game-over board's look, a won level's stars hung across it.</summary>
    public static IEnumerable<Node> Card()
    {
        yield return Camera("#A9E2F5", StarLanterns.ScreenHalfHeight);
        // One order above the card, while the shadow below goes one under it: 499, 500, 501.
        var stars = Lit(StarLanterns.Make(3, sortingOrder: CardOrder + 1), 2, y: 2.9f);
        var cup = new Node("trophy")
        {
            LocalPosition = new Vector3(0, -0.9f, 0),
            Components =
            {
                new SpriteRenderer { sprite = Art.Illustration("trophy", 4f), sortingOrder = CardOrder },
            },
        };
        var shadow = WinBoard.Shadow(new(0, -2.6f), 2.6f, CardOrder - 1);
        // The stars, shadow and trophy are handed to the card, not yielded on their own. The half
        // height matches this scene's camera.
        yield return EndBoard.Card(0.8f, CardOrder, StarLanterns.ScreenHalfHeight, stars, shadow, cup);
    }

    private const int CardOrder = 500;

    /// <summary>
    /// Lights the first row to the given count and returns the same node, so it can sit inside a
    /// list. Without y the node stays where Make put it; y: 0f does move it, to the origin.
    /// </summary>
    private static Node Lit(Node node, int done, float? y = null)
    {
        node.Get<StarLanterns>()!.Show(done);
        if (y is { } at)
            node.LocalPosition = new Vector3(0, at, 0);
        return node;
    }

    /// <summary>
    /// Two rows of six in one string: the second argument of Show picks the row, so the first has 4
    /// lit and the second 2.
    /// </summary>
    private static Node Race(float y)
    {
        var node = StarLanterns.Make([
            new LanternRow(6, Art.Illustration("alien", 1f), Color.Hex("#2FBF62")),
            new LanternRow(6, Art.Illustration("tropical-fish", 1f), Color.Hex("#2FB4FF")),
        ]);
        node.LocalPosition = new Vector3(0, y, 0);
        var lanterns = node.Get<StarLanterns>()!;
        lanterns.Show(4, 0);
        lanterns.Show(2, 1);
        return node;
    }

    public static IEnumerable<Node> Still()
    {
        yield return Camera();
        var pictograms = Enum.GetValues<Pictogram>();
        for (int i = 0; i < pictograms.Length; i++)
        {
            // Seven colours against eleven columns: button 11, first of the second row, takes
            // colour 4, so a column does not repeat its colour from one row to the next.
            var button = RoundButton.Make(pictograms[i], PiecesColours[i % PiecesColours.Length]);
            // Eleven to a row: button 12 lands in column 1 of row 1, at (-6.32, 2.4). HeldButton
            // must stay on button 0, at (-7.9, 4.0), so move them together.
            button.LocalPosition = new Vector3(-7.9f + i % 11 * 1.58f, 4.0f - i / 11 * 1.6f, 0);
            button.UniformScale = 0.85f;
            yield return button;
        }
        var hand = HintHand.Make(tapping: false);
        hand.LocalPosition = new Vector3(-7.5f, -2.6f, 0);
        yield return hand;
        var pressed = HintHand.Make();
        pressed.LocalPosition = new Vector3(-5.5f, -2.6f, 0);
        yield return pressed;
        var pointedAt = RoundButton.Make(Pictogram.Play, Color.Hex("#2FBF62"));
        pointedAt.LocalPosition = new Vector3(5.5f, -0.55f, 0);
        yield return pointedAt;
        var pointing = HintHand.Make(tapping: false);
        // Just right of and below the centre of the button it points at; the two positions go
        // together.
        pointing.LocalPosition = new Vector3(5.7f, -0.75f, 0);
        yield return pointing;
        var bubble = ThoughtBubble.Make(Art.Illustration("red-apple"));
        bubble.LocalPosition = new Vector3(-2.6f, -2.2f, 0);
        yield return bubble;
        var half = ProgressBar.Make(5f, Color.Hex("#2FBF62"), stars: 3);
        half.LocalPosition = new Vector3(-2.4f, -4.3f, 0);
        half.Get<ProgressBar>()!.SetValue(0.7f, 0f);
        yield return half;
        var marker = ProgressBar.Make(3.4f, Color.Hex("#FF8A3D"));
        marker.LocalPosition = new Vector3(-6.2f, -4.3f, 0);
        marker.Get<ProgressBar>()!.SetValue(0.4f, 0f);
        yield return marker;
        var panel = Panel.Make(5.6f, 3.4f, PanelStyle.Blue, "Settings");
        panel.LocalPosition = new Vector3(5.2f, -3.1f, 0);
        var close = RoundButton.Make(Pictogram.Close, Color.Hex("#FF5A52"));
        close.LocalPosition = new Vector3(2.7f, 1.6f, 0);
        close.UniformScale = 0.7f;
        // Once a child of the panel's content, the button's position counts from there, not from
        // the world's origin.
        panel.Find("content")!.Children.Add(close);
        yield return panel;
        var plain = Panel.Make(2.4f, 1.6f, PanelStyle.Plain, "Sound On");
        plain.LocalPosition = new Vector3(1.1f, -4.2f, 0);
        yield return plain;
    }

    private static readonly Color[] PiecesColours =
    [
        Color.Hex("#FF8A3D"),
        Color.Hex("#2FB4FF"),
        Color.Hex("#2FBF62"),
        Color.Hex("#FF5A52"),
        Color.Hex("#8D5BD6"),
        Color.Hex("#FFD23D"),
        Color.Hex("#FF8FD0"),
    ];

    public static IEnumerable<Node> Effects()
    {
        yield return Camera();
        yield return Burst.Make(new Vector3(-5, 1, 0));
        yield return Burst.Make(new Vector3(0, 1, 0), scale: 1.5f);
        yield return Confetti.Make();
        yield return new Node("bubble-strip")
        {
            LocalPosition = new Vector3(5.5f, -4.5f, 0),
            Components =
            {
                new Bubbles
                {
                    width = 3f,
                    count = 14,
                    seconds = 1f,
                },
            },
        };
        var bubble = ThoughtBubble.Make(Art.Illustration("octopus"), trailRight: true);
        bubble.LocalPosition = new Vector3(-5.5f, -2.5f, 0);
        // Started while the scene is built, so each picture catches the bubble at that moment's
        // age.
        bubble.Get<ThoughtBubble>()!.Appear();
        yield return bubble;
    }
}
