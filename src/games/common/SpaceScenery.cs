namespace Wobbletown.Games.Common;

/// <summary>
/// The space that the games set out there share, so that they look like one place: one pale sky
/// with its stars and far planets, and the moon's far hills and near ground, in views of the
/// screen's size that stand side by side without a seam.
/// </summary>
public static class SpaceScenery
{
    /// <summary>The drawing, for a scene that measures its pictures ahead of time.</summary>
    public const string Drawing = "Common/space.svg";

    /// <summary>The parts of a view, back to front.</summary>
    private static readonly string[] SkyParts = ["sky", "stars", "far-moon"],
        GroundParts = ["far-planet", "hills", "ground"];

    /// <summary>
    /// One view of space whose middle is <paramref name="x"/> across, drawn from
    /// <paramref name="order"/> up: the sky, its stars and a far moon, then (with
    /// <paramref name="ground"/>) a far planet rising behind the hills, the hills and the ground, lowered by <paramref name="groundDrop"/>.
    /// </summary>
    public static IEnumerable<Node> View(float x, int order, bool ground = true, float groundDrop = 0f)
    {
        foreach (var part in SkyParts)
            yield return Part(part, new(x, 0), order++);
        if (!ground)
            yield break;
        foreach (var part in GroundParts)
            yield return Part(part, new(x, -groundDrop), order++);
    }

    /// <summary>One part of the view ("sky", "stars", "far-moon", "far-planet", "hills", "ground"), moved by <paramref name="by"/>.</summary>
    public static Node Part(string part, Vector2 by, int order)
    {
        var node = ScenePictures.Ordered(Art.Node(Drawing + "#" + part), order);
        node.LocalPosition += new Vector3(by, 0);
        return node;
    }
}
