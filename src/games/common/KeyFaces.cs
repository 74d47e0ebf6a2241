namespace Wobbletown.Games.Common;

/// <summary>
/// The faces of a toy keyboard. Each key wears a round cap in the colour of its note (C red, D
/// orange, up to B pink), a child with a picture of its own, so the tint a struck key takes leaves
/// the cap as it is. The black keys stand between the white ones as scenery: they take no press,
/// and a finger on one plays the white key under it.
/// </summary>
public static class KeyFaces
{
    private const string FaceArt = "Common/key-faces.svg#";

    /// <summary>The scale's degree of each pitch class, C = 0 to B = 6; a sharp wears the cap below it.</summary>
    private static readonly int[] Degree = [0, 0, 1, 1, 2, 3, 3, 4, 4, 5, 5, 6];

    /// <summary>
    /// Puts a cap on every key, <paramref name="capAt"/> from the key's own place, one order
    /// above the key; <paramref name="notes"/> are the keys' pitches, in key order.
    /// </summary>
    public static void AddCaps(IReadOnlyList<Node> keys, IReadOnlyList<int> notes, Vector2 capAt, int order)
    {
        for (int k = 0; k < keys.Count; k++)
        {
            var look = new SpriteRenderer
            {
                sprite = Art.Group(FaceArt + $"cap-{Degree[notes[k] % 12]}"),
                sortingOrder = order,
            };
            keys[k].Children.Add(new Node("cap") { LocalPosition = new(capAt, 0), Components = { look } });
        }
    }

    /// <summary>
    /// The black keys of a run of white keys: one on the seam of each pair a whole tone apart,
    /// its top <paramref name="topAt"/> above the keys' own places, in the keys' parent's frame.
    /// </summary>
    public static Node BlackKeys(IReadOnlyList<Node> keys, IReadOnlyList<int> notes, float topAt, int order)
    {
        var black = new Node("black keys");
        for (int k = 0; k + 1 < keys.Count; k++)
        {
            if (notes[k + 1] - notes[k] != 2)
                continue;
            var (left, right) = (keys[k].LocalPosition, keys[k + 1].LocalPosition);
            var look = new SpriteRenderer { sprite = Art.Group(FaceArt + "black"), sortingOrder = order };
            black.Children.Add(
                new Node($"black{k}")
                {
                    LocalPosition = new((left.X + right.X) / 2, left.Y + topAt, 0),
                    Components = { look },
                }
            );
        }
        return black;
    }
}
