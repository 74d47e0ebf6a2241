using Wobbletown.Kit;

namespace Wobbletown.Workbench;

/// <summary>The scenes of the pieces' contact sheet.</summary>
internal static class PiecesSheet
{
    public static readonly (string Name, float Seconds)[] EffectMoments =
    [
        ("0.15s", 0.15f),
        ("0.4s", 0.4f),
        ("1.2s", 1.2f),
    ];

    private static Node Camera() =>
        new("camera")
        {
            Tag = "MainCamera",
            LocalPosition = new Vector3(0, 0, -10),
            Components = { new Camera { backgroundColor = Color.Hex("#FFF3DC") } },
        };

    public static IEnumerable<Node> Still()
    {
        yield return Camera();
        var pictograms = Enum.GetValues<Pictogram>();
        for (int i = 0; i < pictograms.Length; i++)
        {
            var button = RoundButton.Make(pictograms[i], PiecesColours[i % PiecesColours.Length]);
            button.LocalPosition = new Vector3(-7.7f + i % 8 * 2.2f, 3.8f - i / 8 * 2.1f, 0);
            yield return button;
        }
        var hand = HintHand.Make(tapping: false);
        hand.LocalPosition = new Vector3(-7.5f, -2.6f, 0);
        yield return hand;
        var pressed = HintHand.Make();
        pressed.LocalPosition = new Vector3(-5.5f, -2.6f, 0);
        yield return pressed;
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
    }
}
